using Zanthorel.Engine;

/// <summary>The groups of Persian letters that sound alike, and the letters of a round of one group.</summary>
internal static class SameSound
{
    /// <summary>TEH and TAH; THEH, SEEN and SAD; HAH and HEH; THAL, ZAH, ZAIN and DAD; GHAIN and QAF.</summary>
    public static readonly string[] Groups = ["\u062A\u0637", "\u062B\u0633\u0635", "\u062D\u0647", "\u0630\u0638\u0632\u0636", "\u063A\u0642"];

    /// <summary>
    /// The letters of <paramref name="count"/> boxes for a group: one to all but one of its letters, in
    /// order, on the first boxes, and letters from outside the group on the rest.
    /// </summary>
    public static (int Right, List<string> Texts) Letters(string group, int count)
    {
        var right = Math.Min(Dice.Range(1, group.Length), count);
        var texts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            texts.Add(i < right ? group[i].ToString() : Utils.GetRandomAlphabetNotIn(group));
        }

        return (right, texts);
    }
}
