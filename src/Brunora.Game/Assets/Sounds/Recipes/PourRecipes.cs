using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>Things poured and shaken out: liquids, cereal, flour, cream, oil, salt.</summary>
internal static class PourRecipes
{
    // A pour's sound starts 0.65 s after the tip, as the liquid reaches the dish, and the liquid rises
    // from 0.9 s for 3.5 s: 3.75 s of filling, ringing higher as the dish fills.
    private const double FillingSeconds = 3.75;

    public static Span<float> MilkPour(Synth s) => new PouringBubbles(
        Length: FillingSeconds, BubbleRate: 32, BubbleLow: 320, BubbleHigh: 850, BubbleDecay: 0.026, StreamCentre: 550, StreamLevel: 0.6f,
        FillFrom: 420, FillTo: 1100).Render(s);

    public static Span<float> JuicePour(Synth s) => new PouringBubbles(
        Length: FillingSeconds, BubbleRate: 42, BubbleLow: 520, BubbleHigh: 1300, BubbleDecay: 0.018, StreamCentre: 850, StreamLevel: 0.55f,
        FillFrom: 560, FillTo: 1400).Render(s);

    /// <summary>Flour sifting into a bowl for its 4.5 s: a soft, dusty hush with the odd pat of a clump, nothing that rattles.</summary>
    public static Span<float> FlourPour(Synth s)
    {
        const double length = 4.5;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var flow = Scatter.Swell(0.12, 0.3);
        var dust = new StateVariableFilter(sr, 900, 0.5);
        var drift = new OnePoleLowPass(sr, 3);
        for (int i = 0; i < b.Length; i++)
        {
            dust.Process(s.Noise.Next());
            float breath = Math.Clamp(0.8f + 12f * drift.Process(s.Noise.Next()), 0.4f, 1.2f);
            b[i] = 0.5f * breath * (float)flow((double)i / b.Length) * (dust.Low + 0.3f * dust.Band);
        }
        foreach (double t in Scatter.Times(s, 0.1, length - 0.4, 9, flow))
            new NoiseHit(s.Noise.Range(300, 520), Q: 0.8, Attack: 0.004, Decay: 0.03).AddTo(b, s, t, s.Noise.Range(0.3f, 0.6f));
        return b;
    }

    /// <summary>Cream from a piping bag: a soft airy squeeze that swells and lets go, with a little wet curl at the end.</summary>
    public static Span<float> CreamSquirt(Synth s)
    {
        const double length = 0.55;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var hiss = new StateVariableFilter(sr, 1400, 1.4);
        for (int i = 0; i < b.Length; i++)
        {
            double x = (double)i / b.Length;
            // The nozzle's note bends up as the bag is pressed, then down as it lets go.
            hiss.Tune(1100 + 900 * Math.Sin(Math.PI * x), 1.4);
            hiss.Process(s.Noise.Next());
            b[i] = (float)(Math.Sin(Math.PI * Math.Min(1, x * 1.4)) * 0.6) * hiss.Band;
        }
        new Tone(260, To: 420, Sweep: 0.08, Attack: 0.01, Decay: 0.05, Length: 0.12).AddTo(b, s, 0.36, 0.25f);
        return b;
    }

    /// <summary>Oil run thin into a hot pan over its 3.5 s spread: a fine trickle, the pan starting to spit under it.</summary>
    public static Span<float> OilSizzlePour(Synth s)
    {
        const double length = 3.5;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var flow = Scatter.Swell(0.08, 0.35);
        var trickle = new StateVariableFilter(sr, 1900, 2.5);
        var hiss = new StateVariableFilter(sr, 4200, 0.7);
        for (int i = 0; i < b.Length; i++)
        {
            double x = (double)i / b.Length;
            trickle.Process(s.Noise.Next());
            hiss.Process(s.Noise.Next());
            // The sizzle grows as the oil spreads over the hot pan.
            b[i] = (float)flow(x) * (0.35f * trickle.Band + (float)(0.1 + 0.25 * x) * hiss.Band);
        }
        foreach (double t in Scatter.Times(s, 0.3, length - 0.6, 40, x => x))
        {
            new NoiseHit(s.Noise.Range(2500, 4500), Q: 1.5, Attack: 0.0002, Decay: s.Noise.Range(0.0015f, 0.004f))
                .AddTo(b, s, t, s.Noise.Range(0.3f, 0.9f));
        }
        var soften = new OnePoleLowPass(sr, 6000);
        for (int i = 0; i < b.Length; i++)
            b[i] = soften.Process(b[i]);
        return b;
    }

    public static Span<float> BatterPour(Synth s) => new PouringBubbles(
        Length: 2.6, BubbleRate: 11, BubbleLow: 170, BubbleHigh: 400, BubbleDecay: 0.05, StreamCentre: 320, StreamLevel: 0.7f).Render(s);

    /// <summary>Dry flakes rattling into a bowl: many tiny ticks over a rustle, and the odd bowl ting.</summary>
    public static Span<float> CerealPour(Synth s)
    {
        const double length = 2.5;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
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
    public static Span<float> OilGlug(Synth s)
    {
        Span<float> b = s.Buffer(0.65);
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
    public static Span<float> SaltShake(Synth s)
    {
        Span<float> b = s.Buffer(0.75);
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
