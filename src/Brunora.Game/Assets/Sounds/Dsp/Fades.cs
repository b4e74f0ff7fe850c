namespace Brunora.Game.Assets.Sounds.Dsp;

/// <summary>Raised-cosine fades at a clip's ends, so no clip starts or stops on a jump (a click).</summary>
internal static class Fades
{
    public static void Apply(Span<float> samples, int sampleRate, double fadeIn, double fadeOut)
    {
        int inLength = Math.Min(samples.Length, (int)(fadeIn * sampleRate));
        int outLength = Math.Min(samples.Length, (int)(fadeOut * sampleRate));
        for (int i = 0; i < inLength; i++)
            samples[i] *= Curve((double)i / inLength);
        for (int i = 0; i < outLength; i++)
            samples[samples.Length - 1 - i] *= Curve((double)i / outLength);
    }

    private static float Curve(double x) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
}
