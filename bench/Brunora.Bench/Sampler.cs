using System.Diagnostics;

namespace Brunora.Bench;

/// <summary>
/// Warm-up, then the median of repeated samples, so one slow sample (a GC, a context switch) does not
/// move the figure. Work done on the measuring thread alone is timed by its CPU time
/// (<see cref="MedianThreadSeconds"/>, see <see cref="ThreadClock"/>), anything else by the wall clock.
/// </summary>
public static class Sampler
{
    public const int Samples = 21;

    // Long enough for tiered compilation to have replaced the first code with optimised code: methods are
    // promoted after 30 calls plus a delay that restarts whenever new code is compiled.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    /// <summary>Median wall-clock seconds of one call of <paramref name="run"/>, after <paramref name="warmup"/> calls; each sample is <paramref name="callsPerSample"/> calls.</summary>
    public static double MedianSeconds(Action run, int warmup, int callsPerSample, int samples = Samples)
        => MedianOf(run, warmup, callsPerSample, samples, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);

    /// <summary>As <see cref="MedianSeconds"/> in CPU seconds of this thread, for work that stays on it (other load on the machine does not count).</summary>
    public static double MedianThreadSeconds(Action run, int warmup, int callsPerSample, int samples = Samples)
        => MedianOf(run, warmup, callsPerSample, samples, ThreadClock.Now);

    private static double MedianOf(Action run, int warmup, int callsPerSample, int samples, Func<double> clock)
    {
        for (int i = 0; i < warmup; i++)
        {
            run();
        }

        return Median(samples, () =>
        {
            double begin = clock();
            for (int i = 0; i < callsPerSample; i++)
            {
                run();
            }

            return (clock() - begin) / callsPerSample;
        });
    }

    /// <summary>Calls <paramref name="run"/> for a couple of seconds and then a little more after a pause, so what is measured is the fully optimised code.</summary>
    public static void WarmUp(Action run)
    {
        for (int round = 0; round < 2; round++)
        {
            long begin = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(begin) < WarmUpTime)
            {
                run();
            }

            // Tier-1 compiles happen on a background thread; give them room.
            Thread.Sleep(200);
        }
    }

    /// <summary>Median managed bytes this thread allocates in one call of <paramref name="run"/>, after <paramref name="warmup"/> calls.</summary>
    public static double MedianAllocatedBytes(Action run, int warmup, int callsPerSample)
    {
        for (int i = 0; i < warmup; i++)
        {
            run();
        }

        return Median(Samples, () =>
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

    /// <summary>The middle value of <paramref name="values"/>.</summary>
    public static double Median(double[] values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static double Median(int samples, Func<double> sample)
    {
        var values = new double[samples];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = sample();
        }

        return Median(values);
    }
}
