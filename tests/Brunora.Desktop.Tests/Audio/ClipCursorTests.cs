/*
 * Drives ClipCursor block by block and compares what it writes with the clip repeated, or with the
 * clip followed by silence. Fill moves the cursor on, so the order of calls in a test decides what
 * is heard.
 */
using Brunora.Desktop.Audio;

namespace Brunora.Desktop.Tests.Audio;

public sealed class ClipCursorTests
{
    [Theory]
    [InlineData(7, 5, true)]
    [InlineData(5, 16, true)]
    [InlineData(8, 4, true)]
    [InlineData(7, 5, false)]
    [InlineData(5, 16, false)]
    [InlineData(8, 4, false)]
    public void Blocks_carry_the_clip_sample_by_sample_across_the_loop_point_or_end_in_silence(int clipLength, int blockLength, bool loop)
    {
        // Sample n is n + 1, so silence (0) cannot pass for a sample.
        var clip = Enumerable.Range(1, clipLength).Select(n => (float)n).ToArray();
        var cursor = new ClipCursor(clip);
        var heard = new List<float>();
        var written = new List<int>();
        var block = new float[blockLength];

        for (int i = 0; i < 6; i++)
        {
            // Refilled with -1 before the call, the block shows any slot Fill leaves unwritten.
            block.AsSpan().Fill(-1f);
            written.Add(cursor.Fill(block, loop));
            heard.AddRange(block);
        }

        var expected = Enumerable.Range(0, heard.Count)
            .Select(n => loop ? n % clipLength + 1f : n < clipLength ? n + 1f : 0f);
        Assert.Equal(expected, heard);
        // Fill returns the clip samples it copied, not the silence: 7 samples in blocks of 5
        // without a loop give 5, 2, then 0.
        Assert.Equal(heard.Count(s => s != 0f), written.Sum());
    }

    [Fact]
    public void A_loop_turned_off_mid_play_runs_on_to_the_clip_end_then_falls_silent()
    {
        var cursor = new ClipCursor([1f, 2f, 3f, 4f, 5f]);
        var block = new float[3];

        // Two blocks of three take six samples from a clip of five, so the second wraps to 1 and
        // the cursor stands before 2.
        cursor.Fill(block, loop: true);
        cursor.Fill(block, loop: true);
        Assert.Equal([4f, 5f, 1f], block);

        Assert.Equal(3, cursor.Fill(block, loop: false));
        Assert.Equal([2f, 3f, 4f], block);
        Assert.Equal(1, cursor.Fill(block, loop: false));
        Assert.Equal([5f, 0f, 0f], block);
        Assert.True(cursor.AtEnd);
    }

    [Fact]
    public void An_empty_clip_gives_silence_even_when_looping()
    {
        var block = new float[4];
        block.AsSpan().Fill(9f);

        Assert.Equal(0, new ClipCursor([]).Fill(block, loop: true));
        Assert.Equal(new float[4], block);
    }
}
