using System.Numerics;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Graphics;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneChangeTests(WindowFixture window)
{
    private static readonly Rgb Blue = new(0, 0, 255);
    private static readonly Rgb White = new(255, 255, 255);

    // With art made in the background, the first frame of a new scene keeps the old picture up; once its
    // art is in, the new scene shows and the old scene's texture is unloaded. At 1280x720 the canvas
    // scale 2/3 rasterizes at 0.6674, the step just above it: the 200x100 halves as 134x67, the
    // 100x100 dot as 67x67.
    [DisplayFact]
    public void ANewSceneShowsOnceItsArtIsInAndTheOldArtGoes()
    {
        var seen = AfterHalvesShown((host, game) =>
        {
            host.RunFrame(game, capture: true);
            var before = (Frame: new Frame(host.LastFrame!), host.Textures.Count, host.Textures.LoadedBytes);

            window.LoadScene(game, canvas => canvas.Add("Dot").Picture(TestArt.WhiteDot).At(0f, 0f));
            host.RunFrame(game, capture: true);
            var held = (Frame: new Frame(host.LastFrame!), host.Renderer.LastFrameHeld);

            int frames = RunUntilShown(host, game);
            host.RunFrame(game, capture: true);
            var after = (Frame: new Frame(host.LastFrame!), host.Textures.Count, host.Textures.LoadedBytes, Frames: frames);
            return (before, held, after);
        });

        Assert.True(seen.before.Frame.At(new Vector2(-30f, 0f)).IsNear(Blue), $"scene one showed {seen.before.Frame.At(new Vector2(-30f, 0f))}");
        Assert.Equal((1, 134L * 67 * 4), (seen.before.Count, seen.before.LoadedBytes));
        Assert.True(seen.held.LastFrameHeld);
        Assert.True(seen.held.Frame.At(new Vector2(-30f, 0f)).IsNear(Blue), $"the held frame showed {seen.held.Frame.At(new Vector2(-30f, 0f))}");
        Assert.True(seen.after.Frame.At(new Vector2(-30f, 0f)).IsNear(White), $"scene two showed {seen.after.Frame.At(new Vector2(-30f, 0f))} after {seen.after.Frames} frames");
        Assert.Equal((1, 67L * 67 * 4), (seen.after.Count, seen.after.LoadedBytes));
    }

    // A new scene's text is made in the background with its pictures, while the old picture stays up,
    // instead of freezing the first frame; it shows with the rest.
    [DisplayFact]
    public void ANewScenesLabelsAreMadeInTheBackground()
    {
        var seen = AfterHalvesShown((host, game) =>
        {
            window.LoadScene(game, canvas =>
            {
                canvas.Add("Dot").Picture(TestArt.WhiteDot).At(0f, 0f);
                canvas.Add("Caption").Sized(600f, 160f).At(0f, 300f).Text("Hello", 100f, Color.White);
            });
            host.RunFrame(game);
            var held = (host.Renderer.LastFrameHeld, host.Textures.PendingCount);
            RunUntilShown(host, game);
            return (held, host.Textures.Count);
        });

        Assert.Equal((true, 2), seen.held);
        Assert.Equal(2, seen.Count);
    }

    // Runs `then` with art made in the background, from a fresh cache, once a scene of the halves is shown.
    private T AfterHalvesShown<T>(Func<Brunora.Desktop.Hosting.DesktopHost, Brunora.Engine.GameInstance, T> then) => window.Run((host, game) =>
    {
        WindowFixture.EnsureWindowSize(host, game, WindowFixture.DefaultWidth, WindowFixture.DefaultHeight);
        host.Textures.UnloadAllTextures();
        host.Renderer.WaitForArt = false;
        try
        {
            window.LoadScene(game, canvas => canvas.Add("Halves").Picture(TestArt.Halves).At(0f, 0f));
            RunUntilShown(host, game);
            return then(host, game);
        }
        finally
        {
            host.Renderer.WaitForArt = true;
        }
    });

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
