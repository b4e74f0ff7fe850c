using Brunora.Engine.Audio.Mixing;

namespace Brunora.Game.Assets.Sounds.Metering;

/// <summary>
/// Brings a rendered clip to the loudness of its role. When that would push its true peak over the
/// ceiling, the peaks are brought down first — a look-ahead limiter for sounds with room to breathe, a
/// soft saturation for clicks too short for a limiter to do more than turn them down — and the loudness
/// is set again, until both hold.
/// </summary>
internal static class Leveller
{
    private const int Rounds = 12;
    private const int LimiterRounds = 3;

    // Peaks are taken a little under the ceiling, for what the following gain adds back.
    private const float PeakAim = 0.8f;

    public static void Apply(Span<float> samples, int sampleRate, SoundRole role)
    {
        double target = SoundLevels.TargetOf(role);
        for (int round = 0; round < Rounds; round++)
        {
            Scale(samples, Gain(target - Measure(samples, sampleRate, role)));
            double peak = TruePeak.Linear(samples);
            if (peak <= SoundLevels.TruePeakCeiling)
                return;
            if (round < LimiterRounds)
                Limit(samples, sampleRate);
            else
                Saturate(samples);
        }

        // Whatever is left over comes off the level, never off the ceiling.
        Scale(samples, SoundLevels.TruePeakCeiling / TruePeak.Linear(samples));
    }

    /// <summary>The clip's loudness as its role is measured.</summary>
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate, SoundRole role)
        => SoundLevels.IsIntegrated(role) ? Loudness.Integrated(samples, sampleRate) : Loudness.MomentaryMax(samples, sampleRate);

    private static double Gain(double db) => Math.Pow(10, db / 20);

    private static void Scale(Span<float> samples, double gain)
    {
        if (!double.IsFinite(gain))
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
    }

    private static void Limit(Span<float> samples, int sampleRate)
    {
        // The limiter delays by its look-ahead: run it over the clip and then some silence, and take the
        // delay off. Done in place, with only the silence apart: these are whole clips of many seconds.
        var limiter = new OutputLimiter(sampleRate, PeakAim);
        Span<float> tail = stackalloc float[(int)(0.005 * sampleRate)];
        limiter.Process(samples);
        limiter.Process(tail);
        if (samples.Length > tail.Length)
        {
            samples[tail.Length..].CopyTo(samples);
            tail.CopyTo(samples[^tail.Length..]);
        }
        else
        {
            tail[^samples.Length..].CopyTo(samples);
        }
    }

    private static void Saturate(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = PeakAim * MathF.Tanh(samples[i] / PeakAim);
    }
}
