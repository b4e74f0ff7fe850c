using System.Diagnostics;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// What a player feels of the frame pacing: the longest and the middle frame (start to next start,
/// waits included) of each scene visit and the process's memory, logged when the scene changes and at
/// the end, plus a line for each frame long enough to be felt, with where its time went. The work is
/// what the main thread did (update, scene loads, drawing and uploads); the rest of a frame is the GPU,
/// the swap and the machine; the memory is the whole process's, its textures' and the managed heap's
/// (committed). The very first frame is start-up, which has its own line, and is left out.
/// </summary>
internal sealed class FrameTimes(Log log, Func<long> textureBytes)
{
    /// <summary>Frames longer than this get a line of their own.</summary>
    public const double SlowFrameMilliseconds = 50;

    private const string Category = "Frames";
    private readonly List<double> visitFrames = [];
    private long lastStart;
    private string scene = "";
    private double worstOverall;
    private double worstWork;
    private long frames;
    private int heldFrames;
    private (double Update, double EndFrame, double Draw, double Upload, int Uploads, double Paused) lastFrame;
    private TimeSpan pausedBefore;

    /// <summary>Marks the start of a frame showing <paramref name="activeScene"/>.</summary>
    public void BeginFrame(string activeScene)
    {
        long now = Stopwatch.GetTimestamp();
        if (frames++ > 1)
        {
            double milliseconds = Stopwatch.GetElapsedTime(lastStart, now).TotalMilliseconds;
            visitFrames.Add(milliseconds);
            worstOverall = Math.Max(worstOverall, milliseconds);
            if (milliseconds > SlowFrameMilliseconds)
            {
                var (update, endFrame, draw, upload, uploads, paused) = lastFrame;
                log.Info(Category, $"Slow frame in {scene}: {milliseconds:0.0} ms (update {update:0.0} ms, end of frame (scene loads) {endFrame:0.0} ms, draw {draw:0.0} ms of which uploads {upload:0.0} ms for {uploads} textures; collector pauses {paused:0.0} ms).");
            }
        }

        lastStart = now;
        if (activeScene != scene)
        {
            EndVisit();
            scene = activeScene;
        }
    }

    /// <summary>Where the frame's time went, for the slow-frame line, and whether it showed the scene before's picture while this one's art was coming.</summary>
    public void EndFrame(double updateMilliseconds, double endFrameMilliseconds, double drawMilliseconds, double uploadMilliseconds, int uploads, bool held)
    {
        if (held)
        {
            heldFrames++;
        }

        if (frames > 1)
        {
            worstWork = Math.Max(worstWork, updateMilliseconds + endFrameMilliseconds + drawMilliseconds);
        }

        // Garbage collections stop the main thread too, wherever it was. Kept as numbers: the line is
        // only written for a slow frame, and a steady frame allocates nothing here.
        var paused = GC.GetTotalPauseDuration();
        lastFrame = (updateMilliseconds, endFrameMilliseconds, drawMilliseconds, uploadMilliseconds, uploads, (paused - pausedBefore).TotalMilliseconds);
        pausedBefore = paused;
    }

    /// <summary>Logs the last visit and the whole run.</summary>
    public void Finish()
    {
        EndVisit();
        using var process = Process.GetCurrentProcess();
        log.Info(Category, $"Run: worst frame {worstOverall:0.0} ms, worst work on the main thread {worstWork:0.0} ms; peak memory {process.PeakWorkingSet64 / (1024.0 * 1024.0):0} MiB.");
    }

    private void EndVisit()
    {
        if (scene.Length > 0 && visitFrames.Count > 0)
        {
            visitFrames.Sort();
            using var process = Process.GetCurrentProcess();
            log.Info(Category, $"Left {scene}: worst frame {visitFrames[^1]:0.0} ms, middle {visitFrames[visitFrames.Count / 2]:0.0} ms; memory {process.WorkingSet64 / (1024.0 * 1024.0):0} MiB, textures {textureBytes() / (1024.0 * 1024.0):0} MiB, managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0):0} MiB{(heldFrames > 0 ? $"; the picture before stayed up {heldFrames} frames" : "")}.");
        }

        visitFrames.Clear();
        heldFrames = 0;
    }
}
