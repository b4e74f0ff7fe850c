/*
 * Plays a small menu scene through a test runner to check how the privacy notice holds game time
 * and how consent is stored. StartMenu registers BuildMenu under the Menu name and loads it, so a
 * reload builds the notice again from whatever the settings hold. The tests tap the notice and
 * then read three things: whether its node is there, the clock's time scale and the stored flag.
 */
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Engine.Storage;
using Brunora.Game.Ads;
using Brunora.Game.Framework;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Ads;

public sealed class PrivacyPolicyDialogTests
{
    private const string Menu = "PrivacyMenu";

    // A menu with the notice built last, over everything, as the main menu has it.
    private static void BuildMenu(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Wall").Stretched().Fill(Color.FromHex("#FFF7E6"));
        PrivacyPolicyLayout.Build(canvas);
    }

    /// <summary>
    /// A store passed in must be filled before this call, because the scene loads here and the
    /// notice decides on showing as it is built.
    /// </summary>
    private static GameRunner StartMenu(MemorySettingsStore? settings = null)
    {
        var runner = new GameRunner(settings: settings);
        runner.Game.Scenes.Registry.Add(Menu, BuildMenu);
        runner.LoadScene(Menu);
        return runner;
    }

    [Fact]
    public void The_notice_holds_the_game_until_accepted_and_never_shows_again_after()
    {
        using var runner = StartMenu();
        Assert.NotNull(runner.Find(PrivacyPolicyLayout.NodeName));
        Assert.Equal(0f, runner.Game.Clock.TimeScale);

        // The clock's scale is 0 here, so Accept has to answer a tap while game time stands still.
        runner.Step(0.5f);
        runner.Tap(PrivacyPolicyLayout.Accept);

        Assert.Null(runner.Find(PrivacyPolicyLayout.NodeName));
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.PrivacyAccepted, 0));

        // Same runner and same settings: the stored 1 is what keeps the rebuilt menu free of the
        // notice.
        runner.LoadScene(Menu);
        Assert.Null(runner.Find(PrivacyPolicyLayout.NodeName));
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
    }

    [Fact]
    public void With_the_consent_stored_by_an_earlier_run_the_notice_never_shows()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.PrivacyAccepted, 1);
        using var runner = StartMenu(settings);

        Assert.Null(runner.Find(PrivacyPolicyLayout.NodeName));
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        double before = runner.Time;
        runner.Step(0.5f);
        Assert.True(runner.Time > before);
    }

    [Fact]
    public void The_link_opens_the_deployments_privacy_page_and_the_notice_stays_until_accepted()
    {
        using var runner = StartMenu();

        runner.Tap(PrivacyPolicyLayout.PolicyLink);
        // A tap on the link opens nothing by itself; the address goes out after the grown-ups
        // check is answered.
        Assert.Empty(runner.Platform.OpenedUrls);
        runner.AnswerGrownUpsCheck();

        Assert.Equal([runner.Game.Deployment.PrivacyPolicyUrl], runner.Platform.OpenedUrls);
        Assert.NotNull(runner.Find(PrivacyPolicyLayout.NodeName));
        Assert.Equal(0, runner.Settings.GetInt(SettingsKeys.PrivacyAccepted, 0));
    }
}
