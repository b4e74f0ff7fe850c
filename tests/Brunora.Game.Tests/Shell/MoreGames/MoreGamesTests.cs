/*
 * Checks the button that cycles through icons of other games and the panel of game cards it opens.
 * OpenFixture builds just this part with a chosen number of games for the icon timing, while
 * OpenMenu uses the real main menu for the panel, its scrolling and its links. Swipe turns a drag
 * into press, moves and release in canvas coordinates. The panel slides, so tests wait
 * PanelSlideIn.Seconds and a little more before they touch it.
 */
using System.Numerics;
using Brunora.Engine.Platform;
using Brunora.Game.Deployment;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.MoreGames;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.MoreGames;

public sealed class MoreGamesTests
{
    private const string Fixture = "MoreGamesFixture";
    private const string StoreSearch = "https://play.google.com/store/search?q=pub:Brunora";

    /// <summary>
    /// Take cuts the list to the wanted length and gives fewer without complaint if MoreGame.All is
    /// shorter, so a row with a large count relies on the list being long enough.
    /// </summary>
    private static GameRunner OpenFixture(int games)
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(Fixture, game =>
        {
            Sfx.CreateNode(game);
            var canvas = SceneCanvas.Create(game);
            MoreGamesLayout.Build(canvas, canvas, [.. MoreGame.All.Take(games)]);
        });
        runner.LoadScene(Fixture);
        return runner;
    }

    /// <summary>
    /// Acceptance is stored before the load, since the privacy notice would otherwise open over the
    /// menu and stop the clock.
    /// </summary>
    private static GameRunner OpenMenu()
    {
        var runner = new GameRunner();
        runner.Settings.SetInt(SettingsKeys.PrivacyAccepted, 1);
        runner.LoadScene(SceneNames.MainMenu);
        runner.Frame();
        return runner;
    }

    private static MoreGamesScript Script(GameRunner runner) => runner.Require(MoreGamesLayout.Button).GetComponent<MoreGamesScript>()!;

    /// <summary>
    /// Converts a node's world centre to canvas coordinates, the space in which Swipe moves its
    /// pointer.
    /// </summary>
    private static Vector2 CanvasPointOf(GameRunner runner, Node node)
        => runner.Require("Canvas").GetComponent<Canvas>()!.WorldToCanvas(node.WorldCenter);

    /// <summary>
    /// Moves in ten equal parts so that the scroll sees a drag and not one jump. With dx = -400 the
    /// pointer goes to -40, -80 and so on to -400, and is released where the last move left it.
    /// </summary>
    private static void Swipe(GameRunner runner, Vector2 from, float dx)
    {
        runner.Press(from);
        for (int i = 1; i <= 10; i++)
        {
            runner.Move(from + new Vector2(dx * i / 10f, 0f));
        }

        runner.Release(from + new Vector2(dx, 0f));
    }

    /// <summary>
    /// The expected values are icon indexes, one per interval. Three games give 1, 2 and then wrap
    /// to 0 and 1; a single game has nothing to step to and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(6, new[] { 1, 2, 3, 4 })]
    public void The_button_steps_through_the_icons_every_0_85_s_starting_with_the_second(int games, int[] shown)
    {
        using var runner = OpenFixture(games);
        var script = Script(runner);
        double start = runner.Time;
        var seen = new List<int>();
        for (int step = 0; step < shown.Length; step++)
        {
            // Each sample time is counted from the start and not from the previous sample, so
            // frame rounding does not add up. Step 2 is read at 2 × 0.85 = 1.7 s plus two frames,
            // just after the change.
            runner.RunUntil(() => runner.Time >= start + step * MoreGamesScript.IconSeconds + 2 * GameRunner.FrameSeconds);
            seen.Add(Array.FindIndex(script.icons, icon => icon.Path == script.moregamesImage!.Sprite!.Path));
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void The_button_opens_the_store_search_and_the_panel_and_a_card_opens_its_game()
    {
        using var runner = OpenMenu();
        var script = Script(runner);

        runner.Tap(MoreGamesLayout.Button);
        runner.AnswerGrownUpsCheck();
        runner.Step(PanelSlideIn.Seconds + 0.1f);
        Assert.True(script.moreGamesUI!.ActiveInHierarchy);
        Assert.Equal(0f, script.moreGamesUI.AnchoredPosition.Y, 0.01f);
        runner.Tap("Dino Doctor");
        runner.AnswerGrownUpsCheck();

        Assert.Equal([StoreSearch, "https://play.google.com/store/apps/details?id=com.brunora.dinodoctor"], runner.Platform.OpenedUrls);
    }

    [Fact]
    public void A_swipe_scrolls_the_cards_no_further_than_the_last_and_opens_nothing()
    {
        using var runner = OpenMenu();
        var script = Script(runner);
        runner.Tap(MoreGamesLayout.Button);
        runner.AnswerGrownUpsCheck();
        runner.Step(PanelSlideIn.Seconds + 0.1f);
        var content = script.scroll!;
        var start = CanvasPointOf(runner, runner.Require("Bunny Bakery"));

        Swipe(runner, start, -400f);
        float afterOne = content.AnchoredPosition.X;
        // 600 to the right is more than the first swipe moved left, so without a limit the row
        // would end to the right of its start; it must stop at exactly 0.
        Swipe(runner, start, 600f);
        Assert.Equal(0f, content.AnchoredPosition.X);
        // Six swipes ask for 2400 units to the left, to run into the far end whatever the first
        // ones covered.
        for (int i = 0; i < 6; i++)
        {
            Swipe(runner, start, -400f);
        }

        Assert.InRange(afterOne, -450f, -300f);
        var viewport = runner.Require(MoreGamesLayout.Viewport);
        // At the far end the right edges of cards and viewport meet, which puts the content at
        // viewport width minus content width.
        Assert.Equal(viewport.Size.X - content.Size.X, content.AnchoredPosition.X, 0.01f);
        // The swipes start on a card, so a drag mistaken for a tap would add that card's page to
        // this list.
        Assert.Equal([StoreSearch], runner.Platform.OpenedUrls);
    }

    [Fact]
    public void Close_slides_the_panel_down_hides_it_scrolls_back_and_opening_again_brings_it_back()
    {
        using var runner = OpenMenu();
        var script = Script(runner);
        runner.Tap(MoreGamesLayout.Button);
        // The panel opens even though the grown-ups question is answered wrongly.
        runner.AnswerGrownUpsCheck(correctly: false);
        runner.Step(PanelSlideIn.Seconds + 0.1f);
        var panel = script.moreGamesUI!;
        var start = CanvasPointOf(runner, runner.Require("Dino Doctor"));
        Swipe(runner, start, -300f);
        Assert.NotEqual(0f, script.scroll!.AnchoredPosition.X);

        runner.Tap(MoreGamesLayout.Close);
        // Looks 0.1 s before the slide ends, when the panel must still be active, and then 0.05 s
        // after it, when it must be hidden.
        runner.Step(MoreGamesScript.CloseSeconds - 0.1f);
        Assert.True(panel.ActiveSelf);
        runner.Step(0.15f);

        Assert.False(panel.ActiveSelf);
        Assert.Equal(MoreGamesScript.ClosedY, panel.LocalPosition.Y, 0.01f);
        Assert.Equal(Vector2.Zero, script.scroll.AnchoredPosition);

        runner.Tap(MoreGamesLayout.Button);
        runner.AnswerGrownUpsCheck(correctly: false);
        runner.Step(PanelSlideIn.Seconds + 0.1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, panel.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Every_game_link_is_one_the_platform_opens_as_a_store_page()
    {
        Assert.All(MoreGame.All, game =>
        {
            Assert.True(StoreLinks.TryResolve(game.Link, DeploymentSettings.Default.StoreHost, out var url));
            Assert.StartsWith("https://play.google.com/store/apps/details?id=", url);
        });
        // Two entries with the same package id would make the distinct count smaller than the
        // list.
        Assert.Equal(MoreGame.All.Count, MoreGame.All.Select(game => game.PackageId).Distinct().Count());
    }
}
