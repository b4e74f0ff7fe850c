using System.Numerics;
using Brunora.Engine.Events;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// Drives one transform value of its node (<see cref="TweenTransformProperty"/>). Rotations are turned
/// the short way: the start angle is moved by a full turn when it lies more than 180° from the end
/// (unless <see cref="ignoreRebalance"/>). With <see cref="useDefaultVector"/>, later passes start from
/// <see cref="defaultVector"/> instead of the authored start.
/// </summary>
public sealed class TweenTransforms : TweenVector
{
    public bool ignoreRebalance;

    public TransformTypes TweenTransformProperty;

    /// <summary>Run at every <see cref="Begin()"/>, before anything else.</summary>
    public EventList StartingEvents { get; } = new();

    /// <summary>Run at every completion, last.</summary>
    public EventList EndingEvents { get; } = new();

    public bool useDefaultVector;

    public Vector3 defaultVector;

    private bool defaultVectorSet;

    private bool IsRotation => TweenTransformProperty is TransformTypes.Rotation or TransformTypes.LocalRotation;

    protected override void Awake()
    {
        if (IsRotation)
        {
            NormaliseAngles();
        }

        base.Awake();
    }

    public override void Begin()
    {
        StartingEvents.Invoke(ReportEventError);
        if (IsRotation)
        {
            NormaliseAngles();
        }

        if (isPlaying && useDefaultVector && !defaultVectorSet)
        {
            defaultVectorSet = true;
            startingVector = defaultVector;
        }

        base.Begin();
    }

    public override void Completed()
    {
        base.Completed();
        Write(vector3Results);
        if (useDefaultVector && !defaultVectorSet && Vector3.DistanceSquared(startingVector, defaultVector) >= 1e-10f)
        {
            defaultVectorSet = true;
            startingVector = defaultVector;
        }

        EndingEvents.Invoke(ReportEventError);
    }

    public override void Update()
    {
        base.Update();
        if (IsMoving)
        {
            Write(vector3Results);
        }
    }

    /// <summary>For builders: fills the chosen vector with the node's current value of the property.</summary>
    public void CopyTransformTo(CopyTransforms target)
    {
        switch (target)
        {
            case CopyTransforms.StartingVector:
                startingVector = Read();
                break;
            case CopyTransforms.EndingVector:
                endVector = Read();
                break;
            case CopyTransforms.DefaultVector:
                defaultVector = Read();
                break;
        }
    }

    /// <summary>For builders: puts the chosen vector on the node's property.</summary>
    public void SetTransformTo(SetTransforms source)
    {
        switch (source)
        {
            case SetTransforms.StartingVector:
                Write(startingVector);
                break;
            case SetTransforms.EndingVector:
                Write(endVector);
                break;
            case SetTransforms.DefaultVector:
                Write(defaultVector);
                break;
        }
    }

    // Per axis: a start more than half a turn from the end moves a full turn toward it. A start left
    // at exactly 360 puts 359.99 on the node's own angle for that axis.
    private void NormaliseAngles()
    {
        if (ignoreRebalance)
        {
            return;
        }

        var start = startingVector;
        for (int axis = 0; axis < 3; axis++)
        {
            float d = start[axis] - endVector[axis];
            if (d > 180f)
            {
                start[axis] -= 360f;
            }

            if (d < -180f)
            {
                start[axis] += 360f;
            }

            if (start[axis] == 360f)
            {
                var angles = Node.LocalEulerAngles;
                angles[axis] = 359.99f;
                Node.LocalEulerAngles = angles;
            }
        }

        startingVector = start;
    }

    private Vector3 Read() => TweenTransformProperty switch
    {
        TransformTypes.Position => Node.Position,
        TransformTypes.Rotation => Node.EulerAngles,
        TransformTypes.Scale => Node.LocalScale,
        TransformTypes.LocalPosition => Node.LocalPosition,
        TransformTypes.LocalRotation => Node.LocalEulerAngles,
        _ => Vector3.Zero,
    };

    private void Write(Vector3 vector)
    {
        switch (TweenTransformProperty)
        {
            case TransformTypes.Position:
                Node.Position = vector;
                break;
            case TransformTypes.Rotation:
                Node.EulerAngles = vector;
                break;
            case TransformTypes.Scale:
                Node.LocalScale = vector;
                break;
            case TransformTypes.LocalPosition:
                Node.LocalPosition = vector;
                break;
            case TransformTypes.LocalRotation:
                Node.LocalEulerAngles = vector;
                break;
        }
    }

    private void ReportEventError(Exception e) => Game.Log.Error("Tween", $"An event of '{Node.PathName}' failed: {e}");
}
