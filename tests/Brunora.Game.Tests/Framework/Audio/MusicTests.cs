/*
 * Checks that the game has a single music node that outlives scene changes, and that the sound and
 * music switches are stored and obeyed. StartMenu loads a menu whose MenuMusic component asks
 * MusicPlayer for the music when it starts, as the tests then leave the menu and return to it. The
 * runner's audio records tell how often the tune was started, and its settings hold the switches,
 * where 0 means on.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Audio;

public sealed class MusicTests
{
    private const string Menu = "Menu";
    private const string Elsewhere = "Elsewhere";

    /// <summary>What the main menu does for music when it starts.</summary>
    private sealed class MenuMusic : Component
    {
        public AudioSource? Music { get; private set; }

        /// <summary>
        /// Every load of the menu makes a new MenuMusic, so Ensure runs again on each return and
        /// must find the existing node.
        /// </summary>
        protected override void Start() => Music = MusicPlayer.Ensure(Game);
    }

    /// <summary>
    /// The switch is written before the load because it decides whether the tune starts. The extra
    /// frame lets MenuMusic.Start run.
    /// </summary>
    private static GameRunner StartMenu(int mfx = 0)
    {
        var runner = new GameRunner();
        runner.Settings.SetInt(SettingsKeys.Mfx, mfx);
        runner.Game.Scenes.Registry.Add(Menu, static game => game.CreateRoot("Menu").AddComponent<MenuMusic>());
        runner.Game.Scenes.Registry.Add(Elsewhere, static game => game.CreateRoot("Elsewhere"));
        runner.LoadScene(Menu);
        runner.Frame();
        return runner;
    }

    /// <summary>
    /// Counts the starts because IsPlaying alone could not reveal a restart: it would be true
    /// either way.
    /// </summary>
    private static int TuneStarts(GameRunner runner)
        => runner.Audio.Records.Count(r => r.Kind == AudioRecordKind.Start && r.Clip == SoundNames.BreakfastMusic);

    [Fact]
    public void The_music_prefab_is_tagged_and_loops_the_tune_without_starting_it()
    {
        using var runner = new GameRunner();

        // Made straight from the prefab, without MusicPlayer.Ensure, so anything heard would come
        // from the prefab itself.
        var node = runner.Game.Resources().Instantiate(MusicPlayer.PrefabPath)!;

        Assert.Equal(MusicPlayer.Tag, node.Tag);
        var source = node.GetComponent<AudioSource>()!;
        Assert.Equal(SoundNames.BreakfastMusic, source.Clip?.Name);
        Assert.True(source.Loop);
        runner.Step(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Returning_to_the_main_menu_keeps_the_one_music_node_and_does_not_restart_the_tune()
    {
        using var runner = StartMenu();
        var music = runner.Require(MusicPlayer.NodeName);
        Assert.True(music.IsPersistent);
        Assert.Equal(1, TuneStarts(runner));

        // Two round trips, each of which would leave a second node or a second start behind if the
        // first node were not reused.
        for (int i = 0; i < 2; i++)
        {
            runner.LoadScene(Elsewhere);
            runner.LoadScene(Menu);
            runner.Frame();
        }

        Assert.Same(music, Assert.Single(runner.Game.Scenes.FindAllWithTag(MusicPlayer.Tag)));
        Assert.Same(music.GetComponent<AudioSource>(), runner.Require("Menu").GetComponent<MenuMusic>()!.Music);
        Assert.Same(music.GetComponent<AudioSource>(), MusicPlayer.Find(runner.Game));
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(1, TuneStarts(runner));
    }

    [Fact]
    public void With_music_off_the_node_is_made_silent_and_the_toggle_starts_and_stops_it()
    {
        using var runner = StartMenu(mfx: 1);
        // The node exists even with music off; only its playing depends on the switch.
        var music = MusicPlayer.Find(runner.Game)!;
        Assert.False(music.IsPlaying);

        // The result is the new state: the stored 1 becomes 0, and true means the music is now on.
        Assert.True(AudioSwitches.ToggleMusic(runner.Settings, music));
        Assert.Equal(0, runner.Settings.GetInt(SettingsKeys.Mfx));
        Assert.True(music.IsPlaying);

        Assert.False(AudioSwitches.ToggleMusic(runner.Settings, music));
        Assert.Equal(1, runner.Settings.GetInt(SettingsKeys.Mfx));
        Assert.False(music.IsPlaying);
        // The one start comes from the toggle; creating the node with music off recorded none.
        Assert.Equal(1, TuneStarts(runner));
    }

    [Theory]
    [InlineData(null, 1)] // a fresh install: both on
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(7, 0)] // a stray value counts as off and flips to on
    public void The_toggles_store_the_logical_not_of_the_switch(int? stored, int after)
    {
        using var runner = new GameRunner();
        // For null both keys stay unwritten, which tests how a missing value is read.
        if (stored is { } value)
        {
            runner.Settings.SetInt(SettingsKeys.Sfx, value);
            runner.Settings.SetInt(SettingsKeys.Mfx, value);
        }

        Assert.Equal(stored is null or 0, AudioSwitches.IsSoundOn(runner.Settings));
        Assert.Equal(stored is null or 0, AudioSwitches.IsMusicOn(runner.Settings));

        // A stored 0 or a missing value becomes 1 and returns false; 1 and 7 both become 0 and
        // return true.
        Assert.Equal(after == 0, AudioSwitches.ToggleSound(runner.Settings));
        // With no source to start or stop, the switch is still flipped and stored.
        Assert.Equal(after == 0, AudioSwitches.ToggleMusic(runner.Settings, null));

        Assert.Equal(after, runner.Settings.GetInt(SettingsKeys.Sfx));
        Assert.Equal(after, runner.Settings.GetInt(SettingsKeys.Mfx));
    }
}
