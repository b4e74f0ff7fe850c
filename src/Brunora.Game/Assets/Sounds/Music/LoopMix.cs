using System.Runtime.CompilerServices;

namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>
/// Mixes a tune's cues into one seamless loop. A cue that rings past the loop's end wraps onto its
/// start, as it would if the tune were played twice, so the loop point cannot be heard.
/// <para>
/// The loop is cut into time slices that render in parallel, each writing only its own samples: a
/// cue is rendered alone into scratch by every slice it overlaps (from its own seed, so always the
/// same) and the slice mixes in its share. No track buffers, no locks, the same result every time.
/// </para>
/// </summary>
internal static unsafe class LoopMix
{
    private const int Slices = 12;

    public static Span<float> Render(Synth synth, double loopSeconds, IReadOnlyList<Cue> cues)
    {
        int loop = synth.Samples(loopSeconds);
        var spans = new (int Start, int Length, uint Seed)[cues.Count];
        for (int i = 0; i < cues.Count; i++)
            spans[i] = (synth.Samples(cues[i].At) % loop, Math.Min(loop, synth.Samples(cues[i].Length)), synth.Noise.NextBits());
        int longest = spans.Max(s => s.Length);
        Span<float> mix = synth.Buffer(loop);
        int slice = (loop + Slices - 1) / Slices;

        // The slices share the mix by its address: a span cannot go into the lambda.
        fixed (float* start = mix)
        {
            nint address = (nint)start;
            Parallel.For(0, Slices, k => MixSlice(new Span<float>((float*)address, loop), k * slice, Math.Min(loop, (k + 1) * slice), spans, longest, synth.SampleRate, cues));
        }
        return mix;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixSlice(Span<float> mix, int from, int to, (int Start, int Length, uint Seed)[] spans, int longest, int sampleRate, IReadOnlyList<Cue> cues)
    {
        int loop = mix.Length;
        using var scratch = new RenderScratch();
        Span<float> cue = scratch.Take(longest);
        for (int i = 0; i < spans.Length; i++)
        {
            var (start, length, seed) = spans[i];
            bool inSlice = start < to && start + length > from;
            bool wrapsIntoSlice = start + length - loop > from;
            if (!inSlice && !wrapsIntoSlice)
                continue;
            Span<float> part = cue[..length];
            part.Clear();
            cues[i].Render(part, new Synth(sampleRate, seed, scratch));
            AddWithin(mix, part, start, from, to);
            AddWithin(mix, part, start - loop, from, to);
        }
    }

    /// <summary>Adds the samples of <paramref name="part"/>, placed at <paramref name="offset"/>, that fall in [from, to).</summary>
    private static void AddWithin(Span<float> mix, ReadOnlySpan<float> part, int offset, int from, int to)
    {
        int lo = Math.Max(from, offset), hi = Math.Min(to, offset + part.Length);
        for (int j = lo; j < hi; j++)
            mix[j] += part[j - offset];
    }
}
