using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;

namespace Brunora.Desktop.Platform;

/// <summary>
/// Checks the network by fetching the deployment's probe page: reachable when the page answers with a
/// success status (redirects followed). The caller blocks on it in the middle of a frame, so every wait
/// is bounded by the timeout it gives.
/// </summary>
public sealed class HttpConnectivityProbe : IConnectivityProbe, IDisposable
{
    private const string Category = "Platform";
    private static readonly TimeSpan LongestTimeout = TimeSpan.FromMilliseconds(int.MaxValue - 1);

    private readonly HttpClient client;
    private readonly Uri address;
    private readonly Log log;

    public HttpConnectivityProbe(DeploymentSettings deployment, Log log)
    {
        ArgumentNullException.ThrowIfNull(deployment);
        ArgumentNullException.ThrowIfNull(log);
        // DeploymentSettings only keeps absolute http(s) addresses here.
        address = new Uri(deployment.ConnectivityProbeUrl, UriKind.Absolute);
        this.log = log;
        // Each call brings its own limit; the client's own would cut it short or let it run on.
        client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <inheritdoc />
    public bool IsReachable(TimeSpan timeout)
    {
        if (timeout <= TimeSpan.Zero)
        {
            return false;
        }

        // The longest wait the timers take; nobody blocks a frame on anything near it.
        if (timeout > LongestTimeout)
        {
            timeout = LongestTimeout;
        }

        using var cancel = new CancellationTokenSource(timeout);
        Task<HttpResponseMessage> request;
        try
        {
            request = client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException or ObjectDisposedException)
        {
            return Unreachable(e.Message);
        }

        // The token should end the request in time; the wait is the guard for any step that ignores it
        // (a name lookup that does not listen, a stuck handler).
        bool finished;
        try
        {
            finished = request.Wait(timeout);
        }
        catch (AggregateException e)
        {
            return Unreachable(e.InnerException?.Message ?? e.Message);
        }

        if (!finished)
        {
            cancel.Cancel();
            // An answer that still comes after all gives its connection back.
            request.ContinueWith(static t => t.Result.Dispose(), CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            return Unreachable($"no answer within {timeout.TotalSeconds:0.###} s");
        }

        using var response = request.Result;
        return response.IsSuccessStatusCode || Unreachable($"it answered {(int)response.StatusCode} {response.ReasonPhrase}");
    }

    public void Dispose() => client.Dispose();

    private bool Unreachable(string reason)
    {
        log.Info(Category, $"{address.Host} is not reachable: {reason}.");
        return false;
    }
}
