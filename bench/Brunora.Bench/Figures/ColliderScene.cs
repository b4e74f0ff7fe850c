using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;

namespace Brunora.Bench.Figures;

/// <summary>
/// Colliders of every kind on a canvas, as a kitchen has them: fixed boxes (some turned), discs, polygons
/// and a counter edge, with turning bodies whose arms sweep through them, so overlaps begin and end every
/// few steps. Distances are canvas units on a 1920×1080 canvas.
/// </summary>
public static class ColliderScene
{
    private const int Columns = 6;

    private static readonly Vector2 Pitch = new(300f, 220f);

    private static readonly Vector2[] Hexagon = Ring(6, 55f);

    private static readonly Vector2[] Notched = [new(-60f, -40f), new(60f, -40f), new(60f, 40f), new(0f, 10f), new(-60f, 40f)];

    private static readonly Vector2[] Counter = [new(-900f, 0f), new(-300f, 20f), new(300f, 20f), new(900f, 0f)];

    /// <summary>Adds <paramref name="fixedCount"/> fixed colliders, the counter edge and <paramref name="bodyCount"/> turning bodies (two colliders each) under <paramref name="canvas"/>.</summary>
    public static void Build(Node canvas, int fixedCount, int bodyCount)
    {
        for (int i = 0; i < fixedCount; i++)
        {
            AddFixed(canvas, i, new Vector2((i % Columns - (Columns - 1) * 0.5f) * Pitch.X, (i / Columns - 1.5f) * Pitch.Y));
        }

        var counter = canvas.CreateChild("Counter");
        counter.AnchoredPosition = new Vector2(0f, -480f);
        counter.AddComponent<EdgeCollider2D>().SetPoints(Counter);

        for (int i = 0; i < bodyCount; i++)
        {
            AddBody(canvas, i, new Vector2((i % (Columns - 1) - (Columns - 2) * 0.5f) * Pitch.X, (i / (Columns - 1) * 2 - 1f) * Pitch.Y * 0.5f));
        }
    }

    private static void AddFixed(Node canvas, int index, Vector2 at)
    {
        var node = canvas.CreateChild("Fixed");
        node.AnchoredPosition = at;
        node.Size = new Vector2(120f, 90f);
        switch (index % 4)
        {
            case 0:
                node.AddComponent<BoxCollider2D>();
                break;
            case 1:
                node.LocalEulerAngles = new Vector3(0f, 0f, 20f + index * 9f);
                node.AddComponent<BoxCollider2D>();
                break;
            case 2:
                node.AddComponent<CircleCollider2D>().Radius = 50f;
                break;
            default:
                node.AddComponent<PolygonCollider2D>().SetPoints(index % 8 == 3 ? Hexagon : Notched);
                break;
        }
    }

    /// <summary>A body turning on the spot with a box at its centre and a disc or a polygon at the end of an arm.</summary>
    private static void AddBody(Node canvas, int index, Vector2 at)
    {
        var node = canvas.CreateChild("Body");
        node.AnchoredPosition = at;
        node.Size = new Vector2(80f, 40f);
        var body = node.AddComponent<Rigidbody2D>();
        body.BodyType = index % 2 == 0 ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        body.GravityScale = 0f;
        body.AngularDrag = 0f;
        body.AngularVelocity = 90f + index * 25f;
        node.AddComponent<BoxCollider2D>();
        node.AddComponent<TriggerCounter>();

        var arm = node.CreateChild("Arm");
        arm.AnchoredPosition = new Vector2(170f, 0f);
        arm.Size = new Vector2(60f, 60f);
        if (index % 2 == 0)
        {
            arm.AddComponent<CircleCollider2D>();
        }
        else
        {
            arm.AddComponent<PolygonCollider2D>().SetPoints(Hexagon);
        }

        arm.AddComponent<TriggerCounter>();
    }

    private static Vector2[] Ring(int corners, float radius)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float angle = i * MathF.Tau / corners;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return points;
    }
}
