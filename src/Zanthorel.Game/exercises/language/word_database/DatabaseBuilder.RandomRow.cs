using Zanthorel.Engine;

public sealed partial class DatabaseBuilder
{
    // Shared by every builder, so that no two draws in a row give the same text anywhere in the game;
    // kept per run, as runs go side by side.
    private static readonly RunLocal<string> LastDrawn = new(static () => "");

    /// <summary>The row the last draw of any builder in this run returned; empty before the first.</summary>
    internal static string lastString
    {
        get => LastDrawn.Value;
        private set => LastDrawn.Value = value;
    }

    /// <summary>
    /// One row at random. With two rows or more it is never the row that the last draw of any builder
    /// returned, unless every row is that text; a builder of one row returns it every time.
    /// </summary>
    public string GetRandomRow()
    {
        if (rows.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rows), "The word list has no row to draw.");
        }

        var last = lastString;
        var row = DrawOne();
        if (rows.Count >= 2 && rows.Exists(other => other != last))
        {
            while (row == last)
            {
                row = DrawOne();
            }
        }

        lastString = row;
        return row;
    }

    private string DrawOne() => rows[Dice.Range(0, rows.Count)];
}
