/*
 * Rasterizes a 2560 by 1440 SVG from a temporary folder and checks the raster's size: art of a
 * single colour shrinks to 16 by 9, other art keeps its drawn scale.
 */
using Brunora.Desktop.Art;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Art;

public sealed class OneColourArtTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-flat-").FullName;

    /// <summary>
    /// The last row leaves a strip 560 units wide uncovered on the right, so the transparent rest
    /// counts as a second colour.
    /// </summary>
    [Theory]
    // A screen cover of one colour, opaque or see-through, is made from a handful of pixels...
    [InlineData("<rect width=\"2560\" height=\"1440\" fill=\"#000\"/>", 16, 9)]
    [InlineData("<rect width=\"2560\" height=\"1440\" fill=\"#fff\" fill-opacity=\"0.5\"/>", 16, 9)]
    // ...but anything else on it, however small or thin, keeps the full size.
    [InlineData("<rect width=\"2560\" height=\"1440\" fill=\"#000\"/><circle cx=\"900\" cy=\"300\" r=\"6\" fill=\"#fff\"/>", 1280, 720)]
    [InlineData("<line x1=\"0\" y1=\"700\" x2=\"2560\" y2=\"720\" stroke=\"#f00\" stroke-width=\"2\"/>", 1280, 720)]
    [InlineData("<rect width=\"2000\" height=\"1440\" fill=\"#000\"/>", 1280, 720)]
    public void Art_of_one_colour_all_over_is_made_small_and_anything_else_at_its_drawn_scale(string body, int width, int height)
    {
        File.WriteAllText(Path.Combine(folder, "cover.svg"),
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2560\" height=\"1440\" viewBox=\"0 0 2560 1440\">{body}</svg>");
        using var svg = new SvgRasterizer(new ArtLibrary(folder), new Log());

        // Half scale turns 2560 by 1440 into 1280 by 720, the size the last three rows expect.
        using var raster = svg.RasterizeSvg("cover", 0.5f);

        Assert.Equal((width, height), (raster.Width, raster.Height));
        if (width == 16)
        {
            // A pixel takes four bytes; comparing them all with the first proves the small raster
            // is uniform.
            var first = raster.Pixels[..4].ToArray();
            for (int i = 0; i < raster.ByteCount; i += 4)
            {
                Assert.Equal(first, raster.Pixels.Slice(i, 4).ToArray());
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
