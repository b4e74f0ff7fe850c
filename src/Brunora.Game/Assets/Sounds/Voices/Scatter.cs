namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// Random event times (a Poisson process) for sounds made of many small hits: grains, claps,
/// crackles, bubbles. <c>density</c> maps 0..1 across the span to a 0..1 share of the peak rate.
/// </summary>
internal static class Scatter
{
    public static List<double> Times(Synth synth, double start, double length, double peakRate, Func<double, double> density)
    {
        var times = new List<double>();
        // Thinning: draw at the peak rate, keep each draw with the density's probability.
        for (double t = NextGap(synth, peakRate); t < length; t += NextGap(synth, peakRate))
        {
            if (synth.Noise.NextUnit() < density(t / length))
                times.Add(start + t);
        }
        return times;
    }

    /// <summary>Rises smoothly over the first <paramref name="rise"/> share and falls over the last <paramref name="fall"/> share.</summary>
    public static Func<double, double> Swell(double rise, double fall)
        => x => Smooth(Math.Min(x / rise, 1)) * Smooth(Math.Min((1 - x) / fall, 1));

    /// <summary>0 → 1 with zero slope at both ends.</summary>
    public static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    private static double NextGap(Synth synth, double rate) => -Math.Log(1 - synth.Noise.NextUnit()) / rate;
}
