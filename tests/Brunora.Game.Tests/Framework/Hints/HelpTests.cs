/*
 * Tests the timing and movement of the hand that shows a player what to do, in its three kinds:
 * drag, blink and back and forth. Each test opens a HintScene, asks Help for a hint, and lets
 * WatchHand run frames while noting when the hand appears (Rises) and hides (Falls), counted from
 * the start of that watch. Positions are read from the hint node, which carries the movement. Help
 * remembers its last drag positions across a stop, so some tests stop a hint and start it again.
 */
using System.Numerics;
using Brunora.Game.Framework.Hints;
using Brunora.Game.Tests.Framework.Items;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Hints;

public class HelpTests
{
    [Theory]
    [InlineData(-2f, 0f, -2f, 0f, 0f)] // start and end coincide: T = 0
    [InlineData(-2f, -1f, 1f, 3f, 1f)] // 5 world units at 5 per second: T = 1
    public void A_drag_hint_shows_for_1_1_plus_T_and_repeats_every_2_6_plus_2T_seconds(float x0, float y0, float x1, float y1, float travel)
    {
        using var scene = HintScene.Start();
        // For T = 1 a cycle is 4.6 s: the hand appears at 0.5, 5.1 and 9.7 s and hides at 2.6, 7.2
        // and 11.8 s. For T = 0 it is 2.6 s.
        double cycle = 2.6 + 2 * travel;

        scene.Help.ShowHelp(new Vector3(x0, y0, 0f), new Vector3(x1, y1, 0f), 0.5f);
        // Watches until 0.2 s after the third fall, so a wrong repeat time shows up as a shifted
        // or missing edge.
        var hand = scene.WatchHand((float)(0.5 + 2 * cycle + 1.1 + travel + 0.2));

        FrameEdges.AssertAt([0.5, 0.5 + cycle, 0.5 + 2 * cycle], hand.Rises);
        FrameEdges.AssertAt([0.5 + 1.1 + travel, 0.5 + cycle + 1.1 + travel, 0.5 + 2 * cycle + 1.1 + travel], hand.Falls);
    }

    [Fact]
    public void A_drag_hint_presses_at_the_start_travels_to_the_end_and_lets_go_there()
    {
        using var scene = HintScene.Start();
        var start = new Vector2(-2f, -1f);
        var end = new Vector2(1f, 3f);
        scene.Help.ShowHelp(new Vector3(start, 0f), new Vector3(end, 0f), 0f);

        scene.Runner.RunUntil(() => scene.Hand.ActiveSelf);
        // The hand must already be at the start on the first frame it is visible, or it would be
        // seen jumping there.
        Assert.True(Vector2.Distance(start, scene.HintAt) < 1e-4f);
        scene.Runner.Frame(); // the cycle's timeline plays from the next frame
        Assert.True(scene.Hint.LocalScale.X > 1.1f, "pressed in from 1.2");

        // The press takes 0.4 s and half the travel 0.5 s; the frame already run above is taken
        // off. The 0.1 tolerance is a little more than one frame of travel, 5 / 60 = 0.083 units.
        scene.Runner.Step(0.4f + 0.5f - GameRunner.FrameSeconds); // halfway along the 1 s travel
        Assert.True(Vector2.Distance(Vector2.Lerp(start, end, 0.5f), scene.HintAt) < 0.1f, $"at {scene.HintAt}");

        // Finishes the travel and the 0.3 s release, then 0.2 s more. That is 1.9 s into the
        // cycle, before the hand hides at 2.1 s.
        scene.Runner.Step(0.5f + 0.3f + 0.2f); // let go, before the hand hides
        Assert.True(Vector2.Distance(end, scene.HintAt) < 1e-4f);
        Assert.Equal(new Vector3(0.8f), scene.Hint.LocalScale);
        Assert.True(scene.Help.isShowingHelp);
    }

    [Fact]
    public void A_drag_hint_between_nodes_starts_at_the_first_plus_its_offset_and_ends_at_the_second_plus_x_and_y()
    {
        using var scene = HintScene.Start();
        var item = scene.Runner.Require("Item");
        var target = scene.Runner.Require("Target");
        var fromOffset = new Vector3(-0.5f, -0.5f, 0f);
        // The Z of 9 is there to be ignored: the end keeps the target's own Z, as the expected
        // value below shows.
        var toOffset = new Vector3(0.2f, 0.1f, 9f);
        var end = new Vector3(target.Position.X + toOffset.X, target.Position.Y + toOffset.Y, target.Position.Z);

        scene.Help.ShowHelp(item, target, fromOffset, toOffset);
        // No delay is passed, so the hand appears after 1 s. At 1.05 s it is still pressing and
        // has not left the start.
        var hand = scene.WatchHand(1.05f);
        Assert.Equal(item.Position + fromOffset, scene.Hint.Position);
        // Covers the press, the travel at 5 units a second and the release, ending before the hand
        // hides.
        scene.Runner.Step(0.4f + Vector3.Distance(item.Position + fromOffset, end) / 5f + 0.3f);

        FrameEdges.AssertAt([1.0], hand.Rises);
        Assert.True(Vector3.Distance(end, scene.Hint.Position) < 1e-4f, $"ends at {scene.Hint.Position}, expected {end}");
    }

    [Fact]
    public void A_local_drag_hint_times_its_travel_in_world_units()
    {
        using var scene = HintScene.Start();

        // 540 canvas units are 5 world units: T = 1 s, one cycle 4.6 s.
        scene.Help.ShowHelp(new Vector3(-270f, 0f, 0f), new Vector3(270f, 0f, 0f), 0.2f, true);
        var hand = scene.WatchHand(5f);

        FrameEdges.AssertAt([0.2, 4.8], hand.Rises);
        // Only one fall is expected, since the second cycle would hide the hand at 6.9 s, after
        // the watch ends.
        FrameEdges.AssertAt([0.2 + 2.1], hand.Falls);
        // At 5 s the second cycle is 0.2 s old and still pressing, so the node must be back at the
        // start.
        Assert.Equal(-270f, scene.Hint.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_repeat_before_any_positions_runs_from_and_to_the_world_origin()
    {
        using var scene = HintScene.Start();
        scene.Hint.Position = new Vector3(3f, 2f, 0f);

        scene.Help.ShowHelp(1f);
        var hand = scene.WatchHand(4f);

        // With both ends at the origin the travel is zero, so the cycle is 2.6 s and the second
        // rise comes at 1.0 + 2.6.
        FrameEdges.AssertAt([1.0, 3.6], hand.Rises);
        Assert.Equal(Vector2.Zero, scene.HintAt);
    }

    [Fact]
    public void A_repeat_uses_the_positions_given_last()
    {
        using var scene = HintScene.Start();
        var start = new Vector3(-1f, 1f, 0f);
        scene.Help.ShowHelp(start, new Vector3(2f, 1f, 0f), 0f);
        scene.Runner.Step(0.5f);
        scene.Help.StopHelp();
        // Moves the node away, so it can be at the start again only if the remembered positions
        // are used.
        scene.Hint.Position = Vector3.Zero;

        scene.Help.ShowHelp(1f);
        var hand = scene.WatchHand(1.05f);

        FrameEdges.AssertAt([1.0], hand.Rises);
        Assert.Equal(start, scene.Hint.Position);
    }

    [Fact]
    public void A_blink_hint_flashes_twice_where_the_node_is_and_again_every_three_seconds()
    {
        using var scene = HintScene.Start();
        scene.Hint.Position = new Vector3(1f, -1f, 0f);

        scene.Help.ShowBlinkHelp(0.7f);
        var hand = scene.WatchHand(4.6f);

        // The first flash comes 0.1 s after the 0.7 s delay. Each lasts 0.2 s with a 0.2 s gap,
        // and the pair repeats 3 s after it began, at 3.8 s.
        FrameEdges.AssertAt([0.8, 1.2, 3.8, 4.2], hand.Rises);
        FrameEdges.AssertAt([1.0, 1.4, 4.0, 4.4], hand.Falls);
        Assert.Equal(new Vector2(1f, -1f), scene.HintAt);
    }

    [Fact]
    public void A_back_and_forth_hint_rubs_out_and_back_twice_then_rests_before_the_next_cycle()
    {
        using var scene = HintScene.Start();
        var from = new Vector3(-168f, -325f, 0f);
        var to = new Vector3(106f, -325f, 0f);
        // This kind is given only its far end; the node's present place is the other, so it must
        // be set before the request.
        scene.Hint.LocalPosition = from;

        scene.Help.ShowBackNForthHelp(to, 0.5f, 1.2f);
        var hand = scene.WatchHand(0.5f + 1.2f + GameRunner.FrameSeconds);
        // The frame after the first leg may already be heading back, hence the tolerance of 8
        // canvas units, about two frames at the average speed of 274 units in 1.2 s.
        Assert.Equal(to.X, scene.Hint.LocalPosition.X, 8f);
        var rest = scene.WatchHand(8f - 1.7f - GameRunner.FrameSeconds);

        // Shown at 0.5, four legs of 1.2 s back to the start, hidden 0.4 s later, the next cycle 2 s after that.
        double since = 1.7 + GameRunner.FrameSeconds;
        FrameEdges.AssertAt([0.5], hand.Rises);
        FrameEdges.AssertAt([0.5 + 4.8 + 0.4 - since], rest.Falls);
        FrameEdges.AssertAt([0.5 + 4.8 + 0.4 + 2 - since], rest.Rises);
    }

    [Fact]
    public void A_back_and_forth_hint_ends_its_rubbing_where_it_began()
    {
        using var scene = HintScene.Start();
        var from = new Vector3(-168f, -325f, 0f);
        scene.Hint.LocalPosition = from;

        scene.Help.ShowBackNForthHelp(new Vector3(106f, -325f, 0f), 0.5f, 1.2f);
        // Four legs of 1.2 s end at 5.3 s and the hand hides at 5.7 s, so 5.5 s falls within the
        // rest.
        scene.Runner.Step(0.5f + 4.8f + 0.2f);

        Assert.Equal(from, scene.Hint.LocalPosition);
        Assert.True(scene.Hand.ActiveSelf, "the hand rests 0.4 s before it hides");
    }

    public static TheoryData<string> Kinds => ["drag", "blink", "back and forth"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Stopping_during_the_wait_keeps_the_first_cycle_from_ever_running(string kind)
    {
        using var scene = HintScene.Start();
        var help = scene.Help;
        scene.Hint.Position = new Vector3(1f, 1f, 0f);
        Request(help, kind, delay: 1f);
        // The flag is already set during the wait, before any hand is visible.
        Assert.True(help.isShowingHelp);

        scene.Runner.Step(0.5f);
        help.StopHelp();
        // 8 s is longer than a cycle of each kind, so a wait that was not cancelled would show
        // itself.
        var hand = scene.WatchHand(8f);

        Assert.Empty(hand.Rises);
        Assert.Equal(new Vector2(1f, 1f), scene.HintAt);
        Assert.False(help.isShowingHelp);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Stopping_mid_cycle_hides_the_hand_and_leaves_the_node_where_it_is_at_scale_one(string kind)
    {
        using var scene = HintScene.Start();
        var help = scene.Help;
        Request(help, kind, delay: 0f);
        // Catches each kind in a different state: the drag is 0.85 of the way along its travel,
        // the blink is between pairs with the hand hidden, and the back and forth has just begun
        // its second leg.
        scene.Runner.Step(1.25f);
        var stoppedAt = scene.Hint.Position;

        help.StopHelp();
        var hand = scene.WatchHand(8f);

        Assert.False(scene.Hand.ActiveSelf);
        Assert.Empty(hand.Rises);
        Assert.Equal(stoppedAt, scene.Hint.Position);
        Assert.Equal(Vector3.One, scene.Hint.LocalScale);
    }

    [Fact]
    public void After_a_stop_the_next_drag_cycle_moves_to_its_start_first()
    {
        using var scene = HintScene.Start();
        var start = new Vector3(-2f, -1f, 0f);
        scene.Help.ShowHelp(start, new Vector3(1f, 3f, 0f), 0f);
        scene.Runner.Step(1f);
        scene.Help.StopHelp();

        scene.Help.ShowHelp(0.5f);
        // One frame past the delay, while the new cycle is still pressing; the node had stopped
        // about 0.6 of the way along and must be back at the start.
        scene.Runner.Step(0.5f + GameRunner.FrameSeconds);

        Assert.True(scene.Hand.ActiveSelf);
        Assert.True(Vector3.Distance(start, scene.Hint.Position) < 1e-4f);
    }

    private static void Request(Help help, string kind, float delay)
    {
        switch (kind)
        {
            case "drag":
                help.ShowHelp(new Vector3(-2f, -1f, 0f), new Vector3(1f, 3f, 0f), delay);
                break;
            case "blink":
                help.ShowBlinkHelp(delay);
                break;
            default:
                help.ShowBackNForthHelp(new Vector3(300f, 0f, 0f), delay, 1.2f);
                break;
        }
    }
}
