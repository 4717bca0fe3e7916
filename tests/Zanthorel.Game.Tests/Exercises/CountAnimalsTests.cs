/*
 * Checks the animal counting exercise: the random draws through static methods of
 * CountAnimalGameManager, and the play on scene 4_25. In a staged round the herd appears and walks
 * first, and canPlay opens the round later, so the tests wait for the two separately. Tapping an
 * animal gives it the next number on its badge, and a number button then answers how many there
 * are. Label and Badge read those texts from the node tree.
 */
using game_4_25;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class CountAnimalsTests
{
    /// <summary>
    /// Time allowed after the round opens before all bodies must be at rest.
    /// </summary>
    private const double WalkSeconds = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void OptionsAreThreeDifferentNumbersOfOneToNineWithTheAnswer(int answer)
    {
        using var run = new GameRun(seed: answer);
        for (var draw = 0; draw < 200; draw++)
        {
            var options = CountAnimalGameManager.DrawOptions(answer);
            Assert.Equal(3, options.Distinct().Count());
            Assert.Contains(answer, options);
            Assert.All(options, value => Assert.InRange(value, 1, 9));
        }
    }

    [Fact]
    public void AHerdStandsOnDifferentPlacesAndNumbersOneToNine()
    {
        using var run = new GameRun();
        var places = Enumerable.Range(0, 10).Select(i => new Node($"place {i}")).ToList();
        var counts = Enumerable.Range(0, 300).Select(_ => CountAnimalGameManager.DrawAnimalCount()).ToList();
        // Three hundred draws must bring up each number from 1 to 9 and nothing else, so both ends
        // of the range are covered.
        Assert.Equal(Enumerable.Range(1, 9), counts.Distinct().Order());
        foreach (var count in new[] { 1, 9 })
        {
            var chosen = CountAnimalGameManager.DrawPlaces(places, count);
            // With ten places and at most nine animals, a full herd still fits with one place
            // each.
            Assert.Equal(count, chosen.Distinct().Count());
        }
    }

    [Fact]
    public void EachAnimalCountsOnceInTapOrderAndAWrongNumberKeepsTheRoundOpen()
    {
        using var stage = new ExerciseStage("4_25", seed: 8);
        stage.Until(() => CountAnimalGameManager.Instance is not null, "the farm");
        stage.PressStart();
        var game = CountAnimalGameManager.Instance!;
        stage.Until(() => game.animals.Count > 0, "the herd");

        // Before the round is ready, a number does not count.
        var right = game.options.First(o => Label(o) == game.currentOptionCount.ToString());
        // Called directly, without a tap, so that the refusal must come from CheckAnswer itself
        // and not from the button.
        game.CheckAnswer(right);
        Assert.Equal(0, game.RoundNumber);
        stage.Until(() => game.canPlay, "the round to open");
        stage.Run.StepSeconds(2);

        // The last animal in the list is tapped first, so a badge of 1 shows that numbers follow
        // the taps and not the list.
        var first = game.animals[^1];
        stage.Tap(first.Find("Body")!);
        stage.Tap(first.Find("Body")!);
        Assert.Equal("1", Badge(first));
        // counter holds the number the next animal will get, so it is 2 after one animal, even
        // though that one was tapped twice.
        Assert.Equal(2, game.counter);
        foreach (var other in game.animals.Where(a => a != first))
        {
            stage.Tap(other.Find("Body")!);
        }

        // Sorted, the badges must run from 1 to the size of the herd, with no gap and no repeat.
        Assert.Equal(Enumerable.Range(1, game.animals.Count), game.animals.Select(a => int.Parse(Badge(a))).Order());

        var wrong = game.options.First(o => Label(o) != game.currentOptionCount.ToString());
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(0.3);
        Assert.False(wrong.Interactable);
        Assert.True(game.canPlay);

        stage.Tap(right.Node);
        stage.Run.StepSeconds(0.3);
        Assert.False(game.canPlay);
        stage.Until(() => game.RoundNumber == 1 && game.canPlay, "the next round");
        // The next round starts counting from 1 again, and the button switched off by the wrong
        // answer is usable once more.
        Assert.Equal(1, game.counter);
        Assert.All(game.options, o => Assert.True(o.Interactable));
    }

    [Fact]
    public void RoostersStandInTheYardAndTheOtherHerdsOnTheFarmAndEveryAnimalBobsOnlyWhileItWalks()
    {
        var seen = new HashSet<string>();
        // The seed decides which herd comes, so seeds are tried until both settings have been
        // seen, twelve at most; the last check fails if one never came.
        for (var seed = 1; seed <= 12 && seen.Count < 2; seed++)
        {
            using var stage = new ExerciseStage("4_25", seed);
            stage.Until(() => CountAnimalGameManager.Instance is not null, "the farm");
            stage.PressStart();
            var game = CountAnimalGameManager.Instance!;
            stage.Until(() => game.animals.Count > 0, "the herd");
            var roosters = game.roundThemeAnimal!.Name == "rooster";
            seen.Add(roosters ? "yard" : "farm");
            Assert.Equal((roosters, !roosters), (game.roosterTheme.ActiveInHierarchy, game.cowAndSheepTheme.ActiveInHierarchy));
            Assert.NotSame(game.roosterTheme, game.cowAndSheepTheme);

            var body = game.animals[0].Find("Body")!;
            var heights = new List<float>();
            // The first animal's body is sampled for 30 frames and must pass both above 0.06 and
            // below 0.03, which a body standing still at one height cannot do.
            for (var frame = 0; frame < 30; frame++)
            {
                stage.Run.Step();
                heights.Add(body.LocalPosition.Y);
            }

            Assert.Contains(heights, y => y > 0.06f);
            Assert.Contains(heights, y => y < 0.03f);
            stage.Until(() => game.canPlay, "the round to open");
            stage.Run.StepSeconds(WalkSeconds);
            // Rest is checked on the whole herd and means a height of exactly 0, so the bobbing
            // must end by resetting the body, not just by stopping.
            Assert.All(game.animals, animal => Assert.Equal(0f, animal.Find("Body")!.LocalPosition.Y));
        }

        Assert.Equal(["farm", "yard"], seen.Order());
    }

    private static string Label(ZanthorelButton button) => button.Node.Find("Label")!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// The path leads through the holder's Badge child to the Number node that carries the text.
    /// </summary>
    private static string Badge(Node holder) => holder.Find("Badge/Number")!.GetComponent<TextLabel>()!.Text;
}
