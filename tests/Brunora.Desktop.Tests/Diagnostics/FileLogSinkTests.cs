/*
 * Runs FileLogSink against real files in a temporary folder of the test's own, with a limit of
 * 1000 bytes. One test makes the sink rotate while it writes; the other starts it on a log already
 * over the limit. Each disposes the sink before it reads the files back.
 */
using Brunora.Desktop.Diagnostics;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-log-").FullName;

    [Fact]
    public void A_log_written_in_a_loop_rotates_while_writing_and_keeps_three_old_files()
    {
        var path = Path.Combine(folder, "brunora.log");
        using (var sink = new FileLogSink(path, maxBytes: 1000))
        {
            // Every message has at least 47 characters, so 200 of them exceed 9,400 bytes. That is
            // more than four files of 1000 hold, so the oldest lines must be dropped.
            for (int i = 0; i < 200; i++)
            {
                sink.Write(LogLevel.Error, "Engine", $"line {i} " + new string('x', 40));
            }
        }

        Assert.Equal(["brunora.log", "brunora.log.1", "brunora.log.2", "brunora.log.3"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(Directory.GetFiles(folder), file => Assert.InRange(new FileInfo(file).Length, 1, 1000));
        Assert.EndsWith("line 199 " + new string('x', 40), File.ReadAllLines(path)[^1]);
        Assert.Contains("line 198", File.ReadAllText(path) + File.ReadAllText(path + ".1"));
    }

    [Fact]
    public void A_large_log_from_an_earlier_run_is_set_aside_at_start()
    {
        var path = Path.Combine(folder, "brunora.log");
        File.WriteAllText(path, new string('o', 2000));

        using (var sink = new FileLogSink(path, maxBytes: 1000))
        {
            sink.Write(LogLevel.Info, "Startup", "new run");
        }

        Assert.Equal(2000, new FileInfo(path + ".1").Length);
        Assert.EndsWith("[info] Startup: new run", Assert.Single(File.ReadAllLines(path)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
