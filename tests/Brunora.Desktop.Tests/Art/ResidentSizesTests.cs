using Brunora.Desktop.Art;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Art;

// Resident art keeps the size it was last drawn at; the sizes a pop-in passed through go after ten
// seconds undrawn, and art drawn at two sizes at once keeps both.
[Collection(WindowCollection.Name)]
public sealed class ResidentSizesTests(WindowFixture window) : IDisposable
{
    private const int Small = -12;
    private const int Large = 0;
    private readonly string folder = TestArt.WriteArtFolder();

    [DisplayTheory]
    [InlineData(false, 599, 2)]
    [InlineData(false, 720, 1)]
    [InlineData(true, 720, 2)]
    public void Sizes_of_resident_art_not_drawn_for_ten_seconds_go_when_another_size_is_drawn(bool drawBoth, int frames, int left)
    {
        var (count, bytes) = window.Run((_, _) =>
        {
            using var svg = new SvgRasterizer(new ArtLibrary(folder), new Log());
            using var fonts = new FontFaces(new Log(), folder);
            using var cache = new TextureCache(svg, new LabelRasterizer(fonts), new Log(), new ArtResidency([], ["Test/"]));
            var dot = TextureSource.Svg(TestArt.WhiteDot);
            cache.BeginVisit("Dialog");
            cache.WaitFor(dot, Small);
            cache.WaitFor(dot, Large);
            for (int i = 0; i < frames; i++)
            {
                cache.Find(dot, Large);
                if (drawBoth)
                {
                    cache.Find(dot, Small);
                }

                cache.EndFrame();
            }

            return (cache.Count, cache.LoadedBytes);
        });

        Assert.Equal(left, count);
        if (left == 1)
        {
            // The 100-unit dot at scale 1 stays.
            Assert.Equal(100 * 100 * 4, bytes);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
