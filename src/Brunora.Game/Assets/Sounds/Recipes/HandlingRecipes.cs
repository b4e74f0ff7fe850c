using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>Picking things up, putting them down, and the tools a child handles.</summary>
internal static class HandlingRecipes
{
    /// <summary>A soft rising pop: "got it".</summary>
    public static Span<float> ItemPickUp(Synth s)
    {
        Span<float> b = s.Buffer(0.14);
        new Tone(380, To: 840, Sweep: 0.07, Attack: 0.004, Decay: 0.045, Length: 0.14).AddTo(b, s, 0, 1f);
        new Tone(760, To: 1680, Sweep: 0.07, Attack: 0.004, Decay: 0.025, Length: 0.14).AddTo(b, s, 0, 0.12f);
        return b;
    }

    /// <summary>A soft falling pop over a little thump: "put down".</summary>
    public static Span<float> ItemDrop(Synth s)
    {
        Span<float> b = s.Buffer(0.18);
        new Tone(620, To: 260, Sweep: 0.08, Attack: 0.002, Decay: 0.05, Length: 0.18).AddTo(b, s, 0, 1f);
        new Tone(150, To: 90, Sweep: 0.05, Attack: 0.002, Decay: 0.035, Length: 0.18).AddTo(b, s, 0, 0.7f);
        new NoiseHit(900, Q: 0.8, Decay: 0.006).AddTo(b, s, 0, 1.2f);
        return b;
    }

    /// <summary>A plate set on the counter: a dull thump and a short ceramic ring.</summary>
    public static Span<float> PlatePlace(Synth s)
    {
        Span<float> b = s.Buffer(0.45);
        new Tone(210, To: 150, Sweep: 0.03, Attack: 0.001, Decay: 0.03).AddTo(b, s, 0, 0.8f);
        Partials.Strike(b, s, 0, 0.32f, [(1180, 1f, 0.1), (2710, 0.4f, 0.05), (3930, 0.15f, 0.03)]);
        new NoiseHit(1600, Q: 1, Decay: 0.004).AddTo(b, s, 0, 1.3f);
        return b;
    }

    /// <summary>Two light clacks of metal tongs closing.</summary>
    public static Span<float> Tongs(Synth s)
    {
        Span<float> b = s.Buffer(0.3);
        Clack(b, s, 0, 1f, 1);
        Clack(b, s, 0.1, 0.75f, 0.96);
        return b;

        static void Clack(Span<float> b, Synth s, double at, float gain, double pitch)
        {
            Partials.Strike(b, s, at, gain * 0.5f, [(1720 * pitch, 1f, 0.03), (2810 * pitch, 0.55f, 0.02), (4150 * pitch, 0.2f, 0.012)]);
            new NoiseHit(3200, Q: 1.5, Attack: 0.0003, Decay: 0.0015).AddTo(b, s, at, gain * 1.6f);
        }
    }

    /// <summary>A spatula dragged across a pan: rough, gliding band of noise.</summary>
    public static Span<float> SpatulaScrape(Synth s)
    {
        const double length = 0.55;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var band = new StateVariableFilter(sr, 1100, 2.2);
        var centre = new PitchSweep(sr, 1100, 1700, length);
        var grit = new OnePoleLowPass(sr, 45);
        var soften = new OnePoleLowPass(sr, 4000);
        var shape = Scatter.Swell(0.12, 0.3);
        NoiseSource noise = s.Noise;
        for (int i = 0; i < b.Length; i++)
        {
            double f = centre.Next();
            if (i % 16 == 0)
                band.Tune(f, 2.2);
            band.Process(noise.Next());
            // The blade catches and slips: a fast random flutter in level.
            float rough = Math.Clamp(0.6f + 12f * grit.Process(noise.Next()), 0.1f, 1.3f);
            b[i] = (float)shape((double)i / b.Length) * rough * soften.Process(band.Band);
        }
        return b;
    }

    /// <summary>A plastic egg mould snapping into place.</summary>
    public static Span<float> MoldClick(Synth s)
    {
        Span<float> b = s.Buffer(0.05);
        new NoiseHit(3000, Q: 2.2, Attack: 0.0003, Decay: 0.0025).AddTo(b, s, 0, 1.6f);
        new Tone(1850, To: 1500, Sweep: 0.008, Attack: 0.0005, Decay: 0.005).AddTo(b, s, 0, 0.4f);
        new Tone(600, Attack: 0.001, Decay: 0.008).AddTo(b, s, 0, 0.3f);
        return b;
    }

    /// <summary>The mould landing in the pan: a soft thud and a short warm ring of the pan.</summary>
    public static Span<float> MoldLand(Synth s)
    {
        Span<float> b = s.Buffer(0.4);
        new Tone(165, To: 105, Sweep: 0.04, Attack: 0.0015, Decay: 0.035).AddTo(b, s, 0, 1f);
        Partials.Strike(b, s, 0, 0.22f, [(587, 1f, 0.12), (1413, 0.5f, 0.08), (2270, 0.25f, 0.05)]);
        new NoiseHit(800, Q: 0.8, Decay: 0.008).AddTo(b, s, 0, 1.2f);
        return b;
    }

    /// <summary>A swish of the blade, then a knock on the board.</summary>
    public static Span<float> KnifeCut(Synth s)
    {
        Span<float> b = s.Buffer(0.28);
        new NoiseHit(3200, CentreTo: 1400, Q: 1.6, Attack: 0.02, Decay: 0.02, Length: 0.065).AddTo(b, s, 0, 0.9f);
        new Tone(220, To: 160, Sweep: 0.02, Attack: 0.001, Decay: 0.025).AddTo(b, s, 0.06, 1f);
        new Tone(540, Attack: 0.001, Decay: 0.012).AddTo(b, s, 0.06, 0.3f);
        new NoiseHit(1300, Q: 1, Decay: 0.005).AddTo(b, s, 0.06, 1.3f);
        return b;
    }

    /// <summary>Two ice cubes touching the glass.</summary>
    public static Span<float> IceClink(Synth s)
    {
        Span<float> b = s.Buffer(0.55);
        Clink(b, s, 0, 1f, 1);
        Clink(b, s, 0.13, 0.7f, 1.07);
        return b;

        static void Clink(Span<float> b, Synth s, double at, float gain, double pitch)
        {
            Partials.Strike(b, s, at, gain * 0.5f, [(2350 * pitch, 1f, 0.08), (3620 * pitch, 0.55f, 0.05), (5150 * pitch, 0.2f, 0.03)]);
            new NoiseHit(4200, Q: 2, Attack: 0.0002, Decay: 0.001).AddTo(b, s, at, gain);
        }
    }
}
