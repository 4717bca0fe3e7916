/*
 * Checks the exercise in which words must contain all the guide letters shown beforehand. The
 * direct tests cover how the guide is taken from a row, how it is displayed and how Draw fills
 * seats from small word lists. The staged test follows one round: the guide appears without seats,
 * then the seats open and the guide goes, and taps are judged until the last right seat closes
 * play.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class GuideLettersTests
{
    /// <summary>
    /// In the second row the space and the repeated letter are dropped, leaving four letters. The
    /// last row has only two letters for the three wanted, so the guide is shorter.
    /// </summary>
    [Theory]
    [InlineData("بابا", 4, "با")]
    [InlineData("آب سیب", 4, "آبسی")]
    [InlineData("گل سرخ", 2, "گل")]
    [InlineData("دو", 3, "دو")]
    public void TheGuideIsTheRowsFirstDistinctLettersWithoutSpaces(string row, int length, string guide) =>
        Assert.Equal(guide, GuideLetters.FirstLetters(row, length));

    [Fact]
    public void TheBoardShowsTheGuideFromItsLastLetterEachFollowedByASpace() =>
        Assert.Equal("ج ب ا ", GuideLetters.Shown("ابج"));

    [Fact]
    public void RightSeatsAreDifferentEvenWhenTheListHasTooFewAndWrongSeatsHoldNoGuideLetter()
    {
        // Two rows are the same once their marks go, so only one right word exists for three wanted.
        using var run = new GameRun(platform => platform.AddContent("Datasets/Seats/Seats_1.txt", "بابا\nبابا\nتب\nگل\nدود"));
        var words = new DatabaseBuilder("Seats", 1);
        // Three right words are wanted but only one exists, so the other four of the five seats
        // become wrong ones. Only two list words are free of both guide letters, so wrong words
        // have to repeat.
        var seats = GuideLetters.Draw(words, "با", seats: 5, rightWanted: 3);
        Assert.Equal(["بابا"], seats.Right);
        Assert.Equal(4, seats.Wrong.Count);
        Assert.All(seats.Wrong, word => Assert.DoesNotContain(word, w => w is 'ب' or 'ا'));
    }

    [Fact]
    public void WithNoWordFreeOfTheGuideTheWrongSeatsLackAtLeastOneLetterOrStayAway()
    {
        using var run = new GameRun(platform =>
        {
            platform.AddContent("Datasets/Some/Some_1.txt", "بابا\nتب");
            platform.AddContent("Datasets/All/All_1.txt", "بابا\nبام");
        });
        // Neither word is free of the guide letters. The second lacks one of them, so it serves
        // for the three remaining seats.
        var some = GuideLetters.Draw(new DatabaseBuilder("Some", 1), "با", seats: 4, rightWanted: 1);
        Assert.All(some.Wrong, word => Assert.Equal("تب", word));
        Assert.Equal(3, some.Wrong.Count);

        // Both words hold the whole guide, so nothing can serve as wrong. Two of the four seats
        // are left out rather than filled with a right word marked wrong.
        var all = GuideLetters.Draw(new DatabaseBuilder("All", 1), "با", seats: 4, rightWanted: 4);
        // The words are sorted before comparing because the order in which they are drawn is not
        // part of the rule.
        Assert.Equal(["بابا", "بام"], all.Right.Order(StringComparer.Ordinal));
        Assert.Empty(all.Wrong);
    }

    [Fact]
    public void TheGuideShowsBeforeTheSeatsAndTapsAfterTheLastRightSeatCountNothing()
    {
        using var stage = new ExerciseStage("2_14", seed: 4);
        stage.Until(() => World.Find<Game_2_13.GameManager>() is not null, "the theatre");
        stage.PressStart();
        var game = World.Find<Game_2_13.GameManager>()!;
        stage.Until(() => game.guideRef.Text.Length > 0, "the guide letters");
        Assert.Empty(game.options);
        Assert.False(game.playable);
        Assert.Equal(GuideLetters.Shown(game.guide), game.guideRef.Text);

        stage.Until(() => game.playable, "the seats");
        Assert.Equal("", game.guideRef.Text);
        // A seat is an answer exactly when its word contains all the guide letters, in any order.
        Assert.All(game.options, o => Assert.Equal(o.isAnswer, game.guide.All(o.text.Contains)));
        stage.Run.StepSeconds(0.3);

        var wrong = game.options.First(o => !o.isAnswer);
        stage.Tap(wrong.seatObject);
        // The second tap on a grey seat must not count again.
        stage.Tap(wrong.seatObject);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), wrong.seatObject.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);

        var rights = game.options.Where(o => o.isAnswer).ToList();
        Assert.Equal(game.rightAnsInOptions, rights.Count);
        foreach (var right in rights)
        {
            stage.Tap(right.seatObject);
        }

        Assert.False(game.playable);
        stage.Tap(rights[^1].seatObject);
        // Play is closed, so neither a repeated right seat nor one not yet tapped may change the
        // counts. A round may leave no untouched seat, and then that tap is skipped.
        if (game.options.FirstOrDefault(o => o.active) is { } untouched)
        {
            stage.Tap(untouched.seatObject);
        }

        Assert.Equal(rights.Count, game.gameAnalyseData.roundData![0].rightAnswersCount);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
    }
}
