using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Testing;

/// <summary>
/// The game's sound bank, rendered once per test process: every runner shares the same read-only clips,
/// so a test run does not pay the synthesis for every game it starts.
/// </summary>
internal static class SharedSoundBank
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips =
        new(() => new SoundBank(new Log()).Render(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyDictionary<string, AudioClip> Get() => Clips.Value;
}
