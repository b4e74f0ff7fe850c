namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>
/// A tiny score notation that reads like a lead sheet. Bars are separated by '|'. A melody bar is
/// eight eighth-note slots: a note name starts a note, '-' holds the one before, '.' is a rest.
/// A chord bar holds one chord, or two that split the bar.
/// </summary>
internal static class Notation
{
    public const int StepsPerBar = 8;

    public static List<ScoreNote> Melody(string score)
    {
        var notes = new List<ScoreNote>();
        string[] bars = Bars(score);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] slots = Tokens(bars[bar]);
            if (slots.Length != StepsPerBar)
                throw new FormatException($"Melody bar {bar + 1} has {slots.Length} slots, not {StepsPerBar}.");
            for (int i = 0; i < slots.Length; i++)
            {
                int step = bar * StepsPerBar + i;
                if (slots[i] == "-")
                {
                    if (notes.Count == 0 || notes[^1].Step + notes[^1].Steps != step)
                        throw new FormatException($"Melody bar {bar + 1} holds a note that is not sounding.");
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                }
                else if (slots[i] != ".")
                {
                    notes.Add(new ScoreNote(step, 1, Pitch.Midi(slots[i])));
                }
            }
        }
        return notes;
    }

    public static List<ChordSpan> Chords(string score)
    {
        var spans = new List<ChordSpan>();
        string[] bars = Bars(score);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] symbols = Tokens(bars[bar]);
            if (symbols.Length is not (1 or 2))
                throw new FormatException($"Chord bar {bar + 1} has {symbols.Length} chords; one or two fit.");
            int steps = StepsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
                spans.Add(new ChordSpan(bar * StepsPerBar + i * steps, steps, Chord.Parse(symbols[i])));
        }
        return spans;
    }

    private static string[] Bars(string score) => score.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static string[] Tokens(string bar) => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
