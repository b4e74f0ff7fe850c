/*
 * Presses the gear of the settings menu and follows the buttons as they slide out, slide back and
 * are hidden again. The tests move the clock by hand between presses, because the click delay runs
 * on game time and the slides need frames to pass. Positions are read before the menu opens and
 * compared with those afterwards, so the results depend on the steps and not on where the scene
 * places the buttons. Tests that check exact distances first replace the steps through
 * HundredSteps.
 */
using System.Numerics;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Tests.Shell.Navigation;

public class SettingsMenuTests
{
    /// <summary>
    /// Enough buttons to fill both directions: the first two slide sideways and the other two
    /// downward.
    /// </summary>
    private static readonly SceneChromeOptions FourButtons = new()
    {
        MenuButtons = [MenuButton.Home, MenuButton.Restart, MenuButton.Camera, MenuButton.Rate],
    };

    /// <summary>
    /// Round steps make each move easy to foretell: the second button along either axis travels 2 ×
    /// 100 = 200.
    /// </summary>
    private static void HundredSteps(SettingsButton settings)
    {
        settings.xFactor = 100f;
        settings.yFactor = 100f;
    }

    [Fact]
    public void A_second_press_0_2_s_after_the_first_is_dropped_and_one_0_4_s_after_closes_the_menu()
    {
        using var scene = ChromeScene.Start(FourButtons);
        var gear = scene.Settings.settingsButtonImage!;

        scene.PressSettings();
        scene.Runner.Step(0.2f);
        scene.PressSettings();
        // This is 0.4 s after the first press but only 0.2 s after the dropped one, so the third
        // press counts only if a dropped press does not restart the delay.
        scene.Runner.Step(0.2f);

        Assert.All(scene.MenuButtons, b => Assert.True(b.ActiveSelf, $"{b.Name} open"));
        Assert.Equal(scene.Settings.settingsPressedSprite, gear.Sprite);

        scene.PressSettings();
        // Longer than the quarter-second slide, because the buttons are hidden only once they are
        // back.
        scene.Runner.Step(0.3f);

        Assert.All(scene.MenuButtons, b => Assert.False(b.ActiveSelf, $"{b.Name} closed"));
        Assert.Equal(scene.Settings.settingsDisabledSprite, gear.Sprite);
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void A_press_while_the_clock_is_frozen_waits_for_it_before_the_menu_can_close()
    {
        using var scene = ChromeScene.Start(FourButtons);
        scene.PressSettings();
        scene.Runner.Step(0.3f);
        scene.Runner.Game.Clock.TimeScale = 0f;

        // A whole second of frames adds no game time here, so the delay still stands at the 0.3 s
        // reached before the freeze.
        scene.Runner.Step(1f);
        scene.PressSettings();
        Assert.True(scene.MenuButtons[0].ActiveSelf, "still open: the click delay waits on game time");

        scene.Runner.Game.Clock.TimeScale = 1f;
        // Game time since the first press is now 0.3 + 0.15 = 0.45 s, past the delay.
        scene.Runner.Step(0.15f);
        scene.PressSettings();
        scene.Runner.Step(0.3f);
        Assert.False(scene.MenuButtons[0].ActiveSelf);
    }

    [Fact]
    public void Opening_and_closing_returns_every_button_to_its_start_hidden_and_the_back_button_to_its_height()
    {
        using var scene = ChromeScene.Start();
        scene.Settings.ShowBackButton(ChromeScene.BackTarget);
        // ToList copies the positions now; a lazy query would read them after the buttons had
        // moved and compare them with themselves.
        var starts = scene.MenuButtons.Select(b => b.LocalPosition).ToList();
        var backStart = scene.Back.LocalPosition;

        scene.OpenMenu();
        Assert.All(scene.MenuButtons.Zip(starts), pair => Assert.NotEqual(pair.Second, pair.First.LocalPosition));
        scene.OpenMenu(); // the same press closes it

        Assert.All(scene.MenuButtons.Zip(starts), pair =>
        {
            Assert.False(pair.First.ActiveSelf, pair.First.Name);
            Assert.True(Vector3.Distance(pair.Second, pair.First.LocalPosition) < 1e-3f, $"{pair.First.Name} at {pair.First.LocalPosition}");
        });
        Assert.True(MathF.Abs(backStart.Y - scene.Back.LocalPosition.Y) < 1e-3f);
        Assert.True(scene.Back.ActiveSelf);
    }

    /// <summary>
    /// Each row gives the buttons, whether the back button is shown, each button's move along its
    /// own axis, and the back button's move. The column restarts at one step, so the third button
    /// moves -100. With no downward button the column's depth is 0, which leaves the back button
    /// only its 6.
    /// </summary>
    public static TheoryData<MenuButton[], bool, float[], float> Fans => new()
    {
        // Two sideways (x), two downward (y); the back button clears the column by 6.
        { [MenuButton.Home, MenuButton.Restart, MenuButton.Camera, MenuButton.Rate], true, [100f, 200f, -100f, -200f], -206f },
        { [MenuButton.Home, MenuButton.Restart, MenuButton.Camera, MenuButton.Rate], false, [100f, 200f, -100f, -200f], -206f },
        { [MenuButton.Music], true, [100f], -6f },
        { [], true, [], -6f },
        { [], false, [], -6f },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Opening_fans_the_buttons_out_by_their_steps_and_moves_the_back_button_below_them(MenuButton[] buttons, bool backShown, float[] moves, float backMove)
    {
        using var scene = ChromeScene.Start(new SceneChromeOptions { MenuButtons = buttons }, HundredSteps);
        if (backShown)
        {
            scene.Settings.ShowBackButton(ChromeScene.BackTarget);
        }

        var starts = scene.MenuButtons.Select(b => b.LocalPosition).ToList();
        float backStart = scene.Back.LocalPosition.Y;

        scene.OpenMenu();

        for (int i = 0; i < moves.Length; i++)
        {
            var moved = scene.MenuButtons[i].LocalPosition - starts[i];
            var expected = i < SettingsButton.HorizontalButtonCount ? new Vector3(moves[i], 0f, 0f) : new Vector3(0f, moves[i], 0f);
            Assert.True(Vector3.Distance(expected, moved) < 1e-3f, $"button {i} moved {moved}");
        }

        Assert.Equal(backMove, scene.Back.LocalPosition.Y - backStart, 3);
        // The back button is moved even while hidden, and opening the menu must not make it
        // appear.
        Assert.Equal(backShown, scene.Back.ActiveSelf);
    }

    [Fact]
    public void The_slides_take_a_quarter_second_and_overshoot_on_the_way_out()
    {
        using var scene = ChromeScene.Start(FourButtons, HundredSteps);
        var last = scene.MenuButtons[3];
        float start = last.LocalPosition.Y;
        float lowest = start;

        scene.PressSettings();
        // Fifteen frames make up the quarter second at sixty frames a second. The lowest point is
        // sampled on each of them, since the overshoot is over by the time the slide ends.
        for (int frame = 0; frame < 15; frame++)
        {
            scene.Runner.Frame();
            lowest = MathF.Min(lowest, last.LocalPosition.Y);
        }

        // The slide ends at -200, so the lowest sample has to lie beyond -205.
        Assert.True(lowest < start - 200f - 5f, $"ease-out-back passes its end: lowest {lowest - start}");
        Assert.Equal(start - 200f, last.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_gear_clicks_on_each_counted_press_only()
    {
        using var scene = ChromeScene.Start(FourButtons);

        scene.PressSettings();
        scene.Runner.Step(0.1f);
        scene.PressSettings();

        // This form of Single counts only the given value: one button click must be there,
        // whatever other sounds were played.
        Assert.Single(scene.Sounds(), Brunora.Game.Assets.Sounds.SoundNames.ButtonClick);
    }
}
