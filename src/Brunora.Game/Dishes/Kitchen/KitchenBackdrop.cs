using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The kitchen behind the milk dishes: the wall with its window, clock and shelves, and the surface the
/// dish stands on along the bottom of the screen (its top about 130 above the screen's centre line is
/// never covered by the choice bar). Every piece is authored for the widest screen.
/// </summary>
internal static class KitchenBackdrop
{
    private const string Art = "Shared/Kitchen/";

    /// <summary>Builds "Kitchen" under <paramref name="canvas"/> with <paramref name="surface"/> ("table" or "counter") at the bottom.</summary>
    public static Node Build(Node canvas, string surface)
    {
        var kitchen = canvas.Add("Kitchen").Stretched();
        kitchen.Add("Wall").Picture(Art + "wall");
        kitchen.Add("Window").Picture(Art + "window").At(-430f, 250f);
        kitchen.Add("Clock").Picture(Art + "clock").At(120f, 360f);
        kitchen.Add("Shelves").Picture(Art + "shelves").At(610f, 250f);
        kitchen.Add("Plant").Picture(Art + "plant").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(-870f, 400f);
        kitchen.Add("Surface").Picture(Art + surface).Anchored(0.5f, 0f).Pivoted(0.5f, 0f);
        return kitchen;
    }
}
