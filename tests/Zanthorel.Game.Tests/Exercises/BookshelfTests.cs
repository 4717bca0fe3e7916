/*
 * Checks how the bookshelf exercise picks, pads and rotates its words, and then plays a round of
 * scene 1_11. The word tests call static methods of BookShelfGameManager and need only a GameRun
 * or nothing at all, while the round needs a full stage. In the staged round the letters show
 * first, with no books yet, and are cleared by the time the books can be tapped.
 */
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class BookshelfTests
{
    /// <summary>
    /// start is the index of the letter shown first: with four letters and start 2, the third and
    /// fourth come first, then the first and second.
    /// </summary>
    [Theory]
    [InlineData("کتاب", 0, "ک ت ا ب ")]
    [InlineData("کتاب", 2, "ا ب ک ت ")]
    [InlineData("ab", 1, "b a ")]
    public void TheBoardShowsTheLettersTurnedRoundWithASpaceAfterEach(string text, int start, string shown) =>
        Assert.Equal(shown, BookShelfGameManager.Rotated(text, start));

    /// <summary>
    /// Two letters asked up to six gain four, none of them from the word; eight letters asked down
    /// to five are not cut.
    /// </summary>
    [Fact]
    public void AShortWordIsPaddedWithLettersItLacksAndALongOneIsShownWhole()
    {
        using var run = new GameRun(_ => { });
        var padded = BookShelfGameManager.Extended("آب", 6);
        Assert.Equal(6, padded.Length);
        Assert.StartsWith("آب", padded);
        Assert.DoesNotContain(padded[2..], c => "آب".Contains(c));
        Assert.Equal("کتابخانه", BookShelfGameManager.Extended("کتابخانه", 5));
    }

    [Fact]
    public void AListWithoutTheDrawnLengthOrWithoutUnrelatedWordsStillGivesWords()
    {
        using var run = new GameRun(platform => platform.AddContent("Datasets/Few/Few.txt", "سیب\nسبد\nآب"));
        var words = new DatabaseBuilder("Few", 0);
        // No word in the list has five letters, so the draw must fall back to a three-letter word,
        // not to the two-letter one.
        Assert.Equal(3, BookShelfGameManager.DrawWord(words, length: 5, guide: 5).Length);
        Assert.Equal("آب", BookShelfGameManager.DrawWord(words, length: 2, guide: 5));

        Assert.Equal(["سیب", "آب"], BookShelfGameManager.Unrelated(words, "د", "سبد").Rows);
        // Each word holds one of these two letters, so none is free of both; the result is still
        // not empty but keeps the word without the first letter.
        Assert.Equal(["آب"], BookShelfGameManager.Unrelated(words, "سآ", "سیب").Rows);
    }

    [Fact]
    public void AGreyBookAndTapsAfterTheRoundEndedCountNothing()
    {
        using var stage = new ExerciseStage("1_11", seed: 5);
        stage.Until(() => World.Find<BookShelfGameManager>() is not null, "the reading room");
        var game = World.Find<BookShelfGameManager>()!;
        Assert.False(game.canPlay);
        stage.PressStart();
        stage.Until(() => game.refText.Text.Length > 0, "the letters", 5);
        Assert.Empty(game.options);
        stage.Until(() => game.canPlay, "the books", 30);
        Assert.Equal("", game.refText.Text);

        var wrong = game.options.First(o => !o.isAnswer);
        stage.Run.StepSeconds(0.5);
        stage.Tap(wrong.bookObject.Children[0]);
        Assert.False(wrong.active);
        stage.Tap(wrong.bookObject.Children[0]);

        var right = game.options.Single(o => o.isAnswer).bookObject.Children[0];
        // Kept because RoundNumber moves on while this round's counts are still read.
        var round = game.RoundNumber;
        stage.Tap(right);
        // Tapped again at once and once more half a second later, the right book must still count
        // a single time.
        stage.Tap(right);
        stage.Run.StepSeconds(0.5);
        stage.Tap(right);
        var data = game.gameAnalyseData.roundData!;
        Assert.Equal((1, 1), (data[round].rightAnswersCount, data[round].wrongAnswersCount));
        stage.Until(() => game.RoundNumber == round + 1, "the next round");
        Assert.Equal(0, data[round + 1].rightAnswersCount);
    }
}
