using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;

namespace Brunora.Game.Ads;

/// <summary>
/// Shows short toasts and copies text to the clipboard through the platform. The work runs on the
/// host's UI thread; each request carries its own text there, so a second request made before the
/// first has run cannot change what the first shows.
/// </summary>
public sealed class ShowToast : Component
{
    /// <summary>The node name scenes look the toast component up by.</summary>
    public const string NodeName = "Toast";

    /// <summary>The label the clipboard keeps copied text under.</summary>
    public const string ClipLabel = "dezirAvu";

    /// <summary>What the toast after a copy says, before the copied text.</summary>
    public const string CopiedToast = "Copied to clipboard: ";

    /// <summary>Shows <paramref name="text"/> as a short toast.</summary>
    public void showToastOnUiThread(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var ui = UiThread();
        ui.Host.RunOnUiThread(() => showToast(ui, text));
    }

    /// <summary>Copies the text of <paramref name="field"/> to the clipboard, then says so with a toast.</summary>
    public void ToAndroidClipBoard(Label field)
    {
        ArgumentNullException.ThrowIfNull(field);
        string input = field.Text;
        var ui = UiThread();
        ui.Host.RunOnUiThread(() => toClipBoardOnUiThread(ui, input));
    }

    private static void showToast(UiThreadContext ui, string text)
    {
        ui.LogRunning();
        ui.Host.ShowToast(text, ToastLength.Short);
    }

    private static void toClipBoardOnUiThread(UiThreadContext ui, string input)
    {
        ui.LogRunning();
        ui.Host.SetClipboard(ClipLabel, input);
        showToast(ui, CopiedToast + input);
    }

    private UiThreadContext UiThread() => new(Game.Platform, Game.Log, $"{Node.PathName} ({nameof(ShowToast)})");

    /// <summary>What work on the UI thread may touch: taken on the main thread when the work is posted.</summary>
    private readonly record struct UiThreadContext(IHostUtilities Host, Log Log, string Who)
    {
        public void LogRunning() => Log.Info("Toast", $"{Who}: Running on UI thread");
    }
}
