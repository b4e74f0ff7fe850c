using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>The oven: its door and a baking tray sliding on its shelf.</summary>
internal static class OvenRecipes
{
    /// <summary>A heavy door on its hinge: a short creak, then a soft metal thud as it comes to rest.</summary>
    public static Span<float> OvenDoor(Synth s)
    {
        Span<float> b = s.Buffer(0.5);
        new Tone(520, To: 380, Sweep: 0.16, Attack: 0.01, Decay: 0.07, Length: 0.18).AddTo(b, s, 0, 0.22f);
        new Tone(1040, To: 760, Sweep: 0.16, Attack: 0.01, Decay: 0.05, Length: 0.18).AddTo(b, s, 0, 0.08f);
        new Tone(120, To: 80, Sweep: 0.04, Attack: 0.002, Decay: 0.06).AddTo(b, s, 0.2, 0.9f);
        Partials.Strike(b, s, 0.2, 0.22f, [(640, 1f, 0.12), (1530, 0.35f, 0.06)]);
        new NoiseHit(1200, Q: 0.9, Decay: 0.006).AddTo(b, s, 0.2, 1f);
        return b;
    }

    /// <summary>A metal tray pushed along a wire shelf: a rattling scrape that eases off.</summary>
    public static Span<float> TraySlide(Synth s)
    {
        const double length = 0.55;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var scrape = new StateVariableFilter(sr, 2200, 1.4);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / sr;
            float level = (float)(Math.Min(t / 0.04, 1.0) * Math.Exp(-t * 4.5));
            scrape.Process(s.Noise.Next());
            b[i] = 0.35f * level * scrape.Band;
        }

        foreach (double t in Scatter.Times(s, 0, length * 0.8, 9, _ => 1))
        {
            new NoiseHit(s.Noise.Range(2600, 3800), Q: 2, Attack: 0.0003, Decay: 0.003).AddTo(b, s, t, 0.5f);
        }

        return b;
    }
}
