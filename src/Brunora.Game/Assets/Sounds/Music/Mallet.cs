using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>A soft marimba bar: the fundamental and its tuned fourth partial, which dies almost at once.</summary>
internal static class Mallet
{
    /// <summary>How long a bar rings, in seconds.</summary>
    public const double Length = 0.5;

    public static void AddTo(Span<float> buffer, Synth synth, double at, double frequency, float gain)
    {
        new Tone(frequency, Attack: 0.003, Decay: 0.25, Length: Length, Release: 0.05).AddTo(buffer, synth, at, gain);
        new Tone(frequency * 4, Attack: 0.001, Decay: 0.03, Length: 0.2).AddTo(buffer, synth, at, gain * 0.25f);
    }
}
