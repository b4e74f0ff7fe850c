/*
 * Tests UiThreadQueue, which takes actions from any thread through Post and runs them on the
 * thread that calls RunPending. The test thread plays the part of the UI thread and drains the
 * queue by hand, one call for each frame.
 */
using Brunora.Desktop.Platform;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Platform;

public sealed class UiThreadQueueTests
{
    private readonly MemoryLogSink logged = new();
    private readonly UiThreadQueue queue;

    public UiThreadQueueTests()
    {
        var log = new Log();
        log.AddSink(logged);
        queue = new UiThreadQueue(log);
    }

    [Fact]
    public void Actions_posted_from_many_threads_each_run_once_on_the_draining_thread()
    {
        const int threads = 8, perThread = 500;
        var ran = new int[threads * perThread];
        var runners = new HashSet<int>();
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < perThread; i++)
            {
                // Gives each action a cell of its own: thread 2 with i = 3 gets 2 * 500 + 3 =
                // 1003. The local copy matters, because a lambda capturing i would see its later
                // values.
                int slot = t * perThread + i;
                queue.Post(() =>
                {
                    // Needs no lock as long as all actions run on the one draining thread.
                    ran[slot]++;
                    runners.Add(Environment.CurrentManagedThreadId);
                });
            }
        });

        // Parallel.For returns after all its iterations, so the 4,000 actions are already queued.
        queue.RunPending();

        Assert.All(ran, count => Assert.Equal(1, count));
        Assert.Equal([Environment.CurrentManagedThreadId], runners);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_others_still_run_in_order()
    {
        var order = new List<int>();
        queue.Post(() => order.Add(1));
        queue.Post(() => throw new InvalidOperationException("toast failed"));
        queue.Post(() => order.Add(3));

        queue.RunPending();

        Assert.Equal([1, 3], order);
        var entry = Assert.Single(logged.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains("toast failed", entry.Message);
    }

    [Fact]
    public void An_action_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        int runs = 0;
        void Again()
        {
            runs++;
            // Posts itself again on each run, so a RunPending that drained until empty would never
            // return.
            queue.Post(Again);
        }

        queue.Post(Again);

        queue.RunPending();
        Assert.Equal(1, runs);
        queue.RunPending();
        Assert.Equal(2, runs);
    }
}
