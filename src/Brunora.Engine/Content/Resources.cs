using System.Xml;
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Content;

/// <summary>
/// Sprites, sounds and prefabs by resource path, e.g. "Cereal/Bowls/Images/2 back". A sprite is the SVG
/// at &lt;<see cref="ImagesRoot"/>&gt;/&lt;path&gt;.svg, sized from its root element and cached per path;
/// the host rasterizes it. What is missing never stops the game: a missing or unreadable sprite is the
/// <see cref="Sprite.Placeholder"/> and a missing sound is null, each logged once per path. A path that
/// would leave its root (a ".." part, a rooted or drive path) is refused the same way.
/// Register one per game: <c>game.Services.Set(new Resources(game, root))</c>, then <c>game.Resources()</c>.
/// </summary>
public sealed class Resources
{
    private readonly GameInstance game;
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedSounds = new(StringComparer.Ordinal);

    /// <summary>Serves sprites from <paramref name="imagesRoot"/> and sounds from <paramref name="soundProvider"/>.</summary>
    public Resources(GameInstance game, string imagesRoot, ISoundProvider? soundProvider = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentException.ThrowIfNullOrEmpty(imagesRoot);
        this.game = game;
        ImagesRoot = Path.GetFullPath(imagesRoot);
        SoundProvider = soundProvider;
    }

    /// <summary>The folder sprites are read from (absolute).</summary>
    public string ImagesRoot { get; }

    /// <summary>Where sounds come from; null until the sound bank is plugged in (every sound is then missing).</summary>
    public ISoundProvider? SoundProvider { get; set; }

    /// <summary>The sprite at <paramref name="path"/>: the same instance every time, a placeholder when missing.</summary>
    public Sprite LoadSprite(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!sprites.TryGetValue(path, out var sprite))
        {
            sprite = ReadSprite(path);
            sprites[path] = sprite;
        }

        return sprite;
    }

    /// <summary>The SVG file behind an art sprite, or null for a placeholder or a pixel sprite.</summary>
    public string? FileOf(Sprite sprite)
        => sprite.IsPlaceholder || sprite.Pixels is not null || !ResourcePath.IsSafe(sprite.Path) ? null : SvgFile(sprite.Path);

    /// <summary>The sound at <paramref name="path"/>, or null (logged once per path) when there is none.</summary>
    public AudioClip? LoadSound(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (sounds.TryGetValue(path, out var clip))
        {
            return clip;
        }

        if (!ResourcePath.IsSafe(path))
        {
            ReportSound(path, $"Refused sound path '{path}': resource paths stay inside their root.");
            return null;
        }

        try
        {
            clip = SoundProvider?.Load(path);
        }
        catch (Exception e)
        {
            ReportSound(path, $"Loading sound '{path}' failed: {e.Message}");
            return null;
        }

        if (clip is null)
        {
            ReportSound(path, $"No sound at '{path}'.");
            return null;
        }

        sounds[path] = clip;
        return clip;
    }

    /// <summary>Makes the prefab at <paramref name="path"/> under <paramref name="parent"/>; null (logged) when unknown.</summary>
    public Node? Instantiate(string path, Node? parent = null) => game.Prefabs.Instantiate(path, parent);

    private Sprite ReadSprite(string path)
    {
        if (!ResourcePath.IsSafe(path))
        {
            return Missing(path, $"Refused sprite path '{path}': resource paths stay inside their root.");
        }

        string file = SvgFile(path);
        try
        {
            using var stream = File.OpenRead(file);
            return SvgSize.Read(stream) is { } size
                ? Sprite.FromArt(path, size)
                : Missing(path, $"Sprite '{path}' ({file}) has no usable width/height or viewBox.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException)
        {
            return Missing(path, e is FileNotFoundException or DirectoryNotFoundException
                ? $"No sprite at '{path}' ({file})."
                : $"Sprite '{path}' ({file}) could not be read: {e.Message}");
        }
    }

    private string SvgFile(string path) => Path.Join(ImagesRoot, path + ".svg");

    // Only ever called before the placeholder is cached, hence once per path.
    private Sprite Missing(string path, string message)
    {
        game.Log.Error("Resources", message);
        return Sprite.Placeholder(path);
    }

    private void ReportSound(string path, string message)
    {
        if (reportedSounds.Add(path))
        {
            game.Log.Error("Resources", message);
        }
    }
}
