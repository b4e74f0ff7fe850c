/*
 * Checks the buttons inside the opened settings menu, over the empty kitchen of ChromeScene. Each
 * test starts the scene, calls OpenMenu so that the buttons have slid out and accept clicks, and
 * then taps one and looks at the dialog, page, sound or photo panel that results.
 */
using Brunora.Engine.Content;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Shell.Dialogs;
using Brunora.Game.Shell.Screenshots;

namespace Brunora.Game.Tests.Shell.Navigation;

public class MenuActionsTests
{
    [Theory]
    [InlineData("Home Button", DialogsLayout.MainMenuDialog)]
    [InlineData("Restart Button", DialogsLayout.RestartDialog)]
    public void Home_and_restart_click_and_ask_first(string button, string dialog)
    {
        using var scene = ChromeScene.Start();
        scene.OpenMenu();
        // Opening the menu makes sounds of its own; without clearing them the first entry of
        // Sounds() would not belong to the tapped button.
        scene.Runner.Audio.ClearRecords();

        scene.Runner.Tap(button);

        Assert.True(scene.Runner.Require(dialog).ActiveInHierarchy);
        Assert.Equal(SoundNames.ButtonClick, scene.Sounds()[0]);
        // The scene has not changed: the button only asks, and leaving is up to the dialog.
        Assert.Equal(ChromeScene.Name, scene.Runner.SceneName);
    }

    [Fact]
    public void Rate_clicks_and_opens_the_store_page()
    {
        using var scene = ChromeScene.Start();
        scene.OpenMenu();
        scene.Runner.Audio.ClearRecords();

        scene.Runner.Tap("Rate Button");
        scene.Runner.AnswerGrownUpsCheck();

        Assert.Single(scene.Runner.Platform.OpenedUrls);
        Assert.Contains(SoundNames.ButtonClick, scene.Sounds());
    }

    [Fact]
    public void The_camera_hides_the_settings_button_for_the_photo_and_each_close_of_the_panel_brings_it_back()
    {
        using var scene = ChromeScene.Start();
        var game = scene.Runner.Game;
        // Supplies the picture the photo will show: 1920 × 1080 pixels at four bytes each, so the
        // array length has to follow the size.
        scene.Runner.Platform.FrameToCapture = new PixelImage(1920, 1080, new byte[1920 * 1080 * 4]);
        var panel = scene.Runner.Require(ScreenshotPanelLayout.NodeName).GetComponent<ScreenShotScript>()!.stuff!;
        scene.OpenMenu();

        // The second round shows that closing the panel restores the button each time and not just
        // after the first photo.
        for (int photo = 1; photo <= 2; photo++)
        {
            scene.Runner.Tap("Camera Button");
            Assert.False(scene.Menu.ActiveSelf, $"photo {photo}: the settings button is not in the picture");
            scene.Runner.RunUntil(() => panel.ActiveSelf, 2f);
            Assert.False(scene.Menu.ActiveSelf);

            scene.Runner.Tap(ScreenshotPanelLayout.CrossName);
            Assert.True(scene.Menu.ActiveSelf, $"photo {photo}: back after the close");
        }

        Assert.Equal(1f, game.Clock.TimeScale);
        Assert.Empty(scene.Runner.Errors);
    }
}
