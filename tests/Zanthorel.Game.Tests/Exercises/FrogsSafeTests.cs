/*
 * Checks the exercise in which a missing operator is chosen for an equation. The first test draws
 * equations directly, taking the operator count and digit count from Difficulty and passing them
 * to DrawEquation. The second plays a staged round, tapping a wrong operator twice and then the
 * right one, and reads the counts from the round's record.
 */
using Minigame._4_1;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;
using static Minigame._4_1.FrogsFoodGameManager;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class FrogsSafeTests
{
    /// <summary>
    /// The upper bounds stop one short of the largest number with that many digits: 8, 98, 998 and
    /// 9998.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 8)]
    [InlineData(2, 2, 10, 98)]
    [InlineData(4, 3, 100, 998)]
    [InlineData(5, 4, 100, 998)]
    [InlineData(6, 4, 1000, 9998)]
    [InlineData(9, 4, 1000, 9998)]
    public void EachLevelOffersItsOperatorsAndDigitsAndTheEquationHolds(int level, int operators, int smallest, int largest)
    {
        using var run = new GameRun(seed: level);
        var (offered, digits) = Difficulty(level);
        Assert.Equal(operators, offered);
        var seen = new HashSet<OperatorType>();
        for (var draw = 0; draw < 400; draw++)
        {
            var (first, op, second, result) = DrawEquation(offered, digits);
            seen.Add(op);
            Assert.InRange(first, smallest, largest);
            // The second number may not exceed the first, so a subtraction such as 5 - 3 cannot go
            // below zero.
            Assert.InRange(second, smallest, first);
            // The last arm covers division. A division with a remainder, such as 9 by 4, expects
            // -1, which no quotient of these positive numbers can equal, so it fails.
            Assert.Equal(result, op switch
            {
                OperatorType.ADD => first + second,
                OperatorType.SUBSTRACT => first - second,
                OperatorType.MULTIPLY => first * second,
                _ => first % second == 0 ? first / second : -1,
            });
        }

        // GetValues is sorted by value, so a level offering two operators must have drawn exactly
        // the first two of the enum over its 400 equations.
        Assert.Equal(Enum.GetValues<OperatorType>().Take(operators), seen.Order());
    }

    [Fact]
    public void AWrongOperatorCountsOnceAndTapsWhileTheSafeOpensAreIgnored()
    {
        using var stage = new ExerciseStage("4_1", seed: 4);
        stage.Until(() => World.Find<FrogsFoodGameManager>() is not null, "the pond");
        stage.PressStart();
        var game = World.Find<FrogsFoodGameManager>()!;
        stage.Until(() => game.canPlay, "the equation");
        stage.Run.StepSeconds(1);

        // Buttons are indexed by the operator's enum value. Those not active in the hierarchy are
        // passed over, since a tap needs a visible button.
        var wrong = game.Buttons.First(b => b.Node.ActiveInHierarchy && b != game.Buttons[(int)game.rightOperator]);
        stage.Tap(wrong.Node);
        stage.Until(() => !wrong.Interactable, "the wrong operator to grey out", 1);
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(0.5);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.False(wrong.Interactable);

        var right = game.Buttons[(int)game.rightOperator];
        stage.Tap(right.Node);
        stage.Until(() => !game.canPlay, "the right operator to be taken", 1);
        // Only the end of the text is compared, from the operator onwards. The invariant culture
        // keeps the expected digits independent of the machine's settings.
        Assert.EndsWith(OperatorText(game.rightOperator) + game.secondNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "=" + game.result.ToString(System.Globalization.CultureInfo.InvariantCulture), game.equationTxt.Text);
        stage.Tap(right.Node);
        stage.Tap(wrong.Node);
        // These two taps fall while canPlay is false. The record at index 0 is read after the next
        // round opens, so that a late count would show as well.
        stage.Until(() => game.RoundNumber == 1 && game.canPlay, "the next round");
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
        Assert.All(game.Buttons, b => Assert.True(b.Interactable));
    }
}
