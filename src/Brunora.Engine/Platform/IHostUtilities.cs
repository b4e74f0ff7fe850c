namespace Brunora.Engine.Platform;

/// <summary>
/// The small services the game expects from its host beside the window: work on the host's UI thread,
/// toasts, the clipboard and the native plug-in. <see cref="RunOnUiThread"/> and <see cref="ShowToast"/>
/// may be called from any thread; the clipboard and the plug-in only from the main thread or from work
/// run by <see cref="RunOnUiThread"/>. None throws.
/// </summary>
public interface IHostUtilities
{
    /// <summary>
    /// Runs <paramref name="action"/> on the host's UI thread, later or at once depending on the host.
    /// An exception it throws is logged by the host and goes no further.
    /// </summary>
    void RunOnUiThread(Action action);

    /// <summary>Shows a short message near the bottom of the screen over the game, without taking input.</summary>
    void ShowToast(string text, ToastLength length);

    /// <summary>Puts text on the system clipboard under a clip label.</summary>
    void SetClipboard(string label, string text);

    /// <summary>Calls a method of the game's native plug-in by name, without arguments. Unknown methods are logged and ignored.</summary>
    void CallPlugin(string method);
}
