namespace Brunora.Engine.Audio.Mixing;

/// <summary>
/// The master bus's gentle limiter: it looks a few milliseconds ahead, so its gain is already down when a
/// peak arrives, holds it while the peak passes and lets go slowly; what it sends never passes its ceiling.
/// </summary>
public sealed class OutputLimiter
{
    private const double LookAheadSeconds = 0.005;
    private const double ReleaseSeconds = 0.15;

    private readonly float ceiling;
    private readonly float[] delay;
    private readonly float release;
    private int at;
    private int holdLeft;
    private float target = 1f;
    private float gain = 1f;
    private float attackStep;

    /// <param name="sampleRate">Samples a second of what passes through it.</param>
    /// <param name="ceiling">The largest sample it lets out, 0..1.</param>
    public OutputLimiter(int sampleRate, float ceiling)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.ceiling = ceiling;
        delay = new float[Math.Max(1, (int)(sampleRate * LookAheadSeconds))];
        release = (float)(1 - Math.Exp(-1.0 / (sampleRate * ReleaseSeconds)));
    }

    /// <summary>The lowest gain it has applied since it was made (1 when it never had to act).</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Limits <paramref name="block"/> in place (what comes out is delayed by the look-ahead).</summary>
    public void Process(Span<float> block)
    {
        int lookAhead = delay.Length;
        for (int i = 0; i < block.Length; i++)
        {
            float x = block[i];
            float level = Math.Abs(x);
            float need = level > ceiling ? ceiling / level : 1f;
            if (need <= target)
            {
                // Down far enough by the time this sample leaves the delay line.
                target = need;
                holdLeft = lookAhead;
                attackStep = Math.Max(attackStep, (gain - target) / lookAhead);
            }
            else if (holdLeft > 0)
            {
                holdLeft--;
            }
            else
            {
                target = need;
            }

            if (gain > target)
            {
                gain = Math.Max(target, gain - attackStep);
            }
            else
            {
                attackStep = 0f;
                gain += (target - gain) * release;
            }

            LowestGain = Math.Min(LowestGain, gain);
            float delayed = delay[at];
            delay[at] = x;
            at = (at + 1) % lookAhead;
            block[i] = Math.Clamp(delayed * gain, -ceiling, ceiling);
        }
    }
}
