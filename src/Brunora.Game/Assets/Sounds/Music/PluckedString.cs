using System.Runtime.CompilerServices;
namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>
/// A nylon string plucked with the thumb (Karplus-Strong): a short loop of soft noise, averaged on
/// each pass so the highs die first, tuned exactly with an all-pass for the fractional delay. It rings
/// for the note's length, then is damped by the finger.
/// </summary>
internal static class PluckedString
{
    private const float RingLoss = 0.996f;
    private const float DampedLoss = 0.85f;
    /// <summary>How long the string takes to fall silent once damped, after the note's length.</summary>
    public const double DampTime = 0.12;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddTo(Span<float> buffer, Synth synth, double at, double frequency, double duration, float gain)
    {
        // The two-point average delays by half a sample; the all-pass supplies the fraction.
        double delay = synth.SampleRate / frequency - 0.5;
        int length = (int)delay;
        double frac = delay - length;
        float c = (float)((1 - frac) / (1 + frac));
        float[] line = Excitation(synth, length);

        int start = synth.Samples(at);
        int ringing = synth.Samples(duration);
        int total = Math.Min(ringing + synth.Samples(DampTime), buffer.Length - start);
        int attack = synth.Samples(0.003);
        float previous = 0, allPassIn = 0, allPassOut = 0;
        int index = 0;
        for (int i = 0; i < total; i++)
        {
            float y = line[index];
            float averaged = 0.5f * (y + previous) * (i < ringing ? RingLoss : DampedLoss);
            previous = y;
            allPassOut = c * averaged + allPassIn - c * allPassOut;
            allPassIn = averaged;
            line[index] = allPassOut;
            if (++index == length)
                index = 0;
            float ramp = i < attack ? (float)i / attack : 1f;
            buffer[start + i] += gain * ramp * y;
        }
    }

    /// <summary>Twice-smoothed noise with no DC, peaking at 1: a soft thumb rather than a pick.</summary>
    private static float[] Excitation(Synth synth, int length)
    {
        var line = new float[length];
        float a = 0, b = 0, sum = 0;
        for (int i = 0; i < length; i++)
        {
            a += 0.35f * (synth.Noise.Next() - a);
            b += 0.35f * (a - b);
            line[i] = b;
            sum += b;
        }
        float mean = sum / length, peak = 1e-6f;
        for (int i = 0; i < length; i++)
            peak = Math.Max(peak, Math.Abs(line[i] -= mean));
        for (int i = 0; i < length; i++)
            line[i] /= peak;
        return line;
    }
}
