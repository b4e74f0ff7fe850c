/*
 * Plays generated tones through RaylibAudioBackend on the real device and polls the voices by id.
 * The constructor opens a backend for each test, and Dispose releases it where its type is
 * disposable. Sound advances in real time, so tests wait for an ending instead of expecting it on
 * a fixed frame: UpdateUntil calls Update, looks at a condition, sleeps and tries again. One test
 * is a plain fact that also runs without a device and checks the fallback.
 */
using Brunora.Desktop.Audio;
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Time;

namespace Brunora.Desktop.Tests.Audio;

[Collection(AudioDeviceCollection.Name)]
public sealed class RaylibAudioBackendTests : IDisposable
{
    private const int SampleRate = 44100;

    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();
    private readonly IAudioBackend opened;

    public RaylibAudioBackendTests()
    {
        log.AddSink(logged);
        opened = RaylibAudioBackend.Open(log, mute: false, new GameClock());
    }

    /// <summary>
    /// Fails the test at once if opening fell back to NullAudioBackend, which is how
    /// REQUIRE_AUDIO=1 turns a missing device into a failure.
    /// </summary>
    private RaylibAudioBackend Backend => Assert.IsType<RaylibAudioBackend>(opened);

    public void Dispose() => (opened as IDisposable)?.Dispose();

    /// <summary>A soft tone of <paramref name="seconds"/>.</summary>
    private static AudioClip Tone(string name, float seconds)
        => new(name, Enumerable.Range(0, (int)(seconds * SampleRate))
            .Select(n => 0.2f * MathF.Sin(n * 2f * MathF.PI * 440f / SampleRate)).ToArray(), SampleRate);

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never does in a generous while.</summary>
    private bool UpdateUntil(Func<bool> condition, Action? eachFrame = null)
    {
        // 2000 passes of 5 ms give about ten seconds or more before giving up.
        for (int frame = 0; frame < 2000; frame++)
        {
            Backend.Update();
            eachFrame?.Invoke();
            if (condition())
            {
                return true;
            }

            Thread.Sleep(5);
        }

        return false;
    }

    [Fact]
    public void Without_a_device_opening_is_clean_and_said_once()
    {
        if (opened is RaylibAudioBackend)
        {
            return; // this machine has a device; the other tests cover it
        }

        Assert.IsType<NullAudioBackend>(opened);
        Assert.Single(logged.Entries);
    }

    [AudioDeviceFact]
    public void A_looping_clip_plays_on_past_its_end_while_its_position_wraps()
    {
        // 0.05 s is 2205 samples, short enough to wrap several times within the wait.
        var clip = Tone("loop", 0.05f);
        int loop = Backend.CreateVoice(clip, "Music");
        Backend.Play(loop, 0.5f, loop: true);
        // The same clip once, beside it: when it has been heard to its end, so has the loop's first run.
        int once = Backend.PlayOneShot(clip, 0.5f, "Sfx");
        bool alwaysPlaying = true;
        int wraps = 0;
        float last = 0f;

        void Watch()
        {
            // The &= keeps a single frame of not playing on record until the assert after both
            // waits.
            alwaysPlaying &= Backend.IsPlaying(loop);
            float time = Backend.GetTime(loop);
            Assert.InRange(time, 0f, clip.Length);
            // A position lower than the last one means the loop has wrapped. Several wraps between
            // two polls count as one at most, so the total is a lower bound.
            wraps += time < last ? 1 : 0;
            last = time;
        }

        Assert.True(UpdateUntil(() => !Backend.IsPlaying(once), Watch));
        Assert.True(UpdateUntil(() => wraps >= 3, Watch));
        Assert.True(alwaysPlaying);
        Assert.Empty(logged.Entries);
    }

    [AudioDeviceFact]
    public void Pause_holds_the_position_and_resume_goes_on_from_it()
    {
        int voice = Backend.CreateVoice(Tone("tune", 2f), "Music");
        Backend.Play(voice, 1f, loop: true);
        // Waiting for a position above zero makes the pause hold a real place, not the start.
        Assert.True(UpdateUntil(() => Backend.GetTime(voice) > 0f));

        Backend.Pause(voice);
        float held = Backend.GetTime(voice);
        Thread.Sleep(20);
        Backend.Update();

        Assert.False(Backend.IsPlaying(voice));
        Assert.Equal(held, Backend.GetTime(voice));
        Backend.Resume(voice);
        Assert.True(Backend.IsPlaying(voice));
        Assert.True(Backend.GetTime(voice) >= held);
    }

    [AudioDeviceFact]
    public void Play_restarts_a_held_voice_which_then_plays_to_its_end()
    {
        int voice = Backend.CreateVoice(Tone("short", 0.05f), "Sfx");
        Backend.Play(voice, 1f, loop: true);
        Backend.Update();
        Backend.Pause(voice);

        // The voice was paused while looping; unless this call replaced that setting, the wait for
        // its end would never succeed.
        Backend.Play(voice, 1f, loop: false);

        Assert.True(Backend.IsPlaying(voice));
        Assert.True(UpdateUntil(() => !Backend.IsPlaying(voice)));
        // A voice that has played out reports position 0, not the clip length.
        Assert.Equal(0f, Backend.GetTime(voice));
        Assert.Empty(logged.Entries);
    }

    [AudioDeviceFact]
    public void One_shots_free_themselves_when_done_and_when_stopped_while_source_voices_stay()
    {
        int source = Backend.CreateVoice(Tone("click", 0.02f), "Button");
        Backend.Play(source, 1f, loop: false);
        int[] shots = [Backend.PlayOneShot(Tone("pop", 0.03f), 1f, "Sfx"), Backend.PlayOneShot(Tone("ding", 0.06f), 0.5f, "Sfx")];
        int stopped = Backend.PlayOneShot(Tone("whoosh", 1f), 1f, "Sfx");
        Backend.Stop(stopped);
        // The source and two shots; the stopped one-shot is gone already, with no Update in
        // between.
        Assert.Equal(3, Backend.VoiceCount);

        // The shots go as they finish, while the created voice stays in the count after its sound
        // has ended and can be played again until it is released.
        Assert.True(UpdateUntil(() => Backend.VoiceCount == 1));

        Assert.False(Backend.IsPlaying(source));
        Assert.All(shots, id => Assert.False(Backend.IsPlaying(id)));
        Backend.Play(source, 1f, loop: false);
        Assert.True(Backend.IsPlaying(source));
        Backend.ReleaseVoice(source);
        Assert.Equal(0, Backend.VoiceCount);
    }

    [AudioDeviceFact]
    public void Unknown_and_released_ids_are_ignored()
    {
        int released = Backend.CreateVoice(Tone("tone", 0.1f), "Gone");
        Backend.ReleaseVoice(released);

        // Zero, negative, too high and released: none may throw, play or bring a voice back.
        foreach (int id in new[] { 0, -1, 9999, released })
        {
            Backend.Play(id, 1f, loop: true);
            Backend.Pause(id);
            Backend.Resume(id);
            Backend.SetVolume(id, 0.5f);
            Backend.SetLoop(id, false);
            Backend.Stop(id);
            Backend.ReleaseVoice(id);
            Assert.False(Backend.IsPlaying(id));
            Assert.Equal(0f, Backend.GetTime(id));
        }

        Backend.Update();
        Assert.Equal(0, Backend.VoiceCount);
    }
}
