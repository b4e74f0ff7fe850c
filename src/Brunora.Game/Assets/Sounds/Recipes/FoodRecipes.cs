using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>Food itself: plops, squeezes, bites, stirring.</summary>
internal static class FoodRecipes
{
    /// <summary>A piece of vegetable dropped in: a round "blup".</summary>
    public static Span<float> VegetablePlop(Synth s)
    {
        Span<float> b = s.Buffer(0.25);
        new Tone(240, To: 600, Sweep: 0.045, Attack: 0.002, Decay: 0.035, Length: 0.25).AddTo(b, s, 0, 1f);
        new Tone(120, To: 80, Sweep: 0.03, Attack: 0.002, Decay: 0.03).AddTo(b, s, 0, 0.6f);
        new NoiseHit(650, Q: 0.8, Decay: 0.01).AddTo(b, s, 0, 1.2f);
        return b;
    }

    /// <summary>A fruit squeezed: a wobbling wet squelch, juicy bubbles, then two drips.</summary>
    public static Span<float> FruitSqueeze(Synth s)
    {
        const double length = 0.9;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var band = new StateVariableFilter(sr, 900, 2.5);
        var shape = Scatter.Swell(0.13, 0.33);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / sr;
            if (i % 16 == 0)
                band.Tune(900 * Math.Pow(2, 0.8 * WaveTable.Sine(5.5 * t)), 2.5);
            band.Process(s.Noise.Next());
            b[i] = 0.8f * (float)shape(t / length) * band.Band;
        }
        foreach (double t in Scatter.Times(s, 0.05, 0.7, 16, _ => 1))
        {
            double f = s.Noise.Range(380, 900);
            new Tone(f, To: f * 1.7, Sweep: 0.03, Attack: 0.002, Decay: 0.018).AddTo(b, s, t, s.Noise.Range(0.25f, 0.6f));
        }
        foreach (double at in (double[])[0.72, 0.8])
            new Tone(900, To: 1500, Sweep: 0.03, Attack: 0.002, Decay: 0.025).AddTo(b, s, at, 0.35f);
        return b;
    }

    /// <summary>A spoon going round a bowl of batter: two swirls a loop and a soft tick on the rim (loops).</summary>
    public static Span<float> Stirring(Synth s)
    {
        const double loop = 2.0, seam = 0.2, swirl = 1.0;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(loop + seam);
        var band = new StateVariableFilter(sr, 480, 1.4);
        for (int i = 0; i < b.Length; i++)
        {
            double turn = (double)i / sr / swirl;
            if (i % 16 == 0)
                band.Tune(480 * Math.Pow(2, 0.5 * WaveTable.Sine(turn)), 1.4);
            band.Process(s.Noise.Next());
            b[i] = (0.55f + 0.45f * WaveTable.Sine(turn + 0.25)) * band.Band;
        }
        // The rim ticks sit clear of the seam, where nothing gets blended.
        foreach (double at in (double[])[0.4, 0.4 + swirl])
            Partials.Strike(b, s, at, 0.05f, [(2150, 1f, 0.03), (3400, 0.4f, 0.02)]);
        return LoopSeam.CrossFade(b, s.Samples(loop));
    }
}
