using Brunora.Engine.Content;
using Brunora.Game;

namespace Brunora.Desktop.Art;

/// <summary>
/// The folder of SVG art, addressed by resource path ("Shared/Ui/play" → Root/Shared/Ui/play.svg).
/// Paths that would leave the folder (rooted, "..") are treated as missing art, by the same rule the
/// game's resources use.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Uses the SVG files under <paramref name="root"/>.</summary>
    public ArtLibrary(string root) => Root = Path.GetFullPath(root);

    /// <summary>The art shipped beside the binaries: the folder the game reads the pictures' sizes from.</summary>
    public static ArtLibrary Shipped() => new(GameEnvironment.ImagesFolder(GameEnvironment.DefaultAssetsRoot));

    /// <summary>Absolute folder holding the SVG files.</summary>
    public string Root { get; }

    /// <summary>The SVG file of a resource path, or null when the path is not a plain relative one.</summary>
    public string? FileOf(string path)
        => ResourcePath.IsSafe(path) ? Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + ".svg") : null;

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
