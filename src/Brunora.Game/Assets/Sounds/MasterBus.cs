using Brunora.Engine.Audio;
using Brunora.Engine.Audio.Mixing;

namespace Brunora.Game.Assets.Sounds;

/// <summary>How the game's sounds are summed: the music on a bus of its own, and the gains of the two buses.</summary>
public static class MasterBus
{
    /// <summary>
    /// The effects 3 dB under the level the bank renders them: a click over a running sound over the tune
    /// then stays under full scale, and the limiter only shaves the rare pile-up of several at once.
    /// </summary>
    public const float EffectsGain = 0.7f;

    /// <summary>The music at the level the bank renders it (the music source's own volume sets it under the effects).</summary>
    public const float MusicGain = 1f;

    /// <summary>The music's clips are named under "Music/"; everything else is an effect.</summary>
    public static AudioBus BusOf(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip.Name.StartsWith("Music/", StringComparison.Ordinal) ? AudioBus.Music : AudioBus.Effects;
    }

    /// <summary>A software mixer set up as the game's master bus.</summary>
    public static SoftwareMixer CreateMixer(int sampleRate)
        => new(sampleRate, BusOf) { EffectsGain = EffectsGain, MusicGain = MusicGain };
}
