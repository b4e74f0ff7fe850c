/*
 * Measures the rendered sound bank: peak, loudness by role, spectrum, length, silent ends, loop
 * joins, naming and repeatability. The class fixture renders the bank once and the tests share
 * those clips, so they must only read them. The path lists feed the theories, which gives a new
 * sound most of these checks without a new test. Seam and Centroid do the measuring for the loop
 * and pour tests.
 */
using System.Reflection;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Assets.Sounds.Metering;

namespace Brunora.Game.Tests.Sounds;

public class SoundBankTests(RenderedBank bank) : IClassFixture<RenderedBank>
{
    /// <summary>
    /// Kept by hand, and compared with the bank's own loop flags further down. A loop missing here
    /// would be tested as a one-shot and have to start and end in silence.
    /// </summary>
    private static readonly string[] Loops =
        [SoundNames.StoveHum, SoundNames.Sizzle, SoundNames.Stirring, SoundNames.BreakfastMusic];

    public static TheoryData<string> AllPaths => new(SoundBank.Paths);

    public static TheoryData<string> LoopPaths => new(Loops);

    public static TheoryData<string> OneShotPaths => new(SoundBank.Paths.Except(Loops));

    /// <summary>
    /// Chosen by role, not by looping: the running toaster is a bed but not in Loops, so it is also
    /// tested as a one-shot.
    /// </summary>
    public static TheoryData<string> BedPaths => new(SoundBank.Paths.Where(p => SoundBank.RoleOf(p) == SoundRole.Bed));

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_clip_is_finite_and_its_true_peak_is_at_or_below_minus_1_dBTP(string path)
    {
        var clip = bank.Clips[path];
        Assert.Equal(path, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        float[] samples = clip.ReadSamples();
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound makes a silent or nearly silent clip fail as well.
        Assert.InRange(TruePeak.Db(samples), -30, -1.0);
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_clip_sits_within_2_LU_of_the_loudness_of_its_role(string path)
    {
        var clip = bank.Clips[path];
        float[] samples = clip.ReadSamples();
        var role = SoundBank.RoleOf(path);
        // One-shots by their loudest 400 ms; running sounds and the music over their length, the music as
        // heard through its source's volume of 0.55.
        double measured = role switch
        {
            SoundRole.Bed => Loudness.Integrated(samples, clip.SampleRate),
            SoundRole.Music => Loudness.Integrated(samples, clip.SampleRate) + 20 * Math.Log10(0.55),
            _ => Loudness.MomentaryMax(samples, clip.SampleRate),
        };
        // The volume of 0.55 takes about 5.2 dB off, so music that meets its target of -23
        // measures about -17.8 in the clip itself.
        double target = role switch
        {
            SoundRole.Ui => -20,
            SoundRole.Handling => -18,
            SoundRole.Reward => -15,
            SoundRole.Bed => -26,
            SoundRole.Music => -23,
            _ => throw new InvalidOperationException($"{path} has no role"),
        };

        Assert.InRange(measured, target - 2, target + 2);
    }

    [Theory]
    [InlineData(SoundNames.ButtonClick, SoundRole.Ui)]
    [InlineData(SoundNames.StoveSwitch, SoundRole.Ui)]
    [InlineData(SoundNames.KnifeCut, SoundRole.Handling)]
    [InlineData(SoundNames.MilkPour, SoundRole.Handling)]
    [InlineData(SoundNames.IceClink, SoundRole.Handling)]
    [InlineData(SoundNames.Ding, SoundRole.Reward)]
    [InlineData(SoundNames.Applause, SoundRole.Reward)]
    [InlineData(SoundNames.DishDone, SoundRole.Reward)]
    [InlineData(SoundNames.StoveHum, SoundRole.Bed)]
    [InlineData(SoundNames.ToasterRunning, SoundRole.Bed)]
    [InlineData(SoundNames.BreakfastMusic, SoundRole.Music)]
    public void Clips_have_the_role_their_use_gives_them(string path, SoundRole role)
        => Assert.Equal(role, SoundBank.RoleOf(path));

    [Theory]
    [MemberData(nameof(BedPaths))]
    public void Running_sounds_keep_most_of_their_energy_above_150_Hz(string path)
    {
        var clip = bank.Clips[path];
        // Two Butterworth sections: 24 dB an octave under 150 Hz.
        var first = Biquad.LowPass(clip.SampleRate, 150, 0.7071);
        // The sections run in series and each remembers its own past samples, so one instance
        // cannot serve as both.
        var second = Biquad.LowPass(clip.SampleRate, 150, 0.7071);
        double low = 0, all = 0;
        foreach (float s in clip.ReadSamples())
        {
            double l = second.Process(first.Process(s));
            low += l * l;
            all += (double)s * s;
        }

        // A silent clip gives 0 / 0, which is NaN; the comparison is then false and the test
        // fails.
        Assert.True(low / all < 0.2, $"{path}: {low / all:P0} of its energy is under 150 Hz");
    }

    [Theory]
    [MemberData(nameof(OneShotPaths))]
    public void One_shots_start_and_end_in_silence(string path)
    {
        float[] s = bank.Clips[path].ReadSamples();
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{path} starts at {s[0]} and ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(LoopPaths))]
    public void Loops_join_without_a_click(string path)
    {
        var (seam, typical) = Seam(bank.Clips[path].ReadSamples());
        Assert.True(seam <= typical, $"{path}: the kink across the loop point {seam:0.0000} is over the 99th percentile near it {typical:0.0000}");
    }

    [Theory]
    [MemberData(nameof(LoopPaths))]
    public void The_seam_check_catches_loops_cut_at_the_wrong_length(string path)
    {
        float[] s = bank.Clips[path].ReadSamples();
        double rms = Math.Sqrt(s.Average(x => (double)x * x));
        // Five wrong lengths, each one that leaves the join jumping by at least twice the clip's RMS.
        var cuts = Enumerable.Range(1, s.Length / 2).Where(k => Math.Abs(s[^(k + 1)] - s[0]) > 2 * rms).Where((_, i) => i % 97 == 0).Take(5).ToList();

        // Without this count an empty list would pass, since Assert.All accepts a collection with
        // nothing in it.
        Assert.Equal(5, cuts.Count);
        Assert.All(cuts, k =>
        {
            var (seam, typical) = Seam(s[..^k]);
            Assert.True(seam > typical, $"{path} cut {k} samples short passes: {seam:0.0000} under {typical:0.0000}");
        });
    }

    /// <summary>
    /// The kink across the loop point — how far each sample there lands from the line through the two
    /// before it, which a click breaks and a smooth join keeps — and the 99th percentile of the same kink
    /// over the 10 ms either side of the loop point.
    /// </summary>
    private static (double Seam, double Typical) Seam(float[] s)
    {
        int n = s.Length, window = SoundBank.SampleRate / 100;
        // The remainder of a negative index is negative in C#, so the length is added before the
        // second remainder: with n = 1000, index -1 becomes 999 and reads the end of the loop.
        float At(int i) => s[((i % n) + n) % n];
        // A straight run such as 1, 2, 3 gives 3 - 4 + 1 = 0, while a jump such as 1, 2, 8 gives 8
        // - 4 + 1 = 5.
        double Kink(int i) => Math.Abs(At(i) - 2 * At(i - 1) + At(i - 2));
        // Only the kinks at 0 and 1 use samples from both sides of the join. They are left out
        // here so that a click cannot raise the level it is judged against.
        var near = Enumerable.Range(-window, 2 * window).Where(i => i is not (0 or 1)).Select(Kink).Order().ToList();
        // The index is cut down to a whole number: at 44100 Hz there are 880 sorted values and
        // number 870 is taken.
        return (Math.Max(Kink(0), Kink(1)), near[(int)(0.99 * (near.Count - 1))]);
    }

    [Theory]
    [InlineData(SoundNames.ButtonClick, 0.03, 0.08)]
    [InlineData(SoundNames.StoveSwitch, 0.03, 0.08)]
    [InlineData(SoundNames.MoldClick, 0.03, 0.08)]
    [InlineData(SoundNames.MilkPour, 3.6, 3.9)] // from the liquid reaching the dish to the end of its 3.5 s rise
    [InlineData(SoundNames.JuicePour, 3.6, 3.9)]
    [InlineData(SoundNames.FlourPour, 4.3, 4.7)] // the flour's 4.5 s
    [InlineData(SoundNames.OilSizzlePour, 3.3, 3.7)] // the oil's 3.5 s spread
    [InlineData(SoundNames.CreamSquirt, 0.3, 0.8)]
    [InlineData(SoundNames.CerealPour, 2.0, 3.0)]
    [InlineData(SoundNames.BatterPour, 2.0, 3.5)]
    [InlineData(SoundNames.Applause, 2.5, 3.5)]
    [InlineData(SoundNames.DishDone, 0.8, 1.5)] // a short jingle over the applause, done before a child reaches next
    [InlineData(SoundNames.ToasterRunning, 14.5, 15)] // from 0.3 s after the lever to the pop at 15 s
    [InlineData(SoundNames.SausageSizzle, 28, 36)] // both sides, 8 s and 7 s, the turn between and the plating
    [InlineData(SoundNames.Undo, 0.1, 0.4)]
    [InlineData(SoundNames.BreakfastMusic, 30, 60)]
    public void Clips_have_the_length_their_use_needs(string path, double min, double max)
        => Assert.InRange(bank.Clips[path].Length, min, max);

    [Theory]
    [InlineData(SoundNames.MilkPour)]
    [InlineData(SoundNames.JuicePour)]
    public void A_liquid_pour_rings_higher_as_the_dish_fills(string path)
    {
        var clip = bank.Clips[path];
        float[] samples = clip.ReadSamples();
        int second = clip.SampleRate;
        // Both windows last one second and stay a quarter second away from the clip's ends, which
        // keeps the start and the fade-out from colouring the pitch. In a clip of 3.6 s they cover
        // 0.25 to 1.25 s and 2.35 to 3.35 s.
        double early = Centroid(samples.AsSpan(second / 4, second), clip.SampleRate);
        double late = Centroid(samples.AsSpan(samples.Length - second - second / 4, second), clip.SampleRate);

        Assert.True(late > 1.3 * early, $"{path}: its pitch goes from {early:0} Hz to only {late:0} Hz");
    }

    /// <summary>The spectrum's centre of mass between 150 Hz and 3 kHz, from the energy in 50 Hz steps.</summary>
    private static double Centroid(ReadOnlySpan<float> samples, int rate)
    {
        double weighted = 0, total = 0;
        for (double hz = 150; hz <= 3000; hz += 50)
        {
            // Goertzel: the energy at one frequency.
            double coefficient = 2 * Math.Cos(2 * Math.PI * hz / rate), s1 = 0, s2 = 0;
            // The right side is worked out from the old values before either is assigned, so s2
            // receives the previous s1. Both start from zero again for each frequency.
            foreach (float x in samples)
                (s1, s2) = (x + coefficient * s1 - s2, s1);
            double energy = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
            weighted += hz * energy;
            total += energy;
        }

        // Level cancels out: doubling the samples multiplies both sums by four, so a louder ending
        // alone does not read as a higher pitch.
        return weighted / total;
    }

    [Fact]
    public void Every_name_has_a_recipe_and_every_recipe_a_name()
    {
        // Only constants count as names; IsLiteral skips static readonly fields, whose value
        // GetRawConstantValue could not read.
        var names = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // Sorting makes the order irrelevant, and comparing whole lists fails both for a name
        // without a recipe and for a recipe without a name.
        Assert.Equal(names.Order(), SoundBank.Paths.Order());
        Assert.Equal(names.Order(), bank.Clips.Keys.Order());
        // One value is pinned as text, because the comparisons above would still hold if a name
        // and its recipe changed together, and override files are found by this path.
        Assert.Equal("Sounds/undo", SoundNames.Undo);
    }

    [Fact]
    public void Exactly_the_loops_are_flagged_as_loops()
    {
        Assert.Equal(Loops.Order(), SoundBank.Paths.Where(SoundBank.IsLoop).Order());
        Assert.False(SoundBank.IsLoop("Sounds/no-such-sound"));
    }

    [Fact]
    public void Rendering_again_gives_identical_samples()
    {
        // A second bank in the same process must match the fixture's clips exactly, so unseeded
        // randomness or state carried over from an earlier render would fail here.
        var again = new SoundBank(new Log()).Render();

        Assert.All(SoundBank.Paths, path => Assert.True(
            bank.Clips[path].Pcm.SequenceEqual(again[path].Pcm),
            $"{path} differs between two renders"));
    }
}
