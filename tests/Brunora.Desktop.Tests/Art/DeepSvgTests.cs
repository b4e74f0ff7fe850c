/*
 * Writes an SVG of nested groups to a temporary folder and checks through SvgRasterizer whether
 * the art or the placeholder comes back, and whether one error is logged.
 */
using Brunora.Desktop.Art;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Art;

public sealed class DeepSvgTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-deep-").FullName;

    [Theory]
    [InlineData(10_000, true)]
    [InlineData(257, true)]
    [InlineData(200, false)]
    public void Art_nested_deeper_than_the_renderer_can_take_is_refused_and_drawn_as_the_placeholder(int groups, bool refused)
    {
        // The svg root counts as a level, so 257 means the root plus 256 g elements, just past the
        // limit of 256 in the logged message.
        File.WriteAllText(Path.Combine(folder, "deep.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\">"
            + string.Concat(Enumerable.Repeat("<g>", groups - 1)) + "<rect width=\"40\" height=\"20\" fill=\"#f00\"/>"
            + string.Concat(Enumerable.Repeat("</g>", groups - 1)) + "</svg>");
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);
        using var svg = new SvgRasterizer(new ArtLibrary(folder), log);

        using var raster = svg.RasterizeSvg("deep", 1f);
        using var placeholder = svg.RasterizePlaceholder(1f);

        // Size alone tells the two apart, so the drawn art and the placeholder must not come out
        // equally large.
        Assert.Equal(refused, (raster.Width, raster.Height) == (placeholder.Width, placeholder.Height));
        Assert.Equal(refused ? 1 : 0, logged.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("more than 256 deep", StringComparison.Ordinal)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
