using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;

namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// Every sound and the music of the game, synthesized at start-up. A file at the same resource path
/// under the override directory replaces a recipe: <c>&lt;dir&gt;/Sounds/undo.wav</c> for
/// "Sounds/undo", <c>&lt;dir&gt;/Music/breakfast.wav</c> for "Music/breakfast". WAV files are decoded
/// here; an OGG file is only found (<see cref="FindOverrideFile"/>) for the host to decode, and the
/// synthesized clip stays in the bank as its fallback.
/// </summary>
public sealed class SoundBank
{
    /// <summary>The rate every synthesized clip is rendered at.</summary>
    public const int SampleRate = 44100;

    /// <summary>Largest override file taken: a bigger one would take far more memory once decoded.</summary>
    public const long MaxOverrideBytes = 20L * 1024 * 1024;

    /// <summary>Longest override taken, in seconds (ten minutes: every clip is held decoded in memory).</summary>
    public const double MaxOverrideSeconds = 600;

    private const string LogCategory = "Sound";

    private readonly Log log;
    private readonly string? overrideDirectory;

    /// <param name="log">Where a broken override file is reported.</param>
    /// <param name="overrideDirectory">The folder holding override files at their resource paths, or null for none.</param>
    public SoundBank(Log log, string? overrideDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.overrideDirectory = overrideDirectory;
    }

    /// <summary>The game's Assets folder beside its binaries, where shipped override files live.</summary>
    public static string DefaultOverrideDirectory => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Every resource path the bank makes, as listed in <see cref="SoundNames"/>.</summary>
    public static IReadOnlyList<string> Paths { get; } = SoundRecipes.All.Select(r => r.Path).ToArray().AsReadOnly();

    /// <summary>True for clips made to loop seamlessly (the music, sizzling, stirring, ...); false for one-shots and unknown paths.</summary>
    public static bool IsLoop(string path) => SoundRecipes.ByPath.TryGetValue(path, out SoundRecipe? r) && r.Loop;

    /// <summary>What the clip at <paramref name="path"/> is for; null for a path the bank does not make.</summary>
    public static SoundRole? RoleOf(string path) => SoundRecipes.ByPath.TryGetValue(path, out SoundRecipe? r) ? r.Role : null;

    /// <summary>
    /// Renders every clip (in parallel; each render is deterministic), keyed by resource path. A
    /// readable WAV override replaces its recipe; a broken one is logged and the recipe is kept.
    /// </summary>
    public IReadOnlyDictionary<string, AudioClip> Render()
    {
        var recipes = SoundRecipes.All;
        var clips = new AudioClip[recipes.Length];
        // Each worker works its clips in one scratch of its own, freed once it is done.
        Parallel.For(0, recipes.Length, () => new RenderScratch(), (i, _, scratch) =>
        {
            clips[i] = RenderClip(recipes[i], scratch);
            return scratch;
        }, scratch => scratch.Dispose());
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal).AsReadOnly();
    }

    /// <summary>The one clip at <paramref name="path"/>, a bank path, as <see cref="Render"/> makes it.</summary>
    public AudioClip RenderClip(string path)
    {
        using var scratch = new RenderScratch();
        return RenderClip(SoundRecipes.ByPath[path], scratch);
    }

    private AudioClip RenderClip(SoundRecipe recipe, RenderScratch scratch)
        => LoadOverride(recipe.Path) ?? SoundRenderer.Render(recipe, SampleRate, scratch);

    /// <summary>
    /// The override file for a bank path: the WAV if there is one, else the OGG, else null. Only the
    /// bank's own paths are looked up, so a path can never point outside the override directory.
    /// </summary>
    public string? FindOverrideFile(string path)
    {
        if (overrideDirectory is null || !SoundRecipes.ByPath.ContainsKey(path))
            return null;
        string stem = Path.Combine([overrideDirectory, .. path.Split('/')]);
        foreach (string extension in (string[])[".wav", ".ogg"])
        {
            if (File.Exists(stem + extension))
                return stem + extension;
        }
        return null;
    }

    /// <summary>
    /// True (with one warning) when <paramref name="file"/>, the override for <paramref name="path"/>, is
    /// too large to take: over <see cref="MaxOverrideBytes"/>, or longer than <see cref="MaxOverrideSeconds"/>
    /// when <paramref name="seconds"/> is known.
    /// </summary>
    public bool RefuseOversized(string file, string path, double? seconds = null)
    {
        long bytes = new FileInfo(file).Length;
        string? why = bytes > MaxOverrideBytes ? $"{bytes / (1024 * 1024)} MB, more than {MaxOverrideBytes / (1024 * 1024)} MB"
            : seconds > MaxOverrideSeconds ? $"{seconds / 60:0} minutes, more than {MaxOverrideSeconds / 60:0}"
            : null;
        if (why is null)
            return false;
        log.Warn(LogCategory, $"Override '{file}' for {path} is too large ({why}); using the built-in sound.");
        return true;
    }

    private AudioClip? LoadOverride(string path)
    {
        string? file = FindOverrideFile(path);
        if (file is null || !file.EndsWith(".wav", StringComparison.Ordinal))
            return null;
        try
        {
            if (RefuseOversized(file, path))
                return null;
            using var stream = File.OpenRead(file);
            var clip = WavReader.Read(stream, path);
            return RefuseOversized(file, path, clip.Length) ? null : clip;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warn(LogCategory, $"Override '{file}' for {path} could not be read ({ex.Message}); using the built-in sound.");
            return null;
        }
    }
}
