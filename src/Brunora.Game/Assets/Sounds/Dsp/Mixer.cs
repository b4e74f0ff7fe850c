namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>Summing buffers and setting their level.</summary>
internal static class Mixer
{
    /// <summary>-1 dBFS: the loudest any clip of the bank may peak.</summary>
    public const float MaxPeak = 0.891f;

    /// <summary>Adds <paramref name="source"/> × gain into <paramref name="target"/> from sample <paramref name="offset"/>; what overhangs is dropped.</summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain)
    {
        int start = Math.Max(0, offset);
        int end = Math.Min(target.Length, offset + source.Length);
        for (int i = start; i < end; i++)
            target[i] += source[i - offset] * gain;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/> (never above <see cref="MaxPeak"/>).</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0)
            return;
        // Scale in double and clamp: a float rounding step must not lift the peak over the limit.
        double gain = Math.Min(peak, MaxPeak) / (double)current;
        float limit = Math.Min(peak, MaxPeak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp((float)(samples[i] * gain), -limit, limit);
    }
}
