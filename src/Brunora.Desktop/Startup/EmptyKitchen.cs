using Brunora.Engine;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Startup;

/// <summary>
/// What a start shows while the game has no scenes: the shipped kitchen backdrop (wall, window, clock,
/// shelves, counter, plant) and nothing to do. The kitchen art is drawn for a 2560 × 1440 screen, so it
/// sits in a frame of that size scaled to the canvas height.
/// </summary>
internal static class EmptyKitchen
{
    private const float ArtHeight = 1440f;
    private const float ArtWidth = 2560f;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        var kitchen = canvas.Add("Kitchen").Sized(ArtWidth, ArtHeight).Scaled(Canvas.ReferenceHeight / ArtHeight);
        kitchen.Add("Wall").Picture("Shared/Kitchen/wall");
        kitchen.Add("Window").Picture("Shared/Kitchen/window").At(0f, 190f);
        kitchen.Add("Clock").Picture("Shared/Kitchen/clock").At(-640f, 300f);
        kitchen.Add("Shelves").Picture("Shared/Kitchen/shelves").At(680f, 230f);
        kitchen.Add("Counter").Picture("Shared/Kitchen/counter").Anchored(0.5f, 0f).Pivoted(0.5f, 0f);
        kitchen.Add("Plant").Picture("Shared/Kitchen/plant").Anchored(0.5f, 0f).Pivoted(0.5f, 0f).At(-760f, 400f);
    }
}
