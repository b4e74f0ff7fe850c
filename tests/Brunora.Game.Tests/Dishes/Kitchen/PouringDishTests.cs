/*
 * Checks that the cereal and the milk selection scenes treat a held bottle alike when it is
 * dropped in the wrong place or the game is paused. StartWithBottle loads either scene and makes
 * the first choice, which the tests need because the bottle comes in with it. Each theory then
 * runs once per scene name.
 */
using System.Numerics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Kitchen;

namespace Brunora.Game.Tests.Dishes.Kitchen;

/// <summary>What the cereal and the milk scenes do alike with their bottle, once the first choice has brought it in.</summary>
public class PouringDishTests
{
    public static TheoryData<string> Scenes => [SceneNames.Cereal, SceneNames.MilkSelection];

    private static PouringScenePlay<PouringDishScene> StartWithBottle(string scene)
    {
        var play = new PouringScenePlay<PouringDishScene>(scene);
        play.Choose("2");
        return play;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_missed_drop_returns_the_bottle_with_the_drop_sound_and_the_hint_a_second_later(string scene)
    {
        using var play = StartWithBottle(scene);
        var rest = play.Bottle.Node.AnchoredPosition;
        var table = play.Bottle.Node.Parent;

        play.HoldBottleAt(new Vector2(600f, 250f));
        Assert.False(play.HintHandShown);
        // Read before the release, so the drop sound it makes falls within SoundsSince.
        double released = play.Runner.Time;
        play.Runner.Release(new Vector2(600f, 250f));

        Assert.Equal(table, play.Bottle.Node.Parent);
        Assert.Equal(rest, play.Bottle.Node.AnchoredPosition);
        Assert.True(play.Bottle.canDrag);
        Assert.Contains(play.SoundsSince(released), s => s.Clip == SoundNames.ItemDrop);
        // The hand is due after about 1 s: still hidden at 0.9 s, shown by 1.1 s.
        play.Runner.Step(0.9f);
        Assert.False(play.HintHandShown);
        play.Runner.Step(0.2f);
        Assert.True(play.HintHandShown);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Pausing_while_the_bottle_is_held_puts_it_back_and_it_stays_held_until_let_go(string scene)
    {
        using var play = StartWithBottle(scene);
        var rest = play.Bottle.Node.AnchoredPosition;
        play.HoldBottleAt(new Vector2(300f, 300f));

        play.Runner.SetPaused(true);

        Assert.Equal(rest, play.Bottle.Node.AnchoredPosition);
        // The pause moves the bottle but does not end the press; it is the release below that
        // clears isHoldingItem.
        Assert.True(play.Bottle.isHoldingItem);
        play.Runner.SetPaused(false);
        play.Runner.Release(new Vector2(300f, 300f));
        Assert.False(play.Bottle.isHoldingItem);
        Assert.Equal(rest, play.Bottle.Node.AnchoredPosition);
    }
}
