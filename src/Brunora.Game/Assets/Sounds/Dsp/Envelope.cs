namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// ADSR with a linear attack and exponential decay and release, stepped one sample at a time (one
/// multiply per sample rather than an Exp). Decay and release are time constants: the time to fall
/// to 1/e of the way. A mutable struct: keep it in a local.
/// </summary>
internal struct Envelope
{
    private readonly int attackSamples;
    private readonly int gateSamples;
    private readonly float sustain;
    private readonly float decayFactor;
    private readonly float releaseFactor;
    private int n;
    private float level;

    public Envelope(int sampleRate, double attack, double decay, float sustain, double gate, double release)
    {
        attackSamples = Math.Max(1, (int)(attack * sampleRate));
        gateSamples = (int)Math.Min(int.MaxValue, gate * sampleRate);
        this.sustain = sustain;
        decayFactor = Factor(sampleRate, decay);
        releaseFactor = Factor(sampleRate, release);
    }

    /// <summary>Attack, then an endless exponential decay to silence: a struck or plucked sound.</summary>
    public static Envelope Percussive(int sampleRate, double attack, double decay)
        => new(sampleRate, attack, decay, 0f, double.PositiveInfinity, decay);

    public float Next()
    {
        if (n < attackSamples)
            level = (float)n / attackSamples;
        else if (n < gateSamples)
            level = sustain + (level - sustain) * decayFactor;
        else
            level *= releaseFactor;
        n++;
        return level;
    }

    private static float Factor(int sampleRate, double timeConstant)
        => (float)Math.Exp(-1.0 / (Math.Max(timeConstant, 1e-5) * sampleRate));
}
