/*
 * Checks that HeldLogSink keeps entries back until Release, then hands them to the wrapped sink in
 * the order written.
 */
using Brunora.Desktop.Diagnostics;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Diagnostics;

public sealed class HeldLogSinkTests
{
    [Fact]
    public void Lines_wait_until_the_start_goes_ahead_then_pass_in_order_and_after_that_at_once()
    {
        var terminal = new MemoryLogSink();
        var held = new HeldLogSink(terminal);

        held.Write(LogLevel.Warning, "Sound", "no audio device");
        held.Write(LogLevel.Error, "Art", "missing");
        Assert.Empty(terminal.Entries);

        held.Release();
        // Written after Release, with no second call to it, so this entry must pass straight
        // through.
        held.Write(LogLevel.Warning, "Settings", "later");

        Assert.Equal(["no audio device", "missing", "later"], terminal.Entries.Select(e => e.Message));
    }
}
