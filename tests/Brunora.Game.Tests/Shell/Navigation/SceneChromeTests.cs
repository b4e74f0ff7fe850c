/*
 * Starts a scene that carries the shared chrome and checks what the chrome puts on the canvas:
 * which nodes it adds, in what order, and how they are wired to the settings menu. Most tests go
 * through ChromeScene.Start, which hands back the runner, the menu, its buttons and the cover; the
 * duplicate-button test calls SceneChrome.Build on a bare canvas instead. Order among siblings
 * matters, because later children are drawn over earlier ones. Each test disposes its own scene or
 * runner, so no running game is shared.
 */
using System.Numerics;
using Brunora.Game.Framework;
using Brunora.Game.Ads;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Screenshots;
using Brunora.Testing;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Tests.Shell.Navigation;

public class SceneChromeTests
{
    [Fact]
    public void The_chrome_gives_a_scene_every_shared_node_drawn_over_its_content_with_the_cover_on_top()
    {
        using var scene = ChromeScene.Start(waitForCover: false);
        var runner = scene.Runner;
        var canvas = scene.Menu.Parent!;

        Assert.NotNull(runner.Require(Sfx.NodeName).GetComponent<Sfx>());
        Assert.NotNull(runner.Require(ShowToast.NodeName).GetComponent<ShowToast>());
        Assert.NotNull(runner.Require(DialogsLayout.NodeName).GetComponent<DialogsScript>());
        Assert.NotNull(runner.Require(ScreenshotPanelLayout.NodeName).GetComponent<ScreenShotScript>());
        Assert.Equal("Hand", runner.Require("Hint").GetChild(0).Name);
        // The last child is drawn last, so the cover must hold that place to lie over everything
        // else on the canvas.
        Assert.Same(scene.Cover, canvas.GetChild(canvas.ChildCount - 1));
        Assert.Same(scene.Settings.dialogs, runner.Require(DialogsLayout.NodeName).GetComponent<DialogsScript>());
        Assert.Same(scene.Settings.screenShot, runner.Require(ScreenshotPanelLayout.NodeName).GetComponent<ScreenShotScript>());
        Assert.Empty(runner.Errors);
    }

    public static TheoryData<MenuButton[]> Menus => new()
    {
        { [MenuButton.Home, MenuButton.Restart, MenuButton.Camera, MenuButton.Rate, MenuButton.Social, MenuButton.Music, MenuButton.Sound] },
        { [MenuButton.Music, MenuButton.Sound, MenuButton.Home] },
        { [] },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void The_settings_node_holds_the_chosen_buttons_in_order_then_the_back_button_the_gear_shadow_and_the_gear(MenuButton[] buttons)
    {
        using var scene = ChromeScene.Start(new SceneChromeOptions { MenuButtons = buttons });

        // Node names are the enum member plus " Button", so Home gives "Home Button"; renaming a
        // member changes what is expected here.
        string[] expected = [.. buttons.Select(b => b + " Button"), "Back Button", "Gear Shadow", "Gear"];
        Assert.Equal(expected, scene.Menu.Children.Select(c => c.Name));
        Assert.All(scene.MenuButtons, b => Assert.False(b.ActiveSelf));
        // Three fixed nodes end the list, so the back button is third from the end; with the empty
        // menu that is child 3 - 3 = 0.
        Assert.Same(scene.Back, scene.Menu.GetChild(scene.Menu.ChildCount - 3));
    }

    [Fact]
    public void A_menu_offering_a_button_twice_is_refused_while_the_scene_is_built()
    {
        using var runner = new GameRunner();
        var canvas = SceneCanvas.Create(runner.Game);

        // The refusal comes from Build itself, so no frame has to run first.
        Assert.Throws<ArgumentException>(() => SceneChrome.Build(canvas, new SceneChromeOptions { MenuButtons = [MenuButton.Home, MenuButton.Home] }));
    }

    [Theory]
    [InlineData(1440f, 1080f)]
    [InlineData(2520f, 1080f)]
    [InlineData(1280f, 720f)]
    public void On_every_screen_the_open_menu_and_the_back_button_below_it_stay_on_screen(float width, float height)
    {
        using var scene = ChromeScene.Start(screenSize: new Vector2(width, height));
        scene.Settings.ShowBackButton(ChromeScene.BackTarget);
        scene.OpenMenu();

        foreach (var node in scene.MenuButtons.Append(scene.Back).Append(scene.Next))
        {
            // One point per node is compared, so the range check is about that point and not the
            // button's edges.
            var at = scene.Runner.ScreenPointOf(node);
            Assert.InRange(at.X, 0f, width);
            Assert.InRange(at.Y, 0f, height);
        }

        // The back button's centre is below the last vertical button by at least half of each.
        var lastDown = scene.MenuButtons[^1].Position.Y;
        // Y grows upward, so the gap is last minus back; (65 + 85) / 108 is about 1.389 units,
        // less a thousandth for rounding.
        Assert.True(lastDown - scene.Back.Position.Y > (65f + 85f) / 108f - 1e-3f, "back clears the column");
    }

    [Fact]
    public void Back_asks_about_going_home_and_a_second_back_answers_no_and_lets_the_game_go()
    {
        using var scene = ChromeScene.Start();
        var runner = scene.Runner;
        var dialogs = scene.Settings.dialogs!;

        runner.PressBack();
        Assert.True(dialogs.mainMenuDialog!.ActiveSelf);
        // The dialog stops game time, so the second back press has to be handled while the time
        // scale is 0.
        Assert.Equal(0f, runner.Game.Clock.TimeScale);

        runner.PressBack();
        Assert.False(dialogs.IsShowingDialog);
        Assert.Equal(1f, runner.Game.Clock.TimeScale);
        Assert.False(runner.Game.Audio.Paused);
        Assert.Empty(runner.Errors);
    }
}
