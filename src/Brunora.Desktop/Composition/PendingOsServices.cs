/*
 * Answers the operating-system requests with fixed results, log lines or a direct call, keeping no
 * state of its own between calls.
 */
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;

namespace Brunora.Desktop.Composition;

// Stand-in until the desktop's OS services land: refuses URLs, reports no network, logs the rest.
internal sealed class PendingOsServices(DeploymentSettings deployment, Log log) : IUrlOpener, IConnectivityProbe, IPicturesFolder
{
    public bool OpenUrl(string url)
    {
        // The log line is the only trace of the request; false tells the caller that nothing was
        // opened.
        log.Warn("Platform", $"Not opening {url} (store {deployment.StoreHost}): no URL opener yet.");
        return false;
    }

    public bool IsReachable(TimeSpan timeout) => false;

    public string GetPicturesFolder() => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");

    /// <summary>
    /// Runs on the caller's thread before returning, so an exception from the action reaches the
    /// caller.
    /// </summary>
    public void RunOnUiThread(Action action) => action();

    public void CallPlugin(string method) => log.Info("Platform", $"Plug-in call {method}.");
}
