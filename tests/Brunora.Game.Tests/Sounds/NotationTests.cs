/*
 * Checks how note names, melody lines and chord lines are parsed into numbers, and that malformed
 * text throws FormatException. A bar holds eight steps, and positions keep counting across bars.
 */
using Brunora.Game.Assets.Sounds.Music;

namespace Brunora.Game.Tests.Sounds;

public class NotationTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("B4", 71)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Fact]
    public void Melody_slots_become_notes_with_holds_and_rests()
    {
        // A dash lengthens the note before it and a dot is a rest: C5 with two dashes lasts 3
        // steps, and A4 in the last slot of bar two starts at 15.
        var notes = Notation.Melody("C5 - - . E5 - G5 . | G5 - - - . . . A4");

        Assert.Equal(
            [new ScoreNote(0, 3, 72), new ScoreNote(4, 2, 76), new ScoreNote(6, 1, 79), new ScoreNote(8, 4, 79), new ScoreNote(15, 1, 69)],
            notes);
    }

    [Fact]
    public void Chord_bars_split_evenly_and_know_their_tones()
    {
        var spans = Notation.Chords("C | Dm G7");

        Assert.Equal([0, 8, 12], spans.Select(s => s.Step));
        Assert.Equal([8, 4, 4], spans.Select(s => s.Steps));
        // The root lands on the first fitting note from the given one up: D from 60 is 62, G from
        // 53 is 55.
        Assert.Equal([62, 65, 69], spans[1].Chord.Tones(spans[1].Chord.RootFrom(60)));
        Assert.Equal([55, 59, 62, 65], spans[2].Chord.Tones(spans[2].Chord.RootFrom(53)));
    }

    [Theory]
    [InlineData("C5 - - -")]
    [InlineData("- C5 - - - - - -")]
    [InlineData("C5 . - - - - - -")]
    [InlineData("H5 - - - - - - -")]
    [InlineData("C - - - - - - -")]
    public void Malformed_melody_bars_are_refused(string score)
        => Assert.Throws<FormatException>(() => Notation.Melody(score));

    [Theory]
    [InlineData("C Am F")]
    [InlineData("Cmaj9")]
    public void Malformed_chord_bars_are_refused(string score)
        => Assert.Throws<FormatException>(() => Notation.Chords(score));
}
