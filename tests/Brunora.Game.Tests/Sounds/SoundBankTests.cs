using System.Reflection;
using Brunora.Engine.Diagnostics;
using Brunora.Game.Assets.Sounds;

namespace Brunora.Game.Tests.Sounds;

public class SoundBankTests(RenderedBank bank) : IClassFixture<RenderedBank>
{
    private const float MaxPeak = 0.891f;

    private static readonly string[] Loops =
        [SoundNames.StoveHum, SoundNames.Sizzle, SoundNames.Stirring, SoundNames.BreakfastMusic];

    public static TheoryData<string> AllPaths => new(SoundBank.Paths);

    public static TheoryData<string> LoopPaths => new(Loops);

    public static TheoryData<string> OneShotPaths => new(SoundBank.Paths.Except(Loops));

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_clip_is_audible_finite_and_peaks_at_or_below_minus_1_dBFS(string path)
    {
        var clip = bank.Clips[path];
        Assert.Equal(path, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.3f, MaxPeak);
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{path} is nearly silent (RMS {rms:F4})");
    }

    [Theory]
    [MemberData(nameof(OneShotPaths))]
    public void One_shots_start_and_end_in_silence(string path)
    {
        float[] s = bank.Clips[path].Samples;
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{path} starts at {s[0]} and ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(LoopPaths))]
    public void Loops_join_without_a_click(string path)
    {
        float[] s = bank.Clips[path].Samples;
        float largestStep = 0;
        for (int i = 0; i + 1 < s.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(s[i + 1] - s[i]));
        float seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= largestStep, $"{path}: step across the loop point {seam} exceeds the largest step inside {largestStep}");
    }

    [Theory]
    [InlineData(SoundNames.ButtonClick, 0.03, 0.08)]
    [InlineData(SoundNames.StoveSwitch, 0.03, 0.08)]
    [InlineData(SoundNames.MoldClick, 0.03, 0.08)]
    [InlineData(SoundNames.MilkPour, 2.5, 3.5)]
    [InlineData(SoundNames.JuicePour, 2.5, 3.5)]
    [InlineData(SoundNames.CerealPour, 2.0, 3.0)]
    [InlineData(SoundNames.BatterPour, 2.0, 3.5)]
    [InlineData(SoundNames.Applause, 2.5, 3.5)]
    [InlineData(SoundNames.ToasterRunning, 14.5, 15)] // from 0.3 s after the lever to the pop at 15 s
    [InlineData(SoundNames.SausageSizzle, 20, 30)] // both sides, 8 s and 7 s, and the turn between
    [InlineData(SoundNames.Undo, 0.1, 0.4)]
    [InlineData(SoundNames.BreakfastMusic, 30, 60)]
    public void Clips_have_the_length_their_use_needs(string path, double min, double max)
        => Assert.InRange(bank.Clips[path].Length, min, max);

    [Fact]
    public void Every_name_has_a_recipe_and_every_recipe_a_name()
    {
        var names = typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(names.Order(), SoundBank.Paths.Order());
        Assert.Equal(names.Order(), bank.Clips.Keys.Order());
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
        var again = new SoundBank(new Log()).Render();

        Assert.All(SoundBank.Paths, path => Assert.True(
            bank.Clips[path].Samples.AsSpan().SequenceEqual(again[path].Samples),
            $"{path} differs between two renders"));
    }
}
