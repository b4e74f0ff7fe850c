using System.Numerics;
using Brunora.Engine.Curves;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// A restless jitter around the node's resting place: each jitter goes out to a random offset (up to
/// <see cref="distance"/> per axis) and back along <see cref="curve"/>, in <see cref="speed"/> seconds.
/// Speed changes in steps of 0.1 every 0.035 s: <see cref="StartWiggle"/> brings it back to the authored
/// speed, <see cref="StopWiggle"/> slows it to one jitter per 4 s and then stops where it is.
/// </summary>
public sealed class Wiggle : Component, IUpdatable
{
    private const float SpeedStepInterval = 0.035f;
    private const float SpeedStep = 0.1f;
    private const float SlowestSpeed = 4f;

    /// <summary>Shape of one jitter: time 0..1 to blend; 0..0.5 goes out, 0.5..1 comes back.</summary>
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Largest offset per axis, in the parent's units.</summary>
    public Vector3 distance;

    /// <summary>Seconds per jitter (larger is slower).</summary>
    public float speed = 1f;

    public bool canWiggle;

    private readonly Random random = new();
    private Vector3 startPos;
    private Vector3 toPos;
    private float timeStart;
    private float targetSpeed;

    private float Now => (float)Game.Clock.Time;

    protected override void Start() => Setup();

    /// <summary>Takes the current place as the resting place and starts the jitter, easing to the authored speed.</summary>
    public void StartWiggle()
    {
        Setup();
        InvokeRepeating(AttainTargetSpeed, SpeedStepInterval, SpeedStepInterval);
        canWiggle = true;
    }

    /// <summary>Slows the jitter down, then stops it where it is.</summary>
    public void StopWiggle() => InvokeRepeating(ReleaseSpeed, SpeedStepInterval, SpeedStepInterval);

    public void Update()
    {
        if (!canWiggle)
        {
            return;
        }

        float t = (Now - timeStart) / speed;
        float a = curve.Evaluate(t);
        if (t > 1f)
        {
            PickTarget();
            return;
        }

        Node.LocalPosition = t < 0.5f
            ? startPos + (toPos - startPos) * Math.Clamp(2f * a, 0f, 1f)
            : toPos + (startPos - toPos) * Math.Clamp(2f * (a - 0.5f), 0f, 1f);
    }

    private void Setup()
    {
        startPos = Node.LocalPosition;
        PickTarget();
        targetSpeed = speed;
        if (canWiggle)
        {
            InvokeRepeating(AttainTargetSpeed, SpeedStepInterval, SpeedStepInterval);
        }
    }

    private void PickTarget()
    {
        toPos = startPos + new Vector3(Signed() * distance.X, Signed() * distance.Y, Signed() * distance.Z);
        timeStart = Now;
    }

    private float Signed() => random.NextSingle() * 2f - 1f;

    private void AttainTargetSpeed()
    {
        if (speed > targetSpeed)
        {
            speed -= SpeedStep;
        }
        else
        {
            CancelInvoke(nameof(AttainTargetSpeed));
            speed = targetSpeed;
        }
    }

    private void ReleaseSpeed()
    {
        if (speed < SlowestSpeed)
        {
            speed += SpeedStep;
        }
        else
        {
            CancelInvoke(nameof(ReleaseSpeed));
            speed = SlowestSpeed;
            canWiggle = false;
        }
    }
}
