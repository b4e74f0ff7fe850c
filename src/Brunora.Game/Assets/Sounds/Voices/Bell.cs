namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// A soft struck bar (a glockenspiel played with a felt mallet): mostly fundamental, a little octave
/// and twelfth, and a faint high partial that dies first. <see cref="Decay"/> is the fundamental's.
/// </summary>
internal readonly record struct Bell(double Frequency, double Decay = 0.5)
{
    public void AddTo(Span<float> buffer, Synth synth, double at, float gain)
        => Partials.Strike(buffer, synth, at, gain,
        [
            (Frequency, 1.0f, Decay),
            (Frequency * 2.0, 0.28f, Decay * 0.45),
            (Frequency * 3.0, 0.1f, Decay * 0.25),
            (Frequency * 5.4, 0.035f, Decay * 0.1),
        ]);
}
