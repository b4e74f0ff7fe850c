using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>The stove and the toaster: switches, hums, sizzling, the timer's ding.</summary>
internal static class StoveRecipes
{
    /// <summary>A knob turned to its click, with a little detent after.</summary>
    public static Span<float> StoveSwitch(Synth s)
    {
        Span<float> b = s.Buffer(0.07);
        new NoiseHit(2400, Q: 1.8, Attack: 0.0003, Decay: 0.003).AddTo(b, s, 0, 1.5f);
        new Tone(1500, To: 1150, Sweep: 0.01, Attack: 0.0005, Decay: 0.006).AddTo(b, s, 0, 0.3f);
        new Tone(420, Attack: 0.001, Decay: 0.01).AddTo(b, s, 0, 0.4f);
        new NoiseHit(2900, Q: 2, Attack: 0.0003, Decay: 0.002).AddTo(b, s, 0.028, 0.8f);
        return b;
    }

    /// <summary>A warm burner: soft breathy flame over a low hum (loops).</summary>
    public static Span<float> StoveHum(Synth s)
    {
        const double loop = 2.0, seam = 0.25;
        int sr = s.SampleRate;
        Span<float> flame = s.Buffer(loop + seam);
        var band = new StateVariableFilter(sr, 380, 0.7);
        var soften = new OnePoleLowPass(sr, 1800);
        for (int i = 0; i < flame.Length; i++)
        {
            // One flutter a second: a whole number of flutters per loop.
            float flutter = 0.85f + 0.15f * WaveTable.Sine((double)i / sr);
            band.Process(s.Noise.Next());
            flame[i] = flutter * soften.Process(0.9f * band.Band + 0.3f * band.Low);
        }
        Span<float> b = LoopSeam.CrossFade(flame, s.Samples(loop));
        // 110, 220 and 330 Hz fit a whole number of cycles in the loop, so the hum needs no seam at all.
        // The hum is carried by its overtones: a low fundamental only booms on small speakers.
        AddHum(b, s, [(110, 0.025f), (220, 0.05f), (330, 0.02f)]);
        return b;
    }

    /// <summary>Fat frying in a pan: a soft hiss with crackles and the odd pop (loops).</summary>
    public static Span<float> Sizzle(Synth s)
    {
        const double loop = 3.0, seam = 0.3;
        return LoopSeam.CrossFade(Frying(s, loop + seam), s.Samples(loop));
    }

    /// <summary>
    /// Sausages frying, played once: 32 s covers the first side (8 s), the turn, the second side (7 s) and
    /// taking the three to the plate with room for the child to be slow (switching the stove off stops it),
    /// then the pan dies down over the last 2 s.
    /// </summary>
    public static Span<float> SausageSizzle(Synth s)
    {
        Span<float> b = Frying(s, 32.0);
        FadeTail(b, s, 2.0);
        return b;
    }

    private static Span<float> Frying(Synth s, double seconds)
    {
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(seconds);
        var hiss = new StateVariableFilter(sr, 2600, 0.6);
        var flicker = new OnePoleLowPass(sr, 18);
        for (int i = 0; i < b.Length; i++)
        {
            float level = Math.Clamp(0.5f + 8f * flicker.Process(s.Noise.Next()), 0.15f, 1.2f);
            hiss.Process(s.Noise.Next());
            b[i] = 0.45f * level * hiss.Band;
        }
        // About 8.5 crackles and one pop a second.
        foreach (double t in Scatter.Times(s, 0, seconds, (int)(8.5 * seconds), _ => 1))
        {
            new NoiseHit(s.Noise.Range(1800, 4000), Q: s.Noise.Range(1f, 2f), Attack: 0.0002, Decay: s.Noise.Range(0.0015f, 0.005f))
                .AddTo(b, s, t, s.Noise.Range(0.5f, 1.3f));
        }
        foreach (double t in Scatter.Times(s, 0, seconds, (int)Math.Ceiling(seconds), _ => 1))
            new NoiseHit(s.Noise.Range(900, 1500), Q: 1.2, Attack: 0.0005, Decay: 0.008).AddTo(b, s, t, 1f);
        // Frying is all treble; rolling it off steeply keeps it cosy rather than hissing.
        var soften = new StateVariableFilter(sr, 3800, 0.7);
        for (int i = 0; i < b.Length; i++)
        {
            soften.Process(b[i]);
            b[i] = soften.Low;
        }
        return b;
    }

    /// <summary>An egg cracked on the rim: a crack, a few shell crackles, and the egg slipping out.</summary>
    public static Span<float> EggCrack(Synth s)
    {
        Span<float> b = s.Buffer(0.4);
        new NoiseHit(1900, Q: 1.1, Attack: 0.0004, Decay: 0.006).AddTo(b, s, 0, 1.6f);
        new Tone(950, To: 700, Sweep: 0.01, Attack: 0.0005, Decay: 0.012).AddTo(b, s, 0, 0.3f);
        new NoiseHit(2800, Q: 1.6, Attack: 0.0003, Decay: 0.004).AddTo(b, s, 0.014, 1f);
        for (int k = 0; k < 4; k++)
            new NoiseHit(s.Noise.Range(2200, 4200), Q: 2, Attack: 0.0003, Decay: 0.002).AddTo(b, s, 0.03 + 0.012 * k + s.Noise.Range(0, 0.006f), 0.6f);
        new Tone(300, To: 520, Sweep: 0.06, Attack: 0.01, Decay: 0.045, Length: 0.2).AddTo(b, s, 0.17, 0.3f);
        return b;
    }

    /// <summary>The lever pushed down against its spring, then the latch catching.</summary>
    public static Span<float> ToasterLever(Synth s)
    {
        Span<float> b = s.Buffer(0.45);
        new NoiseHit(2600, CentreTo: 900, Q: 3, Attack: 0.01, Decay: 0.05, Length: 0.13).AddTo(b, s, 0, 0.9f);
        new Tone(190, To: 120, Sweep: 0.03, Attack: 0.001, Decay: 0.03).AddTo(b, s, 0.13, 1f);
        new NoiseHit(750, Q: 0.9, Decay: 0.01).AddTo(b, s, 0.13, 1.2f);
        new NoiseHit(3100, Q: 2, Attack: 0.0003, Decay: 0.002).AddTo(b, s, 0.14, 0.9f);
        new Tone(1250, Attack: 0.002, Decay: 0.08).AddTo(b, s, 0.13, 0.08f);
        return b;
    }

    /// <summary>
    /// The toaster's timer ticking over the glow of its element, played once: it starts 0.3 s after the
    /// lever and runs the 15 s of toasting, easing off into the pop.
    /// </summary>
    public static Span<float> ToasterRunning(Synth s)
    {
        const double length = 14.7, tick = 0.25;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var glow = new OnePoleLowPass(sr, 500);
        var lift = new OnePoleHighPass(sr, 180);
        for (int i = 0; i < b.Length; i++)
            b[i] = 0.25f * lift.Process(glow.Process(s.Noise.Next()));
        for (int k = 0; k < length / tick; k++)
        {
            double at = tick / 2 + k * tick;
            bool tock = k % 2 == 1;
            new NoiseHit(tock ? 2100 : 2600, Q: 3, Attack: 0.0003, Decay: 0.0025).AddTo(b, s, at, 1.4f);
            new Tone(tock ? 1150 : 1350, Attack: 0.0005, Decay: 0.005).AddTo(b, s, at, 0.3f);
        }
        // The element's buzz is in its overtones; its 100 Hz would only boom.
        AddHum(b, s, [(200, 0.015f), (300, 0.008f)]);
        FadeTail(b, s, 0.3);
        return b;
    }

    /// <summary>A warm kitchen-timer bell.</summary>
    public static Span<float> Ding(Synth s)
    {
        Span<float> b = s.Buffer(2.0);
        new Bell(1318.5, Decay: 0.5).AddTo(b, s, 0, 1f);
        new Tone(659.25, Attack: 0.003, Decay: 0.4).AddTo(b, s, 0, 0.25f);
        return b;
    }

    /// <summary>Fades the last <paramref name="seconds"/> out, smoothly.</summary>
    private static void FadeTail(Span<float> b, Synth s, double seconds)
    {
        int n = Math.Min(b.Length, s.Samples(seconds));
        for (int i = 0; i < n; i++)
            b[b.Length - n + i] *= (float)(0.5 + 0.5 * Math.Cos(Math.PI * (i + 1) / n));
    }

    /// <summary>Adds steady sines; each must fit a whole number of cycles in the buffer to loop cleanly.</summary>
    private static void AddHum(Span<float> loop, Synth s, ReadOnlySpan<(double Hz, float Level)> partials)
    {
        foreach (var (hz, level) in partials)
        {
            var osc = new Oscillator(Waveform.Sine, s.SampleRate);
            for (int i = 0; i < loop.Length; i++)
                loop[i] += level * osc.Next(hz);
        }
    }
}
