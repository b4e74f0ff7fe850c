namespace Brunora.Engine.Physics;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and torques, and its velocities.</summary>
    Dynamic,

    /// <summary>Moved by its owner (and by its velocities, if set); gravity and forces do not act on it.</summary>
    Kinematic,
}
