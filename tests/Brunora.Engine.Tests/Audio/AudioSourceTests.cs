/*
 * Drives AudioSource components through a GameInstance whose AudioSystem plays into a
 * RecordingAudioBackend. Each test sets up sources, moves time on in whole frames with Run, and
 * compares the backend's records, turned into text by Lines, with the exact sequence it expects.
 * Lines leaves the times out, so a test that cares when something happened reads backend.Records
 * itself. Source properties such as IsPlaying and Time are captured in locals at the moment of
 * interest, because later steps change them. xunit makes a new instance of the class for each test
 * case, so no records carry over.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.Scene;
using static Brunora.Engine.Audio.AudioRecordKind;

namespace Brunora.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    private readonly GameInstance game = new();
    private readonly RecordingAudioBackend backend;
    private readonly AudioSystem audio;

    /// <summary>
    /// The backend reads the game's clock, so the game has to exist first; its field initializer
    /// runs before this body. AddSystem hands back the system, which the tests need for the global
    /// pause.
    /// </summary>
    public AudioSourceTests()
    {
        backend = new RecordingAudioBackend(game.Clock);
        audio = game.AddSystem(new AudioSystem(backend));
    }

    /// <summary>
    /// Silent samples at 1000 Hz, so a clip has one sample per millisecond: 0.5 s gives 500. Only
    /// the length matters here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The node's name is what the records show as the source, so "Ding" here becomes the third
    /// word of a line such as "Start ding Ding 1".
    /// </summary>
    private AudioSource Source(string name, AudioClip? clip = null, bool loop = false, float volume = 1f)
    {
        var source = game.CreateRoot(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    private void Run(float seconds)
    {
        // Rounds to whole frames, so 0.5 s is 30 frames and 0.05 s is 3. A plain cast could lose a
        // frame when the float division lands just under a whole number.
        for (int i = 0, frames = (int)MathF.Round(seconds / Frame); i < frames; i++)
        {
            game.Frame(Frame);
        }
    }

    /// <summary>The records as "Kind clip source volume" lines, times left out.</summary>
    private string[] Lines() => [.. backend.Records.Select(r => $"{r.Kind} {r.Clip} {r.Source} {r.Volume:0.##}{(r.Loop ? " loop" : "")}")];

    [Fact]
    public void A_clip_plays_for_its_length_a_loop_until_stopped()
    {
        var ding = Source("Ding", Clip("ding", 1f));
        var hum = Source("Stove", Clip("hum", 1f), loop: true, volume: 0.5f);

        ding.Play();
        hum.Play();
        Run(0.5f);
        var halfWay = (ding.IsPlaying, ding.Time);
        Run(2f);
        var later = (ding.IsPlaying, hum.IsPlaying, hum.Time);
        ding.Stop(); // already over: nothing to stop
        hum.Stop();

        Assert.True(halfWay.IsPlaying);
        Assert.Equal(0.5f, halfWay.Time, 1);
        Assert.False(later.Item1);
        Assert.True(later.Item2);
        // After 2.5 s a one-second loop must report a position inside the clip, not the total time
        // played.
        Assert.InRange(later.Item3, 0f, 1f);
        Assert.False(hum.IsPlaying);
        // A clip that runs out by itself leaves no Stop record, so the only Stop is the loop's.
        Assert.Equal(["Start ding Ding 1", "Start hum Stove 0.5 loop", "Stop hum Stove 0.5 loop"], Lines());
        Assert.Equal(2.5, backend.Records[^1].Time, 1);
    }

    [Fact]
    public void A_one_shot_plays_beside_the_clip_and_play_restarts_only_the_clip()
    {
        var sfx = Source("Sfx", Clip("music", 10f), loop: true, volume: 0.8f);
        var pop = Clip("pop", 0.5f);

        sfx.Play();
        // The scale multiplies the source's volume: 0.8 × 0.5 is recorded as 0.4.
        sfx.PlayOneShot(pop, 0.5f);
        Run(0.2f);
        // Restarts the music 0.2 s in, while the 0.5 s pop still sounds. The records show a second
        // Start with no Stop before it, and nothing about the pop.
        sfx.Play();
        Run(1f);
        bool clipGoesOn = sfx.IsPlaying;
        sfx.Clip = null; // changing the clip stops it (the pop is over by now)
        bool afterClipChange = sfx.IsPlaying;

        Assert.Equal(["Start music Sfx 0.8 loop", "OneShot pop Sfx 0.4", "Start music Sfx 0.8 loop", "Stop music Sfx 0.8 loop"], Lines());
        Assert.True(clipGoesOn);
        Assert.False(afterClipChange);
    }

    [Fact]
    public void A_source_plays_while_only_a_one_shot_sounds()
    {
        // With no clip on the source, IsPlaying can only come from the one-shot: true at 0.3 s of
        // its 0.5 s, false at 0.6 s.
        var sfx = Source("Sfx");

        sfx.PlayOneShot(Clip("pop", 0.5f));
        Run(0.3f);
        bool during = sfx.IsPlaying;
        Run(0.3f);

        Assert.True(during);
        Assert.False(sfx.IsPlaying);
        sfx.Play(); // no clip: nothing
        Assert.Equal(["OneShot pop Sfx 1"], Lines());
    }

    [Fact]
    public void The_global_pause_holds_everything_defers_new_sounds_and_lets_them_go_on()
    {
        var music = Source("Music", Clip("tune", 30f), loop: true);
        var sfx = Source("Sfx", Clip("sizzle", 30f), loop: true);
        var dialog = Source("Dialog");
        dialog.IgnoreGlobalPause = true;
        music.Play();
        sfx.Play();
        Run(1f);

        audio.Paused = true;
        float heldAt = music.Time;
        // Asked for under the global pause, so it is held back and leaves no record yet. The
        // dialog source ignores that pause, and its click is recorded at once.
        sfx.PlayOneShot(Clip("pop", 0.2f));
        dialog.PlayOneShot(Clip("click", 0.2f));
        sfx.Pause(); // the source's own pause outlasts the global one
        Run(1f);
        bool playingWhilePaused = music.IsPlaying;
        float timeWhilePaused = music.Time;
        audio.Paused = false;
        Run(0.5f);

        // The sizzle and the waiting pop are both missing after the global resume, because their
        // source is still paused on its own account.
        Assert.Equal(
        [
            "Start tune Music 1 loop", "Start sizzle Sfx 1 loop",
            "Pause tune Music 1 loop", "Pause sizzle Sfx 1 loop",
            "OneShot click Dialog 1",
            "Resume tune Music 1 loop",
        ], Lines());
        // Under the global pause a source still counts as playing while its time stands still; its
        // own Pause makes IsPlaying false.
        Assert.True(playingWhilePaused);
        Assert.Equal(heldAt, timeWhilePaused);
        Assert.Equal(heldAt + 0.5f, music.Time, 1);
        Assert.False(sfx.IsPlaying);

        // Lifting the source's own pause resumes the clip first and then starts the deferred pop,
        // at 1 + 1 + 0.5 = 2.5 s.
        sfx.UnPause();
        Assert.Equal(["Resume sizzle Sfx 1 loop", "OneShot pop Sfx 1"], Lines()[^2..]);
        Assert.Equal(2.5, backend.Records[^1].Time, 1);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_unpause_goes_on()
    {
        var sfx = Source("Sfx", Clip("mixing", 5f));
        sfx.Play();
        Run(1f);

        sfx.Pause();
        Run(1f);
        var paused = (sfx.IsPlaying, sfx.Time);
        sfx.UnPause();
        Run(1f);

        Assert.False(paused.IsPlaying);
        Assert.Equal(1f, paused.Time, 1);
        Assert.True(sfx.IsPlaying);
        // Three seconds have passed, but the one spent paused does not count.
        Assert.Equal(2f, sfx.Time, 1);
        Assert.Equal(["Start mixing Sfx 1", "Pause mixing Sfx 1", "Resume mixing Sfx 1"], Lines());
    }

    /// <summary>
    /// Four ways for a source to go away; the test expects the same records from each.
    /// </summary>
    public static TheoryData<string> Endings => ["destroy node", "destroy source", "disable source", "deactivate node"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_source_that_goes_away_stops_its_clip_and_lets_its_one_shots_finish_under_the_global_pause(string ending)
    {
        var sfx = Source("Sfx", Clip("hum", 5f), loop: true);
        sfx.Play();
        sfx.PlayOneShot(Clip("pop", 2f));
        Run(0.5f);

        switch (ending)
        {
            case "destroy node": sfx.Node.Destroy(); break;
            case "destroy source": sfx.Destroy(); break;
            case "disable source": sfx.Enabled = false; break;
            case "deactivate node": sfx.Node.SetActive(false); break;
        }

        Run(0.5f);
        // Neither call may leave a record, since the source is gone or inactive in all four cases.
        sfx.Play();
        sfx.PlayOneShot(Clip("pop", 2f));
        audio.Paused = true; // what it left behind still answers the global pause
        Run(1f);
        audio.Paused = false;
        // The pop lasts 2 s and has sounded for 1 s before the pause, which does not count. This
        // run takes it to 1.9 s, still on, and the next one to 2.1 s, over.
        Run(0.9f);
        bool popStillOn = sfx.IsPlaying;
        Run(0.2f);

        Assert.Equal(["Start hum Sfx 1 loop", "OneShot pop Sfx 1", "Stop hum Sfx 1 loop", "Pause pop Sfx 1", "Resume pop Sfx 1"], Lines());
        Assert.True(popStillOn);
        Assert.False(sfx.IsPlaying);
    }

    [Fact]
    public void Setting_the_clip_stops_only_the_old_clip()
    {
        var sfx = Source("Sfx", Clip("hum", 5f), loop: true);
        sfx.Play();
        sfx.PlayOneShot(Clip("click", 0.1f));

        // Assigning a clip stops the old one but starts nothing; the sizzle begins only with the
        // Play below. The click gets no Stop.
        sfx.Clip = Clip("sizzle", 5f);
        sfx.Play();
        Run(0.05f);

        Assert.Equal(["Start hum Sfx 1 loop", "OneShot click Sfx 1", "Stop hum Sfx 1 loop", "Start sizzle Sfx 1 loop"], Lines());
    }

    [Fact]
    public void A_stop_can_spare_the_one_shots_it_does_not_pick()
    {
        var sfx = Source("Sfx", Clip("sizzle", 5f), loop: true);
        sfx.Play();
        sfx.PlayOneShot(Clip("glug", 3f));
        sfx.PlayOneShot(Clip("plate", 0.5f));

        // The filter chooses among the one-shots only: the source's own clip stops although its
        // name does not match.
        sfx.Stop(clip => clip.Name == "glug");
        bool plateOn = sfx.IsPlaying;

        Assert.True(plateOn);
        Assert.Equal(["Start sizzle Sfx 1 loop", "OneShot glug Sfx 1", "OneShot plate Sfx 1", "Stop sizzle Sfx 1 loop", "Stop glug Sfx 1"], Lines());
    }

    [Fact]
    public void Volume_changes_reach_every_voice_scaled_muted_and_clamped()
    {
        var sfx = Source("Sfx", Clip("hum", 5f), loop: true);
        sfx.Play();
        sfx.PlayOneShot(Clip("pop", 2f), 0.5f);
        // Drops the Start and OneShot records, so what follows holds volume calls alone.
        backend.ClearRecords();

        sfx.Volume = 0.4f;
        sfx.Volume = 0.4f; // no change, no call
        sfx.Mute = true;
        sfx.Mute = false;
        // Clamped to 1, so the pop with its 0.5 scale gets 0.5 rather than 1.5.
        sfx.Volume = 3f;

        Assert.Equal(
        [
            "Volume hum Sfx 0.4 loop", "Volume pop Sfx 0.2",
            "Volume hum Sfx 0 loop", "Volume pop Sfx 0",
            "Volume hum Sfx 0.4 loop", "Volume pop Sfx 0.2",
            "Volume hum Sfx 1 loop", "Volume pop Sfx 0.5",
        ], Lines());
        Assert.Equal(1f, sfx.Volume);
    }

    [Fact]
    public void Without_an_audio_system_sources_are_silent()
    {
        // A separate game with no AudioSystem added: each call must do nothing rather than throw.
        var quiet = new GameInstance();
        var source = quiet.CreateRoot("Sfx").AddComponent<AudioSource>();
        source.Clip = Clip("hum", 1f);

        source.Play();
        source.PlayOneShot(Clip("pop", 1f));
        source.Pause();
        source.Stop();
        quiet.Frame(Frame);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // Loops of 0.3 s wrap several times within the 60 measured frames, so wrapping is measured
        // too.
        var sources = Enumerable.Range(0, 8).Select(i => Source("S" + i, Clip("loop" + i, 0.3f), loop: true)).ToArray();
        foreach (var source in sources)
        {
            source.Play();
        }

        // Runs a second beforehand, so one-time allocations fall outside the measurement.
        Run(1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // Steps the clock and the audio system directly instead of calling game.Frame, which
            // keeps the rest of the frame out of the count. The counter covers this thread alone,
            // so tests on other threads do not disturb it.
            game.Clock.Advance(Frame);
            audio.Step(game);
            _ = sources[i % 8].IsPlaying;
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
