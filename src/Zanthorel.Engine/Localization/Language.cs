namespace Zanthorel.Engine.Localization;

/// <summary>Which way a language's text runs.</summary>
public enum TextDirection
{
    LeftToRight,
    RightToLeft,
}

/// <summary>A language the game speaks: its code (as in the term files), its name and its direction.</summary>
public sealed record Language(string Code, string Name, TextDirection Direction)
{
    public static readonly Language Persian = new("fa", "Persian", TextDirection.RightToLeft);

    public static readonly Language English = new("en", "English", TextDirection.LeftToRight);

    /// <summary>Every language, in the order the game offers them.</summary>
    public static IReadOnlyList<Language> All { get; } = [Persian, English];

    public bool IsRightToLeft => Direction == TextDirection.RightToLeft;

    /// <summary>The language of a code ("fa") or a name ("Persian"), in any case; none for one the game does not speak.</summary>
    public static Language? Find(string? codeOrName)
    {
        foreach (var language in All)
        {
            if (string.Equals(language.Code, codeOrName, StringComparison.OrdinalIgnoreCase)
                || string.Equals(language.Name, codeOrName, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>True for the code of a right-to-left language; a region after the code ("fa-IR") is ignored.</summary>
    public static bool IsRightToLeftCode(string? code)
    {
        var language = code?.Split('-', '_')[0];
        return Find(language) is { IsRightToLeft: true } || language is "ar" or "he" or "ur" or "ps" or "ckb" or "dv" or "yi";
    }

    public override string ToString() => Name;
}
