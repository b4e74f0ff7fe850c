/*
 * Renders a SoftwareMixer into plain arrays and checks the samples for fades, bus gains, repeated
 * one-shots and limiting. Voices are addressed by the integer handles that CreateVoice and
 * PlayOneShot return. Each Render moves the mixer on by the number of samples asked for, so the
 * order and length of the calls are the test's timeline. At this sample rate an index is a time in
 * milliseconds, and Delay has to be added to find where an event comes out.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.Audio.Mixing;

namespace Brunora.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    private const int Rate = 1000; // a millisecond a sample keeps the edges easy to read

    /// <summary>
    /// Names under "Music/" go to the music bus and all others to effects, so a test picks the bus
    /// through the clip's name.
    /// </summary>
    private readonly SoftwareMixer mixer = new(Rate, clip => clip.Name.StartsWith("Music/", StringComparison.Ordinal) ? AudioBus.Music : AudioBus.Effects);

    /// <summary>
    /// A constant level, so any change in the output comes from the mixer's gains and not from the
    /// clip.
    /// </summary>
    private static AudioClip Level(string name, float level, float seconds) => new(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), Rate);

    private float[] Render(int samples)
    {
        var output = new float[samples];
        mixer.Render(output);
        return output;
    }

    // The look-ahead delays what comes out by 5 ms.
    private const int Delay = 5;

    [Fact]
    public void A_voice_starting_mid_sound_fades_in_over_8_ms_and_one_starting_on_silence_starts_as_it_is()
    {
        int loud = mixer.CreateVoice(Level("hum", 0.5f, 1f), "Stove");
        mixer.Play(loud, 1f, loop: true);
        float[] mid = Render(40);

        var click = new float[100];
        // Sample 0 stays zero, so the click begins on silence and its jump to 0.8 at sample 1 must
        // come through unfaded.
        click[1] = 0.8f;
        mixer.Stop(loud);
        // Lets the 30 ms fade-out and the 5 ms delay drain, or the hum's tail would add to the
        // click.
        Render(60);
        mixer.PlayOneShot(new AudioClip("click", click, Rate), 1f, "Sfx");
        float[] clean = Render(10);

        Assert.InRange(mid[Delay], 0f, 0.07f);
        Assert.InRange(mid[Delay + 3], 0.2f, 0.3f); // half-way up
        Assert.Equal(0.5f, mid[Delay + 7], 3);
        Assert.Equal(0.8f, clean[Delay + 1], 3); // the click's edge is its own
    }

    public static TheoryData<string> Endings => ["stop", "pause", "release"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Stopping_pausing_or_releasing_fades_out_over_30_ms_without_a_step(string ending)
    {
        int voice = mixer.CreateVoice(Level("hum", 0.5f, 1f), "Stove");
        mixer.Play(voice, 1f, loop: true);
        // Gets past the fade-in, so the fade-out starts from a steady 0.5.
        Render(100);

        switch (ending)
        {
            case "stop": mixer.Stop(voice); break;
            case "pause": mixer.Pause(voice); break;
            case "release": mixer.ReleaseVoice(voice); break;
        }

        // The voice counts as stopped at once, although its fade is still to be rendered.
        bool playingAfter = mixer.IsPlaying(voice);
        float[] tail = Render(60);

        Assert.False(playingAfter);
        // Fading 0.5 over 30 samples takes about 0.017 a sample, just under the limit; a hard cut
        // would be a step of 0.5.
        Assert.All(tail.Zip(tail.Skip(1)), p => Assert.True(Math.Abs(p.First - p.Second) < 0.02f, $"a step of {p.First - p.Second}"));
        Assert.InRange(tail[Delay + 15], 0.2f, 0.3f);
        Assert.Equal(0f, tail[Delay + 31]);
        Assert.Equal(0f, tail[^1]);
    }

    [Fact]
    public void A_paused_voice_resumes_where_it_was_with_a_fade_in_and_volume_changes_glide()
    {
        // The level tells the position: sample i is i / 2000, so 200 ms reads 0.1 and 280 ms reads
        // 0.14.
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 2000f).ToArray(), Rate);
        int voice = mixer.CreateVoice(ramp, "Sfx");
        mixer.Play(voice, 1f, loop: false);
        Render(200);
        mixer.Pause(voice);
        // Had the position gone on during these 300 ms, the resumed level would be about 0.25.
        Render(300);
        float heldAt = mixer.GetTime(voice);

        mixer.Resume(voice);
        float[] resumed = Render(40);
        mixer.SetVolume(voice, 0f);
        float[] quieter = Render(40);

        Assert.InRange(heldAt, 0.2f, 0.25f);
        Assert.True(resumed[Delay + 1] < resumed[Delay + 7], "the resume fades in");
        Assert.True(resumed[Delay + 7] < 0.14f, "it goes on from where it was held, not from further on");
        Assert.True(quieter[Delay + 5] > 0.02f && quieter[Delay + 12] == 0f, "the volume glides down over 10 ms");
    }

    [Fact]
    public void The_same_clip_twice_within_50_ms_on_one_source_sounds_once_but_on_two_sources_twice()
    {
        var pop = Level("pop", 0.2f, 0.2f);
        int first = mixer.PlayOneShot(pop, 1f, "Sfx");
        // The repeat comes 30 ms after the first and is dropped, while the third try on "Sfx"
        // comes at 60 ms and sounds.
        Render(30);
        int again = mixer.PlayOneShot(pop, 1f, "Sfx");
        int elsewhere = mixer.PlayOneShot(pop, 1f, "Chrome");
        Render(30);
        int later = mixer.PlayOneShot(pop, 1f, "Sfx");

        Assert.True(mixer.IsPlaying(first));
        Assert.False(mixer.IsPlaying(again));
        Assert.True(mixer.IsPlaying(elsewhere));
        Assert.True(mixer.IsPlaying(later));
    }

    [Fact]
    public void The_bus_gains_set_effects_and_music_apart_and_the_limiter_keeps_the_sum_under_its_ceiling()
    {
        mixer.EffectsGain = 0.5f;
        mixer.MusicGain = 0.25f;
        mixer.PlayOneShot(Level("Sounds/ding", 0.4f, 1f), 1f, "Sfx");
        mixer.PlayOneShot(Level("Music/tune", 0.4f, 1f), 1f, "Music");
        float[] quiet = Render(100);

        mixer.EffectsGain = 1f;
        // Six clips at 0.5 plus the two already playing add up to about 3.5, far over the ceiling.
        for (int i = 0; i < 6; i++)
        {
            mixer.PlayOneShot(Level("Sounds/applause" + i, 0.5f, 0.5f), 1f, "Sfx");
        }

        float[] loud = Render(400);

        Assert.Equal(0.3f, quiet[50], 3); // 0.4 × 0.5 + 0.4 × 0.25: untouched under the ceiling
        Assert.True(mixer.PeakBeforeLimiter > 2f);
        Assert.All(loud, s => Assert.InRange(s, -0.891f, 0.891f));
        // The lower bound shows that the limiter holds the sum near its ceiling instead of cutting
        // it too far.
        Assert.InRange(loud[200], 0.85f, 0.891f);
    }
}
