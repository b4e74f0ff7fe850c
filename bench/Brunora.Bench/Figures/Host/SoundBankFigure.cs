using System.Diagnostics;
using Brunora.Desktop.Composition;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Bench.Figures.Host;

/// <summary>
/// Rendering the whole sound bank as a start does (every recipe in parallel, override files beside the
/// binaries included), target under 300 ms: start-up hands it to the thread pool, and the first sound
/// played waits for it. The cold figure is the process's first render, code not yet compiled, as at a
/// start; the other is the median of later ones. The managed bytes one render allocates (target: little
/// more than the clips' 16-bit PCM, about 12 MiB) show whether its working buffers turned into garbage again.
/// </summary>
public sealed class SoundBankFigure : IBenchFigure
{
    public IEnumerable<BenchResult> Measure()
    {
        var log = new Log();
        long start = Stopwatch.GetTimestamp();
        RenderBank(log);
        yield return new BenchResult("sound_bank_cold_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");

        double seconds = Sampler.MedianSeconds(() => RenderBank(log), warmup: 0, callsPerSample: 1);
        yield return new BenchResult("sound_bank_ms", seconds * 1e3, "ms");

        // What a render leaves for the GC beyond the clips it keeps: the clips are most of it.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        RenderBank(log);
        yield return new BenchResult("sound_bank_allocated_mib", (GC.GetTotalAllocatedBytes(precise: true) - before) / (1024.0 * 1024), "MiB");
    }

    private static void RenderBank(Log log)
    {
        var bank = new SoundBankInBackground(log, SoundBank.DefaultOverrideDirectory);
        Sampler.Require(bank.Count == SoundBank.Paths.Count, "the bank did not render every sound");
    }
}
