using System.Collections.Concurrent;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Platform;

/// <summary>
/// Work handed to the main thread: any thread posts, the host runs what is waiting once a frame. An
/// action posted while the queue runs waits for the next frame, so a self-posting action cannot hold
/// the frame up.
/// </summary>
public sealed class UiThreadQueue
{
    private const string Category = "Platform";

    private readonly ConcurrentQueue<Action> pending = new();
    private readonly Log log;

    public UiThreadQueue(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
    }

    /// <summary>Queues <paramref name="action"/> for the next <see cref="RunPending"/>. Any thread; never throws.</summary>
    public void Post(Action action)
    {
        if (action is null)
        {
            log.Warn(Category, "A null action was posted to the UI thread; ignored.");
            return;
        }

        pending.Enqueue(action);
    }

    /// <summary>
    /// Runs, in order, the actions posted before this call. Main thread, once a frame. An action that
    /// throws is logged and the rest still run.
    /// </summary>
    public void RunPending()
    {
        // Everything posted from here on queues up behind this many.
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Error(Category, $"An action run on the UI thread failed: {e}");
            }
        }
    }
}
