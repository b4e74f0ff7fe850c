namespace Brunora.Desktop.Art;

/// <summary>
/// The art that stays loaded for the whole run because the game keeps coming back to it: everything a
/// resident scene draws, and every sprite under a resident folder.
/// </summary>
/// <param name="scenes">Scenes whose art stays.</param>
/// <param name="folders">Resource path prefixes ("Shared/") whose art stays.</param>
internal sealed class ArtResidency(IReadOnlyCollection<string> scenes, IReadOnlyList<string> folders)
{
    /// <summary>Nothing stays: every scene's art goes when the next is shown.</summary>
    public static ArtResidency None { get; } = new([], []);

    public bool IsResidentScene(string scene) => scenes.Contains(scene);

    public bool IsResidentArt(in TextureSource source)
    {
        if (source.Kind != TextureKind.Svg)
        {
            return source.Kind == TextureKind.Placeholder;
        }

        // Asked for every sprite drawn, every frame: an index loop allocates nothing.
        for (int i = 0; i < folders.Count; i++)
        {
            if (source.Path.StartsWith(folders[i], StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
