using System.Numerics;

namespace Brunora.Engine.Scene;

// The rectangle transform. Canvas units in local space, y up. The anchored position is the pivot's
// offset from the anchor reference point, which sits between the anchors (weighted by the pivot)
// inside the parent's rectangle. Euler x and y are 2D flips: they scale the other axis by their cosine.
public sealed partial class Node
{
    private Vector2 anchoredPosition;
    private float localZ;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);

    // The turn's cosine and sine, kept for the angle they were worked out for: most turned nodes keep
    // their angle from frame to frame, and the trigonometry is most of the cost of a matrix.
    private float turnAngle;
    private float turnCos = 1f;
    private float turnSin;

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => anchoredPosition = value;
    }

    /// <summary>Position in the parent's space: the anchor reference point plus the anchored position.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var reference = AnchorReference();
            return new Vector3(reference + anchoredPosition, localZ);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
        }
    }

    /// <summary>Sets x of <see cref="LocalPosition"/> alone, working out the anchor reference once (tweens write it every frame).</summary>
    internal void SetLocalPositionX(float x) => anchoredPosition.X = x - AnchorReference().X;

    /// <summary>Sets y of <see cref="LocalPosition"/> alone.</summary>
    internal void SetLocalPositionY(float y) => anchoredPosition.Y = y - AnchorReference().Y;

    /// <summary>Sets z of <see cref="LocalPosition"/> alone.</summary>
    internal void SetLocalPositionZ(float z) => localZ = z;

    /// <summary>Local rotation in degrees; z is the 2D turn, counter-clockwise positive.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set => localEulerAngles = value;
    }

    /// <summary>Local scale.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Size added to the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The rectangle's size in local units; setting it adjusts <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        // Anchors that meet (the usual case) take nothing from the parent: no need to climb for its size.
        get => anchorMin == anchorMax ? sizeDelta : ParentSize() * (anchorMax - anchorMin) + sizeDelta;
        set => sizeDelta = value - ParentSize() * (anchorMax - anchorMin);
    }

    /// <summary>The point the node turns and scales around, 0..1 across its rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    /// <summary>Lower-left anchor in the parent's rectangle, 0..1.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    /// <summary>Upper-right anchor in the parent's rectangle, 0..1.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    /// <summary>Sets both anchors to one point.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        anchorMin = anchor;
        anchorMax = anchor;
    }

    /// <summary>The rectangle in local space: lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-pivot * size, size);
        }
    }

    /// <summary>Local space → parent space: scale (with the flips), then the turn, then the move.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Written out rather than multiplied, and without trigonometry for the usual zero angles:
            // every matrix is built through here, many times a frame.
            float scaleX = localEulerAngles.Y == 0f ? localScale.X : localScale.X * MathF.Cos(localEulerAngles.Y * DegToRad);
            float scaleY = localEulerAngles.X == 0f ? localScale.Y : localScale.Y * MathF.Cos(localEulerAngles.X * DegToRad);
            var local = LocalPosition;
            if (localEulerAngles.Z == 0f)
            {
                return new Matrix3x2(scaleX, 0f, 0f, scaleY, local.X, local.Y);
            }

            if (localEulerAngles.Z != turnAngle)
            {
                var turn = Matrix3x2.CreateRotation(localEulerAngles.Z * DegToRad);
                (turnAngle, turnCos, turnSin) = (localEulerAngles.Z, turn.M11, turn.M12);
            }

            return new Matrix3x2(scaleX * turnCos, scaleX * turnSin, -(scaleY * turnSin), scaleY * turnCos, local.X, local.Y);
        }
    }

    /// <summary>Local space → world space.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>World position of the pivot (z is the sum of local z values).</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var local = Parent is null ? new Vector2(value.X, value.Y) : Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ ?? 0f));
        }
    }

    private float WorldZ => localZ + (Parent?.WorldZ ?? 0f);

    /// <summary>World rotation in degrees (sum of the local angles up the chain).</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null ? localEulerAngles : Parent.EulerAngles + localEulerAngles;
        set => localEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>World scale (product of local scales up the chain); exact while no parent skews.</summary>
    public Vector3 LossyScale
    {
        get => Parent is null ? localScale : Parent.LossyScale * localScale;
        set
        {
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDivide(value.X, parentScale.X), SafeDivide(value.Y, parentScale.Y), SafeDivide(value.Z, parentScale.Z));
        }
    }

    /// <summary>A point in this node's local space → world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point → this node's local space (the origin when the node is collapsed to zero size).</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
        => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The world position of the rectangle's centre.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var (min, size) = LocalRect;
            return TransformPoint(min + size * 0.5f);
        }
    }

    private Vector2 AnchorReference()
    {
        if (Parent is null)
        {
            return Vector2.Zero;
        }

        var (parentMin, parentSize) = Parent.LocalRect;
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentMin + parentSize * anchor;
    }

    private Vector2 ParentSize() => Parent?.Size ?? Vector2.Zero;

    private static float SafeDivide(float value, float by) => MathF.Abs(by) < 1e-8f ? value : value / by;

    private const float DegToRad = MathF.PI / 180f;
}
