/*
 * Builds WAV files in memory with WavBuilder and reads them back through WavReader. Good files
 * must give the expected mono samples, rate and name, while broken or unsupported ones must end in
 * InvalidDataException and nothing else. The tables Formats and Malformed feed the two theories,
 * and the last test adds cut and randomly altered files. Clips are compared either as floats
 * within a tolerance or as exact 16-bit values through Pcm.
 */
using Brunora.Engine.Audio;

namespace Brunora.Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>
    /// The format tags of the WAV header: integer samples and IEEE floating point.
    /// </summary>
    private const ushort Pcm = 1, Float = 3;

    /// <summary>
    /// Includes -1, the lowest value integer samples can hold, but stays below 1, which they would
    /// have to clamp.
    /// </summary>
    private static readonly float[] Signal = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f, -0.125f, 0.9f];

    public static TheoryData<ushort, int, int, int, bool> Formats => new()
    {
        // tag, bits, channels, sample rate, extensible header
        { Pcm, 8, 1, 8000, false },
        { Pcm, 16, 1, 22050, false },
        { Pcm, 16, 2, 44100, false },
        { Pcm, 24, 2, 48000, false },
        { Pcm, 32, 1, 96000, false },
        { Float, 32, 1, 44100, false },
        { Float, 32, 2, 32000, false },
        { Float, 64, 1, 44100, false },
        { Pcm, 24, 2, 44100, true },
        { Float, 32, 1, 48000, true },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Round_trips_samples_mixing_stereo_down_to_mono(ushort tag, int bits, int channels, int rate, bool extensible)
    {
        // Stereo frames carry (v, -v/2), so the mono mix is v/4.
        float[][] frames = Signal.Select(v => channels == 1 ? new[] { v } : [v, -v / 2]).ToArray();
        // For v = 0.5 the frame is (0.5, -0.25) and the mix 0.125. Taking one channel, or adding
        // without halving, would give a different value.
        float[] expected = Signal.Select(v => channels == 1 ? v : v / 4).ToArray();
        // This chunk and the "junk" one below are odd in length and sit before the format and the
        // data, so the reader must skip unknown chunks together with their pad byte.
        var builder = new WavBuilder().Chunk("LIST", [1, 2, 3]);
        builder = extensible
            ? builder.ExtensibleFormat(tag, channels, rate, bits)
            : builder.Format(tag, channels, rate, bits);
        byte[] file = builder.Chunk("junk", [9]).Data(frames, bits, tag == Float).Build();

        AudioClip clip = WavReader.Read(new MemoryStream(file), "Sounds/test");

        Assert.Equal("Sounds/test", clip.Name);
        Assert.Equal(rate, clip.SampleRate);
        // The file's own step, and half a step more as the clip keeps 16 bits.
        double tolerance = (tag == Float ? 1e-7 : 1.01 / Math.Pow(2, bits - 1)) + 0.501 / 32768;
        // The tolerance is about 0.0079 for 8-bit files but only about 0.000015 for floats, where
        // the clip's own rounding dominates.
        float[] samples = clip.ReadSamples();
        // Counts frames, not values: a stereo file holds 16 values but gives 8 samples.
        Assert.Equal(expected.Length, samples.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(samples[i], expected[i] - tolerance, expected[i] + tolerance);
    }

    [Fact]
    public void Float_overs_and_nan_are_kept_inside_the_clip_range()
    {
        byte[] file = new WavBuilder().Format(Float, 1, 44100, 32)
            .Data([[1.5f], [-3f], [float.NaN]], 32, isFloat: true).Build();

        // Values beyond the range stop at its ends, and NaN becomes silence.
        Assert.Equal([short.MaxValue, short.MinValue, 0], WavReader.Read(new MemoryStream(file), "x").Pcm.ToArray());
    }

    [Fact]
    public void Sixteen_bit_samples_are_kept_exactly_and_the_same_values_as_floats_make_the_same_clip()
    {
        // Both limits, the values around zero and two ordinary ones. Dividing a 16-bit value by
        // 32768 is exact in a float, so all three routes below must return the same numbers
        // without any tolerance.
        short[] pcm = [short.MinValue, -12345, -1, 0, 1, 12345, short.MaxValue];
        byte[] ints = new WavBuilder().Format(Pcm, 1, 44100, 16).Data([.. pcm.Select(v => new[] { v / 32768f })], 16, false).Build();
        byte[] floats = new WavBuilder().Format(Float, 1, 44100, 32).Data([.. pcm.Select(v => new[] { v / 32768f })], 32, isFloat: true).Build();

        Assert.Equal(pcm, WavReader.Read(new MemoryStream(ints), "x").Pcm.ToArray());
        Assert.Equal(pcm, WavReader.Read(new MemoryStream(floats), "x").Pcm.ToArray());
        Assert.Equal(pcm, new AudioClip("x", pcm.Select(v => v / 32768f).ToArray(), 44100).Pcm.ToArray());
    }

    public static TheoryData<string, byte[]> Malformed
    {
        get
        {
            byte[] good = new WavBuilder().Format(Pcm, 1, 44100, 16).Data([[0.1f], [0.2f], [0.3f]], 16, false).Build();
            // Copies are patched by hand because Build writes "RIFF" and "WAVE" itself; the form
            // type sits at offset 8.
            byte[] notWave = (byte[])good.Clone();
            "AVI "u8.CopyTo(notWave.AsSpan(8));
            byte[] rifx = (byte[])good.Clone();
            "RIFX"u8.CopyTo(rifx);
            // Puts the given header before the same four data bytes, so the cases differ in their
            // format fields alone.
            static byte[] Fmt(ushort tag, int ch, int rate, int bits, int? align = null) =>
                new WavBuilder().Format(tag, ch, rate, bits, align).Data([[0.1f, 0.1f]], 16, false).Build();
            // Most cases break one thing. "truncated header" stops one byte short of the 12-byte
            // RIFF header, "truncated data" loses the last sample while the chunk still claims 6
            // bytes, and "no complete frame" has 2 bytes where a stereo frame needs 4.
            return new()
            {
                { "empty", [] },
                { "truncated header", good[..11] },
                { "truncated data", good[..^2] },
                { "big-endian RIFX", rifx },
                { "not WAVE", notWave },
                { "no fmt", new WavBuilder().Data([[0.1f]], 16, false).Build() },
                { "no data", new WavBuilder().Format(Pcm, 1, 44100, 16).Build() },
                { "absurd data size", new WavBuilder().Format(Pcm, 1, 44100, 16).Chunk("data", [0, 0], 0x7FFFFFF0).Build() },
                { "absurd fmt size", new WavBuilder().Chunk("fmt ", new byte[16], 0xFFFFFFFF).Build() },
                { "short fmt", new WavBuilder().Chunk("fmt ", new byte[10]).Data([[0.1f]], 16, false).Build() },
                { "ADPCM", Fmt(2, 1, 44100, 4) },
                { "12-bit PCM", Fmt(Pcm, 1, 44100, 12) },
                { "16-bit float", Fmt(Float, 1, 44100, 16) },
                { "zero channels", Fmt(Pcm, 0, 44100, 16, align: 2) },
                { "zero sample rate", Fmt(Pcm, 1, 0, 16) },
                { "block align mismatch", Fmt(Pcm, 2, 44100, 16, align: 2) },
                { "extensible ADPCM", new WavBuilder().ExtensibleFormat(2, 1, 44100, 16).Data([[0.1f]], 16, false).Build() },
                { "no complete frame", new WavBuilder().Format(Pcm, 2, 44100, 16).Chunk("data", [1, 2]).Build() },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_or_unsupported_files_throw_invalid_data(string caseName, byte[] file)
    {
        var ex = Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(file), caseName));
        // The prefix shows that the reader's own message arrives.
        Assert.StartsWith("Not a readable WAV file", ex.Message);
    }

    [Fact]
    public void Every_truncation_and_corruption_either_decodes_or_throws_invalid_data()
    {
        byte[] good = new WavBuilder().Chunk("LIST", [1, 2, 3]).Format(Pcm, 2, 44100, 24)
            .Data([[0.1f, 0.2f], [0.3f, -0.4f]], 24, false).Build();
        // A fixed seed repeats the same alterations, so a failure can be reproduced.
        var corrupt = new Random(1234);
        // Every prefix from the empty file up to one byte short of the whole.
        var files = Enumerable.Range(0, good.Length).Select(n => good[..n]).ToList();
        for (int i = 0; i < 500; i++)
        {
            byte[] copy = (byte[])good.Clone();
            // The new byte may equal the old one; the file then simply decodes, which the test
            // accepts.
            copy[corrupt.Next(copy.Length)] = (byte)corrupt.Next(256);
            files.Add(copy);
        }

        foreach (byte[] file in files)
        {
            // No assertion is needed: any other exception, such as an index out of range, escapes
            // the catch and fails the test.
            try { WavReader.Read(new MemoryStream(file), "x"); }
            catch (InvalidDataException) { }
        }
    }
}
