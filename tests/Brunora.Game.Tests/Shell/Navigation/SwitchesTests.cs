/*
 * Taps the music, sound and social buttons of the settings menu and checks the stored switch, the
 * icon and the sounds that follow. A stored 1 means switched off and 0 means on, and a missing
 * value is read as on. The buttons can be tapped only once the menu is open, so each tapping test
 * calls OpenMenu first, and the gear's own click then has to be cleared or counted. The starting
 * icons are checked without opening the menu.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.Storage;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Tests.Shell.Navigation;

public class SwitchesTests
{
    private const string MusicButton = "Music Button";
    private const string SoundButton = "Sound Button";

    /// <summary>
    /// All four combinations are covered, so an icon that followed the other switch would be caught
    /// by the mixed rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void The_icons_show_the_switches_from_the_scene_start(int mfx, int sfx)
    {
        // The switches are stored before the scene starts, because the icons are set from them at
        // the start.
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.Mfx, mfx);
        settings.SetInt(SettingsKeys.Sfx, sfx);
        using var scene = ChromeScene.Start(settings: settings);
        var button = scene.Settings;

        // Read on the hidden menu, before it first opens.
        Assert.Equal(mfx == 1 ? button.musicOffSprite : button.musicOnSprite, button.music!.Sprite);
        Assert.Equal(sfx == 1 ? button.soundOffSprite : button.soundOnSprite, button.sound!.Sprite);
        Assert.Equal("Music Button", button.music.Node.Name);
        Assert.Equal("Sound Button", button.sound.Node.Name);
    }

    [Fact]
    public void The_music_button_turns_music_off_and_on_again_with_its_icon_and_the_tune()
    {
        using var scene = ChromeScene.Start(withMusic: true);
        var tune = MusicPlayer.Find(scene.Runner.Game)!;
        Assert.True(tune.IsPlaying);
        scene.OpenMenu();

        scene.Runner.Tap(MusicButton);
        Assert.Equal(1, scene.Runner.Settings.GetInt(SettingsKeys.Mfx, 0));
        Assert.Equal(scene.Settings.musicOffSprite, scene.Icon(MusicButton).Sprite);
        Assert.False(tune.IsPlaying);

        scene.Runner.Tap(MusicButton);
        Assert.Equal(0, scene.Runner.Settings.GetInt(SettingsKeys.Mfx, 0));
        Assert.Equal(scene.Settings.musicOnSprite, scene.Icon(MusicButton).Sprite);
        Assert.True(tune.IsPlaying);
        // Three clicks are recorded, one from the gear and two from the music button, so 3 - 1 =
        // 2.
        Assert.Equal(2, scene.Sounds().Count(s => s == SoundNames.ButtonClick) - 1); // the gear clicked too
    }

    [Fact]
    public void Without_a_music_node_the_music_button_still_flips_the_switch_and_the_icon()
    {
        // With no tune to stop or start, the tap still has to store the switch and change the icon
        // without logging an error.
        using var scene = ChromeScene.Start(withMusic: false);
        scene.OpenMenu();

        scene.Runner.Tap(MusicButton);

        Assert.Equal(1, scene.Runner.Settings.GetInt(SettingsKeys.Mfx, 0));
        Assert.Equal(scene.Settings.musicOffSprite, scene.Icon(MusicButton).Sprite);
        Assert.Empty(scene.Runner.Errors);
    }

    [Fact]
    public void The_sound_button_clicks_only_when_it_has_just_switched_sound_on()
    {
        using var scene = ChromeScene.Start();
        scene.OpenMenu();
        // Opening the menu made the gear click; without this the list could not be empty after the
        // first tap.
        scene.Runner.Audio.ClearRecords();

        scene.Runner.Tap(SoundButton);
        Assert.Equal(1, scene.Runner.Settings.GetInt(SettingsKeys.Sfx, 0));
        Assert.Equal(scene.Settings.soundOffSprite, scene.Icon(SoundButton).Sprite);
        // Sound is already off when the click would play, so switching off is silent.
        Assert.Empty(scene.Sounds());

        scene.Runner.Tap(SoundButton);
        Assert.Equal(0, scene.Runner.Settings.GetInt(SettingsKeys.Sfx, 0));
        Assert.Equal(scene.Settings.soundOnSprite, scene.Icon(SoundButton).Sprite);
        Assert.Equal([SoundNames.ButtonClick], scene.Sounds());
    }

    [Fact]
    public void The_social_button_clicks_and_opens_the_makers_page_from_the_deployment_settings()
    {
        using var scene = ChromeScene.Start();
        scene.OpenMenu();
        scene.Runner.Audio.ClearRecords();

        scene.Runner.Tap("Social Button");
        // The tap alone does not open the page: the grown-ups check stands between them and has to
        // be answered first.
        scene.Runner.AnswerGrownUpsCheck();

        // The address is compared with the deployment settings, so changing it there needs no
        // change here.
        Assert.Equal([scene.Runner.Game.Deployment.SocialPageUrl], scene.Runner.Platform.OpenedUrls);
        Assert.Equal([SoundNames.ButtonClick], scene.Sounds());
    }
}
