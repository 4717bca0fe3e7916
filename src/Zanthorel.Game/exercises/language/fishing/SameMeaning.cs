using Zanthorel.Engine;

/// <summary>The words of a fishing round: a word of a group of one meaning, others of that group, and words of other meanings.</summary>
internal sealed record SameMeaning(string Reference, IReadOnlyList<string> Texts)
{
    /// <summary>
    /// Draws the reference from the group, a different member of it for each of the first
    /// <paramref name="right"/> animals, and a word of the list that is no member of the group for each
    /// of the rest. A group with one word only, or a list with nothing else, is logged and the round
    /// takes what there is rather than never being built.
    /// </summary>
    public static SameMeaning Draw(IReadOnlyList<string> group, DatabaseBuilder words, int count, int right)
    {
        var reference = group[Dice.Range(0, group.Count)];
        var others = group.Where(item => item != reference).ToList();
        if (others.Count == 0)
        {
            Log.Error($"The group of one meaning \"{string.Join(',', group)}\" has no second word.");
            others = [reference];
        }

        var strangers = words.Without(group);
        if (strangers.Count == 0)
        {
            Log.Error($"The word list has no word outside \"{string.Join(',', group)}\".");
            strangers = words;
        }

        var texts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            texts.Add(i < right ? others[Dice.Range(0, others.Count)] : strangers.GetRandomRow());
        }

        return new SameMeaning(reference, texts);
    }
}
