/*
 * Plays the toast scene: two slices are dragged into the toaster, the lever is pressed, and the
 * toast pops up before the next button comes. Start loads the scene and returns the runner with
 * the scene component, and the caller has to dispose the runner. The lever stays disabled until
 * both slices are in, so the toasting test fills the toaster first.
 */
using Brunora.Engine.UI;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Testing;
using Brunora.Game.Dishes.Eggs;

namespace Brunora.Game.Tests.Dishes.Eggs;

public class ToastMakingSceneTests
{
    private static (GameRunner Runner, ToastMakingScene Scene) Start()
    {
        var runner = new GameRunner();
        runner.LoadScene(SceneNames.ToastMaking);
        // The checks and drags begin 0.6 s after the load, not on the first frame.
        runner.Step(0.6f);
        return (runner, runner.Require(ItemMessages.Receiver).GetComponent<ToastMakingScene>()!);
    }

    [Fact]
    public void Slices_fill_the_toaster_in_order_and_only_then_does_the_lever_work()
    {
        var (runner, scene) = Start();
        using var _ = runner;
        var lever = scene.toasterLever!;
        Assert.False(lever.Interactable);

        runner.Drag("Bread 2", "Bread 1"); // not the toaster: it goes back, no hint comes back
        Assert.True(runner.Require("Bread 2").GetComponent<Item>()!.canDrag);
        runner.Drag("Bread 2", ToastMakingScene.ToasterTargetName);
        // Slots fill by count, not by the slice's name: "Bread 2" goes in first and shows as slot
        // 0.
        Assert.True(scene.breadSlices[0].ActiveSelf);
        Assert.False(scene.breadSlices[1].ActiveSelf);
        Assert.Null(runner.Find("Bread 2"));
        // A tap on the disabled lever must start nothing, which the hidden progress bar shows.
        runner.Tap(lever.Node);
        Assert.False(scene.progressBar!.ActiveSelf);

        runner.Drag("Bread 1", ToastMakingScene.ToasterTargetName);
        Assert.Equal(2, scene.SliceCount);
        Assert.True(lever.Interactable);
        runner.RunUntil(() => scene.help!.Node.GetChild(0).ActiveSelf, timeoutSeconds: 1f); // the lever blinks
    }

    [Fact]
    public void The_lever_toasts_for_15_s_then_the_toast_pops_up_with_a_ding_and_next_follows()
    {
        var (runner, scene) = Start();
        using var _ = runner;
        runner.Drag("Bread 1", ToastMakingScene.ToasterTargetName);
        runner.Drag("Bread 2", ToastMakingScene.ToasterTargetName);
        // Taken before the lever is pressed, because the slices sink with it and must come back to
        // this height.
        float restY = scene.breadSlices[0].LocalPosition.Y;
        var toasted = scene.breadSlices[0].GetChild(0).GetComponent<Image>()!;

        runner.Tap(scene.toasterLever!.Node);
        double pressed = runner.Time;
        Assert.False(scene.toasterLever.Interactable);
        // The lever rests at 58 and goes down to 1.2 on the tap itself, before any time is
        // stepped.
        Assert.Equal(1.2f, scene.toasterLever.Node.LocalPosition.Y, 2);
        runner.Step(0.3f);
        Assert.Equal(restY - ToastMakingScene.SinkDepth, scene.breadSlices[0].LocalPosition.Y, 1);
        runner.Tap(scene.toasterLever.Node); // pressed twice: nothing more
        // The records cover the whole run, so a single lever sound shows that the second tap was
        // ignored.
        Assert.Single(runner.Audio.Records, r => r.Clip == SoundNames.ToasterLever);

        runner.RunUntil(() => !scene.progressBar!.ActiveSelf, timeoutSeconds: 16f);
        // The progress bar hides when toasting ends, which makes it the clock for the 15 s: 14.97
        // to 15.05 s is accepted.
        Assert.InRange(runner.Time - pressed, 15 - 0.03, 15 + 0.05);
        Assert.Equal(1f, toasted.Color.A, 3);
        Assert.Equal(58f, scene.toasterLever.Node.LocalPosition.Y, 2);
        Assert.Contains(runner.Audio.Records, r => r.Clip == SoundNames.Ding);
        runner.Step(0.1f);
        Assert.Equal(restY, scene.breadSlices[0].LocalPosition.Y, 1);

        runner.RunUntil(() => runner.Find("Next Button") is not null, timeoutSeconds: 1f);
        // Also counted from the press, so the button comes 0.75 s after the toast is done.
        Assert.InRange(runner.Time - pressed, 15 + 0.75 - 0.03, 15 + 0.75 + 0.05);
    }
}
