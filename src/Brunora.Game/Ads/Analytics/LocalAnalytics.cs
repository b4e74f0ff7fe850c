namespace Brunora.Game.Ads.Analytics;

/// <summary>
/// The analytics and crash-reporting kit, kept on this machine: its dependency check always succeeds,
/// collection can only be switched off, and nothing is ever sent. Uncaught exceptions are the host's crash
/// reporter's to write down; this only records that they count as fatal.
/// </summary>
public sealed class LocalAnalytics
{
    /// <summary>Whether events would be collected; the game switches it off.</summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>Whether uncaught exceptions are reported as fatal.</summary>
    public bool UncaughtExceptionsAreFatal { get; private set; }

    /// <summary>The default application, once the dependencies have been checked.</summary>
    public object? DefaultInstance { get; private set; }

    /// <summary>Checks the kit's dependencies; the answer is ready at once.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DefaultInstance ??= new object();
        return Task.FromResult(DependencyStatus.Available);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void ReportUncaughtExceptionsAsFatal() => UncaughtExceptionsAreFatal = true;

    /// <summary>Would send an event; there is nowhere to send it, so it is dropped.</summary>
    public void LogEvent(string name)
    {
    }
}
