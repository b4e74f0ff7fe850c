/*
 * Points HttpConnectivityProbe at a small HTTP server on the loopback address and checks what
 * IsReachable returns for success, error statuses, silence, refusal and extreme timeouts. The
 * listener starts in the constructor, so a connection is accepted by the system even when a test
 * never runs AnswerEveryRequest. Tests that need a reply start that loop before they probe.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brunora.Desktop.Platform;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;

namespace Brunora.Desktop.Tests.Platform;

public sealed class HttpConnectivityProbeTests : IDisposable
{
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(0.5);

    // A server that answers is waited for generously: a busy machine must not turn an answer into a miss.
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Port 0 lets the system pick a free port, which Port reads back once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public HttpConnectivityProbeTests() => listener.Start();

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        // Cancelling ends the pending accept or read, so the answering loop finishes with its
        // test.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private static HttpConnectivityProbe Probe(int port)
        => new(DeploymentSettings.Default with { ConnectivityProbeUrl = $"http://127.0.0.1:{port}/probe" }, new Log());

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("204 No Content", true)]
    [InlineData("404 Not Found", false)]
    [InlineData("503 Service Unavailable", false)]
    public void The_probe_page_counts_as_reachable_when_it_answers_with_success(string status, bool reachable)
    {
        // Not awaited, because the loop runs until Dispose; awaiting it here would hang the test.
        _ = AnswerEveryRequest(status);
        using var probe = Probe(Port);

        Assert.Equal(reachable, probe.IsReachable(AnswerTimeout));
    }

    /// <summary>
    /// Zero and negative times must give false even though the server would answer.
    /// TimeSpan.MaxValue is longer than .NET timers accept, so it cannot simply be passed on to
    /// one.
    /// </summary>
    public static TheoryData<TimeSpan, bool> Timeouts() => new()
    {
        { TimeSpan.Zero, false },
        { TimeSpan.FromSeconds(-1), false },
        { TimeSpan.MaxValue, true },
    };

    [Theory]
    [MemberData(nameof(Timeouts))]
    public void No_time_means_unreachable_and_any_longer_timeout_still_works(TimeSpan timeout, bool reachable)
    {
        _ = AnswerEveryRequest("200 OK");
        using var probe = Probe(Port);

        Assert.Equal(reachable, probe.IsReachable(timeout));
    }

    [Fact]
    public void A_server_that_never_answers_gives_false_once_the_timeout_is_up()
    {
        // The listener's backlog completes the connection; nobody ever reads the request.
        using var probe = Probe(Port);

        Assert.False(probe.IsReachable(ShortTimeout));
    }

    [Fact]
    public void A_refused_connection_gives_false()
    {
        // Read before Stop, since a stopped listener no longer reports the port it was bound to.
        int port = Port;
        listener.Stop();
        using var probe = Probe(port);

        Assert.False(probe.IsReachable(ShortTimeout));
    }

    private async Task AnswerEveryRequest(string status)
    {
        // The zero length and the closed connection tell the client that the answer is complete
        // without a body.
        byte[] answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        try
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                var stream = client.GetStream();
                // The request is read up to its end first; closing a socket with unread data can
                // reset the connection and lose the answer.
                await ReadHeaders(stream);
                await stream.WriteAsync(answer, stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    private async Task ReadHeaders(NetworkStream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        // The blank line that ends the headers may be split between two reads, so the search
        // covers everything received so far.
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            // Zero bytes mean the client has closed its side, and no more headers will come.
            if (read == 0)
            {
                return;
            }

            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }
}
