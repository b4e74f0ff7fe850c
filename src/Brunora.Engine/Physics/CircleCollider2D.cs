using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>
/// A disc. Until <see cref="Radius"/> is set it sits on the centre of the node's rectangle with half
/// the rectangle's longer side as radius; once set, it is centred on the node's pivot. In world units
/// the radius scales by the larger of the node's world scale axes.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float? radius;

    /// <summary>Radius in the node's local units.</summary>
    public float Radius
    {
        get
        {
            if (radius is { } set)
            {
                return set;
            }

            var size = Node.LocalRect.Size;
            return MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        }
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A radius must be finite and not negative.");
            }

            radius = value;
        }
    }

    /// <summary>Goes back to fitting the node's rectangle.</summary>
    public void FitToRect() => radius = null;

    private protected override void BuildShape(WorldShape shape, in Matrix3x2 world)
    {
        var center = (radius is null ? RectCenter : Vector2.Zero) + Offset;
        var scale = Node.LossyScale;
        float worldRadius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        shape.SetCircle(Vector2.Transform(center, world), worldRadius);
    }
}
