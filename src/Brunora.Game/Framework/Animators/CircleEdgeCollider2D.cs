using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;

namespace Brunora.Game.Framework.Animators;

/// <summary>
/// Makes the node's edge shape a closed circle of <see cref="NumPoints"/> segments around the pivot,
/// starting at the top and going clockwise (node-local units). It rebuilds when <see cref="Radius"/> or
/// <see cref="NumPoints"/> changes, and only then. The node's <see cref="EdgeCollider2D"/> is added when missing.
/// </summary>
public sealed class CircleEdgeCollider2D : Component, IUpdatable
{
    public float Radius = 1f;

    public int NumPoints = 32;

    /// <summary>The radius the shape was last built with.</summary>
    public float CurrentRadius { get; private set; }

    private EdgeCollider2D edge = null!;
    private Vector2[] points = [];

    protected override void Awake() => edge = Node.GetComponent<EdgeCollider2D>() ?? Node.AddComponent<EdgeCollider2D>();

    protected override void Start() => Build();

    public void Update()
    {
        if (Radius != CurrentRadius || edge.PointCount != NumPoints + 1)
        {
            Build();
        }
    }

    // Point i is at angle 2πi/n from the top, so the last point repeats the first and closes the loop.
    private void Build()
    {
        if (points.Length != NumPoints + 1)
        {
            points = new Vector2[NumPoints + 1];
        }

        for (int i = 0; i <= NumPoints; i++)
        {
            float angle = 2f * MathF.PI * i / NumPoints;
            points[i] = new Vector2(Radius * MathF.Sin(angle), Radius * MathF.Cos(angle));
        }

        edge.SetPoints(points);
        CurrentRadius = Radius;
    }
}
