/*
 * Checks the game's sound player by its effects, using the list of audio records that the test
 * audio device keeps. Each test builds its own SfxScene, asks the player for sounds, moves time on
 * with Runner.Step and then compares the records or the sources on the player's node. The records
 * pile up from the start of the scene, so order and counts matter in the assertions. The sound
 * switch is a stored integer in which 1 means off, and the tests set it either through SoundOn or
 * through AudioSwitches.
 */
using Brunora.Engine.Audio;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Tests.Framework.Audio;

public sealed class SfxTests
{
    // Every way of asking for a sound, and the clip it should sound.
    private static readonly Dictionary<string, (Action<SfxScene> Ask, string Clip)> Requests = new()
    {
        ["PlayButtonSound()"] = (s => s.Sfx.PlayButtonSound(), SoundNames.ButtonClick),
        ["PlayButtonSound(label)"] = (s => s.Sfx.PlayButtonSound("settings"), SoundNames.ButtonClick),
        ["PlaySoundEffect(clip)"] = (s => s.Sfx.PlaySoundEffect(s.Ding), SoundNames.Ding),
        ["PlaySoundEffect(label, clip)"] = (s => s.Sfx.PlaySoundEffect("ding", s.Ding), SoundNames.Ding),
        ["PlaySoundEffect(clip, delay)"] = (s => s.Sfx.PlaySoundEffect(s.Ding, 0.25f), SoundNames.Ding),
        ["PlaySoundEffect(clip, loop)"] = (s => s.Sfx.PlaySoundEffect(s.Hum, true), SoundNames.StoveHum),
        ["PlaySoundEffect(clip, no loop)"] = (s => s.Sfx.PlaySoundEffect(s.Ding, false), SoundNames.Ding),
        ["PlaySoundEffectFade looped"] = (s => s.Sfx.PlaySoundEffectFade(s.Hum, 0f, 1f, 2f, true), SoundNames.StoveHum),
        ["PlaySoundEffectFade once"] = (s => s.Sfx.PlaySoundEffectFade(s.Hum, 1f, 0f, 2f, false), SoundNames.StoveHum),
    };

    /// <summary>
    /// Passes only the dictionary key to the theory, and the test looks the delegate and clip up
    /// again by that key. Nine requests, each with sound on and off, give 18 cases, and a new entry
    /// in Requests is covered without further work.
    /// </summary>
    public static TheoryData<string, bool> EveryRequestOnAndOff()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Requests.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryRequestOnAndOff))]
    public void Each_request_sounds_once_while_sound_is_on_and_never_while_it_is_off(string request, bool soundOn)
    {
        using var scene = new SfxScene();
        scene.SoundOn = soundOn;
        var (ask, clip) = Requests[request];

        ask(scene);
        // Half a second is longer than the 0.25 s delay in the table, so the delayed request has
        // had its turn before the records are read.
        scene.Runner.Step(0.5f);

        // The whole list is compared, so a second start of the same clip fails as surely as a
        // missing one.
        Assert.Equal(soundOn ? [clip] : [], scene.Started());
        Assert.Empty(scene.Runner.Errors);
    }

    /// <summary>
    /// Callers hold on to the source of a loop and pause or stop it later, so a muted request must
    /// give them a usable object instead of null.
    /// </summary>
    [Fact]
    public void With_sound_off_a_looped_request_still_returns_a_source_of_the_node_that_never_sounds()
    {
        using var scene = new SfxScene();
        scene.SoundOn = false;

        var source = scene.Sfx.PlaySoundEffect(scene.Hum, true);

        Assert.Same(scene.Sfx.Node, source.Node);
        Assert.NotSame(scene.Shared, source);
        // With no clip on the source, a later Play has nothing to sound, even once the switch is
        // on again.
        Assert.Null(source.Clip);
        source.Pause();
        source.UnPause();
        source.Stop();
        scene.SoundOn = true; // switching on later does not revive it
        source.Play();
        scene.Runner.Step(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Empty(scene.Runner.Audio.Records);
    }

    /// <summary>
    /// The switch is read when a sound is asked for, not when it is due. The sound asked for before
    /// the switch still comes at 0.5 s, while the one asked for afterwards is dropped.
    /// </summary>
    [Fact]
    public void Switching_sound_off_lets_playing_loops_and_a_delayed_sound_already_scheduled_go_on()
    {
        using var scene = new SfxScene();
        var loop = scene.Sfx.PlaySoundEffect(scene.Hum, true);
        scene.Sfx.PlaySoundEffect(scene.Ding, 0.5f);

        AudioSwitches.ToggleSound(scene.Runner.Settings);
        Assert.Equal(1, scene.Runner.Settings.GetInt(SettingsKeys.Sfx));
        scene.Sfx.PlaySoundEffect(scene.Ding, 0.1f); // asked while off: never comes
        // At 0.45 s the muted request, due at 0.1 s, would already have sounded, and the earlier
        // one, due at 0.5 s, has not. The next step reaches 0.55 s and lets it through.
        scene.Runner.Step(0.45f);
        Assert.Equal([SoundNames.StoveHum], scene.Started());

        scene.Runner.Step(0.1f);
        Assert.Equal([SoundNames.StoveHum, SoundNames.Ding], scene.Started());
        Assert.True(loop.IsPlaying);
        scene.Runner.Step(1f);
        Assert.Equal(2, scene.Started().Count);
    }

    [Fact]
    public void Stopping_all_also_stops_the_loops_callers_hold_and_a_fade_in_and_resuming_one_stays_silent()
    {
        using var scene = new SfxScene();
        var sizzle = scene.Sfx.PlaySoundEffect(scene.Sound(SoundNames.Sizzle), true);
        scene.Sfx.PlaySoundEffectFade(scene.Hum, 0f, 1f, 2f, true);
        scene.Runner.Step(0.2f);

        scene.Sfx.StopAllSoundEffect();
        // UnPause must not restart a stopped source, since a caller may still resume a loop it
        // holds after everything was stopped.
        sizzle.UnPause();
        scene.Runner.Step(0.2f);

        Assert.False(sizzle.IsPlaying);
        Assert.DoesNotContain(scene.Sfx.Node.GetComponents<AudioSource>(), s => s.IsPlaying);
        // One Stop record for each clip shows that both the held loop and the fading one were
        // really sounding and were stopped just once.
        Assert.Single(scene.Records(AudioRecordKind.Stop, SoundNames.Sizzle));
        Assert.Single(scene.Records(AudioRecordKind.Stop, SoundNames.StoveHum));
    }

    /// <summary>
    /// Follows one hum source through a fade-in, a fade-out and a stop-all that comes during the
    /// fade-out. The stop-all must spare both the fading hum and the one-shots asked for in the
    /// same step.
    /// </summary>
    [Fact]
    public void The_switch_click_is_heard_beside_the_hum_and_switching_off_lets_the_hum_die_away_and_that_steps_sounds_play()
    {
        using var scene = new SfxScene();
        var click = scene.Sound(SoundNames.StoveSwitch);
        var plate = scene.Sound(SoundNames.PlatePlace);

        // On: the click and the hum's fade-in in one step.
        scene.Sfx.PlaySoundEffect(click);
        scene.Sfx.PlaySoundEffectFade(scene.Hum, 0f, 1f, 2f, true);
        // Three seconds outlast the 2 s fade-in, so the hum stands at full volume before the
        // fade-out begins.
        scene.Runner.Step(3f);
        // Off, the way the stove does it, in the step that puts the plate down.
        scene.Sfx.PlaySoundEffect(plate);
        scene.Sfx.PlaySoundEffectFade(scene.Hum, 1f, 0f, 2f, false);
        scene.Sfx.StopAllSoundEffect();
        scene.Sfx.PlaySoundEffect(click);
        // One second into a 2 s fade from 1 to 0 puts the volume near 0.5, hence the range below.
        // The later step of 1.1 s brings the total to 2.1 s, just past the end.
        scene.Runner.Step(1f);
        var hum = scene.SourceOf(scene.Hum);
        Assert.True(hum.IsPlaying);
        Assert.InRange(hum.Volume, 0.45f, 0.55f);
        scene.Runner.Step(1.1f);

        Assert.False(hum.IsPlaying);
        Assert.Single(scene.Records(AudioRecordKind.Start, SoundNames.StoveHum)); // never started over
        Assert.Single(scene.Records(AudioRecordKind.Stop, SoundNames.StoveHum));
        Assert.Equal(2, scene.Records(AudioRecordKind.OneShot, SoundNames.StoveSwitch).Count);
        Assert.DoesNotContain(scene.Runner.Audio.Records, r => r.Clip != SoundNames.StoveHum && r.Kind is AudioRecordKind.Stop or AudioRecordKind.Volume);
        // Skipping up to the first record at full volume drops the rising fade-in. What is left
        // must equal its own descending sort, so equal neighbours pass but any rise fails.
        var fadeOut = scene.Records(AudioRecordKind.Volume, SoundNames.StoveHum).SkipWhile(r => r.Volume < 1f).Select(r => r.Volume).ToList();
        Assert.True(fadeOut.Count > 10 && fadeOut.SequenceEqual(fadeOut.OrderByDescending(v => v)), "the hum's volume only goes down");

        scene.Sfx.PlaySoundEffect(scene.Ding);
        // A new one-shot at full volume shows that the hum's fade did not turn down the source
        // that other effects share.
        Assert.Equal(1f, scene.Runner.Audio.Records[^1].Volume);
    }

    [Fact]
    public void A_fade_to_silence_ends_a_longer_sound_rather_than_bringing_it_back_loud()
    {
        using var scene = new SfxScene();
        var tune = scene.Sound(SoundNames.BreakfastMusic);

        scene.Sfx.PlaySoundEffectFade(tune, 1f, 0f, 0.5f, false);
        scene.Runner.Step(0.6f);

        var tuneRecords = scene.Runner.Audio.Records.Where(r => r.Clip == tune.Name).ToList();
        Assert.Equal(AudioRecordKind.Stop, tuneRecords[^1].Kind);
        // Putting the volume back to 1 while the tune still sounded would leave such a record, and
        // the player would hear a loud burst after the fade.
        Assert.DoesNotContain(tuneRecords, r => r.Kind == AudioRecordKind.Volume && r.Volume == 1f);
        Assert.False(scene.SourceOf(tune).IsPlaying);
        Assert.Equal(1f, scene.Shared.Volume);
    }

    [Fact]
    public void A_click_that_opens_a_dialog_is_heard_at_once_while_the_dialog_holds_the_other_sounds()
    {
        using var scene = new SfxScene();
        scene.Sfx.PlaySoundEffect(scene.Sound(SoundNames.MilkPour));

        scene.Sfx.PlayButtonSound();
        scene.Runner.Game.Audio.Paused = true; // the home dialog opens in the same step
        scene.Runner.Step(0.5f);

        // The exact list shows that only the milk is paused. The click was asked for before the
        // pause and has no Pause record of its own.
        Assert.Equal([(AudioRecordKind.OneShot, SoundNames.MilkPour), (AudioRecordKind.OneShot, SoundNames.ButtonClick), (AudioRecordKind.Pause, SoundNames.MilkPour)],
            scene.Runner.Audio.Records.Select(r => (r.Kind, r.Clip)));
    }

    [Fact]
    public void A_quick_fade_out_returns_the_shared_source_to_full_volume()
    {
        using var scene = new SfxScene();
        scene.Sfx.PlaySoundEffect(scene.Sound(SoundNames.MilkPour));

        scene.Sfx.FadeOutSoundEffect();
        scene.Runner.Step(0.1f);
        // Catches the shared source partway down. By 0.2 s it must be back at 1, or later effects
        // on it would be too quiet.
        Assert.InRange(scene.Shared.Volume, 0.2f, 0.5f);
        scene.Runner.Step(0.1f);

        Assert.Equal(1f, scene.Shared.Volume);
    }
}
