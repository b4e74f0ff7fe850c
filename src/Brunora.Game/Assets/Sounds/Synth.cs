using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// What one recipe renders with: the sample rate and its own seeded noise. A new one per render keeps
/// renders independent, deterministic and safe to run side by side.
/// </summary>
internal sealed class Synth(int sampleRate, uint seed)
{
    public int SampleRate { get; } = sampleRate;

    public NoiseSource Noise { get; } = new(seed);

    /// <summary>
    /// A synth with noise of its own, seeded from this one's: for parts of a render that run in
    /// parallel. Fork in a fixed order and the result stays deterministic.
    /// </summary>
    public Synth Fork() => new(SampleRate, Noise.NextBits());

    /// <summary>Whole samples in <paramref name="seconds"/>.</summary>
    public int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public float[] Buffer(double seconds) => new float[Samples(seconds)];
}
