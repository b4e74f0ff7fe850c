/*
 * Checks that a node moved along a list of points passes them at a steady speed, in world or local
 * coordinates, and that a move timed by speed plans its course only when its delay is over. The
 * first test collects positions through Track, one per frame, and judges the distances between
 * them; the second counts frames until the move ends. Both step by 1/240 s, which keeps
 * neighbouring samples close together.
 */
using System.Numerics;
using Brunora.Engine.Tweening;

namespace Brunora.Engine.Tests.Tweening;

public class PathMoveTests
{
    private const float Step = 1f / 240f;

    private static readonly Vector3[] Points = [new(2f, 1f, 0f), new(4f, -1f, 0f), new(6f, 2f, 0f), new(3f, 3f, 0f)];

    private static List<Vector3> Track(TweenWorld world, Func<Vector3> position, Func<bool> done)
    {
        // The position before the first frame is sample 0, so a move of n frames gives n + 1
        // samples.
        var track = new List<Vector3> { position() };
        while (!done())
        {
            world.Frames(1, Step);
            track.Add(position());
        }

        return track;
    }

    [Theory]
    [InlineData(PathSpace.World)]
    [InlineData(PathSpace.Local)]
    public void Passes_through_every_point_at_a_steady_speed(PathSpace space)
    {
        var world = new TweenWorld();
        var parent = world.Node("parent");
        parent.LocalScale = new Vector3(2f); // world and local coordinates differ
        var node = parent.CreateChild("mover");
        var move = node.TweenPath(Points, 2f, space);
        Func<Vector3> position = space == PathSpace.World ? () => node.Position : () => node.LocalPosition;

        var track = Track(world, position, () => !move.IsPlaying);

        Assert.True(Vector3.Distance(track[0], Vector3.Zero) < 1e-4f);
        Assert.True(Vector3.Distance(track[^1], Points[^1]) < 1e-4f);
        float longest = 0f, shortest = float.MaxValue;
        for (int i = 1; i < track.Count; i++)
        {
            float moved = Vector3.Distance(track[i - 1], track[i]);
            longest = MathF.Max(longest, moved);
            shortest = MathF.Min(shortest, moved);
        }

        foreach (var point in Points)
        {
            // Samples seldom land exactly on a point, so the nearest one only has to lie within
            // one step of it.
            Assert.True(track.Min(p => Vector3.Distance(p, point)) <= longest, $"the move missed {point}");
        }

        Assert.True(longest / shortest < 1.05f, $"steps ranged from {shortest} to {longest}");
    }

    [Fact]
    public void Timed_by_speed_it_starts_where_the_node_is_once_the_delay_ends()
    {
        var world = new TweenWorld();
        var node = world.Node();
        var move = node.TweenPathAtSpeed([new Vector3(10f, 0f, 0f)], 5f).SetDelay(1f);

        world.Frames(120, Step); // half of the delay
        // Shifting the node during the delay lengthens the course from 10 to about 10.77 units. A
        // start fixed at creation would give about 600 frames below instead of about 637.
        node.Position = new Vector3(0f, 4f, 0f);
        int frames = world.FramesUntil(() => !move.IsPlaying, Step);

        // 120 frames of delay left, then a straight line of length sqrt(10² + 4²) at 5 units a second.
        float expected = 120 + MathF.Sqrt(116f) / 5f / Step;
        Assert.InRange(frames, expected - 1, expected + 1);
        Assert.True(Vector3.Distance(node.Position, new Vector3(10f, 0f, 0f)) < 1e-4f);
    }
}
