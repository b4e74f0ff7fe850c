/*
 * Runs the sound synthesis building blocks sample by sample and checks the numbers that come out:
 * the oscillator, the filter's band output, seeded noise and the loop cross-fade. Each test builds
 * its own objects and shares only the sample rate.
 */
using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Tests.Sounds;

public class DspTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData("Sine", 110.0, 2.0)]
    [InlineData("Triangle", 220.0, 2.0)]
    [InlineData("SoftSquare", 100.0, 3.0)]
    public void A_whole_number_of_cycles_repeats_exactly_one_loop_later(string shape, double hz, double seconds)
    {
        // The hums lean on this: their tones are added after the loop seam is made.
        int loop = (int)(seconds * Rate);
        var osc = new Oscillator(Enum.Parse<Waveform>(shape), Rate);
        float[] s = new float[loop + 100];
        for (int i = 0; i < s.Length; i++)
            s[i] = osc.Next(hz);

        // At 110 Hz for 2 s the loop is 88200 samples and holds 220 whole cycles, so sample 88200
        // must match sample 0. The tolerance absorbs rounding gathered on the way.
        for (int i = 0; i < 100; i++)
            Assert.Equal(s[i], s[loop + i], 1e-3f);
    }

    [Theory]
    [InlineData(1000.0, 1000.0, 0.9, 1.1)]
    [InlineData(1000.0, 4000.0, 0.0, 0.35)]
    [InlineData(1000.0, 250.0, 0.0, 0.35)]
    public void The_band_pass_passes_its_centre_at_unity_and_damps_far_off(double centre, double hz, double min, double max)
    {
        var filter = new StateVariableFilter(Rate, centre, 1.0);
        var osc = new Oscillator(Waveform.Sine, Rate);
        float peak = 0;
        for (int i = 0; i < Rate; i++)
        {
            filter.Process(osc.Next(hz));
            // The first half second is left out so that the filter's settling does not count as
            // its peak.
            if (i > Rate / 2)
                peak = Math.Max(peak, Math.Abs(filter.Band));
        }
        Assert.InRange(peak, min, max);
    }

    [Fact]
    public void Noise_from_the_same_seed_repeats_and_stays_in_range()
    {
        var a = new NoiseSource(42);
        var b = new NoiseSource(42);
        var zero = new NoiseSource(0);
        for (int i = 0; i < 10000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
            Assert.NotEqual(0u, zero.NextBits());
        }
    }

    [Fact]
    public void The_loop_seam_continues_the_overhang_and_keeps_the_tail()
    {
        // A ramp makes each value its own index: 14 samples for a loop of 10 leave an overhang of
        // 4, samples 10 to 13.
        float[] rendered = [.. Enumerable.Range(0, 14).Select(i => (float)i)];

        float[] loop = LoopSeam.CrossFade(rendered, 10).ToArray();

        // Past the overlap the head is untouched; at the seam the loop runs on into the overhang (10).
        Assert.Equal(rendered[4..10], loop[4..]);
        Assert.InRange(loop[0], 9.5f, 10f);
    }
}
