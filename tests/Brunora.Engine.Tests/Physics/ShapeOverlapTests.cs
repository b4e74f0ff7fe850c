using System.Globalization;
using System.Numerics;
using Brunora.Engine.Physics;

namespace Brunora.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    // Shapes in world units:
    //   box X Y W H [ANGLE [SX SY]]   a box collider fitted to a node's rectangle (pivot in the middle)
    //   cornerbox X Y W H             the same with the pivot at the lower-left corner
    //   circle X Y R [SX SY]          a circle collider of radius R on a node scaled SX, SY
    //   edge X1 Y1 X2 Y2 ...          an edge collider through the points
    //   loop X Y HALF                 a closed square edge loop
    //   poly X1 Y1 X2 Y2 ...          a polygon collider
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "box 0 0 1 1", "box 1 0 1 1", true },                     // sides touch
        { "box 0 0 1 1", "box 1.01 0 1 1", false },
        { "box 0 0 1 1 45", "box 1.2 0 1 1", true },                // a corner pokes in by 0.007
        { "box 0 0 1 1 45", "box 1.22 0 1 1", false },
        { "box 0 0 1 1 45", "box 0.9 0.9 1 1", false },             // bounds overlap, shapes do not
        { "box 0 0 1 1 45", "box 0.8 0.8 1 1", true },
        { "box 0 0 100 100 0 0.01 0.01", "circle 0.9 0 0.5", true }, // a canvas-sized box scaled into world units
        { "box 0 0 100 100 0 0.01 0.01", "circle 1.1 0 0.5", false },
        { "cornerbox 0 0 1 1", "circle 1.2 0.5 0.3", true },       // the fitted box covers the rectangle, not the pivot
        { "circle 0 0 0.5", "box 0.8 0.8 1 1", true },              // near a box corner
        { "circle 0 0 0.5", "box 0.9 0.9 1 1", false },
        { "circle 0 0 0.1", "box 0 0 2 2", true },                  // deep inside
        { "circle 0 0 0.5", "circle 0.9 0 0.5", true },
        { "circle 0 0 0.5", "circle 1.1 0 0.5", false },
        { "circle 0 0 0.5 2 0.5", "circle 1.4 0 0.5", true },       // radius grows with the larger scale axis
        { "loop 0 0 1", "circle 0 0 0.5", false },                  // an edge loop does not fill its inside
        { "loop 0 0 1", "circle 0.8 0 0.5", true },
        { "edge -2 0 2 0", "box 0 0.4 1 1", true },
        { "edge -2 0 2 0", "box 0 0.6 1 1", false },
        { "edge -2 -1 2 -1 2 1", "box 1.6 0 1 1", true },             // only the second segment reaches the box
        { "edge -1 -1 1 1", "edge -1 1 1 -1", true },               // crossing
        { "edge 0 0 1 0", "edge 2 0 3 0", false },                  // collinear, apart
        { "edge -1 0 1 0", "edge 0 0.1 0 1", false },               // a T that does not close
        { "edge 0 0 1", "circle 0 0 5", false },                    // a single point is not a line
        { "poly 0 0 2 0 0 2", "circle 1.5 1.5 0.5", false },        // 0.71 from the long side
        { "poly 0 0 2 0 0 2", "circle 1.3 1.3 0.5", true },
        { "poly 0 0 2 0 0 2", "box 2 2 1 1 45", false },
        { "poly 0 0 2 0 2 1 1 1 1 2 0 2", "circle 1.4 1.4 0.1", true }, // a concave outline overlaps as its hull
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_as_drawn(string first, string second, bool overlap)
    {
        var world = new PhysicsWorld();
        var a = Build(world, first);
        var b = Build(world, second);

        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }

    private static Collider2D Build(PhysicsWorld world, string description)
    {
        var words = description.Split(' ');
        var n = words.Skip(1).Select(w => float.Parse(w, CultureInfo.InvariantCulture)).ToArray();
        float At(int i, float fallback) => i < n.Length ? n[i] : fallback;
        var points = Enumerable.Range(0, n.Length / 2).Select(i => new Vector2(n[2 * i], n[2 * i + 1])).ToArray();
        switch (words[0])
        {
            case "box":
            case "cornerbox":
                var boxNode = world.Place(description, new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), At(4, 0f));
                boxNode.LocalScale = new Vector3(At(5, 1f), At(6, 1f), 1f);
                if (words[0] == "cornerbox")
                {
                    boxNode.Pivot = Vector2.Zero;
                    boxNode.Position = new Vector3(n[0], n[1], 0f);
                }

                return boxNode.AddComponent<BoxCollider2D>();
            case "circle":
                var circleNode = world.Place(description, new Vector2(n[0], n[1]), Vector2.One);
                circleNode.LocalScale = new Vector3(At(3, 1f), At(4, 1f), 1f);
                var circle = circleNode.AddComponent<CircleCollider2D>();
                circle.Radius = n[2];
                return circle;
            case "loop":
                var loopNode = world.Place(description, new Vector2(n[0], n[1]), Vector2.One);
                var loop = loopNode.AddComponent<EdgeCollider2D>();
                float h = n[2];
                loop.SetPoints([new(-h, -h), new(h, -h), new(h, h), new(-h, h), new(-h, -h)]);
                return loop;
            case "edge":
                var edge = world.Place(description, Vector2.Zero, Vector2.One).AddComponent<EdgeCollider2D>();
                edge.SetPoints(points);
                return edge;
            case "poly":
                var polygon = world.Place(description, Vector2.Zero, Vector2.One).AddComponent<PolygonCollider2D>();
                polygon.SetPoints(points);
                return polygon;
            default:
                throw new ArgumentException(description);
        }
    }
}
