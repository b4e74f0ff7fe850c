/*
 * Exercises FrameCaptures without a window: requests are queued as callbacks, then AnswerCaptures
 * is called by hand with an image or with null. A memory sink behind the log shows what was
 * reported.
 */
using Brunora.Desktop.Hosting;
using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Hosting;

public sealed class FrameCapturesTests
{
    private readonly MemoryLogSink logged = new();
    private readonly FrameCaptures captures;

    public FrameCapturesTests()
    {
        var log = new Log();
        log.AddSink(logged);
        captures = new FrameCaptures(log);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var answered = new List<string>();
        captures.RequestCapture(_ => answered.Add("first"));
        captures.RequestCapture(_ => throw new InvalidOperationException("broken"));
        captures.RequestCapture(_ => answered.Add("third"));

        // One pixel of four bytes is enough, because the callbacks ignore the image.
        captures.AnswerCaptures(new PixelImage(1, 1, new byte[4]));

        Assert.Equal(["first", "third"], answered);
        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken", StringComparison.Ordinal));
        // The failed request is gone too; it is not kept for another frame.
        Assert.False(captures.IsRequested);
    }

    [Fact]
    public void An_unreadable_frame_drops_the_requests_with_one_error()
    {
        int answered = 0;
        captures.RequestCapture(_ => answered++);
        captures.RequestCapture(_ => answered++);

        captures.AnswerCaptures(null);
        // A good frame after the null one proves the requests were dropped: had they been kept,
        // answered would now be 2.
        captures.AnswerCaptures(new PixelImage(1, 1, new byte[4]));

        Assert.Equal(0, answered);
        Assert.Single(logged.Entries, e => e.Level == LogLevel.Error);
    }
}
