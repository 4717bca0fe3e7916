/*
 * Checks the rooster and egg exercise 4_23: the draws of animals and nest numbers and the row
 * layout by direct calls, then two played scenes. The draw tests hold a seeded GameRun while they
 * draw. The played tests press start and then wait on the game's own state, such as canPlay or an
 * enabled collider, before they tap or measure.
 */
using System.Numerics;
using game_4_23;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class EggsAndHensTests
{
    /// <summary>
    /// Two options allow only one rooster and one egg, and five allow 1 to 4 roosters with the eggs
    /// making up 5. At nine the egg limit cuts in: one rooster with five eggs gives 6, four with
    /// five give 9.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 2, 2)]
    [InlineData(5, 1, 4, 5, 5)]
    [InlineData(9, 1, 4, 6, 9)]
    public void TheOptionsCountGivesTheAnimalsWithAtMostFourRoostersAndFiveEggs(int optionsCount, int fewestRoosters, int mostRoosters, int smallestTotal, int largestTotal)
    {
        using var run = new GameRun(seed: optionsCount);
        var roosters = new HashSet<int>();
        var totals = new HashSet<int>();
        for (var draw = 0; draw < 300; draw++)
        {
            var (r, e) = EggAndHenGameManager.DrawAnimals(optionsCount, roosterMax: 4, eggMax: 5);
            Assert.InRange(e, 1, 5);
            roosters.Add(r);
            totals.Add(r + e);
        }

        // The ranges are compared exactly, so each allowed number of roosters must turn up within
        // the 300 draws, not just stay inside the limits.
        Assert.Equal(Enumerable.Range(fewestRoosters, mostRoosters - fewestRoosters + 1), roosters.Order());
        Assert.Equal((smallestTotal, largestTotal), (totals.Min(), totals.Max()));
    }

    /// <summary>
    /// Totals 2 and 9 are the ends of the range, where the two other numbers can lie on one side
    /// only.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    public void TheNestsShowThreeDifferentNumbersOfTwoToNineWithTheTotal(int total)
    {
        using var run = new GameRun(seed: total);
        for (var draw = 0; draw < 200; draw++)
        {
            var numbers = EggAndHenGameManager.DrawNestNumbers(total);
            Assert.Equal(3, numbers.Distinct().Count());
            Assert.Contains(total, numbers);
            Assert.All(numbers, n => Assert.InRange(n, 2, 9));
        }
    }

    /// <summary>
    /// The first place lies half the row's width left of the middle: three places 2 apart span 4
    /// and start at -2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -1f, 1f })]
    [InlineData(3, new[] { -2f, 0f, 2f })]
    public void ARowIsCentredOnItsMiddleFromTheLeft(int count, float[] xs)
    {
        var row = EggAndHenGameManager.SetupPlaceHolders(new Vector3(0, 1, 0), count, 2f);
        Assert.Equal(xs, row.Select(p => p.X));
        Assert.All(row, p => Assert.Equal(1f, p.Y));
    }

    [Fact]
    public void ANestTappedJustAfterTheRightOneChangesNothingAndEveryAnimalHopsIntoTheRightOne()
    {
        using var stage = new ExerciseStage("4_23", seed: 9);
        stage.Until(() => World.Find<EggAndHenGameManager>() is not null, "the barn");
        stage.PressStart();
        var game = World.Find<EggAndHenGameManager>()!;
        stage.Until(() => game.canPlay, "the round to open");
        stage.Run.StepSeconds(1.5);

        var answer = game.Total.ToString();
        var right = game.chickenNests.First(n => n.OptionText == answer);
        var wrong = game.chickenNests.First(n => n.OptionText != answer);
        // Kept now, because the wait below must compare with this round's total.
        var animals = game.Total;
        stage.Tap(right.Node);
        // The right nest is already chosen, so this tap must neither replace it nor add a wrong
        // answer.
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(0.5);
        Assert.Equal(0, game.gameAnalyseData.roundData![0].wrongAnswersCount);
        Assert.Same(right, game.selectedNest);

        // A seat with a child holds an animal, so as many filled seats as animals means that none
        // is left outside.
        stage.Until(() => right.seats.Count(s => s.ChildCount > 0) == animals, "the animals in the nest");
        stage.Until(() => game.RoundNumber == 1 && game.canPlay, "the next round");
        Assert.Equal(1, game.counter);
    }

    [Fact]
    public void ARoosterSwingsItsLegsInTurnWhileItWalksInAndStandsStraightOnArrival()
    {
        using var stage = new ExerciseStage("4_23", seed: 4);
        stage.Until(() => World.Find<EggAndHenGameManager>() is not null, "the barn");
        stage.PressStart();
        var game = World.Find<EggAndHenGameManager>()!;
        stage.Until(() => game.roosters.Count > 0, "the roosters");
        var rooster = game.roosters[0];
        stage.Run.StepSeconds(0.5);

        // Twenty frames of both leg angles are collected, because the legs must be seen apart in
        // both directions: far forward with near back, and the reverse.
        var swings = new List<(float Far, float Near)>();
        for (var frame = 0; frame < 20; frame++)
        {
            stage.Run.Step();
            swings.Add((rooster.legs[0].LocalAngle, rooster.legs[1].LocalAngle));
        }

        Assert.Equal(2, rooster.legs.Length);
        Assert.Contains(swings, s => s.Far > 5 && s.Near < -5);
        Assert.Contains(swings, s => s.Far < -5 && s.Near > 5);

        // The collider is switched on at arrival, and one more frame lets the legs settle to
        // exactly 0.
        stage.Until(() => rooster.collider.Enabled, "the rooster at its place");
        stage.Run.Step();
        Assert.All(rooster.legs, leg => Assert.Equal(0f, leg.LocalAngle));
    }
}
