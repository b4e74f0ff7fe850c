/*
 * Checks how SplineMoveScript carries a node along a curve through the children of its cubes node.
 * The first test records the position on every frame until the node arrives, then judges the
 * travel time and how close the track came to each marker. The second gives it a parent with no
 * markers and expects no movement and no errors.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Tests.Framework.Animators;

public class SplineMoveScriptTests
{
    [Fact]
    public void After_a_second_the_node_travels_through_the_markers_at_five_units_a_second_and_ends_on_the_last()
    {
        Node mover = null!;
        Node cubes = null!;
        using var runner = FixtureScene.Load(canvas =>
        {
            cubes = canvas.Add("Cubes");
            cubes.Add("1").At(0f, 300f);
            cubes.Add("2").At(400f, 0f);
            cubes.Add("3").At(600f, -300f);
            mover = canvas.Add("Toast").At(-600f, 0f);
            mover.AddComponent(new SplineMoveScript { cubes = cubes });
        });
        var start = mover.Position;
        // Markers are placed in canvas units, but the distances and the speed of five units a
        // second are measured on world positions.
        var last = cubes.GetChild(2).Position;

        runner.Step(1f);
        Assert.Equal(start, mover.Position);

        var track = new List<Vector3>();
        float seconds = 0f;
        // The limit of 10 s ends the loop if the node never arrives.
        while (Vector3.Distance(mover.Position, last) > 1e-3f && seconds < 10f)
        {
            runner.Frame();
            seconds += 1f / 60f;
            track.Add(mover.Position);
        }

        // The curve is at least as long as the straight lines between the markers.
        float chords = Vector3.Distance(start, cubes.GetChild(0).Position)
            + Vector3.Distance(cubes.GetChild(0).Position, cubes.GetChild(1).Position)
            + Vector3.Distance(cubes.GetChild(1).Position, last);
        // The straight lines give the shortest possible time; the factor 1.3 leaves room for the
        // curve's extra length.
        Assert.InRange(seconds, chords / 5f, chords / 5f * 1.3f);
        foreach (var marker in cubes.Children)
        {
            // At five units a second a frame covers about 0.083, so a marker that is passed
            // through lies within about 0.042 of some recorded position.
            Assert.True(track.Min(p => Vector3.Distance(p, marker.Position)) < 0.1f, $"the move missed marker {marker.Name}");
        }

        Assert.Equal(3, runner.Require("Toast").GetComponent<SplineMoveScript>()!.visualizePath.Count);
    }

    [Fact]
    public void Without_markers_the_node_stays_put()
    {
        Node mover = null!;
        using var runner = FixtureScene.Load(canvas =>
        {
            var cubes = canvas.Add("Cubes");
            mover = canvas.Add("Toast").At(-600f, 0f);
            mover.AddComponent(new SplineMoveScript { cubes = cubes });
        });
        var start = mover.Position;

        // Long enough to go past the one-second wait that comes before a move.
        runner.Step(2f);

        Assert.Equal(start, mover.Position);
        Assert.Empty(runner.Errors);
    }
}
