using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// The game's requests for a copy of the frame being drawn. The host reads the frame once after the
/// scene and the end-of-frame work are drawn, then answers every request of that frame with the same
/// picture, in the order asked, before the next update. Requests made while answering wait for the next
/// frame. Main thread only.
/// </summary>
public sealed class FrameCaptures(Log log) : IScreenCapture
{
    private List<Action<PixelImage>> waiting = [];
    private List<Action<PixelImage>> answering = [];

    /// <summary>True when the frame being drawn has to be read.</summary>
    public bool IsRequested => waiting.Count > 0;

    public void RequestCapture(Action<PixelImage> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        waiting.Add(onCaptured);
    }

    /// <summary>
    /// Answers the frame's requests with <paramref name="frame"/>; null (the frame could not be read)
    /// drops them with one logged error. A callback that throws is logged and the others still run.
    /// </summary>
    internal void AnswerCaptures(PixelImage? frame)
    {
        if (waiting.Count == 0)
        {
            return;
        }

        (answering, waiting) = (waiting, answering);
        if (frame is null)
        {
            log.Error("Capture", $"The frame could not be read; {answering.Count} capture request(s) dropped.");
        }
        else
        {
            foreach (var callback in answering)
            {
                try
                {
                    callback(frame);
                }
                catch (Exception e)
                {
                    log.Error("Capture", $"A capture callback failed: {e}");
                }
            }
        }

        answering.Clear();
    }
}
