using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Framework.Flow;

/// <summary>
/// "LoadingScene": a warm sunburst over the whole screen (authored 2560 wide, so every aspect is covered)
/// and a smiling pan flipping a pancake in the middle, four frames looping at 3 a second. Nothing to
/// read. The band below the pan is left for the ads layer's bottom rectangle.
/// </summary>
public static class LoadingSceneLayout
{
    private const string Art = "Shared/Loading/";
    private const int FrameCount = 4;

    public static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Background").Picture(Art + "background");
        var loading = canvas.Add("Loading").Picture(Art + "frame-1").At(0f, 100f).Scaled(1.15f);

        var resources = game.Resources();
        var frames = new Sprite[FrameCount];
        for (int i = 0; i < FrameCount; i++)
        {
            frames[i] = resources.LoadSprite($"{Art}frame-{i + 1}");
        }

        canvas.With<LoadingScene>(scene =>
        {
            scene.loading = loading.GetComponent<Image>();
            scene.loadingSprites = frames;
        });
    }
}
