using System.Numerics;
using Brunora.Desktop.Tests.Window;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Art;

[Collection(WindowCollection.Name)]
public sealed class PreparedArtTests(WindowFixture window)
{
    // What start-up does: the scene is built and its art rasterized in the background, then the first
    // frame uploads and draws it, without making it a second time.
    [DisplayFact]
    public void Art_prepared_in_the_background_is_what_the_next_frame_draws()
    {
        var (frame, textures) = window.Run((host, game) =>
        {
            WindowFixture.EnsureWindowSize(host, game, WindowFixture.DefaultWidth, WindowFixture.DefaultHeight);
            host.Textures.UnloadAllTextures();
            window.AskForScene(game, canvas => canvas.Add("Halves").Picture(TestArt.Halves).At(0f, 0f));
            host.PrepareFirstFrame(game);
            host.RunFrame(game, capture: true);
            return (new Frame(host.LastFrame!), host.Textures.Count);
        });

        Assert.Equal(1, textures);
        Assert.True(frame.At(new Vector2(-50f, 0f)).IsNear(new Rgb(0, 0, 255)), $"saw {frame.At(new Vector2(-50f, 0f))} on the left half");
        Assert.True(frame.At(new Vector2(50f, 0f)).IsNear(new Rgb(0, 255, 0)), $"saw {frame.At(new Vector2(50f, 0f))} on the right half");
    }
}
