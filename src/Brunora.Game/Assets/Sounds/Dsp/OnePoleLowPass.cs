namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>A 6 dB/octave low-pass: the gentlest way to take the edge off. A mutable struct.</summary>
internal struct OnePoleLowPass
{
    private readonly int sampleRate;
    private float a;
    private float y;

    public OnePoleLowPass(int sampleRate, double cutoff)
    {
        this.sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
        => a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, 0.45 * sampleRate) / sampleRate));

    public float Process(float x) => y += a * (x - y);
}
