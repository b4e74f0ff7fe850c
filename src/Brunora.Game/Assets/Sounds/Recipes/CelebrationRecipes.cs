using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Recipes;

/// <summary>Praise and delight: applause, the dish-done jingle, the logo's boing and the eye's twinkle.</summary>
internal static class CelebrationRecipes
{
    // C6 E6 G6 C7.
    private static readonly double[] Arpeggio = [1046.5, 1318.5, 1568.0, 2093.0];

    /// <summary>A small crowd clapping, over a rising chime.</summary>
    public static Span<float> Applause(Synth s)
    {
        const double length = 3.0;
        Span<float> claps = s.Buffer(length);
        var crowd = Scatter.Swell(0.08, 0.45);
        foreach (double t in Scatter.Times(s, 0, length - 0.1, 55, crowd))
        {
            new NoiseHit(s.Noise.Range(850, 2000), Q: s.Noise.Range(0.9f, 1.6f), Attack: 0.0006, Decay: s.Noise.Range(0.008f, 0.016f))
                .AddTo(claps, s, t, s.Noise.Range(0.5f, 1.6f));
            new NoiseHit(s.Noise.Range(380, 600), Q: 0.8, Attack: 0.0008, Decay: 0.012).AddTo(claps, s, t, 0.4f);
        }
        var soften = new OnePoleLowPass(s.SampleRate, 5000);
        for (int i = 0; i < claps.Length; i++)
            claps[i] = soften.Process(claps[i]) * 0.6f;

        for (int k = 0; k < Arpeggio.Length; k++)
            new Bell(Arpeggio[k], Decay: 0.55).AddTo(claps, s, 0.03 + 0.08 * k, 0.3f);
        return claps;
    }

    // G5 C6 E6, then G6 held over C6 and E6: "ta-da-da-DAA" (the applause's chime rings an octave higher).
    private static readonly double[] JingleRun = [784.0, 1046.5, 1318.5];
    private static readonly double[] JingleChord = [1046.5, 1318.5, 1568.0];

    /// <summary>A dish is done: a quick run of soft bells up to a held chord, a marimba's warm knock under each note.</summary>
    public static Span<float> DishDone(Synth s)
    {
        Span<float> b = s.Buffer(1.3);
        for (int k = 0; k < JingleRun.Length; k++)
        {
            double at = 0.1 * k;
            new Bell(JingleRun[k], Decay: 0.16).AddTo(b, s, at, 0.55f);
            new Tone(JingleRun[k] / 2, Attack: 0.003, Decay: 0.06).AddTo(b, s, at, 0.35f);
        }

        const double held = 0.32;
        foreach (double note in JingleChord)
            new Bell(note, Decay: 0.32).AddTo(b, s, held, note == JingleChord[^1] ? 0.6f : 0.32f);
        new Tone(JingleChord[0] / 2, Attack: 0.004, Decay: 0.12).AddTo(b, s, held, 0.4f);
        return b;
    }

    /// <summary>Three quick little bells going up: a wink.</summary>
    public static Span<float> EyeBlink(Synth s)
    {
        Span<float> b = s.Buffer(0.45);
        double[] notes = [1568.0, 1975.5, 2349.3];
        for (int k = 0; k < notes.Length; k++)
            new Bell(notes[k], Decay: 0.14).AddTo(b, s, 0.055 * k, 0.7f - 0.12f * k);
        return b;
    }

    /// <summary>A spring: the pitch settles upwards with a wobble that dies away.</summary>
    public static Span<float> LogoBounce(Synth s)
    {
        int sr = s.SampleRate;
        Span<float> b = s.Buffer(0.7);
        var edge = new Oscillator(Waveform.Triangle, sr);
        var body = new Oscillator(Waveform.Sine, sr);
        var env = Envelope.Percussive(sr, 0.004, 0.18);
        var soften = new OnePoleLowPass(sr, 2200);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / sr;
            double settle = 1 - Math.Exp(-t / 0.09);
            double wobble = 1 + 0.07 * Math.Exp(-t / 0.35) * WaveTable.Sine(11 * t);
            double f = (170 + 190 * settle) * wobble;
            b[i] = env.Next() * soften.Process(0.6f * edge.Next(f) + 0.5f * body.Next(f * 0.5));
        }
        return b;
    }
}
