using System.Runtime.CompilerServices;
using Brunora.Desktop.Composition;
using Brunora.Engine.Diagnostics;

namespace Brunora.Desktop.Tests.Audio;

/// <summary>OGG files beside the binaries replace synthesized sounds; the fixture is 0.2 s of a 440 Hz tone, stereo, 22 050 Hz.</summary>
public sealed class OggOverrideTests : IDisposable
{
    private const string Overridden = "Sounds/ding";
    private const string Untouched = "Sounds/undo";
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-ogg-").FullName;
    private readonly MemoryLogSink logged = new();

    [Fact]
    public void An_ogg_file_replaces_its_recipe_as_mono_at_its_own_rate()
    {
        WriteOverride(File.ReadAllBytes(Path.Combine(FixturesFolder(), "tone.ogg")));

        var bank = new SoundBankInBackground(LogTo(logged), folder);

        var clip = bank[Overridden];
        Assert.Equal((Overridden, 22050, 4410), (clip.Name, clip.SampleRate, clip.Samples.Length));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.3f, 0.45f);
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

    private static string FixturesFolder([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Fixtures");
}
