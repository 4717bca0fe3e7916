/*
 * Plays exercise 1_18 and checks which hand card belongs to which side of an animal and how taps
 * are counted. Opened starts the stage and hands out its manager; the tests then wait for canPlay
 * and a further 0.3 s before they read the options or tap. Results are read from
 * gameAnalyseData.roundData, indexed by round number.
 */
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class AnimalHandsTests
{
    [Fact]
    public void EachCardIsInTheHandItNamesForTheWayItsAnimalStands()
    {
        using var stage = Opened(seed: 3, out var game);
        for (var round = 0; round < 3; round++)
        {
            // The round number is part of the condition so that the loop cannot read the options
            // of the round it has just answered.
            stage.Until(() => game.canPlay && game.RoundNumber == round, $"round {round}", 20);
            stage.Run.StepSeconds(0.3);
            // Cards come in pairs, two to an animal, so an odd count is rounded down: 5 would give
            // 2 * (5 / 2) = 4.
            Assert.Equal(2 * (game.optionsCount / 2), game.options.Count);
            Assert.Single(game.options, o => o.isAnswer);
            foreach (var option in game.options)
            {
                var animal = game.animals.Single(a => a.animalType == option.animalType);
                Assert.Equal(animal.animalSide == AnimalManager.AnimalSide.FRONT, animal.ShowsFront);
                var (first, second) = animal.Cards;
                // Facing decides which card is which hand. With the front showing, the right hand
                // is the second card and the left hand the first; with the back showing they
                // change places.
                var expected = (option.handSide == MakeTheWordGameManager.RightHand) == animal.ShowsFront ? second : first;
                Assert.Same(expected, option.optionManager.Node);
                Assert.Equal(option.handSide, option.optionManager.side);
            }

            stage.Tap(game.targetOption!.optionManager.Node);
        }
    }

    [Fact]
    public void OneRightCardEndsTheRoundWhateverTheLevelAsksAndWrongCardsCountOnce()
    {
        using var stage = Opened(seed: 5, out var game);

        // A scene value of several right answers would leave every round of one right card open.
        game.rightAnsInOptions = 3;
        stage.Until(() => game.canPlay, "the instruction", 20);
        stage.Run.StepSeconds(0.3);
        // The 3 set above has been put back to 1 by the time play opens, so one right card is
        // enough to end the round.
        Assert.Equal(1, game.rightAnsInOptions);

        var wrong = game.options.First(o => !o.isAnswer);
        stage.Tap(wrong.optionManager.Node);
        // The first tap made the card inactive, so this one must not raise the wrong count above
        // 1.
        stage.Tap(wrong.optionManager.Node);
        Assert.False(wrong.optionManager.isActive);
        Assert.True(game.canPlay);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].wrongAnswersCount);

        stage.Tap(game.targetOption!.optionManager.Node);
        stage.Until(() => game.RoundNumber == 1, "the next round");
    }

    [Fact]
    public void InTheTutorialATapAfterTheRightCardCountsNothing()
    {
        using var stage = Opened(seed: 7, out var game);
        stage.Until(() => game.canPlay, "the instruction", 20);
        stage.Run.StepSeconds(0.3);
        Assert.True(game.isTutorial);
        var other = game.options.First(o => !o.isAnswer);
        // The right card closes the round at once. The two taps after it fall in the gap before
        // the next round and must change neither the counts nor the other card.
        stage.Tap(game.targetOption!.optionManager.Node);
        stage.Tap(other.optionManager.Node);
        stage.Tap(game.targetOption!.optionManager.Node);
        Assert.Equal(0, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
        Assert.True(other.optionManager.isActive);

        stage.Until(() => game.RoundNumber == 1 && game.canPlay, "the second round", 20);
        // The late taps must not be booked on the following round either.
        Assert.Equal(0, game.gameAnalyseData.roundData![1].wrongAnswersCount);
    }

    private static ExerciseStage Opened(int seed, out MakeTheWordGameManager game)
    {
        var stage = new ExerciseStage("1_18", seed);
        // The manager is awaited before it is assigned, since the tests use it without a null
        // check. The caller disposes the returned stage.
        stage.Until(() => World.Find<MakeTheWordGameManager>() is not null, "the garden stage");
        game = World.Find<MakeTheWordGameManager>()!;
        stage.PressStart();
        return stage;
    }
}
