/*
 * Checks the opening steps of a frying scene: turning on the stove, pouring the oil, and
 * recovering from a missed drop. Each test opens its own StovePlay on the egg scene and must tap
 * the switch first, as the oil bottle cannot be dragged before that. Pouring is timed from the
 * moment the bottle touched the pan, which the tests work out from the end of the drag.
 */
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Dishes.Eggs;
using Brunora.Game.Dishes.Stove;

namespace Brunora.Game.Tests.Dishes.Stove;

/// <summary>The stove steps, played in the egg scene (the sausage scene uses the same ones).</summary>
public class StoveStepsTests
{
    // The drag's still frame over the target and its release come after the touch.
    private const double DragTail = 3 / 60.0;

    [Fact]
    public void The_switch_turns_the_stove_on_once_with_the_hum_and_offers_the_oil_bottle()
    {
        using var play = new StovePlay<EggFryScene>(SceneNames.EggFry);
        var scene = play.Scene;
        Assert.False(scene.oilBottle!.canDrag);
        // Taken before the first tap, so the sound list read after the second tap still covers
        // both.
        double pressed = play.Runner.Time;

        play.Runner.Tap(scene.powerButton!);

        Assert.Equal(scene.onButton, scene.powerButton!.GetComponent<Image>()!.Sprite);
        Assert.False(scene.powerButton.GetComponent<Button>()!.Interactable);
        Assert.True(scene.burnerGlow!.ActiveSelf);
        Assert.True(scene.oilBottle.canDrag);
        var sounds = play.SoundsSince(pressed);
        Assert.Contains(sounds, s => s.Clip == SoundNames.StoveSwitch);
        Assert.Contains(sounds, s => s.Clip == SoundNames.StoveHum && s.Kind == AudioRecordKind.Start);

        // The button is no longer interactable, so this tap must add no second switch sound.
        play.Runner.Tap(scene.powerButton);
        Assert.Single(play.SoundsSince(pressed), s => s.Clip == SoundNames.StoveSwitch && s.Kind == AudioRecordKind.OneShot);
    }

    [Fact]
    public void The_oil_pours_into_the_pan_on_its_timetable_and_the_bottle_is_put_away()
    {
        using var play = new StovePlay<EggFryScene>(SceneNames.EggFry);
        var scene = play.Scene;
        var bottle = scene.oilBottle!;
        var oil = scene.pan!.Find(StoveScene.OilLayerName)!;
        // This is the world position, which can still be compared after the bottle has been moved
        // under the pan and out again.
        var rest = bottle.Node.Position;
        play.Runner.Tap(scene.powerButton!);

        play.Runner.Drag(bottle.Node, scene.pan);
        Assert.Same(scene.pan, bottle.Node.Parent);
        Assert.Equal(new Vector2(124f, 295f), bottle.Node.AnchoredPosition);
        // Drag returns three frames, 0.05 s, after the touch, so that much is taken off to get the
        // time the pour began.
        double touched = play.Runner.Time - DragTail;
        play.Runner.RunUntil(() => oil.LocalScale.X > 0f, timeoutSeconds: 2f);
        // The oil first shows after the 0.5 s tilt and the 0.9 s wait, 1.4 s from the touch, by
        // which time the bottle is turned to 105 degrees.
        Assert.InRange(play.Runner.Time - touched, 0.5 + 0.9 - 0.04, 0.5 + 0.9 + 0.04);
        Assert.Equal(105f, bottle.Node.LocalEulerAngles.Z, 1);

        play.Runner.RunUntil(() => !bottle.Node.ActiveSelf, timeoutSeconds: 8f);
        // tilt 0.5, wait 0.9, spread 3.5, 0.1, turn back 0.5, 0.1, slide out 0.65, 0.25
        Assert.InRange(play.Runner.Time - touched, 6.5 - 0.06, 6.5 + 0.04);
        Assert.Equal(Vector3.One, oil.LocalScale);
        // Put away means hidden, out from under the pan and back at its old X.
        Assert.NotSame(scene.pan, bottle.Node.Parent);
        Assert.Equal(rest.X, bottle.Node.Position.X, 2);
        Assert.Contains(play.SoundsSince(touched), s => s.Clip == SoundNames.OilGlug);
        // The next step lowers the molds to Y 225, and half a unit of slack accepts them just
        // before they come to rest.
        play.Runner.RunUntil(() => scene.molds!.LocalPosition.Y <= 225f + 0.5f, timeoutSeconds: 1f);
    }

    [Fact]
    public void A_bottle_dropped_beside_the_pan_goes_back_and_the_hint_returns()
    {
        using var play = new StovePlay<EggFryScene>(SceneNames.EggFry);
        var scene = play.Scene;
        var bottle = scene.oilBottle!;
        play.Runner.Tap(scene.powerButton!);
        var rest = bottle.Node.AnchoredPosition;

        play.Runner.Drag(bottle.Node.Name, new Vector2(300f, 300f));

        // The bottle is back by the time Drag returns, with no extra waiting. Its anchored
        // position is enough here, because a missed drop leaves it unchanged.
        Assert.Equal(rest, bottle.Node.AnchoredPosition);
        Assert.True(bottle.canDrag);
        // The hint hand comes back later than the bottle does, so it gets up to 1.6 s.
        play.Runner.RunUntil(() => play.HintHandShown, timeoutSeconds: 1.6f);
    }
}
