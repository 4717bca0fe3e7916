using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

public sealed partial class TrainWordGameManager
{
    private const string ZeroWidthNonJoiner = "\u200C";

    /// <summary>Four tatweels in red: the gap where the missing word was.</summary>
    public const string Blank = "<color=red>\u0640\u0640\u0640\u0640</color>";

    /// <summary>Clears what is left of the last round and stands the round's boxes on places drawn at random.</summary>
    public void createRandomOptions()
    {
        foreach (var old in options.Where(o => o.boxObject.IsAlive()))
        {
            World.Destroy(old.boxObject);
        }

        options.Clear();
        var free = Enumerable.Range(0, boxPlaceHolders.Length).ToList();
        var count = Math.Max(optionsCount, itemLength);
        if (count > free.Count)
        {
            Log.Error($"The platform has {free.Count} places for {count} boxes.");
            count = free.Count;
        }

        for (var i = 0; i < count; i++)
        {
            var place = free[Dice.Range(0, free.Count)];
            free.Remove(place);
            var box = boxPrefab.Instantiate(null, boxPlaceHolders[place].Position);
            var manager = box.GetComponent<TrainWord.BoxManager>()!;
            manager.setIndex(place);
            manager.setInitialTransform(boxPlaceHolders[place]);
            options.Add(new Option(box, place));
        }
    }

    /// <summary>Draws the sentence, blanks its word, and writes the word's letters on the first boxes and other letters on the rest.</summary>
    public void populateOptions()
    {
        currentIndex = 0;
        var rows = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex());
        var (sentence, missing) = DrawSentence(rows, itemLength);
        word = missing;
        letters = LettersOf(word);
        if (letters.Length != itemLength)
        {
            itemLength = letters.Length;
            getWagonsReady();
        }

        refText.Text = WithBlank(sentence, word);
        SetRightAnsInOptions(Math.Min(letters.Length, options.Count));
        for (var i = 0; i < options.Count; i++)
        {
            var option = options[i];
            option.index = i;
            option.isAnswer = i < letters.Length;
            option.letter = option.isAnswer ? letters[i].ToString() : Utils.GetRandomAlphabetNotIn(letters);
            option.boxObject.GetComponent<TrainWord.BoxManager>()!.setIndex(i);
            LetterOf(option).Text = option.letter;
        }
    }

    /// <summary>
    /// A sentence (the text of a row before its first comma) and its first word of <paramref name="length"/>
    /// letters. When no row has such a word, the nearest length that has one is taken and the lack is logged.
    /// </summary>
    internal static (string Sentence, string Word) DrawSentence(DatabaseBuilder rows, int length)
    {
        var lengths = Enumerable.Range(1, 12).OrderBy(l => Math.Abs(l - length)).ThenByDescending(l => l < length);
        foreach (var candidate in lengths)
        {
            var kept = rows.HasWordWithLength(candidate);
            if (kept.Count == 0)
            {
                continue;
            }

            if (candidate != length)
            {
                Log.Error($"No sentence has a word of {length} letters; one of {candidate} is used.");
            }

            var row = kept.GetRandomRow();
            var sentence = row.Split(',')[0];
            if (!RowWords.Of(sentence).Any(w => RowWords.LetterCount(w) == candidate))
            {
                // The word stands after the comma: the whole row is shown rather than none.
                sentence = row;
            }

            return (sentence, Utils.getWordWithLength(sentence, candidate));
        }

        throw new InvalidOperationException("The sentence list has no word to leave out.");
    }

    /// <summary>The sentence with the first occurrence of the word, as a whole word, replaced by the red blank.</summary>
    internal static string WithBlank(string sentence, string word)
    {
        var parts = RowWords.Of(sentence);
        var start = 0;
        foreach (var part in parts)
        {
            if (LettersOf(part) == LettersOf(word))
            {
                return sentence.Remove(start, part.Length).Insert(start, Blank);
            }

            start += part.Length + 1;
        }

        return sentence;
    }

    /// <summary>The letters a word is loaded as: without zero-width non-joiners and the spaces and line breaks at its ends.</summary>
    internal static string LettersOf(string text) => text.Replace(ZeroWidthNonJoiner, "", StringComparison.Ordinal).Trim('\r', '\n', ' ');

    /// <summary>
    /// Judges a box let go. Any box still to be loaded that carries the due letter fits the due wagon,
    /// so a word with a letter twice is loaded whichever of its equal boxes comes first. Nothing is
    /// judged from the round's end to the next boxes, nor once the word is in the train.
    /// </summary>
    public bool checkAnswer(int index)
    {
        if (!playable || currentIndex >= letters.Length || options.FirstOrDefault(o => o.index == index) is not { } option)
        {
            return false;
        }

        var slot = SlotOf(trainWagons[currentIndex]);
        var box = option.boxObject;
        var gap = new Vector2(box.Position.X - slot.Position.X, box.Position.Y - slot.Position.Y);
        if (!option.active || option.letter != letters[currentIndex].ToString() || gap.Length() >= SlotReach)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            return false;
        }

        box.SetParent(slot);
        box.GetComponent<TrainWord.BoxManager>()!.setInitialTransform(slot);
        option.active = false;
        currentIndex++;
        if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
        {
            playable = false;
        }

        return true;
    }

    /// <summary>The box that the due letter should come from: the first one still to be loaded that carries it.</summary>
    public Option? NextBox() =>
        currentIndex < letters.Length ? options.FirstOrDefault(o => o.active && o.letter == letters[currentIndex].ToString()) : null;

    /// <summary>The letter a box shows.</summary>
    internal static TextLabel LetterOf(Option option) => option.boxObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
}
