namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>A 6 dB/octave high-pass: what the matching low-pass takes away. A mutable struct.</summary>
internal struct OnePoleHighPass(int sampleRate, double cutoff)
{
    private OnePoleLowPass low = new(sampleRate, cutoff);

    public float Process(float x) => x - low.Process(x);
}
