/*
 * Turns note names into semitone numbers, which chords and bass lines shift by adding intervals
 * before they become frequencies.
 */
namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>Note names ("C5", "F#4", "Bb3") to MIDI numbers, and MIDI numbers to equal-tempered Hz.</summary>
internal static class Pitch
{
    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note name."),
        };
        int at = 1;
        if (at < name.Length && name[at] is '#' or 'b')
            semitone += name[at++] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(at), out int octave))
            throw new FormatException($"'{name}' has no octave.");
        // C-1 is number 0, hence the +1: Bb3 gives 12 * 4 + 10 = 58.
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>
    /// Dividing by 12.0 keeps the fraction; integer division would give 70 the pitch of 69.
    /// </summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
