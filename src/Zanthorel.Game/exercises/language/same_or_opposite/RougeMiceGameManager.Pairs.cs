using Zanthorel.Engine;

public sealed partial class RougeMiceGameManager
{
    private static readonly DatabasePrefix[] Lists = [DatabasePrefix.Synonyms, DatabasePrefix.Antonyms];

    /// <summary>Picks the synonyms or the antonyms by chance and draws a head word and one of its partners.</summary>
    private void DrawPair()
    {
        database = Lists[Dice.Range(0, Lists.Length)];
        var pair = PickPair(new DatabaseBuilder(database.ToString(), GetCurrentDatabseIndex()));
        if (pair is null)
        {
            // A list without a single group of two: the other list still gives a round.
            Log.Error($"The {database} list holds no group of two words; the round takes the other list.");
            database = Lists.Single(list => list != database);
            pair = PickPair(new DatabaseBuilder(database.ToString(), GetCurrentDatabseIndex()));
        }

        (firstWord, secondWord) = pair ?? throw new InvalidOperationException("Neither the synonyms nor the antonyms hold a group of two words.");
    }

    /// <summary>
    /// A row's head word and one of its further words, drawn evenly; only rows with a head word and at
    /// least one partner are drawn, so a lone word or an empty row never makes a round without a pair.
    /// None when the list holds no such row.
    /// </summary>
    internal static (string First, string Second)? PickPair(DatabaseBuilder rows)
    {
        var groups = rows.Containing(",");
        var usable = groups.Rows.Where(row => Partners(row).Length > 0).ToList();
        if (usable.Count == 0)
        {
            return null;
        }

        var row = usable.Count == groups.Count ? groups.GetRandomRow() : usable[Dice.Range(0, usable.Count)];
        var partners = Partners(row);
        return (row.Split(',')[0], partners[Dice.Range(0, partners.Length)]);
    }

    private static string[] Partners(string row)
    {
        var items = row.Split(',');
        return items[0].Length == 0 ? [] : [.. items.Skip(1).Where(item => item.Length > 0)];
    }
}
