using Zanthorel.Engine;

namespace Minigame._1_15;

public sealed partial class EmailManager
{
    private static readonly char[] Blanks = ['\r', '\n', ' '];

    /// <summary>Writes the round's sentences: one letter in the right order, the others shuffled.</summary>
    public void CreateOptions()
    {
        var builder = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex());
        var right = Dice.Range(0, letters.Length);
        for (var i = 0; i < letters.Length; i++)
        {
            var row = BeforeComma(builder.GetRandomRow());
            letters[i].isAnswer = i == right;
            letters[i].text.Text = i == right ? row : WrongText(row, builder);
        }
    }

    private static string BeforeComma(string row) => row.Split(',')[0];

    /// <summary>
    /// The row's words in another order, each followed by a space. A row whose words have no other
    /// order gives way to one of the list that has; with none at all it is logged and left as it is.
    /// </summary>
    internal static string WrongText(string row, DatabaseBuilder builder)
    {
        if (Shuffled(row) is { } shuffled)
        {
            return shuffled;
        }

        var others = builder.Rows.Select(BeforeComma).Where(r => Words(r).Distinct().Count() > 1).ToList();
        if (others.Count == 0)
        {
            Log.Error($"No sentence of the list can be put into another order; \"{row}\" is shown as it is.");
            return string.Concat(Words(row).Select(w => w + " "));
        }

        return Shuffled(others[Dice.Range(0, others.Count)])!;
    }

    /// <summary>The row's words drawn one by one into a new order other than its own; none when there is no other.</summary>
    internal static string? Shuffled(string row)
    {
        var words = Words(row);
        if (words.Distinct().Count() < 2)
        {
            return null;
        }

        var own = string.Concat(words.Select(w => w + " "));
        while (true)
        {
            var left = words.ToList();
            var text = "";
            while (left.Count > 0)
            {
                var at = Dice.Range(0, left.Count);
                text += left[at].Trim(Blanks) + " ";
                left.RemoveAt(at);
            }

            if (text != own)
            {
                return text;
            }
        }
    }

    private static List<string> Words(string row) => [.. row.Split(' ').Select(w => w.Trim(Blanks))];
}
