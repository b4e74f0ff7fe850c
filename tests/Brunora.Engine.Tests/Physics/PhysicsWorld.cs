using System.Numerics;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;

namespace Brunora.Engine.Tests.Physics;

/// <summary>A game with physics and helpers to place shapes in world units.</summary>
internal sealed class PhysicsWorld
{
    public PhysicsWorld()
    {
        Game = new GameInstance();
        Game.Log.AddSink(Log);
        Physics = Game.AddSystem(new Physics2D());
    }

    public GameInstance Game { get; }

    public Physics2D Physics { get; }

    public MemoryLogSink Log { get; } = new();

    public IEnumerable<LogEntry> Errors => Log.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>A root node at <paramref name="at"/> with a rectangle of <paramref name="size"/>, turned by <paramref name="angle"/> degrees.</summary>
    public Node Place(string name, Vector2 at, Vector2 size, float angle = 0f)
    {
        var node = Game.CreateRoot(name);
        node.Size = size;
        node.Position = new Vector3(at, 0f);
        node.EulerAngles = new Vector3(0f, 0f, angle);
        return node;
    }

    public (Node Node, TriggerLog Log) Box(string name, Vector2 at, Vector2 size, float angle = 0f, bool body = false)
    {
        var node = Place(name, at, size, angle);
        node.AddComponent<BoxCollider2D>();
        if (body)
        {
            node.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        }

        return (node, node.AddComponent<TriggerLog>());
    }

    /// <summary>Runs <paramref name="steps"/> frames of exactly one fixed step each.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Game.Frame(Physics2D.FixedTimeStep);
        }
    }
}

/// <summary>Writes "enter Name" / "exit Name" for every trigger call on its node.</summary>
internal sealed class TriggerLog : Component, ITriggerHandler2D
{
    public List<string> Lines { get; } = [];

    public Action<Collider2D>? OnEnter { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Lines.Add("enter " + other.Node.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => Lines.Add("exit " + other.Node.Name);
}
