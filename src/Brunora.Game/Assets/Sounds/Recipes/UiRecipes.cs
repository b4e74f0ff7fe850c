using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>Buttons, panels sliding, the undo blip, the camera: the sounds of the game's frame.</summary>
internal static class UiRecipes
{
    /// <summary>A soft wooden "tock".</summary>
    public static Span<float> ButtonClick(Synth s)
    {
        Span<float> b = s.Buffer(0.06);
        new Tone(1000, To: 700, Sweep: 0.015, Attack: 0.001, Decay: 0.011).AddTo(b, s, 0, 1f);
        new Tone(2000, To: 1550, Sweep: 0.01, Attack: 0.0005, Decay: 0.004).AddTo(b, s, 0, 0.18f);
        new NoiseHit(2500, Q: 1.4, Attack: 0.0003, Decay: 0.003).AddTo(b, s, 0, 0.9f);
        return b;
    }

    public static Span<float> SlideIn(Synth s) => Whoosh(s, 320, 1500, peakAt: 0.65);

    public static Span<float> SlideOut(Synth s) => Whoosh(s, 1500, 320, peakAt: 0.35);

    /// <summary>A rising pop played backwards: it swells in and drops away, like taking a thing back.</summary>
    public static Span<float> Undo(Synth s)
    {
        Span<float> b = s.Buffer(0.24);
        new Tone(420, To: 880, Sweep: 0.07, Attack: 0.006, Decay: 0.05, Length: 0.24).AddTo(b, s, 0, 1f);
        new Tone(840, To: 1760, Sweep: 0.07, Attack: 0.006, Decay: 0.03, Length: 0.24, Shape: Waveform.Triangle).AddTo(b, s, 0, 0.12f);
        b.Reverse();
        return b;
    }

    /// <summary>A shutter opening and closing, with a little whirr between.</summary>
    public static Span<float> CameraShutter(Synth s)
    {
        Span<float> b = s.Buffer(0.28);
        new NoiseHit(2600, Q: 1.2, Attack: 0.0003, Decay: 0.0035).AddTo(b, s, 0, 1.4f);
        new Tone(1250, To: 900, Sweep: 0.01, Attack: 0.0005, Decay: 0.006).AddTo(b, s, 0, 0.3f);
        new NoiseHit(1500, CentreTo: 2200, Q: 2, Attack: 0.015, Decay: 0.03, Length: 0.075).AddTo(b, s, 0.008, 0.5f);
        new NoiseHit(2100, Q: 1.2, Attack: 0.0003, Decay: 0.005).AddTo(b, s, 0.085, 1.5f);
        new Tone(820, To: 600, Sweep: 0.015, Attack: 0.0005, Decay: 0.01).AddTo(b, s, 0.085, 0.35f);
        new Tone(260, To: 180, Sweep: 0.02, Attack: 0.001, Decay: 0.02).AddTo(b, s, 0.085, 0.35f);
        return b;
    }

    /// <summary>Air moved by a panel: band-passed noise whose band glides as it swells and fades.</summary>
    private static Span<float> Whoosh(Synth s, double from, double to, double peakAt)
    {
        const double length = 0.42;
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(length);
        var band = new StateVariableFilter(sr, from, 1.3);
        var centre = new PitchSweep(sr, from, to, length);
        var soften = new OnePoleLowPass(sr, 3500);
        NoiseSource noise = s.Noise;
        int peak = (int)(peakAt * b.Length);
        for (int i = 0; i < b.Length; i++)
        {
            double f = centre.Next();
            if (i % 16 == 0)
                band.Tune(f, 1.3);
            band.Process(noise.Next());
            double x = i < peak ? (double)i / peak : (double)(b.Length - i) / (b.Length - peak);
            b[i] = (float)Scatter.Smooth(x) * soften.Process(band.Band);
        }
        return b;
    }
}
