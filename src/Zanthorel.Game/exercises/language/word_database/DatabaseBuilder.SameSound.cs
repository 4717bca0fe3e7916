using System.Collections.Frozen;
using Zanthorel.Engine;

public sealed partial class DatabaseBuilder
{
    private const string NotSameSoundKey = "it is Not a saamet alphabet";

    // For each consonant, the letters that sound like it, and the letters one uniform draw picks from
    // (a letter listed twice is twice as likely).
    private static readonly FrozenDictionary<char, SameSoundGroup> SameSoundGroups = new Dictionary<char, SameSoundGroup>
    {
        ['ا'] = new("آا", "اآ"),
        ['ب'] = new("ب", "ب"),
        ['ت'] = new("تط", "تط"),
        ['ج'] = new("ج", "ج"),
        ['خ'] = new("خ", "خ"),
        ['د'] = new("د", "د"),
        ['ر'] = new("ر", "ر"),
        ['ز'] = new("ضظزذ", "زذظظ"),
        ['س'] = new("صثس", "سصث"),
        ['ع'] = new("ع", "ع"),
        ['ف'] = new("ف", "ف"),
        ['ق'] = new("غق", "قغ"),
        ['ل'] = new("ل", "ل"),
        ['م'] = new("م", "م"),
        ['ن'] = new("ن", "ن"),
        ['ه'] = new("هح", "حه"),
        ['و'] = new("و", "و"),
        ['پ'] = new("پ", "پ"),
        ['چ'] = new("چ", "چ"),
        ['ک'] = new("ک", "ک"),
        ['گ'] = new("گ", "گ"),
        ['ی'] = new("ی", "ی"),
    }.ToFrozenDictionary();

    // The letters a child confuses with another of the same sound, in the order their swaps are tried,
    // each with the letters that may stand in for it.
    private static readonly (char Letter, string Substitutes)[] Misspellings =
    [
        ('ت', "ط"),
        ('ط', "ت"),
        ('ث', "سص"),
        ('س', "ثص"),
        ('ص', "ثس"),
        ('ح', "ه"),
        ('ه', "ح"),
        ('ض', "ظذز"),
        ('ظ', "ضذز"),
        ('ذ', "ضظز"),
        ('ز', "ضذظ"),
        ('غ', "ق"),
        ('ق', "غ"),
    ];

    /// <summary>The rows with none of the letters that sound like this consonant.</summary>
    public DatabaseBuilder NotContainingSilentLetter(char c) => NotContaining(GroupOf(c).Members);

    /// <summary>The rows with one letter, drawn at random, of those that sound like this consonant.</summary>
    public DatabaseBuilder WithSilentLetter(char c) => Containing(PickOne(GroupOf(c).Choices).ToString());

    /// <summary>
    /// The rows that hold a confusable letter, each misspelled: the first such letter in the table is
    /// replaced everywhere in the row by one letter of the same sound.
    /// </summary>
    public DatabaseBuilder MisSpell() =>
        Kept(row => Misspellings.Any(rule => row.Contains(rule.Letter))).Edited(Misspelled);

    private static string Misspelled(string row)
    {
        var (letter, substitutes) = Misspellings.First(rule => row.Contains(rule.Letter));
        return row.Replace(letter, PickOne(substitutes));
    }

    // A draw only where there is a choice.
    private static char PickOne(string letters) => letters.Length == 1 ? letters[0] : letters[Dice.Range(0, letters.Length)];

    private static SameSoundGroup GroupOf(char c) =>
        SameSoundGroups.TryGetValue(c, out var group) ? group : throw new ArgumentException(NotSameSoundKey, nameof(c));

    private sealed record SameSoundGroup(string Members, string Choices);
}
