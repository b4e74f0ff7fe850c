/*
 * Checks the points that CircleEdgeCollider2D writes into the EdgeCollider2D on its own node,
 * first as built and then after each setting changes. A changed setting shows in the edge only
 * after a frame, so each change is followed by one before the points are read.
 */
using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Tests.Framework.Animators;

public class CircleEdgeCollider2DTests
{
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Builds_a_closed_loop_from_the_top_going_clockwise_and_rebuilds_only_when_a_setting_changes()
    {
        CircleEdgeCollider2D circle = null!;
        using var runner = FixtureScene.Load(canvas => circle = canvas.Add("Pan").AddComponent(new CircleEdgeCollider2D { Radius = 120f, NumPoints = 8 }));
        runner.Frame();
        var edge = circle.Node.GetComponent<EdgeCollider2D>()!;

        // Eight points make steps of 45 degrees, so index 2 is the right-hand side and index 4 the
        // bottom; the ninth repeats the first to close the loop.
        Assert.Equal(9, edge.PointCount);
        AssertNear(new Vector2(0f, 120f), edge.Points[0]);
        AssertNear(new Vector2(120f, 0f), edge.Points[2]);
        AssertNear(new Vector2(0f, -120f), edge.Points[4]);
        AssertNear(edge.Points[0], edge.Points[8]);
        Assert.Equal(120f, circle.CurrentRadius);

        // Points put there by hand survive while neither setting changes.
        var marker = new Vector2[9];
        edge.SetPoints(marker);
        runner.Frame();
        Assert.Equal(Vector2.Zero, edge.Points[0]);

        circle.Radius = 60f;
        runner.Frame();
        AssertNear(new Vector2(0f, 60f), edge.Points[0]);
        Assert.Equal(60f, circle.CurrentRadius);

        circle.NumPoints = 4;
        runner.Frame();
        // Four points make steps of 90 degrees, which brings the right-hand side to index 1.
        Assert.Equal(5, edge.PointCount);
        AssertNear(new Vector2(60f, 0f), edge.Points[1]);
    }
}
