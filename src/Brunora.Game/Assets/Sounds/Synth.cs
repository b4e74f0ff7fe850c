using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Assets.Sounds;

/// <summary>
/// What one recipe renders with: the sample rate, its own seeded noise and the scratch its buffers come
/// from. A new one per render keeps renders independent, deterministic and safe to run side by side.
/// </summary>
internal sealed class Synth(int sampleRate, uint seed, RenderScratch scratch)
{
    public int SampleRate { get; } = sampleRate;

    public NoiseSource Noise { get; } = new(seed);

    /// <summary>Whole samples in <paramref name="seconds"/>.</summary>
    public int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A silent buffer <paramref name="seconds"/> long, valid for this render.</summary>
    public Span<float> Buffer(double seconds) => Buffer(Samples(seconds));

    /// <summary>A silent buffer of <paramref name="length"/> samples, valid for this render.</summary>
    public Span<float> Buffer(int length) => scratch.Take(length);
}
