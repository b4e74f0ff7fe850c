using System.Numerics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// A short beat of a node's scale around its resting scale — a squash, a pop — given as the x and y
/// factors at each share of the beat's time (1, 1 at both ends). It yields to the scene: the moment
/// anything else sets the node's scale (a tween, a reset), the beat stops and leaves that scale alone;
/// a node moved to another parent as it lands keeps its beat; a node switched off mid-beat is put back
/// at rest.
/// </summary>
public sealed class ScaleBeat : Component, IUpdatable
{
    private Func<float, Vector2> factors = _ => Vector2.One;
    private float seconds;
    private float age;
    private Vector3 rest;
    private Vector3 written;
    private Vector3 writtenWorld;
    private Vector2 factor = Vector2.One;
    private bool running;

    /// <summary>True while a beat plays.</summary>
    public bool IsPlaying => running;

    /// <summary>Plays a beat of <paramref name="length"/> seconds on <paramref name="node"/>, if it is shown.</summary>
    public static void Play(Node node, float length, Func<float, Vector2> shape)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }

        var beat = node.GetComponent<ScaleBeat>() ?? node.AddComponent<ScaleBeat>();
        beat.Begin(length, shape);
    }

    private void Begin(float length, Func<float, Vector2> shape)
    {
        // A beat over a beat keeps the first one's rest, not a squashed scale.
        if (!running || !IsOurs())
        {
            rest = Node.LocalScale;
        }
        else
        {
            Follow();
        }

        factors = shape;
        seconds = length;
        age = 0f;
        running = true;
        Write(0f);
    }

    public void Update()
    {
        if (!running)
        {
            return;
        }

        if (!IsOurs())
        {
            running = false;
            return;
        }

        Follow();

        age += Game.Clock.DeltaTime;
        if (age >= seconds)
        {
            Node.LocalScale = rest;
            running = false;
            return;
        }

        Write(age / seconds);
    }

    protected override void OnDisable()
    {
        if (running && IsOurs())
        {
            Follow();
            Node.LocalScale = rest;
        }

        running = false;
    }

    private void Write(float t)
    {
        factor = factors(t);
        written = new Vector3(rest.X * factor.X, rest.Y * factor.Y, rest.Z);
        Node.LocalScale = written;
        writtenWorld = Node.LossyScale;
    }

    // The scale is still the beat's: as written, or as written seen from a new parent (the same size on screen).
    private bool IsOurs() => Node.LocalScale == written || Vector3.Distance(Node.LossyScale, writtenWorld) <= 1e-4f * writtenWorld.Length();

    // After a move to another parent the rest is the new local scale without the beat's factor.
    private void Follow()
    {
        if (Node.LocalScale != written)
        {
            var now = Node.LocalScale;
            rest = new Vector3(now.X / factor.X, now.Y / factor.Y, now.Z);
            written = now;
        }
    }
}
