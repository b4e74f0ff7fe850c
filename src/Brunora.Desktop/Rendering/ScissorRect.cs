namespace Brunora.Desktop.Rendering;

/// <summary>A scissor rectangle in screen pixels (origin top-left, y down), half-open: [X0, X1) × [Y0, Y1).</summary>
internal readonly record struct ScissorRect(int X0, int Y0, int X1, int Y1)
{
    /// <summary>No clipping.</summary>
    public static ScissorRect Unbounded => new(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);

    /// <summary>True when nothing lies inside.</summary>
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>True for <see cref="Unbounded"/>.</summary>
    public bool IsUnbounded => this == Unbounded;

    /// <summary>The part inside both rectangles (empty when they do not overlap).</summary>
    public ScissorRect Intersect(ScissorRect other)
        => new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
}
