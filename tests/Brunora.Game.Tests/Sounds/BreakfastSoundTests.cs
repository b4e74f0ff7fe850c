/*
 * Plays one breakfast with the autoplayer and examines the log of sound calls it leaves behind.
 * The log is made once and shared by the tests, which only read it. Three tests look for sounds
 * that are cut short, fall silent too early or are missing; the last sends the same calls through
 * the master bus and measures the level. EndOf, PausedSeconds and Played turn the log into
 * durations by following one voice from its start record.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.Audio.Mixing;
using Brunora.Engine.Content;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Autoplay;
using Brunora.Testing;
using Xunit.Abstractions;
using static Brunora.Engine.Audio.AudioRecordKind;

namespace Brunora.Game.Tests.Sounds;

/// <summary>What a whole breakfast, played by itself, asks of the sound device: every sound lasts as long as what it belongs to.</summary>
public sealed class BreakfastSoundTests(ITestOutputHelper output)
{
    // A running sound played once lasts until the sound that ends its process (the toaster until its ding,
    // the sausages' sizzle until the stove is switched off).
    private static readonly Dictionary<string, string> ProcessEnds = new()
    {
        [SoundNames.ToasterRunning] = SoundNames.Ding,
        [SoundNames.SausageSizzle] = SoundNames.StoveSwitch,
    };

    /// <summary>
    /// The first test to ask for the value plays the breakfast and the others reuse it. A failed
    /// play is remembered too, so all the tests then report the same failure.
    /// </summary>
    private static readonly Lazy<(IReadOnlyList<AudioRecord> Records, Func<string, AudioClip> Clip)> Breakfast = new(Play);

    private static (IReadOnlyList<AudioRecord>, Func<string, AudioClip>) Play()
    {
        using var runner = new GameRunner();
        var run = Autoplayer.Start(runner.Game, "breakfast");
        // Waits one second beyond the script's own limit, so the script gives up first and its
        // failure text is what gets reported.
        runner.RunUntil(() => run.IsFinished, timeoutSeconds: new BreakfastScript().TimeLimitSeconds + 1f);
        Assert.True(run.Succeeded, run.Failure);
        var resources = runner.Game.Resources();
        // The records are copied out before the runner is disposed, but clips are loaded on
        // request, after its disposal.
        return ([.. runner.Audio.Records], path => resources.LoadSound(path)!);
    }

    [Fact]
    public void No_one_shot_is_stopped_or_silenced_before_most_of_it_has_played()
    {
        var (records, clip) = Breakfast.Value;
        // A running sound played once ends with its process, which the next test checks.
        var oneShots = records.Where(r => r.Kind == OneShot && SoundBank.RoleOf(r.Clip) != SoundRole.Bed).ToList();
        // Keeps the checks below from passing on an empty or nearly empty list.
        Assert.True(oneShots.Count > 100, $"only {oneShots.Count} one-shots in a breakfast");

        // A 2 s clip must have played for at least 1.6 s when it is stopped. One that is never
        // stopped counts as played for ever and passes.
        var cut = oneShots
            .Select(start => (start, played: Played(records, start), length: clip(start.Clip).Length))
            .Where(s => s.played < 0.8 * s.length)
            .Select(s => $"{s.start.Clip} of {s.start.Source} at {s.start.Time:0.00} s: {s.played:0.00} of {s.length:0.00} s")
            .ToList();
        Assert.True(cut.Count == 0, "cut short:\n" + string.Join("\n", cut));

        var silenced = records.Where(r => r.Kind == Volume && r.Volume == 0f && oneShots.Any(o => o.Voice == r.Voice)).ToList();
        Assert.Empty(silenced);
        Assert.DoesNotContain(oneShots, r => r.Volume == 0f);
    }

    [Fact]
    public void Every_running_sound_sounds_until_its_process_ends_and_the_music_throughout()
    {
        var (records, clip) = Breakfast.Value;
        // The "or" belongs to the pattern, so the role check applies to both kinds of record.
        var beds = records.Where(r => r.Kind is Start or OneShot && SoundBank.RoleOf(r.Clip) == SoundRole.Bed).ToList();
        Assert.Equal([SoundNames.SausageSizzle, SoundNames.Sizzle, SoundNames.Stirring, SoundNames.StoveHum, SoundNames.ToasterRunning], beds.Select(r => r.Clip).Distinct().Order());

        var silent = new List<string>();
        foreach (var start in beds)
        {
            // A stop on the sound's own voice comes first; only without one does the marker sound
            // from ProcessEnds tell when the process was over.
            double? end = EndOf(records, start);
            if (end is null && ProcessEnds.TryGetValue(start.Clip, out var marker))
            {
                end = records.FirstOrDefault(r => r.RealTime > start.RealTime && r.Kind == OneShot && r.Clip == marker).RealTime;
            }

            // A loop never runs dry. A single play lasts for its length plus any pauses: started
            // at 10 s with a 6 s clip and paused for 2 s, it is heard until 18 s. A process ending
            // at 18.05 s is within the 0.1 s allowance, one ending at 18.5 s is not.
            double heardUntil = start.Loop ? double.PositiveInfinity : start.RealTime + clip(start.Clip).Length + PausedSeconds(records, start);
            if (end is { } e && heardUntil < e - 0.1)
            {
                silent.Add($"{start.Clip} of {start.Source} from {start.Time:0.00} s: silent for its last {e - heardUntil:0.0} s");
            }
        }

        Assert.True(silent.Count == 0, string.Join("\n", silent));
        var music = Assert.Single(records, r => r.Kind == Start && r.Clip == SoundNames.BreakfastMusic);
        Assert.True(music.Loop);
        Assert.DoesNotContain(records, r => r.Kind == Stop && r.Voice == music.Voice);
    }

    [Fact]
    public void Flour_and_the_pancake_pans_oil_have_sounds_of_their_own_and_the_ding_is_only_the_toasters()
    {
        var (records, _) = Breakfast.Value;
        var heard = records.Where(r => r.Kind is Start or OneShot).Select(r => r.Clip).ToList();

        Assert.Contains(SoundNames.FlourPour, heard);
        Assert.Contains(SoundNames.OilSizzlePour, heard);
        Assert.Single(heard, SoundNames.Ding); // one toast; cream toppings squirt
    }

    [Fact]
    public void The_breakfast_mixed_offline_through_the_master_bus_never_passes_full_scale_and_the_limiter_barely_works()
    {
        var (records, clip) = Breakfast.Value;
        var mixer = MasterBus.CreateMixer(SoundBank.SampleRate);
        // Maps voice numbers in the log to those of this mixer, which gives out its own.
        var ids = new Dictionary<int, int>();
        var block = new float[SoundBank.SampleRate / 10];
        long rendered = 0;
        float peak = 0;

        // Renders from where the last call stopped, in blocks of at most a tenth of a second: 0.25
        // s becomes 0.1, 0.1 and 0.05. A time already reached renders nothing, so several calls at
        // one moment are applied together.
        void RenderUntil(double seconds)
        {
            for (long end = (long)(seconds * SoundBank.SampleRate); rendered < end;)
            {
                var span = block.AsSpan(0, (int)Math.Min(block.Length, end - rendered));
                mixer.Render(span);
                foreach (float sample in span)
                    peak = Math.Max(peak, Math.Abs(sample));
                rendered += span.Length;
                mixer.Update();
            }
        }

        // The recorded calls again, each at its real time, with the volumes the game gave them.
        foreach (var r in records)
        {
            // Sound up to this moment must be rendered before the call is applied, or the call
            // would take effect too early.
            RenderUntil(r.RealTime);
            switch (r.Kind)
            {
                case Start:
                    // A voice started again keeps its mixer voice, while a one-shot gets a new one
                    // and replaces the entry, so later calls reach the latest sound.
                    if (!ids.TryGetValue(r.Voice, out int voice))
                        ids[r.Voice] = voice = mixer.CreateVoice(clip(r.Clip), r.Source);
                    mixer.Play(voice, r.Volume, r.Loop);
                    break;
                case OneShot: ids[r.Voice] = mixer.PlayOneShot(clip(r.Clip), r.Volume, r.Source); break;
                case Stop: mixer.Stop(ids[r.Voice]); break;
                case Pause: mixer.Pause(ids[r.Voice]); break;
                case Resume: mixer.Resume(ids[r.Voice]); break;
                case Volume: mixer.SetVolume(ids[r.Voice], r.Volume); break;
            }
        }

        // Five more seconds take in the tails of the last sounds.
        RenderUntil(records[^1].RealTime + 5);
        output.WriteLine($"{rendered / (double)SoundBank.SampleRate:0} s mixed; sum before the limiter peaks at {20 * Math.Log10(mixer.PeakBeforeLimiter):0.0} dBFS, "
            + $"the limiter takes at most {-20 * Math.Log10(mixer.LowestLimiterGain):0.0} dB, the output peaks at {20 * Math.Log10(peak):0.0} dBFS");
        // The lower bound catches a mix that came out silent, which would pass the upper one.
        Assert.InRange(peak, 0.1f, 0.891f); // -1 dBFS
        Assert.True(mixer.LowestLimiterGain > 0.7f, "the limiter had to take more than 3 dB off a moment of the breakfast");
    }

    /// <summary>Real seconds the voice of <paramref name="start"/> played before it was stopped (infinite when it never was).</summary>
    private static double Played(IReadOnlyList<AudioRecord> records, AudioRecord start)
        => EndOf(records, start) is { } end ? end - start.RealTime - PausedSeconds(records, start) : double.PositiveInfinity;

    /// <summary>
    /// Finds the first stop on the same voice at or after the start. When there is none,
    /// FirstOrDefault gives a default record, recognised by voice 0, and the answer is null.
    /// </summary>
    private static double? EndOf(IReadOnlyList<AudioRecord> records, AudioRecord start)
    {
        var stop = records.FirstOrDefault(r => r.Voice == start.Voice && r.RealTime >= start.RealTime && r.Kind == Stop && r != start);
        return stop.Voice == 0 ? null : stop.RealTime;
    }

    /// <summary>
    /// Adds up pause-to-resume spans until the first stop. Started at 10 s, paused at 12, resumed
    /// at 15 and stopped at 20, a sound was paused for 3 s and so played for 7.
    /// </summary>
    private static double PausedSeconds(IReadOnlyList<AudioRecord> records, AudioRecord start)
    {
        double paused = 0, since = 0;
        foreach (var r in records.Where(r => r.Voice == start.Voice && r.RealTime >= start.RealTime))
        {
            if (r.Kind == Pause)
                since = r.RealTime;
            else if (r.Kind == Resume)
                paused += r.RealTime - since;
            else if (r.Kind == Stop)
                break;
        }

        return paused;
    }
}
