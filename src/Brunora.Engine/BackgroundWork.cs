using System.Collections.Concurrent;

namespace Brunora.Engine;

/// <summary>
/// Work that must not hold up a frame (encoding and writing a photo, asking the system for a folder):
/// it runs on the thread pool and its answer comes back on the main thread at the start of a later
/// frame. A host that stops, or a test that wants each frame to see what finished, can wait for it.
/// </summary>
public sealed class BackgroundWork
{
    private readonly GameInstance game;
    private readonly ConcurrentQueue<Action> finished = new();
    private int running;

    internal BackgroundWork(GameInstance game) => this.game = game;

    /// <summary>Work started and not yet answered on the main thread.</summary>
    public int Pending => Volatile.Read(ref running);

    /// <summary>
    /// Runs <paramref name="work"/> off the main thread; then, on the main thread, <paramref name="done"/>
    /// with its result, or <paramref name="failed"/> with what it threw.
    /// </summary>
    public void Run<T>(Func<T> work, Action<T> done, Action<Exception> failed)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(done);
        ArgumentNullException.ThrowIfNull(failed);
        Interlocked.Increment(ref running);
        Task.Run(() =>
        {
            Action answer;
            try
            {
                var result = work();
                answer = () => done(result);
            }
            catch (Exception e)
            {
                answer = () => failed(e);
            }

            finished.Enqueue(answer);
        });
    }

    /// <summary>Blocks until every piece of work started so far has finished (its answer still waits for the next frame); false on timeout.</summary>
    public bool WaitUntilFinished(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (finished.Count < Pending)
        {
            if (DateTime.UtcNow >= until)
            {
                return false;
            }

            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Answers, on the main thread, the work that has finished.</summary>
    internal void DeliverFinished()
    {
        while (finished.TryDequeue(out var answer))
        {
            Interlocked.Decrement(ref running);
            try
            {
                answer();
            }
            catch (Exception e)
            {
                game.Log.Error("Engine", $"The answer to background work threw: {e}");
            }
        }
    }
}
