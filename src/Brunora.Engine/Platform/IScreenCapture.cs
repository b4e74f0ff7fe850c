using Brunora.Engine.Content;

namespace Brunora.Engine.Platform;

public interface IScreenCapture
{
    /// <summary>
    /// Asks for a copy of the frame being drawn. Main thread. The host reads the whole window once the
    /// current frame has been drawn, and calls <paramref name="onCaptured"/> on the main thread before the
    /// next frame's update; several requests in one frame get the same picture, in the order asked. If
    /// the frame cannot be read, the host logs an error and does not call back.
    /// </summary>
    void RequestCapture(Action<PixelImage> onCaptured);
}
