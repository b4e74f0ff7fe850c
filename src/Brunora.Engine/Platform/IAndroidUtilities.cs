namespace Brunora.Engine.Platform;

/// <summary>
/// The small services the game expects from its phone host, implemented natively by each host.
/// Any thread may call these; none throws.
/// </summary>
public interface IAndroidUtilities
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
