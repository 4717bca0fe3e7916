/*
 * Checks the exercise in which a sign is chosen to compare two flower beds. The first test draws
 * rounds directly and compares the sign with the counts. The others use Started to open a staged
 * game and then choose signs, either by calling SelectOption or by dragging them to the answer
 * slot. Wrongs reads the current round's count, so it must be called before the round changes.
 */
using System.Numerics;
using game_4_22;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class GreaterOrLesserTests
{
    [Fact]
    public void TheSignSaysHowTheRightBedComparesWithTheLeftOne()
    {
        using var run = new GameRun(seed: 3);
        var seen = new HashSet<(GreaterOrLesserGameManager.Case, int, int)>();
        for (var draw = 0; draw < 2000; draw++)
        {
            var (drawn, left, right) = GreaterOrLesserGameManager.DrawRound();
            Assert.InRange(left, 1, 6);
            Assert.InRange(right, 1, 6);
            // The case describes the right bed against the left. Left 1 and right 2 is Greater,
            // and CompareTo gives 1.
            Assert.Equal(drawn switch { GreaterOrLesserGameManager.Case.Greater => 1, GreaterOrLesserGameManager.Case.Lesser => -1, _ => 0 }, right.CompareTo(left));
            seen.Add((drawn, left, right));
        }

        Assert.Contains((GreaterOrLesserGameManager.Case.Greater, 1, 2), seen);
        Assert.Contains((GreaterOrLesserGameManager.Case.Lesser, 2, 1), seen);
        Assert.Contains((GreaterOrLesserGameManager.Case.Equal, 6, 6), seen);
        // Six by six beds make 36 pairs: 15 with more on the right, 15 with fewer and 6 equal.
        // Each pair allows just one case, so the set cannot grow beyond 36, and 2000 draws must
        // reach them all.
        Assert.Equal(15 + 15 + 6, seen.Count);
    }

    [Fact]
    public void ASignChosenBeforeTheRowIsUpIsLeftAsItIs()
    {
        using var stage = Started(out var game);
        stage.Until(() => game.answerOption is not null, "the round's flowers");
        // The answer is already drawn but play is not open. Choices made in this gap must have no
        // effect.
        Assert.False(game.canPlay);
        var wrong = game.options.First(o => o != game.answerOption);
        wrong.SelectOption();
        game.answerOption!.SelectOption();
        // The time allows a delayed reaction to show before the signs, the count and the slot are
        // checked.
        stage.Run.StepSeconds(0.6);
        Assert.All(game.options, o => Assert.True(o.isActive && o.Node.ActiveSelf));
        Assert.Equal(0, Wrongs(game));
        Assert.Equal(game.questionMarkSprite, game.answerImage.Sprite);
    }

    [Fact]
    public void EachPressIsJudgedOnceAndADragOnlyByWhereItIsDropped()
    {
        using var stage = Started(out var game);
        // The first rounds show the hand, which keeps other touches away: they are answered for the child.
        while (game.RoundNumber < 2)
        {
            // The number is kept before answering, so the wait ends when the round moves on from
            // it.
            var round = game.RoundNumber;
            stage.Until(() => game.canPlay, "the round to open");
            game.answerOption!.SelectOption();
            stage.Until(() => game.RoundNumber != round, "the next round");
        }

        stage.Until(() => game.canPlay, "a round without the hand");
        stage.Run.StepSeconds(0.3);
        var wrong = game.options.First(o => o != game.answerOption);
        // Home is remembered because the sign must return to this exact place and the next drag
        // starts from it.
        var home = wrong.Node.Position;

        // Carried away and brought back to let go over itself: a release over the sign, but no drop on the slot.
        stage.Drag(home, home + new Vector3(0, 2.5f, 0), home);
        stage.Run.StepSeconds(0.6);
        Assert.Equal(0, Wrongs(game));
        Assert.True(wrong.isActive);
        Assert.Equal(home, wrong.Node.Position);

        // Dropped on the slot: one wrong answer, not two.
        stage.Drag(home, game.answerImage.Node.Position);
        stage.Run.StepSeconds(0.6);
        Assert.Equal(1, Wrongs(game));
        Assert.False(wrong.isActive);

        // The right sign dropped on the slot settles there and stays judged right.
        stage.Drag(game.answerOption!.Node.Position, game.answerImage.Node.Position);
        // The wait is short so that the checks run while this round is still current. After a
        // change, Wrongs would read the next round's record and the slot might show the question
        // mark again.
        stage.Run.StepSeconds(0.1);
        Assert.False(game.canPlay);
        Assert.Equal(1, Wrongs(game));
        Assert.NotEqual(game.questionMarkSprite, game.answerImage.Sprite);
    }

    private static ExerciseStage Started(out GreaterOrLesserGameManager game)
    {
        var stage = new ExerciseStage("4_22", seed: 4);
        stage.Until(() => World.Find<GreaterOrLesserGameManager>() is not null, "the garden");
        stage.PressStart();
        game = World.Find<GreaterOrLesserGameManager>()!;
        return stage;
    }

    private static int Wrongs(GreaterOrLesserGameManager game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
}
