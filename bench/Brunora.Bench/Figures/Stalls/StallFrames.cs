using System.Diagnostics;
using Brunora.Testing;

namespace Brunora.Bench.Figures.Stalls;

/// <summary>
/// Times single frames of a headless game on the calling thread (the frame thread), without waiting for
/// the game's background work, so that what a frame leaves to the thread pool is not counted in it.
/// </summary>
internal static class StallFrames
{
    /// <summary>Milliseconds of each of <paramref name="count"/> frames; <paramref name="before"/> runs at the start of each one.</summary>
    public static double[] Time(GameRunner runner, int count, Action<int>? before = null)
    {
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long begin = Stopwatch.GetTimestamp();
            before?.Invoke(i);
            runner.Game.Frame(GameRunner.FrameSeconds);
            runner.Platform.CompleteCaptures();
            times[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        }

        return times;
    }
}
