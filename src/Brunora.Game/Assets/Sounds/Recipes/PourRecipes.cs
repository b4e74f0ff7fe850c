using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>Things poured and shaken out: liquids, cereal, oil, salt.</summary>
internal static class PourRecipes
{
    public static float[] MilkPour(Synth s) => new PouringBubbles(
        Length: 3.0, BubbleRate: 32, BubbleLow: 320, BubbleHigh: 850, BubbleDecay: 0.026, StreamCentre: 550, StreamLevel: 0.6f).Render(s);

    public static float[] JuicePour(Synth s) => new PouringBubbles(
        Length: 3.0, BubbleRate: 42, BubbleLow: 520, BubbleHigh: 1300, BubbleDecay: 0.018, StreamCentre: 850, StreamLevel: 0.55f).Render(s);

    public static float[] BatterPour(Synth s) => new PouringBubbles(
        Length: 2.6, BubbleRate: 11, BubbleLow: 170, BubbleHigh: 400, BubbleDecay: 0.05, StreamCentre: 320, StreamLevel: 0.7f).Render(s);

    /// <summary>Dry flakes rattling into a bowl: many tiny ticks over a rustle, and the odd bowl ting.</summary>
    public static float[] CerealPour(Synth s)
    {
        const double length = 2.5;
        int sr = s.SampleRate;
        float[] b = s.Buffer(length);
        var flow = Scatter.Swell(0.06, 0.24);
        foreach (double t in Scatter.Times(s, 0, length - 0.05, 150, flow))
        {
            new NoiseHit(s.Noise.Range(1400, 3200), Q: s.Noise.Range(1.8f, 3f), Attack: 0.0003, Decay: s.Noise.Range(0.003f, 0.008f))
                .AddTo(b, s, t, s.Noise.Range(0.4f, 1.4f));
        }
        foreach (double t in Scatter.Times(s, 0, length - 0.1, 6, flow))
            new Tone(s.Noise.Range(2300, 3100), Attack: 0.0005, Decay: 0.015).AddTo(b, s, t, 0.1f);

        var rustle = new OnePoleLowPass(sr, 1200);
        var soften = new OnePoleLowPass(sr, 5000);
        for (int i = 0; i < b.Length; i++)
        {
            float bed = 0.3f * (float)flow((double)i / b.Length) * rustle.Process(s.Noise.Next());
            b[i] = soften.Process(b[i] + bed);
        }
        return b;
    }

    /// <summary>Three glugs from a bottle neck: low bubbles that rise in pitch.</summary>
    public static float[] OilGlug(Synth s)
    {
        float[] b = s.Buffer(0.65);
        (double At, double Hz)[] glugs = [(0, 190), (0.19, 165), (0.4, 210)];
        foreach (var (at, f) in glugs)
        {
            new Tone(f, To: f * 1.6, Sweep: 0.07, Attack: 0.006, Decay: 0.035, Length: 0.16).AddTo(b, s, at, 1f);
            new Tone(f * 2, To: f * 3.2, Sweep: 0.07, Attack: 0.006, Decay: 0.02).AddTo(b, s, at, 0.15f);
            new NoiseHit(f * 2.2, Q: 1.2, Attack: 0.005, Decay: 0.02).AddTo(b, s, at, 0.8f);
        }
        return b;
    }

    /// <summary>Three shakes of a salt cellar, each a quick spray of fine grains.</summary>
    public static float[] SaltShake(Synth s)
    {
        float[] b = s.Buffer(0.75);
        for (int k = 0; k < 3; k++)
        {
            double at = 0.04 + 0.24 * k;
            foreach (double t in Scatter.Times(s, at, 0.1, 260, x => Math.Sin(Math.PI * x)))
            {
                new NoiseHit(s.Noise.Range(2500, 4500), Q: 3, Attack: 0.0002, Decay: s.Noise.Range(0.0012f, 0.0028f))
                    .AddTo(b, s, t, s.Noise.Range(0.4f, 1.3f));
            }
            new NoiseHit(2400, Q: 0.8, Attack: 0.015, Decay: 0.03, Length: 0.12).AddTo(b, s, at, 0.5f);
        }
        var soften = new OnePoleLowPass(s.SampleRate, 6000);
        for (int i = 0; i < b.Length; i++)
            b[i] = soften.Process(b[i]);
        return b;
    }
}
