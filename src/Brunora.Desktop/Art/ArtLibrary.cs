namespace Brunora.Desktop.Art;

/// <summary>
/// The folder of SVG art, addressed by resource path ("Shared/Ui/play" → Root/Shared/Ui/play.svg).
/// Paths that would leave the folder (rooted, "..") are treated as missing art.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Uses the SVG files under <paramref name="root"/>.</summary>
    public ArtLibrary(string root) => Root = Path.GetFullPath(root);

    /// <summary>The art shipped beside the binaries (the game project copies it to Assets/Images).</summary>
    public static ArtLibrary Shipped() => new(Path.Combine(AppContext.BaseDirectory, "Assets", "Images"));

    /// <summary>Absolute folder holding the SVG files.</summary>
    public string Root { get; }

    /// <summary>The SVG file of a resource path, or null when the path is not a plain relative one.</summary>
    public string? FileOf(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\'))
        {
            return null;
        }

        foreach (var part in path.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                return null;
            }
        }

        return Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ".svg");
    }

    /// <summary>True when the SVG of <paramref name="path"/> exists.</summary>
    public bool Contains(string path) => FileOf(path) is { } file && File.Exists(file);

    /// <summary>Every SVG's resource path, sorted ordinally (empty when the folder is missing).</summary>
    public IReadOnlyList<string> ListPaths()
    {
        if (!Directory.Exists(Root))
        {
            return [];
        }

        var paths = Directory.EnumerateFiles(Root, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Root, file), null).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }
}
