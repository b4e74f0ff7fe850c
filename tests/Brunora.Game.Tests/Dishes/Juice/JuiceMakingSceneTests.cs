/*
 * Plays the juice-making scene: a plate of two fruit halves slides in, each half is dropped on the
 * squeezer, and the jug fills in two equal shares before the next button. Start waits until the
 * blocker is gone, because the halves cannot be picked up while it is on; Half then finds one of
 * them by name. A squeeze runs on one timetable that most checks rely on: 0.25 s of waiting, then
 * 3 s of the head turning, with the stream, the pool in the cup and the jug's level following it.
 * FruitPieceCount rises at its end, at 3.25 s.
 */
using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Dishes.Juice;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Tests.Dishes.Juice;

public class JuiceMakingSceneTests
{
    // Straight up from the plate, well clear of the squeezer.
    private static Vector2 Beside => new(-560f, 250f);

    private static JuiceScenePlay<JuiceMakingScene> Start()
    {
        var play = new JuiceScenePlay<JuiceMakingScene>(SceneNames.JuiceMaking);
        // The pattern does not match null either, so a blocker that is not set yet keeps the wait
        // going.
        play.Runner.RunUntil(() => play.Scene.blocker is { ActiveSelf: false }, timeoutSeconds: 3f);
        return play;
    }

    /// <summary>
    /// The plate in use is the child at index FruitsCount, and the halves on it are named "1" and
    /// "2".
    /// </summary>
    private static Item Half(JuiceScenePlay<JuiceMakingScene> play, string name)
        => play.Scene.fruits!.GetChild(JuiceMakingScene.FruitsCount).Find(name)!.GetComponent<Item>()!;

    [Fact]
    public void The_plate_slides_in_blocked_then_the_hint_shows_the_way_to_the_squeezer()
    {
        // Built without Start, since Start would wait out the very slide that is tested here.
        using var play = new JuiceScenePlay<JuiceMakingScene>(SceneNames.JuiceMaking);
        var plate = play.Scene.fruits!.GetChild(0);
        Assert.True(play.Scene.blocker!.ActiveSelf);
        Assert.NotEqual(0f, plate.LocalPosition.X);

        play.Runner.RunUntil(() => !play.Scene.blocker.ActiveSelf, timeoutSeconds: 3f);

        // The blocker goes 1.55 s into the play, accepted from 1.53 to 1.59 s, and the plate has
        // reached X 0 by then.
        Assert.InRange(play.Runner.Time, 1 + 0.55 - 0.02, 1 + 0.55 + 0.04);
        Assert.Equal(0f, plate.LocalPosition.X, 2);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1f);
    }

    [Theory]
    [InlineData("1", 0)]
    [InlineData("2", 1)]
    public void Either_half_squeezes_first_with_its_own_peel_and_the_jug_fills_by_one_share(string half, int peelIndex)
    {
        using var play = Start();
        var item = Half(play, half);
        var rest = item.Node.Position;
        var peel = play.Scene.fruitsPcs!.GetChild(peelIndex);
        // There are two peels, at 0 and 1, so 1 - peelIndex is the other one: half "2" uses peel 1
        // and must leave peel 0 hidden.
        var otherPeel = play.Scene.fruitsPcs.GetChild(1 - peelIndex);
        var juice = play.Scene.jugJuice!;
        float juiceBefore = juice.LocalPosition.Y;
        var head = play.Scene.squeezer!.GetChild(0);

        double squeezed = play.DropOnto(item.Node, play.Scene.squeezer);

        Assert.False(item.Node.ActiveSelf);
        Assert.False(item.canDrag);
        // The used half is hidden and already back at its place on the plate, not left at the
        // squeezer.
        Assert.Equal(rest, item.Node.Position);
        Assert.True(peel.ActiveSelf);
        Assert.False(otherPeel.ActiveSelf);
        Assert.True(play.Scene.blocker!.ActiveSelf);
        // 0.25 s before the head starts and then half of its 3 s turn.
        play.Runner.Step(0.25f + 1.5f);
        Assert.InRange(head.LocalEulerAngles.Z, 85f, 95f); // half of the half turn, half way through (ease in-out)

        play.Runner.RunUntil(() => play.Scene.FruitPieceCount == 1, timeoutSeconds: 3f);
        Assert.InRange(play.Runner.Time - squeezed, 3.25 - 0.02, 3.25 + 0.04);
        Assert.Equal(0f, head.LocalEulerAngles.Z, 3);
        // One half raises the juice by 85 units, so two halves make the full 170.
        Assert.Equal(juiceBefore + 85f, juice.LocalPosition.Y, 2);
        var sounds = play.SoundsSince(squeezed);
        // The sound starts with the head, 0.25 s after the drop, and plays once.
        Assert.InRange(Assert.Single(sounds, s => s.Clip == SoundNames.FruitSqueeze).Time - squeezed, 0.25 - 0.02, 0.25 + 0.04);

        // Flung: up and to the right, turning, and gone below the screen soon after.
        var body = peel.GetComponent<Rigidbody2D>()!;
        // Only the peel of the squeezed half is handed over to physics; the other stays kinematic
        // and does not fall.
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        Assert.Equal(RigidbodyType2D.Kinematic, otherPeel.GetComponent<Rigidbody2D>()!.BodyType);
        var thrownFrom = peel.Position;
        // Early in the throw the peel is still rising; the 2.5 s after this check are for gravity
        // to bring it down past the bottom.
        play.Runner.Step(0.3f);
        Assert.True(peel.Position.Y > thrownFrom.Y && peel.Position.X > thrownFrom.X);
        Assert.NotEqual(0f, peel.EulerAngles.Z);
        play.Runner.Step(2.5f);
        Assert.True(peel.Position.Y < -5f, $"The peel is still on screen at {peel.Position}.");
    }

    [Fact]
    public void Juice_runs_from_the_squeezer_onto_the_juice_in_the_jug_while_it_rises_and_stops_with_the_head()
    {
        using var play = Start();
        var squeezer = play.Scene.squeezer!;
        var stream = squeezer.GetComponentInChildren<PourStream>()!;
        var juiceTop = play.Scene.jugJuice!.GetComponent<LiquidColumn>()!.surface!;
        var jug = play.Runner.Require(JuiceMakingSceneLayout.JugName);
        // World height of the stream's lower end. The point lies pictureLength below the stream's
        // own origin, and TransformPoint takes in its current stretch, so the result follows the
        // stream as it lengthens or shortens.
        float StreamEnd() => stream.stream!.TransformPoint(new Vector2(0f, -stream.pictureLength)).Y;

        play.DropOnto(Half(play, "1").Node, squeezer);
        play.Runner.Frame();
        Assert.False(stream.stream!.ActiveSelf); // the head has not started yet

        play.Runner.Step(0.25f);
        float before = juiceTop.Position.Y;
        // The checks fall at about 0.75, 1.25, 1.75, 2.25 and 2.75 s after the drop, within the
        // turn that ends at 3.25 s.
        for (int i = 0; i < 5; i++)
        {
            play.Runner.Step(0.5f);
            Assert.True(stream.stream.ActiveInHierarchy, $"No juice runs {0.25 + 0.5 * (i + 1)} s into the squeeze.");
            Assert.True(juiceTop.Position.Y > before, "The juice in the jug stopped rising.");
            // The stream has to end on the juice's surface while that rises, so its length must
            // shrink to match: too long and it would reach into the juice, too short and it would
            // hang above it.
            Assert.InRange(StreamEnd(), juiceTop.Position.Y - 0.02f, juiceTop.Position.Y + 0.02f);
            // Into the jug's mouth, clear of its walls (the 0.9-scale jug is 202 wide inside).
            Assert.InRange(stream.stream.Position.X, jug.Position.X - 0.7f, jug.Position.X + 0.7f);
            // Moved up on each pass, so the juice has to rise in each half second and not just
            // once over the whole squeeze.
            before = juiceTop.Position.Y;
        }

        play.Runner.RunUntil(() => play.Scene.FruitPieceCount == 1, timeoutSeconds: 1f);
        play.Runner.Step(0.5f);
        Assert.False(stream.stream.ActiveSelf);
        float full = juiceTop.Position.Y;
        play.Runner.Step(1f);
        // Another second without change shows that the level stops with the stream.
        Assert.Equal(full, juiceTop.Position.Y, 4);
    }

    [Fact]
    public void Juice_gathers_in_the_squeezer_cup_while_the_half_is_squeezed_and_drains_out_with_the_stream()
    {
        using var play = Start();
        var squeezer = play.Scene.squeezer!;
        var pool = squeezer.Find("Cup Juice")!.Find("Pool")!;
        var stream = squeezer.GetComponentInChildren<PourStream>()!.stream!;
        Assert.False(pool.ActiveSelf, "The cup has juice before anything is squeezed.");

        play.DropOnto(Half(play, "1").Node, squeezer);
        // The head turns for 3 s after 0.25 s: the pool comes up and widens over the first half of it...
        play.Runner.Step(0.25f + 0.3f);
        Assert.True(pool.ActiveInHierarchy, "No juice shows in the cup as the squeeze starts.");
        // Read 0.3 s into the turn, as the values that the next reading must exceed.
        float height = pool.Position.Y, width = pool.LossyScale.X;
        // Now 1.4 s into the turn, just before its middle at 1.5 s, so the pool is still growing.
        play.Runner.Step(1.1f);
        Assert.True(pool.Position.Y > height && pool.LossyScale.X > width, "The juice in the cup did not rise.");
        // ...and runs out through the spout while the stream still falls, gone when the head rests.
        (height, width) = (pool.Position.Y, pool.LossyScale.X);
        // Now 2.6 of 3 s into the turn: the pool is draining, but the stream has not stopped yet.
        play.Runner.Step(1.2f);
        Assert.True(stream.ActiveInHierarchy);
        Assert.True(pool.Position.Y < height && pool.LossyScale.X < width, "The juice in the cup did not drain.");
        play.Runner.RunUntil(() => play.Scene.FruitPieceCount == 1, timeoutSeconds: 1.5f);
        // The count may rise before the pool has been updated in the same frame, so one more frame
        // is given to hide it.
        play.Runner.Frame();
        Assert.False(pool.ActiveInHierarchy, "Juice is left in the cup after the squeeze.");
    }

    [Fact]
    public void The_second_half_fills_the_jug_and_next_leads_to_the_pouring_while_the_blocker_stays()
    {
        using var play = Start();
        play.DropOnto(Half(play, "2").Node, play.Scene.squeezer!);
        // The second half can be taken only when the blocker is lifted again after the first
        // squeeze.
        play.Runner.RunUntil(() => play.Scene.blocker!.ActiveSelf is false, timeoutSeconds: 6f);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1f); // from the plate's first child again

        double squeezed = play.DropOnto(Half(play, "1").Node, play.Scene.squeezer!);
        play.Runner.RunUntil(() => play.NextButton is not null, timeoutSeconds: 6f);

        // The squeeze takes 3.25 s and the button follows 1.5 s later: 4.75 s, accepted from 4.73
        // to 4.79 s.
        Assert.InRange(play.Runner.Time - squeezed, 3.25 + 1.5 - 0.02, 3.25 + 1.5 + 0.04);
        Assert.Equal(0f, play.Scene.jugJuice!.LocalPosition.Y, 2); // two shares from −170: full
        // After the last half the blocker stays on, unlike after the first, so the plate cannot be
        // used while the button waits.
        Assert.True(play.Scene.blocker!.ActiveSelf);
        Assert.Contains(play.SoundsSince(squeezed), s => s.Clip == SoundNames.Applause);
        play.Runner.Step(0.6f);
        Assert.Equal(SceneNames.JuicePouring, play.PressNext());
    }

    [Fact]
    public void A_missed_first_half_brings_the_hint_back_but_a_missed_second_half_does_not()
    {
        using var play = Start();
        var first = Half(play, "1");
        var rest = first.Node.Position;
        play.DropAt(first.Node, Beside);
        // The half is back on release, with no time stepped, and can then be used for the real
        // drop below.
        Assert.Equal(rest, first.Node.Position);
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 2f);

        play.DropOnto(first.Node, play.Scene.squeezer!);
        play.Runner.RunUntil(() => play.Scene.blocker!.ActiveSelf is false, timeoutSeconds: 6f);
        play.Runner.Step(1f);
        var second = Half(play, "2");
        play.DropAt(second.Node, Beside);
        // Twice the 2 s within which the first half's hint returned, so its absence is not just a
        // matter of waiting too briefly.
        play.Runner.Step(4f);

        Assert.False(play.HintHandShown);
        Assert.True(second.canDrag);
    }

    [Fact]
    public void Leaving_the_app_while_holding_a_half_puts_it_back_on_the_plate()
    {
        using var play = Start();
        var half = Half(play, "2");
        var rest = half.Node.Position;
        play.Hold(half.Node, new Vector2(60f, 200f));

        play.Runner.SetPaused(true);
        // The pause takes effect in this frame, with the finger still down: the half must go back
        // without a release.
        play.Runner.Frame();

        Assert.Equal(rest.X, half.Node.Position.X, 3);
        Assert.Equal(rest.Y, half.Node.Position.Y, 3);
    }
}
