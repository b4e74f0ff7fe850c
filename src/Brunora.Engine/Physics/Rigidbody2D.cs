using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Physics;

/// <summary>
/// Makes its node a moving body; the colliders on its node and on its descendants belong to it. The
/// body moves its node's world position and z rotation once per fixed step of <see cref="Physics2D"/>:
/// a dynamic body takes gravity, forces and torques; a kinematic body only follows its velocities
/// (zero unless set). Velocities are in world units per second and degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component, IRegistryMember
{
    private const float RadToDeg = 180f / MathF.PI;

    private Physics2D? physics;
    private bool isRegistered;
    private bool isListed;
    private float mass = 1f;
    private float? inertia;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private Vector2 force;
    private float torque;

    /// <summary>Dynamic (the default) or kinematic.</summary>
    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Mass, positive (1 by default).</summary>
    public float Mass
    {
        get => mass;
        set => mass = Positive(value, nameof(Mass));
    }

    /// <summary>
    /// Moment of inertia about the node's pivot, positive. Until set it is <see cref="Mass"/> × 1 world
    /// unit², as if all the mass sat one unit from the pivot, whatever the shapes.
    /// </summary>
    public float Inertia
    {
        get => inertia ?? mass;
        set => inertia = Positive(value, nameof(Inertia));
    }

    /// <summary>Multiplier of <see cref="Physics2D.Gravity"/> for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Slows the velocity: each step multiplies it by 1 / (1 + dt × drag).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set => linearDrag = NotNegative(value, nameof(LinearDrag));
    }

    /// <summary>Slows the turn: each step multiplies it by 1 / (1 + dt × drag).</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = NotNegative(value, nameof(AngularDrag));
    }

    /// <summary>
    /// Pushes a dynamic body for the next fixed step: its velocity changes by force / mass × 0.02 s.
    /// Forces add up until that step and are then cleared. Kinematic bodies ignore forces.
    /// </summary>
    public void AddForce(Vector2 value)
    {
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            force += value;
        }
    }

    /// <summary>
    /// Turns a dynamic body for the next fixed step: its angular velocity changes by
    /// torque / <see cref="Inertia"/> × 0.02 s radians per second (converted to degrees). Kinematic bodies ignore torques.
    /// </summary>
    public void AddTorque(float value)
    {
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            torque += value;
        }
    }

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

    /// <summary>One fixed step: semi-implicit Euler (velocities first, then the pose), speeds capped per step.</summary>
    internal void Integrate(Physics2D world, float dt)
    {
        var velocity = Velocity;
        float angular = AngularVelocity;
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            velocity += (world.Gravity * GravityScale + force / mass) * dt;
            velocity *= 1f / (1f + dt * linearDrag);
            angular += torque / Inertia * dt * RadToDeg;
            angular *= 1f / (1f + dt * angularDrag);
        }

        force = Vector2.Zero;
        torque = 0f;

        float travel = velocity.Length() * dt;
        if (travel > world.MaxTranslationPerStep)
        {
            velocity *= world.MaxTranslationPerStep / travel;
        }

        float turn = MathF.Abs(angular) * dt;
        if (turn > world.MaxRotationPerStep)
        {
            angular *= world.MaxRotationPerStep / turn;
        }

        Velocity = velocity;
        AngularVelocity = angular;

        // A body at rest leaves its node alone, so whoever moves it (a drag, a tween) is not fought.
        if (velocity != Vector2.Zero)
        {
            var position = Node.Position;
            Node.Position = new Vector3(position.X + velocity.X * dt, position.Y + velocity.Y * dt, position.Z);
        }

        if (angular != 0f)
        {
            var angles = Node.EulerAngles;
            Node.EulerAngles = angles with { Z = angles.Z + angular * dt };
        }
    }

    protected internal override void OnEnable()
    {
        physics = Game.FindSystem<Physics2D>();
        physics?.Register(this);
    }

    protected internal override void OnDisable()
    {
        force = Vector2.Zero;
        torque = 0f;
        physics?.Unregister(this);
    }

    private static float Positive(float value, string name)
        => value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be positive.");

    private static float NotNegative(float value, string name)
        => value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must not be negative.");
}
