using System.Numerics;
using Brunora.Engine.Graphics;

namespace Brunora.Engine.Effects;

/// <summary>One live particle, as the host draws it.</summary>
public struct Particle
{
    /// <summary>Centre, in world units when the effect simulates in world space, else in the effect node's local units.</summary>
    public Vector2 Position;

    /// <summary>Velocity in the same space, per second.</summary>
    public Vector2 Velocity;

    /// <summary>Edge length of the drawn square, in the same space's units.</summary>
    public float Size;

    /// <summary>Turn in degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Turn speed in degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>Current tint and opacity.</summary>
    public Color Color;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Index into the effect's sprites.</summary>
    public int SpriteIndex;

    /// <summary>Size at birth (size over life scales it).</summary>
    public float StartSize;

    /// <summary>Colour at birth (colour over life tints it).</summary>
    public Color StartColor;
}
