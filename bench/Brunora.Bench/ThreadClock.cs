using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brunora.Bench;

/// <summary>
/// Seconds of CPU the calling thread has used: on a machine shared with other work, time the thread
/// spent waiting for a core does not count, as it would with a wall clock. Falls back to the wall clock
/// where the system has no thread clock.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTimeClock = 3;

    private static readonly bool Available = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>A reading in seconds; only differences between readings on the same thread mean anything.</summary>
    public static double Now() => Available && TryRead(out double seconds) ? seconds : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static bool TryRead(out double seconds)
    {
        if (ClockGetTime(ThreadCpuTimeClock, out var time) != 0)
        {
            seconds = 0;
            return false;
        }

        seconds = time.Seconds + time.Nanoseconds * 1e-9;
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
