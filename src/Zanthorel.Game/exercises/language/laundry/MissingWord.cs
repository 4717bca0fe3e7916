using Zanthorel.Engine;

namespace Minigame.CleanClothes;

/// <summary>A round of the laundry: the sentence with one word left out, and the word on every cloth.</summary>
internal sealed record MissingWord(string Shown, string Missing, IReadOnlyList<string> Texts, int Answer)
{
    /// <summary>What stands in the sentence where the missing word was.</summary>
    public const string Blank = ".......";

    // What a sentence's word may carry at its ends; the word list's words carry none.
    private static readonly char[] Punctuation = ['.', '!', '?', ':', '\u060C', '\u061B', '\u061F', '\u00AB', '\u00BB', '(', ')', '"'];

    /// <summary>
    /// Leaves one word of the row's sentence (the part before its first comma) out, and gives
    /// <paramref name="count"/> clothes their words: the missing one, as it stood with its punctuation,
    /// on one of them, and words of the list on the rest. A wrong cloth never shows the missing word,
    /// with or without its punctuation, or the child would be told wrong for a right answer.
    /// </summary>
    public static MissingWord Draw(string row, DatabaseBuilder words, int count)
    {
        var sentence = row.Split(',')[0].Split(' ');
        var at = Dice.Range(0, sentence.Length);
        var missing = sentence[at];
        var shown = string.Concat(sentence.Select((word, i) => (i == at ? Blank : word) + " "));
        var others = words.Without([missing, Bare(missing)]);
        if (others.Count == 0)
        {
            Log.Error($"The word list has no word other than \"{missing}\" for the wrong clothes.");
            others = words;
        }

        var answer = Dice.Range(0, count);
        var texts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            texts.Add(i == answer ? missing : others.GetRandomRow());
        }

        return new MissingWord(shown, missing, texts, answer);
    }

    /// <summary>
    /// <paramref name="count"/> different places out of <paramref name="places"/>, drawn from those
    /// still free; more clothes than places are logged and only as many as fit are hung.
    /// </summary>
    public static List<int> HangingPlaces(int places, int count)
    {
        if (count > places)
        {
            Log.Error($"The line has {places} places for {count} clothes.");
        }

        var free = Enumerable.Range(0, places).ToList();
        var drawn = new List<int>();
        while (drawn.Count < count && free.Count > 0)
        {
            var place = free[Dice.Range(0, free.Count)];
            free.Remove(place);
            drawn.Add(place);
        }

        return drawn;
    }

    private static string Bare(string word) => word.Trim(Punctuation);
}
