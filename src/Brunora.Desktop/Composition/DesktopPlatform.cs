using Brunora.Desktop.Hosting;
using Brunora.Desktop.Platform;
using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;

namespace Brunora.Desktop.Composition;

/// <summary>
/// The desktop's answer to everything the game asks of the machine: the window gives the screen metrics,
/// the clipboard and quitting; the host draws toasts and captures frames; the OS services open URLs,
/// probe the network, find the pictures folder, run work on the main thread (see <see cref="UiThread"/>)
/// and take plug-in calls. Dispose it after the game has stopped.
/// </summary>
public sealed class DesktopPlatform : IPlatform, IDisposable
{
    private readonly DesktopHost host;
    private readonly SystemUrlOpener urls;
    private readonly HttpConnectivityProbe probe;
    private readonly PicturesFolderLocator pictures;
    private readonly DesktopPlugin plugin;

    public DesktopPlatform(DesktopHost host, DeploymentSettings deployment, Log log)
    {
        this.host = host;
        urls = new SystemUrlOpener(deployment, log);
        probe = new HttpConnectivityProbe(deployment, log);
        pictures = new PicturesFolderLocator(log);
        pictures.LookUpInBackground();
        plugin = new DesktopPlugin(log);
        UiThread = new UiThreadQueue(log);
    }

    /// <summary>The work posted with <see cref="RunOnUiThread"/>; <see cref="UiThreadPump"/> runs it once a frame.</summary>
    public UiThreadQueue UiThread { get; }

    public int Width => host.Window.Width;

    public int Height => host.Window.Height;

    public float Dpi => host.Window.Dpi;

    public bool OpenUrl(string url) => urls.OpenUrl(url);

    public void Quit() => host.Window.Quit();

    public void SetText(string label, string text) => host.Window.SetText(label, text);

    public string GetText() => host.Window.GetText();

    public void RunOnUiThread(Action action) => UiThread.Post(action);

    public void ShowToast(string text, ToastLength length) => host.Toasts.ShowToast(text, length);

    public void SetClipboard(string label, string text) => host.Window.SetText(label, text);

    public void CallPlugin(string method) => plugin.Call(method);

    public void RequestCapture(Action<PixelImage> onCaptured) => host.Captures.RequestCapture(onCaptured);

    public bool IsReachable(TimeSpan timeout) => probe.IsReachable(timeout);

    public string GetPicturesFolder() => pictures.GetPicturesFolder();

    public void Dispose() => probe.Dispose();
}
