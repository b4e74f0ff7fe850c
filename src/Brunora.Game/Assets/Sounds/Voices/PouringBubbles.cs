using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// Liquid running into a cup: a wobbling band of noise for the stream plus many small bubbles, each a
/// sine whose pitch rises as it reaches the surface. Thin liquids have small, fast, high bubbles;
/// thick ones big, slow, low ones.
/// </summary>
internal readonly record struct PouringBubbles(
    double Length,
    double BubbleRate,
    double BubbleLow,
    double BubbleHigh,
    double BubbleDecay,
    double StreamCentre,
    float StreamLevel)
{
    public float[] Render(Synth synth)
    {
        int sr = synth.SampleRate;
        float[] buffer = synth.Buffer(Length);
        Func<double, double> swell = Scatter.Swell(0.06, 0.15);

        var stream = new StateVariableFilter(sr, StreamCentre, 0.8);
        var wobble = new OnePoleLowPass(sr, 7);
        NoiseSource noise = synth.Noise;
        for (int i = 0; i < buffer.Length; i++)
        {
            stream.Process(noise.Next());
            // Slow random swells in the stream, like the pour thickening and thinning.
            float surge = Math.Max(0.2f, 0.75f + 20f * wobble.Process(noise.Next()));
            buffer[i] = StreamLevel * surge * (float)swell((double)i / buffer.Length) * (stream.Band + 0.5f * stream.Low);
        }

        foreach (double t in Scatter.Times(synth, 0, Length, BubbleRate, swell))
        {
            double f = synth.Noise.Range((float)BubbleLow, (float)BubbleHigh);
            new Tone(f, To: f * 1.6, Sweep: BubbleDecay * 3, Attack: 0.002, Decay: BubbleDecay)
                .AddTo(buffer, synth, t, synth.Noise.Range(0.25f, 1f));
        }
        return buffer;
    }
}
