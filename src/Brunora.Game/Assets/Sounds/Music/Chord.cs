namespace Brunora.Game.Assets.Sounds.Music;

/// <summary>A chord by its root's pitch class (0 = C) and whether it is minor and/or has a seventh.</summary>
internal readonly record struct Chord(int RootClass, bool Minor, bool Seventh)
{
    /// <summary>"C", "Am", "G7", "F#m".</summary>
    public static Chord Parse(string symbol)
    {
        int rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        int root = Pitch.Midi(symbol[..rootLength] + "0") % 12;
        string quality = symbol[rootLength..];
        return quality switch
        {
            "" => new Chord(root, false, false),
            "m" => new Chord(root, true, false),
            "7" => new Chord(root, false, true),
            "m7" => new Chord(root, true, true),
            _ => throw new FormatException($"'{symbol}' is not a chord this tune knows."),
        };
    }

    /// <summary>The root at or just above <paramref name="lowest"/> (a MIDI number).</summary>
    public int RootFrom(int lowest) => lowest + ((RootClass - lowest) % 12 + 12) % 12;

    /// <summary>Root, third, fifth (and seventh) in close position from the root <paramref name="root"/>.</summary>
    public int[] Tones(int root) => Seventh
        ? [root, root + (Minor ? 3 : 4), root + 7, root + 10]
        : [root, root + (Minor ? 3 : 4), root + 7];
}
