namespace Brunora.Desktop.Audio;

/// <summary>
/// Reads a clip's samples into the fixed-size blocks an audio stream takes. A looping read goes on from
/// the first sample straight after the last, inside the same block, so a loop has no seam; past the end
/// of a clip that does not loop the block is filled with silence.
/// </summary>
internal sealed class ClipCursor(float[] samples)
{
    /// <summary>The next sample to read, 0 … clip length.</summary>
    public int Position { get; private set; }

    /// <summary>Whether the whole clip has been read and, not looping, nothing more will come.</summary>
    public bool AtEnd => Position == samples.Length;

    public void Rewind() => Position = 0;

    /// <summary>Fills <paramref name="block"/> from the cursor on; returns how many clip samples went in (the rest is silence).</summary>
    public int Fill(Span<float> block, bool loop)
    {
        int written = 0;
        while (written < block.Length)
        {
            if (AtEnd)
            {
                if (!loop || samples.Length == 0)
                {
                    break;
                }

                Position = 0;
            }

            int count = Math.Min(block.Length - written, samples.Length - Position);
            samples.AsSpan(Position, count).CopyTo(block[written..]);
            Position += count;
            written += count;
        }

        block[written..].Clear();
        return written;
    }
}
