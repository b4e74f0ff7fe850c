/*
 * Puts an OGG file in a temporary folder, builds a SoundBankInBackground on it and reads clips
 * back by path. Whether a clip came from the file or from its recipe shows in the sample rate: 22
 * 050 Hz for the fixture, 44 100 Hz for the synthesized sounds. Other tests replace the render
 * function or hold the render back with a task, to check the silent fallback and the clips handed
 * out early. The memory sink records what the bank logs along the way.
 */
using System.Runtime.CompilerServices;
using Brunora.Desktop.Audio;
using Brunora.Desktop.Composition;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Desktop.Tests.Audio;

/// <summary>OGG files beside the binaries replace synthesized sounds; the fixture is 0.2 s of a 440 Hz tone, stereo, 22 050 Hz.</summary>
public sealed class OggOverrideTests : IDisposable
{
    private const string Overridden = "Sounds/ding";
    private const string Untouched = "Sounds/undo";
    /// <summary>
    /// xUnit makes a new instance for each test, so no override file or log entry carries over to
    /// the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-ogg-").FullName;
    private readonly MemoryLogSink logged = new();

    [Fact]
    public void An_ogg_file_replaces_its_recipe_as_mono_at_its_own_rate()
    {
        WriteOverride(File.ReadAllBytes(Path.Combine(FixturesFolder(), "tone.ogg")));

        var bank = new SoundBankInBackground(LogTo(logged), folder);

        var clip = bank[Overridden];
        // 0.2 s at 22 050 Hz is 4410 samples; the two stereo channels mixed to mono keep that
        // count instead of doubling it.
        Assert.Equal((Overridden, 22050, 4410), (clip.Name, clip.SampleRate, clip.SampleCount));
        // Vorbis is lossy, so the peak is checked against a range.
        Assert.InRange(clip.ReadSamples().Max(MathF.Abs), 0.3f, 0.45f);
        Assert.Equal(44100, bank[Untouched].SampleRate);
        Assert.DoesNotContain(logged.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_broken_ogg_file_is_logged_and_the_recipe_stays()
    {
        WriteOverride("not a vorbis stream"u8.ToArray());

        var bank = new SoundBankInBackground(LogTo(logged), folder);

        Assert.Equal(44100, bank[Overridden].SampleRate);
        var warning = Assert.Single(logged.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("ding.ogg", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_ogg_that_would_play_for_two_hours_is_refused_before_it_is_decoded()
    {
        var tone = File.ReadAllBytes(Path.Combine(FixturesFolder(), "tone.ogg"));
        // Shows that the length is read correctly before the file is altered.
        Assert.Equal(0.2, OggLength.Seconds(Path.Combine(FixturesFolder(), "tone.ogg"))!.Value, precision: 3);
        // The last page's granule position is the file's length in samples: claim two hours.
        int last = tone.AsSpan().LastIndexOf("OggS"u8);
        // An Ogg page header holds the granule position in the eight bytes at offset 6; 22 050 ×
        // 7200 s is 158 760 000 samples, the 120 minutes in the warning.
        BitConverter.TryWriteBytes(tone.AsSpan(last + 6, 8), 22050L * 7200);
        WriteOverride(tone);

        var bank = new SoundBankInBackground(LogTo(logged), folder);

        Assert.Equal(44100, bank[Overridden].SampleRate);
        var warning = Assert.Single(logged.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("is too large (120 minutes, more than 10)", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bank_that_fails_to_render_is_reported_once_and_every_sound_is_silence()
    {
        // The render function throws, yet a lookup still returns a clip named after its path, and
        // the one sampled below is all zeros.
        var bank = new SoundBankInBackground(LogTo(logged), folder, _ => throw new OutOfMemoryException("no room for the music"));

        Assert.All(SoundBank.Paths, path => Assert.Equal(path, bank[path].Name));
        Assert.Equal(0f, bank[Overridden].ReadSamples().Max(MathF.Abs));
        var error = Assert.Single(logged.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("no room for the music", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bank_told_to_wait_renders_only_once_what_it_waits_for_is_done()
    {
        var firstFrameShown = new TaskCompletionSource();
        bool renderedEarly = false;
        var bank = new SoundBankInBackground(LogTo(logged), folder, bank =>
        {
            // Runs when the render begins; a task not yet completed here means the bank did not
            // wait.
            renderedEarly = !firstFrameShown.Task.IsCompleted;
            return bank.Render();
        }, startAfter: firstFrameShown.Task);

        // Time for a render that did not wait to have begun.
        Thread.Sleep(100);
        firstFrameShown.SetResult();

        Assert.Equal(SoundBank.Paths.Count, bank.Count);
        Assert.False(renderedEarly);
        Assert.Empty(logged.Entries);
    }

    [Fact]
    public void A_clip_asked_for_before_the_render_begins_is_made_at_once_and_sounds_as_the_render_makes_it()
    {
        WriteOverride(File.ReadAllBytes(Path.Combine(FixturesFolder(), "tone.ogg")));
        var firstFrameShown = new TaskCompletionSource();
        var bank = new SoundBankInBackground(LogTo(logged), folder, startAfter: firstFrameShown.Task);

        // The render has not begun: these cannot be waiting for it.
        var early = (Overridden: bank[Overridden], Untouched: bank[Untouched]);
        // Released only now, on the same thread as the lookups above: a lookup that waited for the
        // render would hang the test.
        firstFrameShown.SetResult();

        Assert.Equal(22050, early.Overridden.SampleRate);
        Assert.Equal(bank[Overridden].Pcm.ToArray(), early.Overridden.Pcm.ToArray());
        Assert.Equal(bank[Untouched].Pcm.ToArray(), early.Untouched.Pcm.ToArray());
        Assert.Equal(SoundBank.Paths.Count, bank.Count);
        Assert.Empty(logged.Entries);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void WriteOverride(byte[] content)
    {
        var file = Path.Combine(folder, "Sounds", "ding.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }

    private static Log LogTo(ILogSink sink)
    {
        var log = new Log();
        log.AddSink(sink);
        return log;
    }

    /// <summary>
    /// CallerFilePath is filled in at compile time with this source file's path, so fixtures are
    /// read from the source tree; call it without an argument.
    /// </summary>
    private static string FixturesFolder([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Fixtures");
}
