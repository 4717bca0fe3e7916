using System.Text;
using Zanthorel.Engine;

/// <summary>
/// The rules both guide-letter exercises share: which letters guide a round, how the guide is written
/// on its board, and which words the seats carry.
/// </summary>
internal static class GuideLetters
{
    /// <summary>
    /// The first distinct letters of a row with a word of <paramref name="guideLength"/> letters, read from
    /// the row's start and skipping spaces; a row with repeated letters gives fewer.
    /// </summary>
    public static string Choose(DatabaseBuilder words, int guideLength)
    {
        var candidates = words.HasWordWithLength(guideLength);
        if (candidates.Count == 0)
        {
            Log.Warning($"The word list has no word of {guideLength} letters; the guide comes from any row.");
            candidates = words;
        }

        return FirstLetters(candidates.GetRandomRow(), guideLength);
    }

    /// <summary>Up to <paramref name="count"/> distinct characters of the row, spaces aside, in the order found.</summary>
    public static string FirstLetters(string row, int count)
    {
        var guide = new StringBuilder();
        foreach (var letter in row)
        {
            if (guide.Length >= count)
            {
                break;
            }

            if (letter != ' ' && guide.ToString().IndexOf(letter) < 0)
            {
                guide.Append(letter);
            }
        }

        return guide.ToString();
    }

    /// <summary>The guide as its board shows it: the letters from the last, each followed by a space.</summary>
    public static string Shown(string guide) => string.Concat(guide.Reverse().Select(letter => letter + " "));

    /// <summary>The word list of the running exercise, without vowel marks.</summary>
    public static DatabaseBuilder OpenWords() =>
        new DatabaseBuilder(MonoBase.GetDatabasePrefix(), MonoBase.GetCurrentDatabseIndex()).RemoveDiacritic();

    /// <summary>
    /// Puts up the round's seats for the guide: as many as the game's options and the places allow, the
    /// right ones first. With fewer right words than the game asks for, the round needs only those.
    /// </summary>
    public static List<PlacedSeat> PutUpSeats(MonoBase game, Template seatPrefab, Node[] places, string guide)
    {
        var words = Draw(OpenWords(), guide, Math.Min(game.optionsCount, places.Length), game.rightAnsInOptions);
        if (words.Right.Count >= 1 && words.Right.Count < game.rightAnsInOptions)
        {
            game.SetRightAnsInOptions(words.Right.Count);
        }

        return PlaceSeats(seatPrefab, places, words);
    }

    /// <summary>Takes away a round's seats.</summary>
    public static void Clear<T>(List<T> options)
        where T : SeatOption
    {
        foreach (var option in options.Where(o => o.seatObject.IsAlive()))
        {
            World.Destroy(option.seatObject);
        }

        options.Clear();
    }

    /// <summary>Puts a seat for each word on a place drawn from those still free, its word on its second child.</summary>
    public static List<PlacedSeat> PlaceSeats(Template seatPrefab, Node[] places, SeatWords words)
    {
        var pool = Enumerable.Range(0, places.Length).ToList();
        var placed = new List<PlacedSeat>();
        foreach (var (text, isAnswer) in words.Right.Select(w => (w, true)).Concat(words.Wrong.Select(w => (w, false))))
        {
            var index = pool[Dice.Range(0, pool.Count)];
            pool.Remove(index);
            var seat = seatPrefab.Instantiate(null, places[index].Position);
            seat.GetComponent<SeatManager>()!.SetIndex(index);
            seat.GetChild(1).GetComponent<Zanthorel.Engine.Text.TextLabel>()!.Text = text;
            placed.Add(new PlacedSeat(seat, index, text, isAnswer));
        }

        return placed;
    }

    /// <summary>
    /// The words of a round's seats, the right ones first: up to <paramref name="rightWanted"/> different
    /// rows holding every guide letter, then rows holding none of them for the rest (these may repeat).
    /// When no row is free of the guide letters, the wrong seats take rows that lack at least one of them;
    /// when there is none of those either, the round has only right seats.
    /// </summary>
    public static SeatWords Draw(DatabaseBuilder words, string guide, int seats, int rightWanted)
    {
        var right = words.Containing(guide).Rows.Distinct().ToList();
        var rightCount = Math.Min(Math.Min(rightWanted, seats), right.Count);
        var chosen = new List<string>();
        for (var i = 0; i < rightCount; i++)
        {
            // Drawn from the right rows not taken yet, so a round never waits for a word it cannot have.
            var left = right.Except(chosen).ToList();
            chosen.Add(left[Dice.Range(0, left.Count)]);
        }

        var wrongWords = new List<string>();
        var none = words.NotContaining(guide);
        var notAll = none.Count > 0 ? [] : words.Rows.Where(row => !guide.All(row.Contains)).ToList();
        if (none.Count == 0 && chosen.Count < seats)
        {
            Log.Warning($"No word lacks every letter of \"{guide}\"; the wrong seats take words without all of them.");
        }

        for (var i = chosen.Count; i < seats && (none.Count > 0 || notAll.Count > 0); i++)
        {
            wrongWords.Add(none.Count > 0 ? none.GetRandomRow() : notAll[Dice.Range(0, notAll.Count)]);
        }

        return new SeatWords(chosen, wrongWords);
    }
}

/// <summary>A seat put up for a round: its object, the number of its place, its word and whether that word is right.</summary>
internal readonly record struct PlacedSeat(Node Seat, int Index, string Text, bool IsAnswer);

/// <summary>The words of a round's seats: the right ones, all different, and the wrong ones.</summary>
internal sealed record SeatWords(IReadOnlyList<string> Right, IReadOnlyList<string> Wrong);
