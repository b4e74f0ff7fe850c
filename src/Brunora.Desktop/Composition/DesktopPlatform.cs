using Brunora.Desktop.Hosting;
using Brunora.Engine.Content;
using Brunora.Engine.Platform;

namespace Brunora.Desktop.Composition;

/// <summary>
/// The desktop's answer to everything the game asks of the machine: the window gives the screen metrics,
/// the clipboard and quitting; the host draws toasts and captures frames; the OS services open URLs,
/// probe the network, find the pictures folder, run work on the main thread and log plug-in calls.
/// </summary>
public sealed class DesktopPlatform(
    DesktopHost host,
    IUrlOpener urls,
    IConnectivityProbe probe,
    IPicturesFolder pictures,
    Action<Action> runOnUiThread,
    Action<string> callPlugin) : IPlatform
{
    public int Width => host.Window.Width;

    public int Height => host.Window.Height;

    public float Dpi => host.Window.Dpi;

    public bool OpenUrl(string url) => urls.OpenUrl(url);

    public void Quit() => host.Window.Quit();

    public void SetText(string label, string text) => host.Window.SetText(label, text);

    public string GetText() => host.Window.GetText();

    public void RunOnUiThread(Action action) => runOnUiThread(action);

    public void ShowToast(string text, ToastLength length) => host.Toasts.ShowToast(text, length);

    public void SetClipboard(string label, string text) => host.Window.SetText(label, text);

    public void CallPlugin(string method) => callPlugin(method);

    public void RequestCapture(Action<PixelImage> onCaptured) => host.Captures.RequestCapture(onCaptured);

    public bool IsReachable(TimeSpan timeout) => probe.IsReachable(timeout);

    public string GetPicturesFolder() => pictures.GetPicturesFolder();
}
