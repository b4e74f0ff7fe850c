using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The set behind a kitchen scene: its stage's wall and props, and the surface the dish stands on along
/// the bottom of the screen (its top about 130 above the screen's centre line is never covered by the
/// choice bar). Every piece is authored for the widest screen. The props keep to the top corners and
/// above the bands the scenes slide their choosers and progress bars into (y 110…375 across the middle).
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
            case KitchenStage.StoveWall:
                kitchen.Add("Wall").Picture(Art + "Stove/wall");
                kitchen.Add("Hood").Picture(Art + "Stove/hood").Pivoted(0.5f, 0f).At(-200f, 390f);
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

        kitchen.Add("Surface").Picture(Art + surface).Anchored(0.5f, 0f).Pivoted(0.5f, 0f);
        return kitchen;
    }
}
