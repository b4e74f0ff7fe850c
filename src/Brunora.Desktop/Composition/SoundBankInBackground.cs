using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Brunora.Desktop.Audio;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Desktop.Composition;

/// <summary>
/// The sound bank with its override files (WAV and OGG), rendering on the thread pool from the moment
/// it is made, so that start-up does not wait for it: the first look-up of a clip waits for the render
/// if it is not done yet.
/// </summary>
internal sealed class SoundBankInBackground(Log log, string overrideDirectory) : IReadOnlyDictionary<string, AudioClip>
{
    private readonly Task<IReadOnlyDictionary<string, AudioClip>> rendering = Task.Run(() =>
    {
        var bank = new SoundBank(log, overrideDirectory);
        return OggOverrides.ApplyOggOverrides(bank, bank.Render(), log);
    });

    private IReadOnlyDictionary<string, AudioClip> Clips => rendering.Result;

    public AudioClip this[string key] => Clips[key];

    public IEnumerable<string> Keys => Clips.Keys;

    public IEnumerable<AudioClip> Values => Clips.Values;

    public int Count => Clips.Count;

    public bool ContainsKey(string key) => Clips.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out AudioClip value) => Clips.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, AudioClip>> GetEnumerator() => Clips.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
