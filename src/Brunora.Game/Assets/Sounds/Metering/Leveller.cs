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

    public static void Apply(float[] samples, int sampleRate, SoundRole role)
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

    private static void Scale(float[] samples, double gain)
    {
        if (!double.IsFinite(gain))
            return;
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
    }

    private static void Limit(float[] samples, int sampleRate)
    {
        // The limiter delays by its look-ahead: run it over the clip and some silence, then take the delay off.
        var limiter = new OutputLimiter(sampleRate, PeakAim);
        int lag = (int)(0.005 * sampleRate);
        var padded = new float[samples.Length + lag];
        samples.CopyTo(padded, 0);
        limiter.Process(padded);
        Array.Copy(padded, lag, samples, 0, samples.Length);
    }

    private static void Saturate(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = PeakAim * MathF.Tanh(samples[i] / PeakAim);
    }
}
