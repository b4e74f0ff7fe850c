namespace Brunora.Engine.Platform;

/// <summary>
/// Everything the game asks of the machine it runs on, implemented once by each host (the desktop
/// window, the test fakes). Code that needs one service takes that small interface instead.
/// </summary>
public interface IPlatform : IUrlOpener, IAppLifetime, IClipboard, IHostUtilities, IScreenMetrics,
    IScreenCapture, IConnectivityProbe, IPicturesFolder
{
}
