namespace Brunora.Desktop.Tests.Window;

/// <summary>An 8-bit colour read from a frame.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>True when every channel is within <paramref name="tolerance"/> of the other colour.</summary>
    public bool IsNear(Rgb other, int tolerance = 6)
        => Math.Abs(R - other.R) <= tolerance && Math.Abs(G - other.G) <= tolerance && Math.Abs(B - other.B) <= tolerance;

    public int Brightness => (R + G + B) / 3;

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}";
}
