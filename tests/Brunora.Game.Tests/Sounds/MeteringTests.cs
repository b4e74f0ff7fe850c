using Brunora.Game.Assets.Sounds.Metering;

namespace Brunora.Game.Tests.Sounds;

public class MeteringTests
{
    private const int Rate = 44100;

    private static float[] Sine(double hz, double amplitude, double seconds, double phase = 0)
        => [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate + phase)))];

    [Theory]
    [InlineData(997, 1.0, -3.01)] // the standard's own reference: a full-scale 997 Hz sine reads -3.01 LUFS
    [InlineData(997, 0.1, -23.01)]
    public void A_steady_sine_reads_the_loudness_the_broadcast_standard_gives_it(double hz, double amplitude, double lufs)
    {
        float[] tone = Sine(hz, amplitude, 3);

        Assert.Equal(lufs, Loudness.Integrated(tone, Rate), 1);
        Assert.Equal(lufs, Loudness.MomentaryMax(tone, Rate), 1);
    }

    [Fact]
    public void The_weighting_hears_treble_louder_and_deep_bass_quieter()
    {
        double mid = Loudness.Integrated(Sine(997, 0.1, 2), Rate);

        Assert.InRange(Loudness.Integrated(Sine(5000, 0.1, 2), Rate) - mid, 3, 4.5); // the head's shelf
        Assert.InRange(Loudness.Integrated(Sine(30, 0.1, 2), Rate) - mid, -12, -6); // the low cut
    }

    [Fact]
    public void A_short_sound_is_read_over_400_ms_and_gating_ignores_silence()
    {
        float[] click = Sine(997, 0.1, 0.1);
        float[] withGap = [.. Sine(997, 0.1, 2), .. new float[5 * Rate]];

        Assert.Equal(-23.01 - 6.02, Loudness.MomentaryMax(click, Rate), 1); // a quarter of a window: 6 dB down
        // The silence is gated away (only the blocks the tone fades out of count, a little): ungated it would read -28.5.
        Assert.InRange(Loudness.Integrated(withGap, Rate), -23.5, -23.0);
        Assert.Equal(Loudness.Silence, Loudness.Integrated(new float[Rate], Rate));
    }

    [Fact]
    public void The_true_peak_finds_the_peak_between_samples()
    {
        // A quarter of the rate, 45 degrees on: every sample is at 0.707 of a crest that falls between two.
        float[] tone = Sine(Rate / 4.0, 0.5, 0.1, Math.PI / 4);

        Assert.Equal(0.3536, tone.Max(Math.Abs), 3);
        Assert.InRange(TruePeak.Linear(tone), 0.49, 0.52);
        Assert.InRange(TruePeak.Db(tone), -6.2, -5.7);
    }
}
