namespace Brunora.Desktop.Tests.Window;

/// <summary>Small SVGs with known colours, written to a temporary art folder for the window tests.</summary>
internal static class TestArt
{
    /// <summary>200 × 100: pure blue left half, pure green right half (shows orientation and flips).</summary>
    public const string Halves = "Test/halves";

    /// <summary>100 × 100: a white disc on transparency (its soft edge would show a dark fringe if alpha were blended wrong).</summary>
    public const string WhiteDot = "Test/white-dot";

    /// <summary>Writes the test SVGs under a new temporary folder and returns it.</summary>
    public static string WriteArtFolder()
    {
        var root = Path.Combine(Path.GetTempPath(), "brunora-test-art-" + Guid.NewGuid().ToString("N"));
        Write(root, Halves, """
            <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
              <rect x="0" y="0" width="100" height="100" fill="#0000FF"/>
              <rect x="100" y="0" width="100" height="100" fill="#00FF00"/>
            </svg>
            """);
        Write(root, WhiteDot, """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
              <circle cx="50" cy="50" r="46" fill="#FFFFFF"/>
            </svg>
            """);
        return root;
    }

    private static void Write(string root, string path, string svg)
    {
        var file = Path.Combine(root, path + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
    }
}
