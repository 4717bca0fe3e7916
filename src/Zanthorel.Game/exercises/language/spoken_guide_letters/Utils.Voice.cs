using System.Collections.Frozen;
using System.Globalization;
using System.Text;

public static partial class Utils
{
    // What a recogniser writes for the numbers a child says, and the words they stand for.
    private static readonly string[] NumberWords = ["یک", "دو", "سه", "چهار", "پنج", "شش", "هفت", "هشت", "نه", "ده"];

    private static readonly FrozenDictionary<string, string> PersianDigitNumbers = new Dictionary<string, string>
    {
        ["۱"] = "یک",
        ["۲"] = "دو",
        ["۳"] = "سه",
        ["۴"] = "چهار",
        ["۵"] = "پنج",
        ["۶"] = "شش",
        ["۷"] = "هفت",
        ["۸"] = "هشت",
        ["۹"] = "نه",
        ["۱۰"] = "ده",
    }.ToFrozenDictionary();

    // The spoken names of the letters a listener can tell apart, each with its letter.
    private static readonly FrozenDictionary<string, char> LetterNames = new Dictionary<string, char>
    {
        ["الف"] = 'آ',
        ["به"] = 'ب',
        ["سه"] = 'س',
        ["جیم"] = 'ج',
        ["چه"] = 'چ',
        ["دال"] = 'د',
        ["زال"] = 'ذ',
        ["تا"] = 'ط',
        ["زا"] = 'ظ',
        ["عین"] = 'ع',
        ["قاف"] = 'ق',
        ["کاف"] = 'ک',
        ["لام"] = 'ل',
        ["میم"] = 'م',
        ["نون"] = 'ن',
        ["واو"] = 'و',
        ["یه"] = 'ی',
    }.ToFrozenDictionary();

    // Marks and joiners a recogniser may or may not write: fatha, damma, kasra, zero-width non-joiner, shadda.
    private static readonly char[] SpokenMarks = ['\u064E', '\u064F', '\u0650', '\u200C', '\u0651'];

    /// <summary>
    /// Whether a heard text counts as saying the wanted word, or with <paramref name="alphabet"/> the
    /// wanted letter by its name. Numbers in digits count as their words; spaces, vowel marks and
    /// joiners do not count, آ is ا and Arabic yeh is Persian yeh; حیاط and حیات sound the same.
    /// </summary>
    public static bool VoiceDetectedCompare(string heard, string wanted, bool alphabet)
    {
        var said = NormalizedSpoken(AsNumberWord(heard));
        var meant = NormalizedSpoken(wanted);
        if (alphabet)
        {
            // The letter is normalised as the wanted text is, so the name of آ finds a wanted ا.
            return LetterNames.TryGetValue(said, out var letter) && meant == NormalizedSpoken(letter.ToString());
        }

        return string.Equals(said, meant, StringComparison.Ordinal) || IsHomophonePair(said, meant);
    }

    private static string AsNumberWord(string heard)
    {
        if (int.TryParse(heard, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number is >= 1 and <= 10)
        {
            heard = NumberWords[number - 1];
        }

        return PersianDigitNumbers.TryGetValue(heard, out var word) ? word : heard;
    }

    private static string NormalizedSpoken(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var letter in text.Trim('\r', '\n'))
        {
            if (letter == ' ' || SpokenMarks.Contains(letter))
            {
                continue;
            }

            kept.Append(letter switch
            {
                '\u0622' => '\u0627',
                '\u064A' => '\u06CC',
                _ => letter,
            });
        }

        return kept.ToString();
    }

    private static bool IsHomophonePair(string a, string b) => (a, b) is ("حیاط", "حیات") or ("حیات", "حیاط");
}
