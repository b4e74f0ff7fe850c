namespace Brunora.Engine.Content;

/// <summary>Checks that a resource path stays inside its root.</summary>
internal static class ResourcePath
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>
    /// A relative path of non-empty names without "." or ".." parts, drive letters or NUL characters
    /// (either slash separates, so a path checked here is safe on every OS).
    /// </summary>
    public static bool IsSafe(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || path.Contains(':') || Path.IsPathRooted(path))
        {
            return false;
        }

        foreach (var part in path.Split(Separators))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
