/*
 * Checks the exercise in which two fruits must add up to a given answer in a bowl. One test draws
 * numbers and pairs directly. The others begin with Started, which returns a stage whose fruits
 * can already be moved, and then carry fruits with DragToBowl. The game's selectedOptions, body
 * kinds and round record show whether a fruit was taken, released or judged.
 */
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame._4_3;

public sealed class FruitPairsTests
{
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 99)]
    public void FiveDifferentNumbersAndAPairWhoseSumIsNoneOfThem(int digits, int largest)
    {
        using var run = new GameRun(seed: digits);
        for (var draw = 0; draw < 300; draw++)
        {
            var numbers = LevelManager.DrawNumbers(LevelManager.FruitCount, digits);
            Assert.Equal(5, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 1, largest));
            var (a, b) = LevelManager.DrawPair(numbers);
            Assert.NotEqual(a, b);
            // The pair is given as two indexes, and its sum must not be a number already on show.
            // With 1, 2, 3, 5 and 9, the pair 1 and 2 is refused because 3 is present, while 1 and
            // 3 make 4 and may be used.
            Assert.DoesNotContain(numbers[a] + numbers[b], numbers);
        }
    }

    [Fact]
    public void TheTutorialHandCarriesBothFruitsOfThePairToTheBowl()
    {
        using var stage = Started(seed: 5, out var game);
        var hand = Tutorial.instance;
        // The hand has no option until its demonstration begins, so the pair can only be compared
        // with it after this wait.
        stage.Until(() => hand.currentOption is not null, "the hand's demonstration");
        var (first, second) = (game.answerOptions[0], game.answerOptions[1]);
        Assert.Same(first.Node, hand.currentOption);
        Assert.Same(game.dropPoint, hand.currentTarget);

        DragToBowl(stage, game, first);
        // Once the first fruit is in the bowl, the hand must move on to the second and keep the
        // same target.
        Assert.Same(second.Node, hand.currentOption);
        Assert.Same(game.dropPoint, hand.currentTarget);
    }

    [Fact]
    public void AWrongPairCountsOnceAndBothGoBackAndAFruitCanBeTakenOutOfTheBowl()
    {
        using var stage = Started(seed: 9, out var game);
        var (a, b) = WrongPair(game);
        DragToBowl(stage, game, a);
        stage.Run.StepSeconds(1);
        // In the bowl the fruit is a dynamic body, so physics pulls it down. After a second it
        // must lie at least 0.3 below the drop point.
        Assert.Equal(BodyKind.Dynamic, a.rigidbody.Kind);
        Assert.True(a.Node.Position.Y < game.dropPoint.Position.Y - 0.3f, "the fruit did not fall into the bowl");

        stage.Tap(a.Node);
        Assert.Empty(game.selectedOptions);
        // Taken out again, the fruit is kinematic, so gravity no longer moves it, and it has left
        // the selection. The pair dragged in next therefore starts from an empty bowl.
        Assert.Equal(BodyKind.Kinematic, a.rigidbody.Kind);
        stage.Run.StepSeconds(2);

        DragToBowl(stage, game, a);
        DragToBowl(stage, game, b);
        // The pair is judged when the second fruit lands. It adds one wrong answer, clears the
        // selection and leaves the round open.
        Assert.Equal(1, game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount);
        Assert.Empty(game.selectedOptions);
        Assert.True(game.canPlaying);
        stage.Run.StepSeconds(2);
        // Home is the zero position relative to the fruit's parent, so both fruits can be checked
        // alike wherever they stand.
        Assert.All(new[] { a, b }, f => Assert.Equal(Vector3.Zero, f.Node.LocalPosition));
    }

    private static ExerciseStage Started(int seed, out LevelManager game)
    {
        var stage = new ExerciseStage("4_3", seed);
        stage.Until(() => LevelManager.instance is not null, "the market");
        stage.PressStart();
        // A lambda cannot capture an out parameter, so the wait uses this local and the parameter
        // is set afterwards.
        var found = LevelManager.instance!;
        stage.Until(() => found.canPlaying, "the fruits");
        stage.Run.StepSeconds(1);
        game = found;
        return stage;
    }

    /// <summary>
    /// Returns the first two different fruits whose weights miss the answer. For an answer of 7 and
    /// weights 3, 4 and 6, the pair 3 and 4 is skipped and 3 and 6 returned. First throws if no
    /// such pair exists.
    /// </summary>
    private static (Fruit, Fruit) WrongPair(LevelManager game) =>
        game.options.SelectMany(x => game.options.Where(y => y != x && x.weight + y.weight != game.answer).Select(y => (x, y))).First();

    /// <summary>Presses on the fruit, moves the pointer onto the bowl over a few frames and lets go.</summary>
    private static void DragToBowl(ExerciseStage stage, LevelManager game, Fruit fruit)
    {
        // Both ends are fixed before the press, because the fruit follows the pointer and its
        // position would change during the drag.
        var from = stage.Run.Engine.Drawing.Frame.ScreenToSurface(Camera.Main!.WorldToScreen(fruit.Node.Position));
        var to = stage.Run.Engine.Drawing.Frame.ScreenToSurface(Camera.Main!.WorldToScreen(game.dropPoint.Position));
        stage.Run.Platform.PushPointer(0, PointerPhase.Moved, from);
        stage.Run.Platform.PushPointer(0, PointerPhase.Began, from);
        stage.Run.Step();
        for (var i = 1; i <= 12; i++)
        {
            // Twelve equal parts end exactly on the bowl, since 12 / 12f is 1.
            stage.Run.Platform.PushPointer(0, PointerPhase.Moved, Vector2.Lerp(from, to, i / 12f));
            stage.Run.Step();
        }

        stage.Run.Platform.PushPointer(0, PointerPhase.Ended, to);
        stage.Run.Step(2);
    }
}
