using Brunora.Game.Assets.Sounds.Dsp;

namespace Brunora.Game.Assets.Sounds.Voices;

/// <summary>
/// Liquid running into a cup: a wobbling band of noise for the stream plus many small bubbles, each a
/// sine whose pitch rises as it reaches the surface. Thin liquids have small, fast, high bubbles;
/// thick ones big, slow, low ones. With a fill (<paramref name="FillFrom"/> to <paramref name="FillTo"/> Hz)
/// the cup rings as it fills: the air over the liquid shortens, so a resonance and the bubbles with it
/// rise in pitch over the whole pour.
/// </summary>
internal readonly record struct PouringBubbles(
    double Length,
    double BubbleRate,
    double BubbleLow,
    double BubbleHigh,
    double BubbleDecay,
    double StreamCentre,
    float StreamLevel,
    double FillFrom = 0,
    double FillTo = 0)
{
    private bool Fills => FillFrom > 0 && FillTo > 0;

    /// <summary>How far the fill has raised the pitch at <paramref name="x"/> (0..1 through the pour): 1 without a fill.</summary>
    private double Rise(double x) => Fills ? Math.Pow(FillTo / FillFrom, x) : 1;

    public Span<float> Render(Synth synth)
    {
        int sr = synth.SampleRate;
        Span<float> buffer = synth.Buffer(Length);
        Func<double, double> swell = Scatter.Swell(0.06, 0.15);

        var stream = new StateVariableFilter(sr, StreamCentre, 0.8);
        var ring = new StateVariableFilter(sr, Math.Max(FillFrom, 10), 6);
        var wobble = new OnePoleLowPass(sr, 7);
        NoiseSource noise = synth.Noise;
        for (int i = 0; i < buffer.Length; i++)
        {
            double x = (double)i / buffer.Length;
            float n = noise.Next();
            stream.Process(n);
            // Slow random swells in the stream, like the pour thickening and thinning.
            float surge = Math.Max(0.2f, 0.75f + 20f * wobble.Process(noise.Next()));
            float sound = stream.Band + 0.5f * stream.Low;
            if (Fills)
            {
                ring.Tune(FillFrom * Rise(x), 6);
                ring.Process(n);
                sound += 1.2f * ring.Band;
            }
            buffer[i] = StreamLevel * surge * (float)swell(x) * sound;
        }

        foreach (double t in Scatter.Times(synth, 0, Length, BubbleRate, swell))
        {
            double f = Rise(t / Length) * synth.Noise.Range((float)BubbleLow, (float)BubbleHigh);
            new Tone(f, To: f * 1.6, Sweep: BubbleDecay * 3, Attack: 0.002, Decay: BubbleDecay)
                .AddTo(buffer, synth, t, synth.Noise.Range(0.25f, 1f));
        }
        return buffer;
    }
}
