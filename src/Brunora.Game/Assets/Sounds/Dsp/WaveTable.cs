namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>
/// One cycle of each waveform, read with linear interpolation from a 32-bit phase. A table read is
/// several times cheaper than Math.Sin, which keeps the whole bank's start-up render short.
/// </summary>
internal static class WaveTable
{
    private const int Bits = 12;
    private const int Size = 1 << Bits;
    private const int FracBits = 32 - Bits;
    private const float FracScale = 1f / (1 << FracBits);

    // One guard entry past the end so that interpolation never wraps the index.
    private static readonly float[] SineTable = Build(p => Math.Sin(2 * Math.PI * p));
    private static readonly float[] TriangleTable = Build(p => 1 - 4 * Math.Abs(((p + 0.25) % 1.0) - 0.5));
    private static readonly float[] SoftSquareTable = Build(p => Math.Tanh(2.5 * Math.Sin(2 * Math.PI * p)) / Math.Tanh(2.5));

    public static float[] For(Waveform shape) => shape switch
    {
        Waveform.Sine => SineTable,
        Waveform.Triangle => TriangleTable,
        Waveform.SoftSquare => SoftSquareTable,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>The table's value at <paramref name="phase"/>, a full cycle being 2^32.</summary>
    public static float Read(float[] table, uint phase)
    {
        uint index = phase >> FracBits;
        float frac = (phase & ((1u << FracBits) - 1)) * FracScale;
        float a = table[index];
        return a + (table[index + 1] - a) * frac;
    }

    /// <summary>sin(2π·cycles) from the sine table; for modulators that are not worth an oscillator.</summary>
    public static float Sine(double cycles) => Read(SineTable, (uint)(long)((cycles - Math.Floor(cycles)) * 4294967296.0));

    private static float[] Build(Func<double, double> cycle)
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
            table[i] = (float)cycle((double)i / Size);
        return table;
    }
}
