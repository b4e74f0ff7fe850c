/*
 * Checks the jitter that Wiggle adds to a node's resting position: its shape over time, how it
 * stops and how a message starts it. Sizzle builds the node with a linear curve and a speed of 1,
 * so one jitter lasts a second, half going out and half coming back. Targets differ from one
 * jitter to the next, so the tests compare positions with each other or with the allowed distance,
 * not with fixed values.
 */
using System.Numerics;
using Brunora.Engine.Curves;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Animators;

public class WiggleTests
{
    /// <summary>
    /// Away from the origin, so a jitter around zero instead of around the resting place would
    /// show.
    /// </summary>
    private static readonly Vector3 Rest = new(40f, -20f, 0f);

    private static (GameRunner Runner, Wiggle Wiggle) Sizzle(bool canWiggle)
    {
        Wiggle wiggle = null!;
        var runner = FixtureScene.Load(canvas => wiggle = canvas.Add("Sausage").At(Rest.X, Rest.Y).AddComponent(new Wiggle
        {
            curve = Curve.Linear(0f, 0f, 1f, 1f),
            distance = new Vector3(30f, 20f, 0f),
            speed = 1f,
            canWiggle = canWiggle,
        }));
        return (runner, wiggle);
    }

    /// <summary>
    /// Holds only while the node's resting place is still Rest; a test that moves the node must
    /// work out its own offset.
    /// </summary>
    private static Vector3 Offset(Wiggle wiggle) => wiggle.Node.LocalPosition - Rest;

    [Fact]
    public void With_a_linear_curve_and_speed_1_a_jitter_reaches_its_target_at_half_a_second_and_rests_again_at_one()
    {
        var (runner, wiggle) = Sizzle(canWiggle: true);
        using var _ = runner;
        runner.Frame(); // the scene starts: the first jitter begins now

        // The four samples fall at 0.25, 0.5, 0.75 and 1 s: halfway out, at the target, halfway
        // back and at rest.
        runner.Step(0.25f);
        var quarter = Offset(wiggle);
        runner.Step(0.25f);
        var target = Offset(wiggle);
        runner.Step(0.25f);
        var threeQuarters = Offset(wiggle);
        runner.Step(0.25f);
        // A leg takes half a second, so one frame moves the node by 2/60 of the target's length,
        // which is the slack allowed below.
        var end = Offset(wiggle);

        // The target may lie on either side of the resting place, so only its size is checked.
        Assert.InRange(MathF.Abs(target.X), 0f, 30f);
        Assert.InRange(MathF.Abs(target.Y), 0f, 20f);
        Assert.Equal(0f, target.Z);
        Assert.True(Vector3.Distance(quarter, target / 2f) < 0.01f, $"{quarter} is not halfway to {target}");
        Assert.True(Vector3.Distance(threeQuarters, target / 2f) < 0.01f, $"{threeQuarters} is not halfway back from {target}");
        // Back at rest, to within the one frame that the end may fall behind.
        Assert.True(end.Length() <= target.Length() * 2f * GameRunner.FrameSeconds + 0.01f, $"{end} is not at rest");

        // Past its end the jitter picks a fresh target and goes out again.
        runner.Step(0.5f);
        // Taken at about 1.5 s, when the second jitter is near its own target.
        var next = Offset(wiggle);
        Assert.True(next.Length() > 0.01f, $"{next}: the node stayed at rest");
        Assert.NotEqual(target, next);
        Assert.InRange(MathF.Abs(next.X), 0f, 30f);
        Assert.InRange(MathF.Abs(next.Y), 0f, 20f);
    }

    [Fact]
    public void Stopping_slows_the_jitter_to_one_per_4_seconds_then_it_stays_where_it_is()
    {
        var (runner, wiggle) = Sizzle(canWiggle: true);
        using var _ = runner;
        // Stops the wiggle in the middle of a jitter, away from either end.
        runner.Step(0.3f);

        wiggle.StopWiggle();
        runner.Step(1.2f);

        Assert.False(wiggle.canWiggle);
        Assert.Equal(4f, wiggle.speed);
        // Not compared with Rest, since a stopped node need not return there.
        var stoppedAt = wiggle.Node.LocalPosition;
        runner.Step(1f);
        Assert.Equal(stoppedAt, wiggle.Node.LocalPosition);
    }

    [Fact]
    public void A_still_wiggle_starts_on_the_message_around_where_the_node_is_then()
    {
        var (runner, wiggle) = Sizzle(canWiggle: false);
        using var _ = runner;
        runner.Step(0.5f);
        Assert.Equal(Rest, wiggle.Node.LocalPosition);

        // The shift of 250 is far more than the 20 allowed in y, so a jitter around the old place
        // would fail the check below.
        var moved = Rest + new Vector3(0f, 250f, 0f);
        wiggle.Node.LocalPosition = moved;
        // The method is found by its name in this string, so renaming StartWiggle means changing
        // it here too.
        wiggle.Node.SendMessage("StartWiggle");
        runner.Step(0.5f);

        Assert.True(wiggle.canWiggle);
        var offset = wiggle.Node.LocalPosition - moved;
        Assert.InRange(MathF.Abs(offset.X), 0f, 30f);
        Assert.InRange(MathF.Abs(offset.Y), 0f, 20f);
        Assert.Empty(runner.Errors);
    }
}
