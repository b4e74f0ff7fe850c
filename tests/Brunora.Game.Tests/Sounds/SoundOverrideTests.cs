/*
 * Checks how sound files in an override directory replace the built-in sounds, and when the bank
 * falls back to its own. Each test writes files into a temporary directory, then renders the bank
 * or asks it for the override file, and reads the captured log for warnings. xUnit creates a new
 * instance for each test, so directory, log and bank are not shared, and Dispose removes the
 * directory afterwards.
 */
using Brunora.Engine.Audio;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Game.Tests.Sounds;

public sealed class SoundOverrideTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("brunora-sound-").FullName;
    private readonly MemoryLogSink sink = new();
    private readonly SoundBank bank;

    public SoundOverrideTests()
    {
        var log = new Log();
        // Attached before the bank is built, so that nothing it logs is missed.
        log.AddSink(sink);
        bank = new SoundBank(log, dir);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Wav_files_replace_the_synthesized_sound_and_music()
    {
        short[] undo = [0, 16384, -16384, 8192];
        Write("Sounds/undo.wav", Wav(22050, channels: 1, undo));
        Write("Music/breakfast.wav", Wav(48000, channels: 2, [16384, 0, -8192, -8192]));

        var clips = bank.Render();

        Assert.Equal(22050, clips[SoundNames.Undo].SampleRate);
        Assert.Equal(SoundNames.Undo, clips[SoundNames.Undo].Name);
        Assert.Equal(undo, clips[SoundNames.Undo].Pcm.ToArray());
        // Stereo is averaged to mono: (16384 + 0) / 2 = 8192, which is 0.25 of 32768, and two
        // samples of -8192 give -0.25.
        Assert.Equal([0.25f, -0.25f], clips[SoundNames.BreakfastMusic].ReadSamples());
        Assert.Equal(SoundBank.SampleRate, clips[SoundNames.ButtonClick].SampleRate);
        Assert.Empty(sink.Entries);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void A_broken_wav_keeps_the_synthesized_sound_with_one_warning(string damage)
    {
        byte[] good = Wav(22050, 1, [1, 2, 3, 4]);
        // The header alone takes 44 bytes, so a cut at 30 ends inside the format fields, before
        // any samples.
        Write("Sounds/undo.wav", damage == "garbage" ? "not a sound at all"u8.ToArray() : good[..30]);

        var clips = bank.Render();

        Assert.Equal(Synthesized(SoundNames.Undo), clips[SoundNames.Undo].ReadSamples());
        var warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("undo.wav", warning.Message);
    }

    [Theory]
    [InlineData(8000, 11 * 60, "11 minutes, more than 10")] // 10 MB: small enough, but too long
    [InlineData(44100, 4 * 60, "20 MB, more than 20 MB")]   // stereo 16-bit: 40 MB
    public void An_override_too_large_to_hold_keeps_the_built_in_sound_with_one_warning(int rate, int seconds, string said)
    {
        // The rate also picks the channels: 8000 Hz is mono, 44100 Hz stereo. Four minutes of the
        // latter come to 21,168,000 bytes once mixed to mono, just over 20 * 1024 * 1024 =
        // 20,971,520.
        Write("Music/breakfast.wav", Wav(rate, channels: rate == 8000 ? 1 : 2, new short[rate * seconds * (rate == 8000 ? 1 : 2)]));

        var clips = bank.Render();

        Assert.Equal(Synthesized(SoundNames.BreakfastMusic), clips[SoundNames.BreakfastMusic].ReadSamples());
        var warning = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"breakfast.wav' for Music/breakfast is too large (", warning.Message);
        // Only the part after the comma is looked for, such as "more than 10"; the part before it
        // just describes the case.
        Assert.Contains(said.Split(',')[1].Trim(), warning.Message);
    }

    [Fact]
    public void An_ogg_is_found_for_the_host_while_the_bank_keeps_its_own_sound()
    {
        // These bytes are no real Ogg file. The lookup goes by name alone, and rendering passes
        // over the file without a warning.
        Write("Sounds/sizzle.ogg", [1, 2, 3]);

        Assert.Equal(Path.Combine(dir, "Sounds", "sizzle.ogg"), bank.FindOverrideFile(SoundNames.Sizzle));
        Assert.Equal(Synthesized(SoundNames.Sizzle), bank.Render()[SoundNames.Sizzle].ReadSamples());
        Assert.Empty(sink.Entries);
    }

    [Fact]
    public void A_wav_wins_over_an_ogg_at_the_same_path()
    {
        Write("Sounds/ding.ogg", [1, 2, 3]);
        Write("Sounds/ding.wav", Wav(44100, 1, [100]));

        Assert.Equal(Path.Combine(dir, "Sounds", "ding.wav"), bank.FindOverrideFile(SoundNames.Ding));
    }

    [Theory]
    [InlineData("Sounds/not-in-the-bank")]
    [InlineData("../escape")]
    [InlineData("Sounds/../../escape")]
    public void Only_the_banks_own_paths_are_looked_up(string path)
    {
        Write("escape.wav", Wav(44100, 1, [100]));
        // This file does exist at the path asked for, so a null result shows that the path must
        // also belong to the bank.
        Write("Sounds/not-in-the-bank.wav", Wav(44100, 1, [100]));

        Assert.Null(bank.FindOverrideFile(path));
    }

    [Fact]
    public void Without_an_override_directory_nothing_is_looked_up()
        => Assert.Null(new SoundBank(new Log()).FindOverrideFile(SoundNames.Undo));

    /// <summary>
    /// Renders straight from the recipe without going through the bank, which gives the expected
    /// samples wherever an override is not used. This relies on rendering being repeatable.
    /// </summary>
    private static float[] Synthesized(string path)
        => SoundRenderer.Render(SoundRecipes.ByPath[path], SoundBank.SampleRate).ReadSamples();

    private void Write(string relative, byte[] bytes)
    {
        string file = Path.Combine(dir, relative);
        // The subfolder has to be there first, because WriteAllBytes does not create directories.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>A 16-bit PCM WAV of interleaved samples.</summary>
    private static byte[] Wav(int sampleRate, int channels, short[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The size counts everything after the first 8 bytes: 36 bytes of header and 2 per sample,
        // so 44 for four samples.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        // Bytes per second, followed by bytes per frame: 22050 Hz mono gives 44100 and 2.
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (short s in samples)
            w.Write(s);
        return ms.ToArray();
    }
}
