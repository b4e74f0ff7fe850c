using Brunora.Desktop.Art;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Art;

public sealed class ParseAheadTests : IDisposable
{
    private const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\"/></svg>";
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-ahead-").FullName;

    // The next scene's SVGs are parsed in the background (all but those skipped) and survive a release
    // until the forecast moves on; then they go like any other art the scene shown does not draw.
    [Fact]
    public void Art_parsed_ahead_is_kept_until_the_next_forecast()
    {
        foreach (var path in (string[])["Kitchen/a", "Kitchen/b", "Kitchen/skipped", "Hub/c"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
            File.WriteAllText(Path.Combine(folder, path + ".svg"), Square);
        }

        using var svg = new SvgRasterizer(new ArtLibrary(folder), new Log());
        svg.ParseAhead(["Kitchen/"], path => path == "Kitchen/skipped");
        WaitUntil(() => svg.IsParsed("Kitchen/a") && svg.IsParsed("Kitchen/b"));
        svg.ReleaseAllBut(new HashSet<string>());
        var kept = (svg.IsParsed("Kitchen/a"), svg.IsParsed("Kitchen/b"), svg.IsParsed("Kitchen/skipped"));

        svg.ParseAhead(["Hub/"], _ => false);
        WaitUntil(() => svg.IsParsed("Hub/c"));
        svg.ReleaseAllBut(new HashSet<string> { "Kitchen/b" });

        Assert.Equal((true, true, false), kept);
        Assert.Equal((false, true, true), (svg.IsParsed("Kitchen/a"), svg.IsParsed("Kitchen/b"), svg.IsParsed("Hub/c")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // A bounded wait: parsing three tiny files.
    private static void WaitUntil(Func<bool> done)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            Thread.Sleep(5);
        }

        Assert.True(done(), "parsing ahead did not finish");
    }
}
