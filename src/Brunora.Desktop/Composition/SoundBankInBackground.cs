using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Brunora.Desktop.Audio;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Desktop.Composition;

/// <summary>
/// The sound bank with its override files (WAV and OGG), rendering on the thread pool from the moment
/// it is made (or once <c>startAfter</c> is done), so that start-up does not wait for it: a clip asked
/// for before the render has begun is made on its own at once (the first scene's few short sounds), and
/// any other look-up waits for the render if it is not done yet. A bank that fails to render is
/// reported once and every clip is silence, so the game plays on quietly instead of failing at each
/// sound it asks for.
/// </summary>
/// <param name="log">Where a broken override file or a failed render is reported.</param>
/// <param name="overrideDirectory">The folder of override files, at their resource paths.</param>
/// <param name="render">Makes the clips from the bank; null for the bank's own render with its OGG overrides.</param>
/// <param name="startAfter">
/// What the render waits for first: it keeps every core busy for a moment, which slows the window's
/// opening, so the desktop starts it once the first frame is shown. Null to start at once.
/// </param>
internal sealed class SoundBankInBackground(Log log, string overrideDirectory, Func<SoundBank, IReadOnlyDictionary<string, AudioClip>>? render = null,
    Task? startAfter = null)
    : IReadOnlyDictionary<string, AudioClip>
{
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> madeAhead = new(StringComparer.Ordinal);
    private readonly Task<IReadOnlyDictionary<string, AudioClip>> rendering = Task.Run(async () =>
    {
        if (startAfter is not null)
        {
            await startAfter.ConfigureAwait(false);
        }

        var bank = new SoundBank(log, overrideDirectory);
        try
        {
            return render?.Invoke(bank) ?? OggOverrides.ApplyOggOverrides(bank, bank.Render(), log);
        }
        catch (Exception e)
        {
            log.Error("Sound", $"The sounds could not be made; the game plays without them: {e}");
            return Silence();
        }
    });

    private IReadOnlyDictionary<string, AudioClip> Clips => rendering.Result;

    private static IReadOnlyDictionary<string, AudioClip> Silence()
        => SoundBank.Paths.ToDictionary(path => path, path => new AudioClip(path, new float[1], SoundBank.SampleRate), StringComparer.Ordinal).AsReadOnly();

    public AudioClip this[string key] => TryGetValue(key, out var clip) ? clip : throw new KeyNotFoundException($"The sound bank has no clip {key}.");

    public IEnumerable<string> Keys => Clips.Keys;

    public IEnumerable<AudioClip> Values => Clips.Values;

    public int Count => Clips.Count;

    public bool ContainsKey(string key) => Clips.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out AudioClip value)
    {
        if (startAfter is { IsCompleted: false } && render is null && SoundBank.Paths.Contains(key))
        {
            value = madeAhead.GetOrAdd(key, path => new Lazy<AudioClip>(() => MakeAlone(path))).Value;
            return true;
        }

        return Clips.TryGetValue(key, out value);
    }

    // The clip as the whole render makes it: deterministic, so the render's own copy sounds the same. A
    // broken override is the whole render's to report.
    private AudioClip MakeAlone(string path)
    {
        var bank = new SoundBank(new Log(), overrideDirectory);
        try
        {
            return OggOverrides.LoadOggOverride(bank, path, new Log()) ?? bank.RenderClip(path);
        }
        catch (Exception)
        {
            return Clips[path];
        }
    }

    public IEnumerator<KeyValuePair<string, AudioClip>> GetEnumerator() => Clips.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
