using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Voices;

namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>
/// The background tune: a plucked-string melody over marimba chords, a round bass and light
/// percussion, in C major at 104 bpm. Three 8-bar phrases (A, B, A'), the last of which walks back
/// up into the first, so the loop never seems to start over.
/// </summary>
internal static class BreakfastTune
{
    private const double Bpm = 104;
    private const double Step = 60 / Bpm / 2; // an eighth note

    // A and A' share their first six bars and differ in the last two.
    private const string PhraseAHead =
        "G4 - C5 - E5 - D5 C5 | E5 - - - C5 - A4 - | A4 - C5 - F5 - E5 D5 | D5 - - - B4 - G4 - |" +
        "G4 - C5 - E5 - G5 E5 | A5 - G5 - E5 - C5 - |";
    private const string PhraseB =
        "C5 F5 - A5 - G5 F5 - | D5 G5 - B5 - A5 G5 - | E5 - G5 - B5 - G5 - | A5 - - - E5 - C5 - |" +
        "F5 - E5 - F5 - A5 - | G5 - F5 - E5 - D5 - | E5 - G5 - C5 - E5 - | D5 - F5 - D5 - B4 - |";
    private const string Melody =
        PhraseAHead + "D5 - F5 E5 D5 - B4 - | C5 - - - . . . . |" +
        PhraseB +
        PhraseAHead + "A4 - C5 - B4 - D5 - | C5 - - - . . E4 F4";

    private const string Harmony =
        "C | Am | F | G | C | Am | Dm G | C |" +
        "F | G | Em | Am | F | G | Em Am | Dm G |" +
        "C | Am | F | G | C | Am | F G | C G7";

    // Phrase B (bars 9-16) changes the accompaniment: arpeggios instead of off-beat chords.
    private const int PhraseBStart = 8 * Notation.StepsPerBar;
    private const int PhraseBEnd = 16 * Notation.StepsPerBar;

    private static bool InPhraseB(int step) => step is >= PhraseBStart and < PhraseBEnd;

    public static Span<float> Render(Synth s)
    {
        List<ScoreNote> melody = Notation.Melody(Melody);
        List<ChordSpan> chords = Notation.Chords(Harmony);
        int steps = chords[^1].Step + chords[^1].Steps;

        var cues = new List<Cue>();
        foreach (ScoreNote n in melody)
            cues.Add(Pluck(n));
        foreach (ChordSpan c in chords)
        {
            AddAccompaniment(cues, c);
            AddBass(cues, c);
        }
        for (int step = 0; step < steps; step++)
            AddPercussion(cues, step);
        return LoopMix.Render(s, steps * Step, cues);
    }

    private static Cue Pluck(ScoreNote n)
    {
        double hz = Pitch.Hz(n.Midi), length = n.Steps * Step;
        return new Cue(n.Step * Step, length + PluckedString.DampTime,
            (into, s) => PluckedString.AddTo(into, s, 0, hz, length, 0.6f));
    }

    /// <summary>Off-beat marimba chords; in phrase B a rolling arpeggio.</summary>
    private static void AddAccompaniment(List<Cue> cues, ChordSpan c)
    {
        int[] tones = c.Chord.Tones(c.Chord.RootFrom(Pitch.Midi("F3")));
        int[] roll = [0, 1, 2, 1];
        for (int i = 0; i < c.Steps; i++)
        {
            int step = c.Step + i;
            if (InPhraseB(step))
            {
                double hz = Pitch.Hz(tones[roll[i % roll.Length]] + 12);
                cues.Add(new Cue(step * Step, Mallet.Length, (into, s) => Mallet.AddTo(into, s, 0, hz, 0.16f)));
            }
            else if (step % 2 == 1)
            {
                cues.Add(new Cue(step * Step, Mallet.Length, (into, s) =>
                {
                    foreach (int t in tones)
                        Mallet.AddTo(into, s, 0, Pitch.Hz(t), 0.09f);
                }));
            }
        }
    }

    /// <summary>Root, fifth, root: a bouncing bass of sine plus a little triangle for small speakers.</summary>
    private static void AddBass(List<Cue> cues, ChordSpan c)
    {
        int root = c.Chord.RootFrom(Pitch.Midi("G2"));
        (int Offset, int Steps, int Midi)[] pattern = c.Steps == Notation.StepsPerBar
            ? [(0, 3, root), (3, 3, root + 7), (6, 2, root)]
            : [(0, 3, root), (3, 1, root + 7)];
        foreach (var (offset, steps, midi) in pattern)
        {
            double hz = Pitch.Hz(midi), length = steps * Step;
            cues.Add(new Cue((c.Step + offset) * Step, length, (into, s) =>
            {
                new Tone(hz, Attack: 0.008, Decay: 0.5, Length: length, Release: 0.05).AddTo(into, s, 0, 0.18f);
                new Tone(hz, Attack: 0.008, Decay: 0.3, Length: length, Release: 0.05, Shape: Waveform.Triangle).AddTo(into, s, 0, 0.05f);
            }));
        }
    }

    /// <summary>Soft kick on the strong beats, a wooden rim on 2 and 4, a shaker on every eighth.</summary>
    private static void AddPercussion(List<Cue> cues, int step)
    {
        double at = step * Step;
        int inBar = step % Notation.StepsPerBar;
        if (inBar == 0 || (inBar == 4 && !InPhraseB(step)))
        {
            cues.Add(new Cue(at, 0.35, (into, s) =>
                new Tone(105, To: 50, Sweep: 0.07, Attack: 0.002, Decay: 0.1, Length: 0.35).AddTo(into, s, 0, 0.3f)));
        }
        if (inBar is 2 or 6)
        {
            cues.Add(new Cue(at, 0.09, (into, s) =>
            {
                new Tone(980, To: 820, Sweep: 0.01, Attack: 0.0008, Decay: 0.012).AddTo(into, s, 0, 0.07f);
                new NoiseHit(1900, Q: 1.4, Attack: 0.0005, Decay: 0.006).AddTo(into, s, 0, 0.25f);
            }));
        }
        float shake = step % 2 == 1 ? 0.11f : 0.06f;
        cues.Add(new Cue(at, 0.07, (into, s) =>
            new NoiseHit(6500, Q: 1, Attack: 0.008, Decay: 0.014, Length: 0.07).AddTo(into, s, 0, shake)));
    }
}
