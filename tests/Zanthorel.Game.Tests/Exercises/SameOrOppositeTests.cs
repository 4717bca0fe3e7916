/*
 * Checks the exercise in which two words are shown and the player taps the sign naming their
 * relation. Static helpers are tested first: which side is right for a list, and which rows can
 * give a pair. The last test then plays exercise 1_2, tapping the wrong sign before the right one,
 * because a right tap closes the round and later taps must leave both counters alone.
 */
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class SameOrOppositeTests
{
    [Theory]
    [InlineData(DatabasePrefix.Synonyms, true, RougeMiceGameManager.RightAnswerMode.LEFT)]
    [InlineData(DatabasePrefix.Synonyms, false, RougeMiceGameManager.RightAnswerMode.RIGHT)]
    [InlineData(DatabasePrefix.Antonyms, true, RougeMiceGameManager.RightAnswerMode.RIGHT)]
    [InlineData(DatabasePrefix.Antonyms, false, RougeMiceGameManager.RightAnswerMode.LEFT)]
    public void TheRightSignIsTheOneThatNamesTheListsRelation(DatabasePrefix list, bool synonymsOnLeft, RougeMiceGameManager.RightAnswerMode expected) =>
        Assert.Equal(expected, RougeMiceGameManager.RightSideOf(list, synonymsOnLeft));

    /// <summary>
    /// Five rows go in and two pairs may come out. A lone word, a blank row and a row with an empty
    /// first cell give nothing, while the doubled comma in the last row is skipped, so its two
    /// words still form a pair.
    /// </summary>
    [Fact]
    public void APairIsNeverDrawnFromALoneWordOrAnEmptyRow()
    {
        using var run = new GameRun(platform =>
        {
            platform.AddContent("Datasets/Pairs/Pairs.txt", "گرم\n\nبزرگ,کوچک\n,سرد\nتند,,کند");
            platform.AddContent("Datasets/Lone/Lone.txt", "گرم\n\n,سرد");
        });
        var pairs = new DatabaseBuilder("Pairs", 0);
        var drawn = Enumerable.Range(0, 30).Select(_ => RougeMiceGameManager.PickPair(pairs)).ToHashSet();
        // Thirty draws collapse into a set, which is then sorted by code point so that the
        // comparison does not depend on the order of drawing.
        Assert.Equal([("بزرگ", "کوچک"), ("تند", "کند")], drawn.OrderBy(p => p!.Value.First, StringComparer.Ordinal));
        Assert.Null(RougeMiceGameManager.PickPair(new DatabaseBuilder("Lone", 0)));
    }

    [Fact]
    public void AWrongSignKeepsTheRoundAndTapsAfterTheRightSignCountNothing()
    {
        using var stage = new ExerciseStage("1_2", seed: 8);
        stage.Until(() => World.Find<RougeMiceGameManager>() is not null, "the meadow");
        stage.PressStart();
        var game = World.Find<RougeMiceGameManager>()!;
        stage.Until(() => game.playable, "the two words");
        stage.Run.StepSeconds(0.3);
        // Both nodes are looked up before the first tap, so the later taps go to the same signs
        // whatever the game does to rightSide.
        var right = SignNode(game, game.rightSide);
        var wrong = SignNode(game, game.rightSide == RougeMiceGameManager.RightAnswerMode.LEFT ? RougeMiceGameManager.RightAnswerMode.RIGHT : RougeMiceGameManager.RightAnswerMode.LEFT);

        stage.Tap(wrong);
        Assert.True(game.playable);
        Assert.Equal(1, Round(game).wrongAnswersCount);

        stage.Tap(right);
        Assert.False(game.playable);
        stage.Tap(right);
        stage.Tap(wrong);
        Assert.Equal(1, Round(game).rightAnswersCount);
        Assert.Equal(1, Round(game).wrongAnswersCount);
    }

    /// <summary>
    /// RoundNumber is read on each call, so the counts belong to whichever round is current when an
    /// assertion runs.
    /// </summary>
    private static GameAnalyseData.RoundData Round(MonoBase game) => game.gameAnalyseData.roundData![game.RoundNumber];

    /// <summary>
    /// The text's parent node is the one to tap; the text only tells which side it is.
    /// </summary>
    private static Node SignNode(RougeMiceGameManager game, RougeMiceGameManager.RightAnswerMode side) =>
        (side == RougeMiceGameManager.RightAnswerMode.LEFT ? game.leftWoodTxt : game.rightWoodTxt).Node.Parent!;

}
