using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Physics;

/// <summary>
/// A 2D shape on a node, in the node's local units, following the node's world transform (rotation and
/// scale included). Overlaps are reported to <see cref="ITriggerHandler2D"/> components of both nodes
/// while at least one of the two colliders belongs to a <see cref="Rigidbody2D"/> (see
/// <see cref="AttachedRigidbody"/>) and at least one is a trigger. Colliders of the same body never
/// report each other. Contact response between two solid colliders is not simulated: they pass through
/// each other silently. A collider takes part while it is enabled on an active node of a game that has
/// a <see cref="Physics2D"/> system.
/// </summary>
public abstract class Collider2D : Component, IRegistryMember
{
    private Physics2D? physics;
    private bool isRegistered;
    private bool isListed;

    private protected Collider2D() { }

    /// <summary>Whether the collider only senses overlaps (the default); a pair reports when either is a trigger.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>Shift of the shape from its place, in the node's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The nearest enabled body on this node or an ancestor, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                var components = node.ComponentList;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is Rigidbody2D body && body.IsActiveAndEnabled)
                    {
                        return body;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>True when the two shapes overlap or touch at their current world transforms (bodies and trigger flags aside).</summary>
    public bool Overlaps(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        RefreshShape();
        other.RefreshShape();
        return ShapeOverlap.Test(Shape, other.Shape);
    }

    /// <summary>The lower-left and upper-right corners of the box around the shape at its current world transform.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            RefreshShape();
            return (Shape.Min, Shape.Max);
        }
    }

    internal WorldShape Shape { get; } = new();

    /// <summary>Stable id for pair keys, given by the physics system when the collider first registers.</summary>
    internal int Id { get; set; }

    /// <summary>Taking part in the current step (enabled on an active node).</summary>
    internal bool StepLive { get; set; }

    /// <summary>The body resolved for the current step.</summary>
    internal Rigidbody2D? StepBody { get; set; }

    bool IRegistryMember.IsRegistered
    {
        get => isRegistered;
        set => isRegistered = value;
    }

    bool IRegistryMember.IsListed
    {
        get => isListed;
        set => isListed = value;
    }

    internal void RefreshShape() => BuildShape(Shape, Node.WorldMatrix);

    /// <summary>Writes the shape in world units.</summary>
    private protected abstract void BuildShape(WorldShape shape, in Matrix3x2 world);

    /// <summary>The centre of the node's rectangle in local units (where fitted shapes sit).</summary>
    private protected Vector2 RectCenter
    {
        get
        {
            var (min, size) = Node.LocalRect;
            return min + size * 0.5f;
        }
    }

    protected internal sealed override void OnEnable()
    {
        physics = Game.FindSystem<Physics2D>();
        physics?.Register(this);
    }

    protected internal sealed override void OnDisable() => physics?.Unregister(this);
}
