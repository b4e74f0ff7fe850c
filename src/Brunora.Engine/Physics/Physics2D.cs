using System.Numerics;

namespace Brunora.Engine.Physics;

/// <summary>
/// The 2D physics of a game: add it with <c>game.AddSystem(new Physics2D())</c> before building scenes.
/// It advances in fixed steps of <see cref="FixedTimeStep"/> on scaled game time, carrying the rest of a
/// frame to the next; after a stall it catches up at most <see cref="MaxStepsPerFrame"/> steps and drops
/// the rest. Each step moves the bodies, then finds the trigger overlaps and calls
/// <see cref="ITriggerHandler2D"/> on the components of both nodes, once when an overlap starts and once
/// when it ends. A collider that is destroyed, deactivated or disabled ends its overlaps at the next step:
/// the exit goes to whichever of the two nodes is still active (and to no destroyed component).
/// </summary>
public sealed class Physics2D : IFrameSystem
{
    /// <summary>Seconds per fixed step (50 per second).</summary>
    public const float FixedTimeStep = 0.02f;

    // Frame times that add up to a whole step must give that step despite float rounding.
    private const float StepTolerance = 1e-5f;

    private readonly PhysicsRegistry<Collider2D> colliders = new();
    private readonly PhysicsRegistry<Rigidbody2D> bodies = new();
    private readonly TriggerPairs pairs = new();
    private float accumulator;
    private int nextColliderId;
    private int maxStepsPerFrame = 5;

    /// <inheritdoc />
    public FramePhase Phase => FramePhase.Physics;

    /// <summary>Acceleration of dynamic bodies, world units per second² (default 9.81 down).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Most fixed steps run in one frame; the time beyond them is dropped.</summary>
    public int MaxStepsPerFrame
    {
        get => maxStepsPerFrame;
        set => maxStepsPerFrame = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one step per frame.");
    }

    /// <summary>Farthest a body may travel in one step, world units (a cap on speed: 100 units/s by default).</summary>
    public float MaxTranslationPerStep { get; set; } = 2f;

    /// <summary>Largest turn of a body in one step, degrees (a cap on spin: 4500°/s by default).</summary>
    public float MaxRotationPerStep { get; set; } = 90f;

    /// <summary>Fixed steps run since the system was added.</summary>
    public long StepCount { get; private set; }

    /// <summary>Trigger overlaps as of the last step.</summary>
    public int OverlapCount => pairs.Count;

    /// <inheritdoc />
    public void Step(GameInstance game)
    {
        accumulator += game.Clock.DeltaTime;
        int steps = 0;
        while (accumulator + StepTolerance >= FixedTimeStep)
        {
            if (steps == maxStepsPerFrame)
            {
                accumulator %= FixedTimeStep;
                break;
            }

            accumulator = MathF.Max(accumulator - FixedTimeStep, 0f);
            Simulate(game);
            steps++;
        }
    }

    private void Simulate(GameInstance game)
    {
        colliders.Apply();
        bodies.Apply();

        bool anyBody = false;
        var bodyList = bodies.Items;
        for (int i = 0; i < bodyList.Count; i++)
        {
            var body = bodyList[i];
            if (body.IsActiveAndEnabled)
            {
                body.Integrate(this, FixedTimeStep);
                anyBody = true;
            }
        }

        pairs.Detect(colliders.Items, anyBody);
        StepCount++;
        pairs.Deliver(game.Log);
    }

    internal void Register(Collider2D collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++nextColliderId;
        }

        colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider) => colliders.Remove(collider);

    internal void Register(Rigidbody2D body) => bodies.Add(body);

    internal void Unregister(Rigidbody2D body) => bodies.Remove(body);
}
