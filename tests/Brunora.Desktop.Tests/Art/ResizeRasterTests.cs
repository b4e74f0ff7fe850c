/*
 * Resizes a real window step by step and counts the textures loaded after one frame at each size;
 * a count that goes up means the art was rasterized again beside the old texture.
 */
using Brunora.Desktop.Tests.Window;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Art;

[Collection(WindowCollection.Name)]
public sealed class ResizeRasterTests(WindowFixture window)
{
    /// <summary>
    /// Shrinking from 1320 to 1280 wide is only about 3 %, so the larger texture still serves,
    /// while halving the window makes a new one.
    /// </summary>
    [DisplayTheory]
    [InlineData(800, 450, 1600, 900, true)]
    [InlineData(1600, 900, 800, 450, true)]
    [InlineData(1320, 742, 1280, 720, false)]
    [InlineData(1280, 720, 1320, 742, true)]
    public void A_large_resize_or_any_growth_rasterizes_the_art_again(int fromWidth, int fromHeight, int toWidth, int toHeight, bool rasterizes)
    {
        var counts = TexturesAfterEachSize((fromWidth, fromHeight), (toWidth, toHeight));

        Assert.Equal([1, rasterizes ? 2 : 1], counts);
    }

    // Art that grew past its texture is made again with head room up to the next half-octave step
    // (0.687 → 0.707 here), so the window dragged a little larger still finds it.
    [DisplayFact]
    public void Art_that_grew_is_made_with_head_room()
    {
        // The third size needs about 0.70, still under 0.707, so the count stays at 2.
        var counts = TexturesAfterEachSize((1280, 720), (1320, 742), (1350, 760));

        Assert.Equal([1, 2, 2], counts);
    }

    private int[] TexturesAfterEachSize(params (int Width, int Height)[] sizes) => window.Run((host, game) =>
    {
        var counts = new int[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            WindowFixture.EnsureWindowSize(host, game, sizes[i].Width, sizes[i].Height);
            // Only the first pass empties the cache and loads the scene, so later counts include
            // the textures made before.
            if (i == 0)
            {
                host.Textures.UnloadAllTextures();
                window.LoadScene(game, canvas => canvas.Add("Halves").Picture(TestArt.Halves).At(0f, 0f));
            }

            host.RunFrame(game);
            counts[i] = host.Textures.Count;
        }

        return counts;
    });
}
