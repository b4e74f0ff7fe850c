using System.Diagnostics;

namespace Brunora.Bench;

/// <summary>Warm-up, then the median of repeated samples, so one slow sample (a GC, a context switch) does not move the figure.</summary>
public static class Sampler
{
    public const int Samples = 21;

    /// <summary>Median seconds of one call of <paramref name="run"/>, after <paramref name="warmup"/> calls; each sample is <paramref name="callsPerSample"/> calls.</summary>
    public static double MedianSeconds(Action run, int warmup, int callsPerSample)
    {
        for (int i = 0; i < warmup; i++)
        {
            run();
        }

        return Median(() =>
        {
            long begin = Stopwatch.GetTimestamp();
            for (int i = 0; i < callsPerSample; i++)
            {
                run();
            }

            return Stopwatch.GetElapsedTime(begin).TotalSeconds / callsPerSample;
        });
    }

    /// <summary>Median managed bytes this thread allocates in one call of <paramref name="run"/>, after <paramref name="warmup"/> calls.</summary>
    public static double MedianAllocatedBytes(Action run, int warmup, int callsPerSample)
    {
        for (int i = 0; i < warmup; i++)
        {
            run();
        }

        return Median(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < callsPerSample; i++)
            {
                run();
            }

            return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / callsPerSample;
        });
    }

    /// <summary>Stops the run when the measured game did not do the work the figure is about.</summary>
    public static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"Measurement is void: {what}.");
        }
    }

    private static double Median(Func<double> sample)
    {
        var values = new double[Samples];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = sample();
        }

        Array.Sort(values);
        return values[values.Length / 2];
    }
}
