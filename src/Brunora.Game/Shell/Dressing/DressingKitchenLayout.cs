using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Shell.Dressing;

/// <summary>
/// The kitchen behind the dressing table: the painted wall with a window, a shelf and a
/// plant, and the table cloth across the lower part of the screen. Drawn centred at native size, so the
/// wall and the table cover every aspect.
/// </summary>
internal static class DressingKitchenLayout
{
    private const string Kitchen = "Shared/Kitchen/";

    public static void Build(Node canvas)
    {
        var background = canvas.Add("Background");
        background.Add("Wall").Picture(Kitchen + "wall");
        // Window and shelves keep left of the topping column (x 510 on), so no button stands on the jars.
        background.Add("Window").At(-540f, 250f).Picture(Kitchen + "window");
        background.Add("Shelves").At(130f, 360f).Picture(Kitchen + "shelves");
        background.Add("Plant").At(-1000f, 60f).Picture(Kitchen + "plant");
        background.Add("Table").At(0f, -420f).Picture(Kitchen + "table");
    }
}
