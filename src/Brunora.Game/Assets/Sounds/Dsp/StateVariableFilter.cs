namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// A trapezoidal state-variable filter (stable under fast cutoff sweeps). One call to
/// <see cref="Process"/> yields low, band and high outputs; the band output has unity gain at the
/// centre. A mutable struct: keep it in a local.
/// </summary>
internal struct StateVariableFilter
{
    private readonly int sampleRate;
    private float k, a1, a2, a3;
    private float ic1, ic2;

    public StateVariableFilter(int sampleRate, double cutoff, double q)
    {
        this.sampleRate = sampleRate;
        Tune(cutoff, q);
    }

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary>Retunes without clearing state, so a sweep stays smooth.</summary>
    public void Tune(double cutoff, double q)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, 0.45 * sampleRate) / sampleRate);
        k = (float)(1 / q);
        a1 = (float)(1 / (1 + g * (g + k)));
        a2 = (float)(g * a1);
        a3 = (float)(g * a2);
    }

    public void Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = k * v1;
        High = x - k * v1 - v2;
    }
}
