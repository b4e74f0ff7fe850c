namespace Brunora.Game.Assets.Sounds.Metering;

/// <summary>
/// Loudness of a mono clip as broadcast meters read it (ITU-R BS.1770): K-weighted mean square in LUFS,
/// over 400 ms windows stepped by 100 ms. A clip shorter than a window is read as if silence followed it.
/// </summary>
internal static class Loudness
{
    /// <summary>What a clip of silence reads.</summary>
    public const double Silence = -120;

    private const double WindowSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The loudest 400 ms of the clip (momentary loudness, its maximum).</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples, int sampleRate)
    {
        double max = Silence;
        foreach (double block in Blocks(samples, sampleRate))
            max = Math.Max(max, block);
        return max;
    }

    /// <summary>The clip's integrated loudness: the 400 ms blocks over −70 LUFS and within 10 LU of their own mean.</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = Blocks(samples, sampleRate).Where(b => b > AbsoluteGate).ToList();
        if (blocks.Count == 0)
            return Silence;
        double gate = Lufs(blocks.Average(Power)) + RelativeGate;
        var kept = blocks.Where(b => b > gate).ToList();
        return kept.Count == 0 ? Silence : Lufs(kept.Average(Power));
    }

    /// <summary>The clip through the K-weighting filter.</summary>
    public static double[] KWeighted(ReadOnlySpan<float> samples, int sampleRate)
    {
        // The standard gives the filters at 48 kHz; these are the analogue prototypes they come from, made
        // again at any rate (the same bilinear design, so at 48 kHz they are the standard's to the last digit).
        var shelf = KShelf(sampleRate);
        var highPass = KHighPass(sampleRate);
        var weighted = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            weighted[i] = highPass.Process(shelf.Process(samples[i]));
        return weighted;
    }

    private static Biquad KShelf(int sampleRate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / sampleRate), vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
        return new(vh + vb * k / q + k * k, 2 * (k * k - vh), vh - vb * k / q + k * k, 1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
    }

    private static Biquad KHighPass(int sampleRate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / sampleRate);
        return new(1, -2, 1, 1, 2 * (k * k - 1) / (1 + k / q + k * k), (1 - k / q + k * k) / (1 + k / q + k * k));
    }

    private static List<double> Blocks(ReadOnlySpan<float> samples, int sampleRate)
    {
        double[] weighted = KWeighted(samples, sampleRate);
        int window = (int)(WindowSeconds * sampleRate), step = (int)(StepSeconds * sampleRate);
        var squares = new double[weighted.Length + 1];
        for (int i = 0; i < weighted.Length; i++)
            squares[i + 1] = squares[i] + weighted[i] * weighted[i];
        var blocks = new List<double>();
        for (int start = 0; start == 0 || start + window <= weighted.Length; start += step)
        {
            int end = Math.Min(weighted.Length, start + window);
            blocks.Add(Lufs((squares[end] - squares[start]) / window));
        }
        return blocks;
    }

    private static double Power(double lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? Silence : Math.Max(Silence, -0.691 + 10 * Math.Log10(meanSquare));
}
