using Brunora.Desktop.Tests.Window;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Art;

[Collection(WindowCollection.Name)]
public sealed class ResizeRasterTests(WindowFixture window)
{
    [DisplayTheory]
    [InlineData(800, 450, 1600, 900, true)]
    [InlineData(1600, 900, 800, 450, true)]
    [InlineData(1280, 720, 1320, 742, false)]
    public void A_large_resize_rasterizes_the_art_again(int fromWidth, int fromHeight, int toWidth, int toHeight, bool rasterizes)
    {
        var (before, after) = window.Run((host, game) =>
        {
            WindowFixture.EnsureWindowSize(host, game, fromWidth, fromHeight);
            host.Textures.UnloadAllTextures();
            window.LoadScene(game, canvas => canvas.Add("Halves").Picture(TestArt.Halves).At(0f, 0f));
            host.RunFrame(game);
            int count = host.Textures.Count;
            WindowFixture.EnsureWindowSize(host, game, toWidth, toHeight);
            host.RunFrame(game);
            return (count, host.Textures.Count);
        });

        Assert.Equal(1, before);
        Assert.Equal(rasterizes ? 2 : 1, after);
    }
}
