using Zanthorel.Engine;
using Zanthorel.Engine.Text;

public sealed partial class BasketWordGameManager
{
    /// <summary>The label of a basket: the first text on it or its children.</summary>
    public static TextLabel LabelOf(Node basket) => basket.GetComponentInChildren<TextLabel>(includeInactive: true)!;

    /// <summary>Labels the baskets: the rightly spelled row on <see cref="rightSide"/>, its misspelling on the other.</summary>
    public void populateOptions()
    {
        var row = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex())
            .HasWordWithLength(itemLength)
            .RemoveDiacritic()
            .GetRandomRow();
        var (right, wrong) = Spellings(row);
        LabelOf(rightSide == "right" ? rightBasket : leftBasket).Text = right;
        LabelOf(rightSide == "right" ? leftBasket : rightBasket).Text = wrong;
    }

    /// <summary>
    /// The row and the row with two of its characters swapped. Two spaces or two equal letters would
    /// swap into the same text, so the second character is drawn only from those that differ from the
    /// first; a row with no two different characters is logged and shown unchanged on both baskets.
    /// </summary>
    internal static (string Right, string Wrong) Spellings(string row)
    {
        var letters = Enumerable.Range(0, row.Length).Where(i => row[i] != ' ').ToList();
        var firsts = letters.Where(i => letters.Exists(j => row[j] != row[i])).ToList();
        if (firsts.Count == 0)
        {
            Log.Error($"The row \"{row}\" has no two different letters to swap.");
            return (row, row);
        }

        var first = firsts[Dice.Range(0, firsts.Count)];
        var seconds = letters.Where(j => row[j] != row[first]).ToList();
        var second = seconds[Dice.Range(0, seconds.Count)];
        var swapped = row.ToCharArray();
        (swapped[first], swapped[second]) = (swapped[second], swapped[first]);
        return (row, new string(swapped));
    }
}
