/*
 * Tests what the engine does when a component, a frame system or a log sink throws. Faulty throws
 * from the one callback named in Throws, while ThrowingSystem and BrokenSink throw whenever they
 * are called. Their counters show whether the engine calls them again after a failure. The
 * assertions read the error entries from a memory sink attached to the game's log.
 */
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tests.Failures;

/// <summary>A component that throws is logged once and switched off; the game counts every error.</summary>
public sealed class FailurePolicyTests
{
    private readonly MemoryLogSink sink = new();
    private readonly GameInstance game;

    public FailurePolicyTests()
    {
        // Terminal output is discarded; the tests read the entries from the sink.
        var log = new Log(TextWriter.Null);
        log.AddSink(sink);
        game = new GameInstance(log);
    }

    private IEnumerable<LogEntry> Errors => sink.Entries.Where(e => e.Level == LogLevel.Error);

    public static TheoryData<string> Callbacks => ["Start", "Update", "scheduled", "routine", "message"];

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void A_throwing_callback_is_logged_once_and_its_component_switched_off(string callback)
    {
        var bad = game.CreateRoot("bad").AddComponent(new Faulty { Throws = callback });
        // Leaves Throws unset and runs beside the bad one. Its ten updates show that a neighbour's
        // failure does not cut the frame short.
        var good = game.CreateRoot("good").AddComponent(new Faulty());

        for (int frame = 0; frame < 10; frame++)
        {
            // Sent in each pass, also after the component is switched off, so one that still
            // received messages would log a second error in the "message" case.
            bad.Node.SendMessage("Poke");
            game.Frame(0.1f);
        }

        var error = Assert.Single(Errors);
        // A scheduled call is reported by its method name with a suffix and a message by the
        // method it reached; the other cases appear under the callback name itself.
        Assert.Contains($"Faulty.{(callback == "scheduled" ? "Tick (scheduled)" : callback == "message" ? "Poke" : callback)} on 'bad' threw and was switched off", error.Message);
        Assert.Contains("boom", error.Message);
        Assert.False(bad.Enabled);
        Assert.Equal(10, good.Updates);
        Assert.Equal((1, error), (game.ErrorCount, game.FirstError!.Value));
    }

    [Fact]
    public void A_failing_system_is_logged_once_and_taken_out_of_the_frame()
    {
        var system = game.AddSystem(new ThrowingSystem());

        game.Frame(0.1f);
        game.Frame(0.1f);

        // Two frames but one step, so the system was gone before the second frame.
        Assert.Equal(1, system.Steps);
        Assert.Contains("ThrowingSystem failed and was taken out of the frame", Assert.Single(Errors).Message);
    }

    [Fact]
    public void A_throwing_sink_is_reported_on_the_terminal_once_and_dropped()
    {
        var terminal = new StringWriter();
        var log = new Log(terminal);
        var kept = new MemoryLogSink();
        log.AddSink(kept);
        var broken = new BrokenSink();
        log.AddSink(broken);

        log.Info("Test", "one");
        log.Warn("Test", "two");

        Assert.Equal(1, broken.Calls);
        // The broken sink's failure is not passed on to the healthy sink, which holds just the two
        // messages.
        Assert.Equal(["one", "two"], kept.Entries.Select(e => e.Message));
        // Info and Warn print nothing on this terminal, so the one line is the report about the
        // sink.
        var line = Assert.Single(terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("BrokenSink failed and was dropped", line);
        Assert.Contains("disk full", line);
        Assert.Equal(1, log.ErrorCount);
    }

    [Fact]
    public void Errors_are_counted_and_the_first_kept()
    {
        game.Log.Warn("A", "not an error");
        game.Log.Error("B", "first");
        game.Log.Error("C", "second");

        Assert.Equal(2, game.ErrorCount);
        // The warning is not counted, and the second error raises the count without replacing the
        // first.
        Assert.Equal(new LogEntry(LogLevel.Error, "B", "first"), game.FirstError);
    }

    private sealed class Faulty : Component, IUpdatable
    {
        public string Throws { get; init; } = "";

        public int Updates { get; private set; }

        protected internal override void Start()
        {
            // Fails before anything is scheduled, so in the "Start" case neither the tick nor the
            // routine gets set up.
            Fail("Start");
            InvokeRepeating(Tick, 0.1f, 0.1f);
            StartCoroutine(Body());
        }

        public void Update()
        {
            Updates++;
            Fail("Update");
        }

        public void Poke() => Fail("message");

        private void Tick() => Fail("scheduled");

        private System.Collections.IEnumerator Body()
        {
            while (true)
            {
                // Yields before it can fail, so the throw comes when the routine is resumed and
                // not on its first run.
                yield return null;
                Fail("routine");
            }
        }

        private void Fail(string callback)
        {
            if (callback == Throws)
            {
                throw new InvalidOperationException("boom");
            }
        }
    }

    private sealed class ThrowingSystem : IFrameSystem
    {
        public int Steps { get; private set; }

        public FramePhase Phase => FramePhase.Behaviours;

        public void Step(GameInstance game)
        {
            // Counted before the throw, so a step that fails still shows up in Steps.
            Steps++;
            throw new InvalidOperationException("broken");
        }
    }

    private sealed class BrokenSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogLevel level, string category, string message)
        {
            Calls++;
            throw new IOException("disk full");
        }
    }
}
