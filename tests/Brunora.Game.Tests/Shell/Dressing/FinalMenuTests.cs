/*
 * Drives the celebration menu that the hub shows once the dishes are finished, by tapping nodes by
 * name as a player would. Each test starts from Celebration, then checks the nodes, sounds, opened
 * pages and scene that follow. Dialogs and the photo panel are given game time before they are
 * tapped, so the steps between taps are part of the sequence.
 */
using Brunora.Engine.Audio;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Dressing;
using Brunora.Game.Shell.Screenshots;
using Brunora.Testing;
using static Brunora.Game.Tests.Shell.Selection.HubFixture;

namespace Brunora.Game.Tests.Shell.Dressing;

public sealed class FinalMenuTests
{
    /// <summary>
    /// The dishes are finished before the hub starts, so the hub opens straight into the
    /// celebration. The caller owns the runner and disposes it.
    /// </summary>
    private static GameRunner Celebration()
    {
        var runner = Runner();
        FinishDishes(runner, [.. DoneItems.DishNames]);
        return StartHubForPresses(runner);
    }

    [Fact]
    public void The_camera_keeps_the_menu_and_the_settings_button_comes_back_when_the_photo_is_closed()
    {
        using var runner = Celebration();
        var hub = Hub(runner);
        // The button is hidden during the celebration, which gives the check after the photo its
        // meaning.
        Assert.False(hub.settingsButton!.ActiveSelf);

        runner.Tap("Camera");
        Assert.NotNull(runner.Find("Menu"));
        runner.RunUntil(() => runner.Find(ScreenshotPanelLayout.PanelName) is not null);
        runner.Step(0.5f);
        runner.Tap(runner.Require(ScreenshotPanelLayout.PanelName).FindDeep(ScreenshotPanelLayout.CrossName)!);
        runner.Frame();

        Assert.True(hub.settingsButton.ActiveSelf);
        Assert.NotNull(runner.Find("Menu"));
    }

    [Fact]
    public void Home_asks_first_and_the_social_and_rate_buttons_open_their_pages_each_with_its_click()
    {
        using var runner = Celebration();
        // Drops the sounds made while the hub started, so the single click expected after Home can
        // only come from that tap.
        runner.Audio.ClearRecords();

        runner.Tap("Home");
        Assert.NotNull(runner.Find(DialogsLayout.MainMenuDialog));
        Assert.Equal(AudioRecordKind.OneShot, Assert.Single(runner.Audio.Records, r => r.Clip == SoundNames.ButtonClick).Kind); // heard, not held by the dialog
        runner.Step(0.4f);
        runner.Tap(DialogsLayout.No);
        runner.Frame();

        runner.Tap("Like Page");
        runner.AnswerGrownUpsCheck();
        runner.Tap("Rate");
        runner.AnswerGrownUpsCheck();
        var deployment = runner.Game.Deployment;
        Assert.Equal(2, runner.Platform.OpenedUrls.Count);
        Assert.Equal(deployment.SocialPageUrl, runner.Platform.OpenedUrls[0]);
        Assert.Contains("details?id=" + deployment.PackageId, runner.Platform.OpenedUrls[1]);
        // Home, Like Page and Rate account for three clicks; the count is a lower bound because
        // other taps in between may click too.
        Assert.True(runner.Audio.Records.Count(r => r.Kind == AudioRecordKind.OneShot && r.Clip == SoundNames.ButtonClick) >= 3);
    }

    [Fact]
    public void Play_again_asks_first_and_its_yes_starts_a_new_breakfast_on_an_empty_table()
    {
        using var runner = Celebration();

        runner.Tap(FinalMenuLayout.PlayAgain);
        runner.Step(0.5f);
        Assert.True(runner.Require(DialogsLayout.RestartDialog).ActiveSelf);
        runner.Tap(DialogsLayout.No);
        runner.Step(0.5f);
        Assert.NotNull(runner.Find(DoneItems.FinalCereal));

        runner.Tap(FinalMenuLayout.PlayAgain);
        runner.Step(0.5f);
        runner.Tap(DialogsLayout.Yes);
        runner.Frame();
        runner.Frame();

        // Selection is the hub itself, so the scene name alone does not prove a restart; the
        // emptied table and the missing final menu do.
        Assert.Equal(SceneNames.Selection, runner.SceneName);
        Assert.Empty(DoneItems.Find(runner.Game)!.Children);
        Assert.Null(runner.Find(FinalMenuLayout.NodeName)); // the celebration is over
        Assert.NotNull(runner.Find("Cereal"));
        Assert.Empty(runner.Errors);
    }
}
