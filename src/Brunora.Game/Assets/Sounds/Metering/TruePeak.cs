namespace Brunora.Game.Assets.Sounds.Metering;

/// <summary>
/// The true peak of a clip: its largest absolute value with the clip upsampled four times (a windowed-sinc
/// interpolator), which finds the peaks that fall between samples and that a converter will play.
/// </summary>
internal static class TruePeak
{
    private const int Factor = 4;
    private const int HalfTaps = 12; // input samples each side of the point being made

    private static readonly double[][] Phases = MakePhases();

    /// <summary>The true peak as a linear value (1 = full scale).</summary>
    public static double Linear(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        for (int i = 0; i < samples.Length; i++)
        {
            // Between two samples well under the peak (6 dB) no band-limited signal rises over it: skip them.
            if (2 * Math.Max(Math.Abs(samples[i]), i + 1 < samples.Length ? Math.Abs(samples[i + 1]) : 0) < peak)
                continue;
            for (int p = 1; p < Factor; p++)
            {
                double[] taps = Phases[p];
                double sum = 0;
                for (int k = -HalfTaps + 1; k <= HalfTaps; k++)
                {
                    int at = i + k;
                    if (at >= 0 && at < samples.Length)
                        sum += samples[at] * taps[k + HalfTaps - 1];
                }
                peak = Math.Max(peak, Math.Abs(sum));
            }
        }
        return peak;
    }

    /// <summary>The true peak in dBTP.</summary>
    public static double Db(ReadOnlySpan<float> samples) => 20 * Math.Log10(Math.Max(Linear(samples), 1e-9));

    // For the point p/4 past sample i, tap k weighs sample i + k: sinc(k − p/4), Hann-windowed.
    private static double[][] MakePhases()
    {
        var phases = new double[Factor][];
        for (int p = 0; p < Factor; p++)
        {
            phases[p] = new double[2 * HalfTaps];
            for (int k = -HalfTaps + 1; k <= HalfTaps; k++)
            {
                double x = k - (double)p / Factor;
                double sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / (HalfTaps + 1));
                phases[p][k + HalfTaps - 1] = sinc * window;
            }
        }
        return phases;
    }
}
