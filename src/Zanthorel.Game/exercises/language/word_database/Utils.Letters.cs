using Zanthorel.Engine;

public static partial class Utils
{
    /// <summary>The 32 letters of the Persian alphabet, in their traditional order.</summary>
    public const string PersianAlphabet = "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی";

    /// <summary>The English letters, in lower case.</summary>
    public const string EnglishAlphabet = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>The 17 letters whose spoken names a listener can tell apart.</summary>
    public const string RecognizableAlphabet = "آبسجچدذطظعقکلمنوی";

    /// <summary>What <see cref="GetRandomAlphabetNotIn"/> gives when the word holds every letter.</summary>
    public const string NoLetterLeft = "-";

    // The scan for a missing letter never starts on the first five letters.
    private const int FirstScanStart = 5;

    public static string GetRandomAlphabet() => PersianAlphabet[Dice.Range(0, PersianAlphabet.Length)].ToString();

    /// <summary>
    /// A Persian letter that the word does not hold: the first one found from a random place at the sixth
    /// letter or later, going round to the start; "-" when it holds all 32. Not uniform, by design of the
    /// games that use it: a letter after a run of the word's own letters comes up more often.
    /// </summary>
    public static string GetRandomAlphabetNotIn(string word)
    {
        var start = Dice.Range(FirstScanStart, PersianAlphabet.Length);
        for (var step = 0; step < PersianAlphabet.Length; step++)
        {
            var letter = PersianAlphabet[(start + step) % PersianAlphabet.Length];
            if (!word.Contains(letter))
            {
                return letter.ToString();
            }
        }

        return NoLetterLeft;
    }

    public static string GetRandomEnglishAlphabet() => EnglishAlphabet[Dice.Range(0, EnglishAlphabet.Length)].ToString();

    /// <summary>A lower-case English letter, drawn evenly, that the filter does not hold (its capitals exclude nothing).</summary>
    public static string GetRandomEnglishAlphabetNotIn(string filter)
    {
        var left = EnglishAlphabet.Where(letter => !filter.Contains(letter)).ToArray();
        if (left.Length == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(filter), "The filter holds every English letter.");
        }

        return left[Dice.Range(0, left.Length)].ToString();
    }

    public static char GetRecognizebleAlphabet() => RecognizableAlphabet[Dice.Range(0, RecognizableAlphabet.Length)];
}
