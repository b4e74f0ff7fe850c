using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>
/// A box. Until <see cref="Size"/> is set it covers the node's rectangle exactly (size and centre, so
/// any pivot works); once set, the box of that size is centred on the node's pivot. Either way
/// <see cref="Collider2D.Offset"/> shifts it.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2? size;

    /// <summary>Width and height in the node's local units (the rectangle's size while unset).</summary>
    public Vector2 Size
    {
        get => size ?? Node.LocalRect.Size;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size must be finite and not negative.");
            }

            size = value;
        }
    }

    /// <summary>Goes back to covering the node's rectangle.</summary>
    public void FitToRect() => size = null;

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
    {
        var center = size is null ? RectCenter : Vector2.Zero;
        var half = Size * 0.5f;
        ReadOnlySpan<Vector2> corners =
        [
            center + new Vector2(-half.X, -half.Y),
            center + new Vector2(half.X, -half.Y),
            center + new Vector2(half.X, half.Y),
            center + new Vector2(-half.X, half.Y),
        ];
        shape.SetPoints(ShapeKind.Polygon, corners, Offset, world);
    }
}
