using System.Numerics;
using Brunora.Desktop.Tests.Window;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneChangeTests(WindowFixture window)
{
    private static readonly Rgb Blue = new(0, 0, 255);
    private static readonly Rgb White = new(255, 255, 255);

    // With art made in the background, the first frame of a new scene keeps the old picture up; once its
    // art is in, the new scene shows and the old scene's texture is unloaded. At 1280x720 the canvas
    // scale 2/3 rasterizes at 0.7071: the 200x100 halves as 142x71, the 100x100 dot as 71x71.
    [DisplayFact]
    public void ANewSceneShowsOnceItsArtIsInAndTheOldArtGoes()
    {
        var seen = window.Run((host, game) =>
        {
            WindowFixture.EnsureWindowSize(host, game, WindowFixture.DefaultWidth, WindowFixture.DefaultHeight);
            host.Textures.UnloadAllTextures();
            host.Renderer.WaitForArt = false;
            try
            {
                window.LoadScene(game, canvas => canvas.Add("Halves").Picture(TestArt.Halves).At(0f, 0f));
                RunUntilShown(host, game);
                host.RunFrame(game, capture: true);
                var before = (Frame: new Frame(host.LastFrame!), host.Textures.Count, host.Textures.LoadedBytes);

                window.LoadScene(game, canvas => canvas.Add("Dot").Picture(TestArt.WhiteDot).At(0f, 0f));
                host.RunFrame(game, capture: true);
                var held = (Frame: new Frame(host.LastFrame!), host.Renderer.LastFrameHeld);

                int frames = RunUntilShown(host, game);
                host.RunFrame(game, capture: true);
                var after = (Frame: new Frame(host.LastFrame!), host.Textures.Count, host.Textures.LoadedBytes, Frames: frames);
                return (before, held, after);
            }
            finally
            {
                host.Renderer.WaitForArt = true;
            }
        });

        Assert.True(seen.before.Frame.At(new Vector2(-30f, 0f)).IsNear(Blue), $"scene one showed {seen.before.Frame.At(new Vector2(-30f, 0f))}");
        Assert.Equal((1, 142L * 71 * 4), (seen.before.Count, seen.before.LoadedBytes));
        Assert.True(seen.held.LastFrameHeld);
        Assert.True(seen.held.Frame.At(new Vector2(-30f, 0f)).IsNear(Blue), $"the held frame showed {seen.held.Frame.At(new Vector2(-30f, 0f))}");
        Assert.True(seen.after.Frame.At(new Vector2(-30f, 0f)).IsNear(White), $"scene two showed {seen.after.Frame.At(new Vector2(-30f, 0f))} after {seen.after.Frames} frames");
        Assert.Equal((1, 71L * 71 * 4), (seen.after.Count, seen.after.LoadedBytes));
    }

    // Frames until the scene's own art is drawn; a bounded wait, the art is tiny.
    private static int RunUntilShown(Brunora.Desktop.Hosting.DesktopHost host, Brunora.Engine.GameInstance game)
    {
        for (int frame = 1; frame <= 600; frame++)
        {
            host.RunFrame(game);
            if (!host.Renderer.LastFrameHeld && host.Textures.PendingCount == 0)
            {
                return frame;
            }

            Thread.Sleep(1);
        }

        throw new TimeoutException("the scene's art never came in");
    }
}
