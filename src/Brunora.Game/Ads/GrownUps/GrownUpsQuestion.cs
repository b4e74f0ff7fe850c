namespace Brunora.Game.Ads.GrownUps;

/// <summary>
/// A sum written in words ("What is four plus three?") whose answer is one digit, offered among four digit
/// buttons in shuffled order. A child who cannot read yet has no way to the answer but chance.
/// </summary>
public sealed record GrownUpsQuestion(int First, int Second, IReadOnlyList<int> Choices)
{
    /// <summary>How many digit buttons the question offers.</summary>
    public const int ChoiceCount = 4;

    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    public int Answer => First + Second;

    public string Text => $"What is {Words[First]} plus {Words[Second]}?";

    /// <summary>
    /// A new question, never the same sum as <paramref name="previous"/>: both terms 1..5 with a one-digit
    /// answer, the answer among three other digits 1..9, all in an order drawn from <paramref name="random"/>.
    /// </summary>
    public static GrownUpsQuestion Next(Random random, GrownUpsQuestion? previous = null)
    {
        ArgumentNullException.ThrowIfNull(random);
        int first;
        int second;
        do
        {
            first = random.Next(1, 6);
            second = random.Next(1, Math.Min(6, 10 - first));
        }
        while (previous is not null && previous.First == first && previous.Second == second);

        int answer = first + second;
        var choices = new List<int> { answer };
        while (choices.Count < ChoiceCount)
        {
            int digit = random.Next(1, 10);
            if (!choices.Contains(digit))
            {
                choices.Add(digit);
            }
        }

        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(choices));
        return new GrownUpsQuestion(first, second, choices);
    }
}
