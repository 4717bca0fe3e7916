using System.Text;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

public sealed partial class BookShelfGameManager
{
    /// <summary>One book of a round: its object, the place it stands on, whether it is right, and whether it still counts.</summary>
    public sealed class Option(Node bookObject, int index)
    {
        public Node bookObject = bookObject;

        public int index = index;

        public bool isAnswer;

        public bool active = true;

        /// <summary>Greys the book's cover; it takes no further taps.</summary>
        public void deAvtive()
        {
            if (bookObject.Children.FirstOrDefault()?.GetComponent<SpriteRenderer>() is { } cover)
            {
                cover.Color = new Color(0.5f, 0.5f, 0.5f, 1);
            }

            active = false;
        }
    }

    /// <summary>Draws the word of the round and pads it with letters it lacks; last round's books go.</summary>
    public void createRandomOptions()
    {
        var words = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex());
        answer = DrawWord(words, Dice.Range(2, Math.Max(2, guideLength) + 1), guideLength);
        extendedAnswer = Extended(answer, guideLength);
        foreach (var option in options)
        {
            World.Destroy(option.bookObject);
        }

        options.Clear();
    }

    /// <summary>Writes the padded word onto the board, turned round to begin inside the word, a space after each letter.</summary>
    public void showGuide() => refText.Text = Rotated(extendedAnswer, Dice.Range(0, answer.Length));

    /// <summary>Stands <c>optionsCount</c> books on different places; the first carries the word, the rest words without any shown letter.</summary>
    public void populateOptions()
    {
        var places = Enumerable.Range(0, bookPlaceHolders.Length).ToList();
        for (var i = 0; i < optionsCount && places.Count > 0; i++)
        {
            var index = places[Dice.Range(0, places.Count)];
            var book = bookPrefab.Instantiate(null, bookPlaceHolders[index].Position);
            book.GetComponentInChildren<BookManager>()!.setIndex(index);
            options.Add(new Option(book, index));
            places.Remove(index);
        }

        var others = Unrelated(new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()), extendedAnswer, answer);
        for (var i = 0; i < options.Count; i++)
        {
            options[i].isAnswer = i == 0;
            WordOf(options[i]).Text = i == 0 ? answer : others.GetRandomRow();
            Arrive(options[i].bookObject, i);
        }

        SoundManager.instance.PlaySound(booksSound, System.Numerics.Vector3.Zero);
        canPlay = true;
    }

    /// <summary>
    /// A row with a word of <paramref name="length"/> letters. When the list has none, the longest
    /// length up to <paramref name="guide"/> that it has is taken instead, so that the round is built.
    /// </summary>
    internal static string DrawWord(DatabaseBuilder words, int length, int guide)
    {
        var fitting = words.HasWordWithLength(length);
        for (var shorter = Math.Max(guide, 2); fitting.Count == 0 && shorter >= 1; shorter--)
        {
            Log.Error($"The word list has no word of {length} letters for the bookshelf; one of {shorter} is taken.");
            fitting = words.HasWordWithLength(length = shorter);
        }

        return fitting.Count == 0 ? words.GetRandomRow() : fitting.GetRandomRow();
    }

    /// <summary>The word padded, up to <paramref name="length"/>, with letters that do not occur in it (they may repeat).</summary>
    internal static string Extended(string word, int length)
    {
        var padded = new StringBuilder(word);
        while (padded.Length < length)
        {
            var letter = Utils.GetRandomAlphabetNotIn(word);
            if (letter == Utils.NoLetterLeft)
            {
                break;
            }

            padded.Append(letter);
        }

        return padded.ToString();
    }

    /// <summary>The text from <paramref name="start"/> round to the letter before it, each character followed by a space.</summary>
    internal static string Rotated(string text, int start)
    {
        var shown = new StringBuilder();
        for (var step = 0; step < text.Length; step++)
        {
            shown.Append(text[(start + step) % text.Length]).Append(' ');
        }

        return shown.ToString();
    }

    /// <summary>
    /// The rows that share no character with the shown letters. A list with none gives the rows
    /// without the word's first letter, which cannot be the word, so that the other books still carry words.
    /// </summary>
    internal static DatabaseBuilder Unrelated(DatabaseBuilder words, string shown, string word)
    {
        var unrelated = words.NotContaining(shown);
        if (unrelated.Rows.Any(row => row.Length > 0))
        {
            return unrelated;
        }

        Log.Error($"The word list has no word without the letters of \"{shown}\"; the other books take any other word.");
        var other = words.NotContaining(word[..1]);
        return other.Count > 0 ? other : words;
    }

    private static TextLabel WordOf(Option option) => option.bookObject.GetComponentInChildren<TextLabel>()!;

    private static void Arrive(Node book, int order)
    {
        var size = book.LocalScale;
        book.LocalScale = size * 0.6f;
        book.ScaleTo(size, 0.3f).Ease(Ease.OutBack).Delay(order * 0.05f);
    }
}
