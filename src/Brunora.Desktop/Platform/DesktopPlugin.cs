using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Platform;

/// <summary>
/// The desktop stand-in for the game's native plug-in: methods called by name, without arguments.
/// There is nothing native to set up on a desktop, so a known call only notes that it happened.
/// </summary>
public sealed class DesktopPlugin
{
    private const string Category = "Platform";

    private readonly Log log;

    public DesktopPlugin(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
    }

    /// <summary>Calls plug-in method <paramref name="method"/>; unknown methods are logged and ignored. Never throws.</summary>
    public void Call(string method)
    {
        switch (method)
        {
            case "InitPlugin":
                log.Info(Category, "Desktop plug-in initialised.");
                break;
            default:
                log.Warn(Category, $"Unknown plug-in method {LogText.Quote(method)}; ignored.");
                break;
        }
    }
}
