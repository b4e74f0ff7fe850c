namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// Makes a rendered sound loop without a click. The recipe renders past the loop length; the overhang
/// is cross-faded over the head, so the last sample of the loop runs straight on into the first.
/// </summary>
internal static class LoopSeam
{
    /// <summary>
    /// Cross-fades the overhang (everything past <paramref name="loopLength"/>) over the head: at the
    /// seam the loop continues with the overhang, which is the natural continuation of the tail. The
    /// fade keeps power constant, which suits noise; a periodic part (a hum, a tick) should be added
    /// after the seam is made, or kept out of the overhang. The loop is made in place: it is the head of
    /// <paramref name="rendered"/>.
    /// </summary>
    public static Span<float> CrossFade(Span<float> rendered, int loopLength)
    {
        int overlap = rendered.Length - loopLength;
        if (overlap <= 0 || overlap > loopLength)
            throw new ArgumentException("The overhang must be longer than zero and no longer than the loop.", nameof(rendered));
        Span<float> loop = rendered[..loopLength];
        for (int i = 0; i < overlap; i++)
        {
            double x = (i + 0.5) / overlap;
            loop[i] = (float)(rendered[i] * Math.Sin(0.5 * Math.PI * x) + rendered[loopLength + i] * Math.Cos(0.5 * Math.PI * x));
        }
        return loop;
    }
}
