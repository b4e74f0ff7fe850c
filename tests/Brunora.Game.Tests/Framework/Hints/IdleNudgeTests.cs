/*
 * Opens a menu scene with chosen dishes finished, leaves it alone or disturbs it, and measures
 * when the hint hand appears and which button it is on. Open has already run one second when it
 * returns, so times from UntilHand are one second shorter than times since the load. HandShown and
 * NodeUnderHand read the scene as it stands, so they must be called while the hand is still in the
 * wanted state.
 */
using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.MainMenu;
using Brunora.Testing;
using static Brunora.Game.Tests.Shell.Selection.HubFixture;

namespace Brunora.Game.Tests.Framework.Hints;

/// <summary>The nudge in the menus: after 6 s of silence the hand blinks on what the child can do next.</summary>
public sealed class IdleNudgeTests
{
    private static GameRunner Open(string scene, params string[] finished)
    {
        var runner = Runner((SettingsKeys.PrivacyAccepted, 1), (SettingsKeys.RateCount, 1));
        FinishDishes(runner, finished);
        runner.LoadScene(scene);
        runner.Step(1f); // the cover fades, the buttons pop in
        return runner;
    }

    private static bool HandShown(GameRunner runner) => runner.Require("Hint").GetChild(0).ActiveSelf;

    // Runs frames until the hand shows, for at most `seconds` of frames; the frames' seconds it took, or null.
    private static double? UntilHand(GameRunner runner, float seconds)
    {
        // The hand is checked before a frame is run, so one already showing gives 0, and the
        // caller is left on the very frame at which it appeared.
        for (int frame = 0; frame * GameRunner.FrameSeconds < seconds; frame++)
        {
            if (HandShown(runner))
            {
                return frame * GameRunner.FrameSeconds;
            }

            runner.Frame();
        }

        return null;
    }

    private static string NodeUnderHand(GameRunner runner)
    {
        // The hint node stands where the hand points. Names absent from the open scene come back
        // from Find as null and OfType drops them, so one list serves all the menus; a new button
        // has to be added here or its neighbour is reported.
        var at = runner.Require("Hint").Position;
        var nearest = new[] { MainMenuSceneLayout.Play, "Cereal", "Milk", "Juice", "Pancake", "Eggs", "Syrups", "Fruits", "Sweets", "Creams", "Next Button" }
            .Select(runner.Find).OfType<Node>()
            .MinBy(n => Vector2.Distance(n.WorldCenter, new Vector2(at.X, at.Y)))!;
        return nearest.Name;
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, new string[0], MainMenuSceneLayout.Play)]
    [InlineData(SceneNames.Selection, new string[0], "Cereal")]
    [InlineData(SceneNames.Selection, new[] { DoneItems.FinalCereal, DoneItems.FinalMilk }, "Juice")]
    [InlineData(SceneNames.Selection, new[] { DoneItems.FinalCereal, DoneItems.FinalMilk, DoneItems.FinalJuice }, "Pancake")]
    [InlineData(SceneNames.PancakeDressing, new string[0], "Syrups")]
    public void Left_alone_6_s_the_hand_blinks_on_what_comes_next(string scene, string[] finished, string expected)
    {
        using var runner = Open(scene, finished);

        var shownAfter = UntilHand(runner, 8f);

        Assert.NotNull(shownAfter);
        // That is 5.0 to 6.5 s after Open returned.
        Assert.InRange(shownAfter.Value, 6.0 - 1.0, 6.0 + 0.5); // counted from the load; the fade took 1 s of it
        Assert.Equal(expected, NodeUnderHand(runner));
        Assert.Empty(runner.Errors);
    }

    [Fact]
    public void A_press_restarts_the_silence_but_8_s_without_a_hint_bring_it_all_the_same()
    {
        // One second in Open and four here put the press at 5 s after the load.
        using var runner = Open(SceneNames.Selection);
        runner.Step(4f);
        var wall = new Vector2(-600f, 420f); // a press on the wall, where nothing answers
        runner.Press(wall);
        runner.Release(wall);

        var shownAfter = UntilHand(runner, 6f);

        Assert.NotNull(shownAfter); // 8 s after the hub opened, not 6 s after the press
        // The 8 s limit leaves 3 s, so 2.8 to 3.5 is accepted. A nudge timed from the press alone
        // would need about 6 s and fall outside.
        Assert.InRange(shownAfter.Value, 8.0 - 5.0 - 0.2, 8.0 - 5.0 + 0.5);
    }

    [Fact]
    public void The_nudge_goes_on_through_presses_on_the_wall_and_stops_at_one_that_answers()
    {
        using var runner = Open(SceneNames.Selection);
        // The hand has to be up first, otherwise the presses below would have no nudge to keep or
        // stop.
        Assert.NotNull(UntilHand(runner, 6f));
        var help = runner.Require("Hint").GetComponent<Brunora.Game.Framework.Hints.Help>()!;
        var wall = new Vector2(-600f, 420f);
        runner.Press(wall);
        runner.Release(wall);
        Assert.True(help.isShowingHelp);

        runner.Tap("Gear");

        Assert.False(help.isShowingHelp);
        Assert.False(HandShown(runner));
    }

    [Fact]
    public void An_open_dialog_holds_the_nudge()
    {
        using var runner = Open(SceneNames.Selection);
        runner.Require("Canvas").GetComponent<Brunora.Game.Shell.Selection.SelectionScene>()!.dialogs!.ShowRateDialog();

        // With the second spent in Open this makes 10 s, past both the 6 s of silence and the 8 s
        // limit.
        Assert.Null(UntilHand(runner, 9f));
    }
}
