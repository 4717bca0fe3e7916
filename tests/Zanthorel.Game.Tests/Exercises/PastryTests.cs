/*
 * Checks the pastry exercise, where a toothpick is dropped on the letters of a word that carry a
 * shadda. The text functions and the hit test of ShaddaWord are checked alone; room 1_19 is then
 * played by dragging to boxes measured from the shown word. The shown text, LetterBoxes and
 * trueCharIndexs share one index, the place of a letter in the word without its shaddas. Ready
 * opens the room at its first playable cake, and the tests aim and count through Middle and
 * Record.
 */
using System.Numerics;
using Minigame;
using Minigame.Pastry;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class PastryTests
{
    /// <summary>
    /// In the second word the shaddas stand at 2 and 6. Taking off one for the step back to the
    /// letter and one for each earlier shadda gives 2 - 1 = 1 and 6 - 1 - 1 = 4.
    /// </summary>
    [Theory]
    [InlineData("\u0628\u0686\u0651\u0647", "\u0628\u0686\u0647", new[] { 1 })]
    [InlineData("\u0641\u0639\u0651\u0627\u0644\u06CC\u0651\u062A", "\u0641\u0639\u0627\u0644\u06CC\u062A", new[] { 1, 4 })]
    [InlineData("\u0645\u0648\u0641\u0651\u0642\u06CC\u0651\u062A", "\u0645\u0648\u0641\u0642\u06CC\u062A", new[] { 2, 4 })]
    public void EachShaddaFallsOnTheShownLetterBeforeIt(string word, string shown, int[] letters)
    {
        Assert.Equal(shown, ShaddaWord.Shown(word));
        Assert.Equal(letters, ShaddaWord.LetterIndexes(word));
        for (var k = 0; k < letters.Length; k++)
        {
            // k shaddas stand before the k-th one's letter in the word.
            Assert.Equal(shown[letters[k]], word[letters[k] + k]);
            Assert.Equal(ShaddaWord.Shadda, word[letters[k] + k + 1]);
        }
    }

    /// <summary>
    /// Of eight characters only the three letters remain: the vowel marks, the shadda, the space
    /// and the non-joiner go.
    /// </summary>
    [Fact]
    public void TheClipIsNamedByTheWordWithoutMarksSpacesOrJoiners() =>
        Assert.Equal("\u06AF\u0644\u0647", ShaddaWord.Bare("\u06AF\u064F\u0644\u0651\u0650 \u200C\u0647"));

    /// <summary>
    /// The spans are 0 to 1, 1 to 2 and 1.5 to 3. At 1 the drop is on two edges and inside neither,
    /// so the result is -1; at 1.7 it is inside the last two and the lower index wins. Height is
    /// not passed in, though the boxes lie at different heights.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1f, -1)]
    [InlineData(1.7f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, -1)]
    [InlineData(4f, -1)]
    public void ADropCountsForTheFirstLetterWhoseSpanHoldsItStrictly(float x, int letter)
    {
        (Vector2, Vector2)[] boxes = [(new(0, 0), new(1, 1)), (new(1, 5), new(2, 6)), (new(1.5f, 0), new(3, 1))];
        Assert.Equal(letter, ShaddaWord.BoxAt(boxes, x));
    }

    [Fact]
    public void LettersAreJudgedByTheirShapedBoxesAboveOrBelowAlikeAndEachShaddaTakesItsOwnToothpick()
    {
        using var stage = Ready(out var game);
        var boxes = game.LetterBoxes();
        Assert.Equal(game.mainText.Text.Length, boxes.Count);
        Assert.True(boxes[0].BottomLeft.X > boxes[^1].TopRight.X - 0.01f, "the word does not run right to left");
        Assert.All(boxes, b => Assert.True(b.TopRight.X - b.BottomLeft.X > 0.1f));

        var right = game.trueCharIndexs[0];
        var wrong = Enumerable.Range(0, boxes.Count).First(i => !game.trueCharIndexs.Contains(i));
        var second = Enumerable.Range(0, boxes.Count).First(i => i != right && i != wrong);
        // Two due letters are forced whatever word was drawn, so that the first right drop does
        // not end the round. The word needs at least three letters for the picks above.
        game.trueCharIndexs = [right, second];

        // Beside the word nothing counts and the toothpick goes home.
        stage.Drag(game.toothpick.Position, new Vector3(boxes.Min(b => b.BottomLeft.X) - 1.5f, 0, 0));
        Assert.Equal(0, Record(game).wrongAnswersCount);
        // -1 stands for no letter chosen.
        Assert.Equal(-1, game.selectedCharacterIndex);

        // High above a letter without a shadda: wrong, and the toothpick stands on that letter.
        stage.Drag(game.toothpick.Position, new Vector3(Middle(boxes[wrong]), 3.5f, 0));
        Assert.Equal(1, Record(game).wrongAnswersCount);
        Assert.Equal(wrong, game.selectedCharacterIndex);
        Assert.Equal(Middle(boxes[wrong]), game.toothpick.Position.X, 3);

        // The first shadda leaves a toothpick behind; the same letter again is wrong.
        stage.Drag(game.toothpick.Position, new Vector3(Middle(boxes[right]), -4.5f, 0));
        Assert.Single(game.otherToothpick);
        Assert.Equal(-1, game.selectedCharacterIndex);
        // A letter whose shadda has been found is no longer due, so the same drop now counts as an
        // error.
        stage.Drag(game.toothpick.Position, new Vector3(Middle(boxes[right]), boxes[right].BottomLeft.Y, 0));
        Assert.Equal(2, Record(game).wrongAnswersCount);
        Assert.True(game.canPlay);

        stage.Drag(game.toothpick.Position, new Vector3(Middle(boxes[second]), boxes[second].BottomLeft.Y, 0));
        // Two shaddas were placed but one right answer is recorded: the score is for the finished
        // word.
        Assert.Equal(1, Record(game).rightAnswersCount);
        Assert.False(game.canPlay);
    }

    [Fact]
    public void TheTutorialHandCarriesTheToothpickToTheFirstShaddaLetter()
    {
        using var stage = Ready(out var game);
        stage.Run.StepSeconds(0.2);
        Assert.True(game.isTutorial);
        var hand = Tutorial.instance;
        var box = game.LetterBoxes()[game.trueCharIndexs[0]];
        var target = new Vector2(Middle(box), box.BottomLeft.Y);
        // Both start at the largest float, so the first frame's distances replace them and the
        // smallest seen remain.
        var (nearToothpick, nearLetter) = (float.MaxValue, float.MaxValue);
        for (var frame = 0; frame < 200; frame++)
        {
            var at = new Vector2(hand.cursor.Position.X, hand.cursor.Position.Y);
            // The toothpick is compared by X alone, while the letter below is measured in both
            // directions.
            nearToothpick = MathF.Min(nearToothpick, MathF.Abs(at.X - game.toothpick.Position.X));
            nearLetter = MathF.Min(nearLetter, Vector2.Distance(at, target));
            stage.Run.Step();
        }

        Assert.True(hand.cursor.ActiveInHierarchy);
        Assert.True(nearToothpick < 0.3f && nearLetter < 0.3f, $"the hand came within {nearToothpick} of the toothpick and {nearLetter} of the letter");
    }

    [Fact]
    public void FromTheLastShaddaUntilTheNextWordIsReadyNothingMovesOrIsJudged()
    {
        using var stage = Ready(out var game);
        // Looping over a copy lets a drop change the game's list without breaking the enumeration.
        foreach (var letter in game.trueCharIndexs.ToList())
        {
            var box = game.LetterBoxes()[letter];
            stage.Drag(game.toothpick.Position, new Vector3(Middle(box), box.BottomLeft.Y, 0));
        }

        Assert.False(game.canPlay);
        // Kept because RoundNumber moves on, and the late drag must be looked up in the round that
        // has ended.
        var ended = game.RoundNumber;
        var standing = game.toothpick.Position;
        var first = game.LetterBoxes()[0];
        stage.Drag(standing + new Vector3(0, 1, 0), new Vector3(Middle(first), first.BottomLeft.Y, 0));
        Assert.Equal(standing, game.toothpick.Position);
        Assert.Equal(0, game.gameAnalyseData.roundData![ended].wrongAnswersCount);

        // While the shadda flies, the cake goes and the next one comes, every letter is tried each frame.
        stage.Until(() => game.RoundNumber == ended + 1, "the next round");
        var waited = 0.0;
        // The condition is checked before the drops, so none is made once play has opened. At 1/60
        // of a second a step, the wait gives up after 6 seconds and the assert below fails.
        while (!game.canPlay && waited < 6)
        {
            foreach (var box in game.LetterBoxes())
            {
                // Calling DropAt directly goes round the dragging, so the judging itself must
                // refuse while play is closed.
                game.DropAt(Middle(box));
            }

            stage.Run.Step();
            waited += 1 / 60.0;
        }

        Assert.True(game.canPlay);
        Assert.Equal(0, Record(game).wrongAnswersCount + Record(game).rightAnswersCount);
        // The due letters must belong to the new word, one for each of its shaddas.
        Assert.Equal(game.Word.Count(c => c == ShaddaWord.Shadda), game.trueCharIndexs.Count);
    }

    /// <summary>
    /// The stage is handed over running, and the caller disposes of it.
    /// </summary>
    private static ExerciseStage Ready(out PastryGameManager game)
    {
        var stage = new ExerciseStage("1_19", seed: 5);
        stage.Until(() => World.Find<PastryGameManager>() is not null, "the pastry shop");
        stage.PressStart();
        game = World.Find<PastryGameManager>()!;
        // A lambda cannot capture an out parameter, so the wait uses a local copy.
        var found = game;
        stage.Until(() => found.canPlay, "the first cake");
        return stage;
    }

    /// <summary>
    /// Hits need X strictly between the edges, and the middle of a box is as far from both as can
    /// be.
    /// </summary>
    private static float Middle((Vector2 BottomLeft, Vector2 TopRight) box) => (box.BottomLeft.X + box.TopRight.X) / 2;

    /// <summary>
    /// Reads the round the game is in at the moment of the call; once the game moves on, it gives
    /// the next round's counts.
    /// </summary>
    private static GameAnalyseData.RoundData Record(PastryGameManager game) => game.gameAnalyseData.roundData![game.RoundNumber];
}
