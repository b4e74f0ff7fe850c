/*
 * Checks the idle animations of an item and its shadow against the game clock. Two methods of
 * reading are used: Snapshot takes the whole pose at one moment, and FrameEdges.Watch records when
 * the horizontal scale rises above 1, which marks the squash that opens each cycle. StartAnimating
 * builds the scene with the wanted type already set, so time zero is the scene's start. The later
 * tests interrupt a cycle by a press, by switching dragging or by switching animation off, and
 * check that the schedule neither doubles nor drifts.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Items;

public class ItemIdleTests
{
    /// <summary>The item and shadow relative to their rest: scale, height above rest, turn, shadow drop, shadow scale, shadow shown.</summary>
    public sealed record Pose(float ScaleX, float ScaleY, float Lift, float Turn = 0f, float ShadowDrop = 0f, float ShadowScale = 1f, bool ShadowShown = true);

    /// <summary>
    /// Lift and shadow drop are 0 here because expected poses are offsets; Snapshot gives raw
    /// positions, so a comparison must first subtract the resting ones or blank them.
    /// </summary>
    private static readonly Pose Rest = new(1f, 1f, 0f);

    // Seconds from the scene's start, in the still parts of each timeline (holds and plateaus) where a
    // frame's lateness does not change what is seen; the wobble is read mid-turn.
    public static TheoryData<AnimationType, double, Pose> Timelines => new()
    {
        { AnimationType.Scale, 0.9, Rest },
        { AnimationType.Scale, 1.3, new(0.9f, 1.1f, 0f) },
        { AnimationType.Scale, 1.8, Rest },
        { AnimationType.Scale, 3.3, new(0.9f, 1.1f, 0f) },
        { AnimationType.Bounce, 1.3, new(0.9f, 1.1f, 50f, ShadowDrop: -40f, ShadowScale: 0.8f) },
        { AnimationType.Bounce, 1.8, new(0.9f, 1.1f, 0f) },
        { AnimationType.Bounce, 3.3, new(0.9f, 1.1f, 50f, ShadowDrop: -40f, ShadowScale: 0.8f) },
        { AnimationType.Wave, 1.3, new(0.9f, 1.1f, 40f, ShadowShown: false) },
        { AnimationType.Wave, 1.6, new(1f, 1f, 40f, Turn: 7.5f, ShadowShown: false) },
        { AnimationType.Wave, 1.75, new(1f, 1f, 40f, Turn: -7.5f, ShadowShown: false) },
        { AnimationType.Wave, 2.65, new(1f, 1f, 40f, ShadowShown: false) },
        { AnimationType.Wave, 3.0, new(1.1f, 0.9f, 0f) },
        { AnimationType.Wave, 4.0, Rest },
        { AnimationType.Wave, 5.4, new(0.9f, 1.1f, 40f, ShadowShown: false) },
        { AnimationType.None, 1.3, Rest },
    };

    private static ItemScene StartAnimating(AnimationType type) => ItemScene.Start(item =>
    {
        item.canAnimate = true;
        item.animType = type;
    });

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Each_idle_animation_follows_its_timeline(AnimationType type, double at, Pose expected)
    {
        using var scene = StartAnimating(type);
        // Taken before any time passes, as the zero point for the lift and the shadow drop below.
        var rest = Snapshot(scene);

        scene.Runner.Step((float)at);

        var now = Snapshot(scene);
        Assert.Equal(expected.ScaleX, now.ScaleX, 0.005f);
        Assert.Equal(expected.ScaleY, now.ScaleY, 0.005f);
        Assert.Equal(expected.Lift, now.Lift - rest.Lift, 0.01f);
        // The wobble is read while turning, so a frame's lateness shows; hence 2 degrees of
        // tolerance. The angle is compared as read, so a turn of -7.5 must come back negative and
        // not as 352.5.
        Assert.Equal(expected.Turn, now.Turn, 2f);
        Assert.Equal(expected.ShadowDrop, now.ShadowDrop - rest.ShadowDrop, 0.01f);
        Assert.Equal(expected.ShadowScale, now.ShadowScale, 0.005f);
        Assert.Equal(expected.ShadowShown, now.ShadowShown);
    }

    [Fact]
    public void A_scale_item_squashes_one_second_into_each_cycle_and_starts_a_cycle_every_two_seconds()
    {
        using var scene = StartAnimating(AnimationType.Scale);
        var node = scene.Bottle.Node;

        // Above 1 the item is wider than at rest, which happens in the squash but not in the 0.9
        // wide stretch after it. The watch ends at 6.9 s, just before a fourth squash at 7 s.
        var squashing = FrameEdges.Watch(scene.Runner, 6.9f, () => node.LocalScale.X > 1.0001f);

        FrameEdges.AssertAt([1.0, 3.0, 5.0], squashing.Rises);
        Assert.Equal(3, squashing.Falls.Count);
    }

    [Fact]
    public void An_item_without_an_idle_animation_never_schedules_a_cycle()
    {
        using var scene = StartAnimating(AnimationType.None);
        var bottle = scene.Bottle;

        // Each of these calls could start a cycle for an item that has a type, so none may do so
        // for type None.
        bottle.DoAnimate(true);
        bottle.EnableDrag(false);
        bottle.EnableDrag(true);
        scene.Runner.Step(5f);

        Assert.False(bottle.IsInvoking(nameof(Item.Animate)));
        // Both heights are raw positions in the scene and are blanked; scale, turn and the
        // shadow's visibility are what is compared.
        Assert.Equal(Rest, Snapshot(scene) with { Lift = 0f, ShadowDrop = 0f });
    }

    [Fact]
    public void Back_to_back_bounces_keep_the_item_and_its_shadow_at_their_rest()
    {
        using var scene = StartAnimating(AnimationType.Bounce);
        var rest = Snapshot(scene);

        // Squashes fall at 1, 3, 5 and so on, the tenth at 19 s and the eleventh at 21 s.
        scene.Runner.Step(20.9f); // ten cycles, read in the still part before the eleventh squash

        // Records compare by exact value, so even a tiny error adding up from hop to hop would
        // fail.
        Assert.Equal(rest, Snapshot(scene));
    }

    [Fact]
    public void A_press_mid_hop_stops_the_cycles_and_the_release_starts_them_afresh_from_the_rest_pose()
    {
        using var scene = StartAnimating(AnimationType.Bounce);
        var bottle = scene.Bottle;
        var rest = Snapshot(scene);
        // At 1.3 s the item is stretched and 50 above its rest, so a start pose taken from the
        // current one would be wrong.
        scene.Runner.Step(1.3f);

        scene.PressBottle();
        Assert.False(bottle.IsInvoking(nameof(Item.Animate)));
        var heldScale = bottle.Node.LocalScale;
        // Longer than a whole 2 s cycle, so a cycle still running would have changed the scale.
        scene.Runner.Step(2.5f);
        Assert.Equal(heldScale, bottle.Node.LocalScale);
        scene.Runner.Release(scene.BottleOnCanvas);

        Assert.Equal(rest, Snapshot(scene));
        var squashing = FrameEdges.Watch(scene.Runner, 1.5f, () => bottle.Node.LocalScale.X > 1.0001f);
        FrameEdges.AssertAt([1.0], squashing.Rises);
    }

    [Fact]
    public void Turning_dragging_off_and_on_mid_squash_restarts_the_cycles_from_the_rest_scale_without_doubling_them()
    {
        using var scene = StartAnimating(AnimationType.Scale);
        var bottle = scene.Bottle;
        // 0.2 s into the squash that began at 1 s.
        scene.Runner.Step(1.2f);

        bottle.EnableDrag(false);
        bottle.EnableDrag(true);
        Assert.Equal(Vector3.One, bottle.Node.LocalScale);
        var squashing = FrameEdges.Watch(scene.Runner, 4.4f, () => bottle.Node.LocalScale.X > 1.0001f);

        // Times count from the restart. A surviving old cycle would add squashes near 1.8 and 3.8
        // s.
        FrameEdges.AssertAt([1.0, 3.0], squashing.Rises);
    }

    [Fact]
    public void Animation_switched_off_lets_the_running_cycle_finish_and_schedules_no_more()
    {
        using var scene = StartAnimating(AnimationType.Scale);
        var bottle = scene.Bottle;
        // The first cycle has begun but its squash is still 0.5 s away.
        scene.Runner.Step(0.5f);

        bottle.DoAnimate(false);
        var squashing = FrameEdges.Watch(scene.Runner, 4f, () => bottle.Node.LocalScale.X > 1.0001f);

        // A second cycle would squash at 2.5 s from here, well inside the 4 s watched.
        FrameEdges.AssertAt([0.5], squashing.Rises);
        Assert.False(bottle.IsInvoking(nameof(Item.Animate)));
    }

    /// <summary>
    /// The shadow's scale is read on x only, and its visibility from its own active flag.
    /// </summary>
    private static Pose Snapshot(ItemScene scene)
    {
        Node item = scene.Bottle.Node;
        Node shadow = scene.Shadow;
        return new Pose(item.LocalScale.X, item.LocalScale.Y, item.LocalPosition.Y, item.LocalEulerAngles.Z,
            shadow.LocalPosition.Y, shadow.LocalScale.X, shadow.ActiveSelf);
    }
}
