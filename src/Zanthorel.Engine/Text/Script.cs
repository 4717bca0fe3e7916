namespace Zanthorel.Engine.Text;

/// <summary>What the engine needs to know of a character's script: its direction and Persian digits.</summary>
internal static class Script
{
    private const char LatinZero = '0';
    private const char PersianZero = '\u06F0';

    /// <summary>True when the first letter is of a right-to-left script; digits and signs do not count.</summary>
    public static bool StartsRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (char.IsLetter(c))
            {
                return IsRightToLeftLetter(c);
            }
        }

        return false;
    }

    /// <summary>The text with 0 to 9 drawn as ۰ to ۹; every other character stays where it is.</summary>
    public static string WithPersianDigits(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('0', '9'))
        {
            return text;
        }

        return string.Create(text.Length, text, static (target, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                var c = source[i];
                target[i] = c is >= '0' and <= '9' ? (char)(PersianZero + (c - LatinZero)) : c;
            }
        });
    }

    /// <summary>Characters that draw nothing of their own: spaces, line ends and joiner controls.</summary>
    public static bool ShowsNothing(int codePoint) =>
        codePoint < 0x10000 && (char.IsWhiteSpace((char)codePoint) || char.IsControl((char)codePoint)
            || char.GetUnicodeCategory((char)codePoint) == System.Globalization.UnicodeCategory.Format);

    public static bool IsMark(int codePoint) =>
        codePoint < 0x10000 && char.GetUnicodeCategory((char)codePoint) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.EnclosingMark;

    /// <summary>True for a letter or digit, between which a line should never be broken.</summary>
    public static bool IsWordPart(int codePoint) =>
        codePoint >= 0x10000 || char.IsLetterOrDigit((char)codePoint) || IsMark(codePoint);

    /// <summary>True for a character of a right-to-left script's block; its digits are in the block too.</summary>
    public static bool IsRightToLeftLetter(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');
}
