using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The set behind a kitchen scene: its stage's wall and props, and the surface the dish stands on along
/// the bottom of the screen (its top about 130 above the screen's centre line is never covered by the
/// choice bar). Every piece is authored for the widest screen. The props keep to the top corners and
/// above the bands the scenes slide their choosers and progress bars into (y 110…375 across the middle),
/// and out of the house banner's strip at the top middle (x ±316, y above 426) but for trims along the
/// wall's top edge.
/// </summary>
internal static class KitchenBackdrop
{
    private const string Art = "Shared/Kitchen/";

    /// <summary>Builds "Kitchen" under <paramref name="canvas"/> with <paramref name="surface"/> ("table" or "counter") at the bottom.</summary>
    public static Node Build(Node canvas, string surface, KitchenStage stage = KitchenStage.Kitchen)
    {
        var kitchen = canvas.Add("Kitchen").Stretched();
        switch (stage)
        {
            case KitchenStage.BreakfastNook:
                kitchen.Add("Wall").Picture(Art + "Nook/wall");
                kitchen.Add("Lamp").Picture(Art + "Nook/lamp").Pivoted(0.5f, 1f).At(-470f, 580f);
                kitchen.Add("Pictures").Picture(Art + "Nook/frames").At(-760f, 220f);
                kitchen.Add("Window").Picture(Art + "Nook/window").At(980f, 220f);
                break;
            case KitchenStage.FruitCounter:
                kitchen.Add("Wall").Picture(Art + "Fruit/wall");
                kitchen.Add("Awning").Picture(Art + "Fruit/awning").Anchored(0.5f, 1f).Pivoted(0.5f, 1f).Scaled(1f, 0.7f); // low, clear of the ice cubes' column
                kitchen.Add("Juicer Corner").Picture(Art + "Fruit/juicer-corner").At(820f, 150f);
                break;
            case KitchenStage.BakingCorner:
                kitchen.Add("Wall").Picture(Art + "Baking/wall");
                // Shelf, rail and card inside the 4:3 middle, the card between the settings button and the banner's strip.
                kitchen.Add("Canisters").Picture(Art + "Baking/canisters").At(-500f, 210f);
                kitchen.Add("Utensils").Picture(Art + "Baking/utensils").At(520f, 240f);
                kitchen.Add("Recipe Card").Picture(Art + "Baking/recipe-card").At(-430f, 435f).Scaled(0.65f);
                break;
            case KitchenStage.StoveWall:
                kitchen.Add("Wall").Picture(Art + "Stove/wall");
                // The canopy stays under the banner's strip; only its plain chimney runs up behind it.
                kitchen.Add("Hood Chimney").Picture(Art + "Stove/hood-chimney").Pivoted(0.5f, 0f).At(-200f, 400f);
                kitchen.Add("Hood").Picture(Art + "Stove/hood").Pivoted(0.5f, 0f).At(-200f, 286f);
                kitchen.Add("Pan Rail").Picture(Art + "Stove/pan-rail").At(780f, 190f);
                kitchen.Add("Spice Shelf").Picture(Art + "Stove/spice-shelf").At(-820f, 170f);
                break;
            default:
                kitchen.Add("Wall").Picture(Art + "wall");
                kitchen.Add("Window").Picture(Art + "window").At(-430f, 250f);
                kitchen.Add("Clock").Picture(Art + "clock").At(120f, 360f);
                kitchen.Add("Shelves").Picture(Art + "shelves").At(610f, 250f);
                kitchen.Add("Plant").Picture(Art + "plant").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(-870f, 400f);
                break;
        }

        var top = kitchen.Add("Surface").Picture(Art + surface).Anchored(0.5f, 0f).Pivoted(0.5f, 0f);
        Furnish(top, stage);
        return kitchen;
    }

    // What stands on the ends of the surface, past the middle where the dish and the bars are (the baking
    // corner's wholly past the 4:3 middle, so a 4:3 screen shows none of them rather than a sliver).
    private static void Furnish(Node surface, KitchenStage stage)
    {
        float topY = surface.Size.Y;
        switch (stage)
        {
            case KitchenStage.BreakfastNook:
                surface.Add("Fruit Bowl").Picture(Art + "Nook/fruit-bowl").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(860f, topY - 60f);
                surface.Add("Tea Towel").Picture(Art + "Nook/tea-towel").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(-860f, topY - 90f);
                break;
            case KitchenStage.FruitCounter:
                surface.Add("Fruit Crates").Picture(Art + "Fruit/crates").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(-900f, topY - 60f);
                break;
            case KitchenStage.BakingCorner:
                surface.Add("Flour Sack").Picture(Art + "Baking/flour-sack").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(-840f, topY - 80f).Scaled(0.75f);
                surface.Add("Rolling Pin").Picture(Art + "Baking/rolling-pin").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(866f, topY - 90f).Scaled(0.75f);
                break;
        }
    }
}
