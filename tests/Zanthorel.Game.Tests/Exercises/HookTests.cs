/*
 * Checks the exercise in which a shape is picked by its spoken name and colour and goes to a
 * basket. Direct tests cover the positions, the words taken from sprite names, the distinct draw
 * and the basket slots. The staged tests start a round and wait for canPlaying, which opens once
 * the clue has been spoken. One records the clips on the way there, and the other taps shapes
 * afterwards and follows the right one into the basket.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame._2_2;

public sealed class HookTests
{
    /// <summary>
    /// Positions run from right to left around zero. With four shapes the first stands 1.5 steps of
    /// 3 units from the centre, at 4.5, and with an odd count the middle one is at 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3f, 0f, -3f })]
    [InlineData(4, new[] { 4.5f, 1.5f, -1.5f, -4.5f })]
    [InlineData(8, new[] { 10.5f, 7.5f, 4.5f, 1.5f, -1.5f, -4.5f, -7.5f, -10.5f })]
    public void TheShapesStandThreeUnitsApartCentredTheFirstOnTheRight(int count, float[] xs)
    {
        var places = Enumerable.Range(0, count).Select(i => HookGameManager.OptionPosition(i, count)).ToList();
        Assert.Equal(xs, places.Select(p => p.X));
        Assert.All(places, p => Assert.Equal(-3.2f, p.Y));
    }

    /// <summary>
    /// The first word is the colour and the second the shape. A name with one word gives an empty
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("Red Circle", "red", "circle")]
    [InlineData("YELLOW star", "yellow", "star")]
    [InlineData("blue", "blue", "")]
    public void ASpriteNameGivesItsColourAndShapeWordsInLowerCase(string name, string colour, string shape) =>
        Assert.Equal((colour, shape), HookGameManager.Words(name));

    [Fact]
    public void EveryShapeOfARoundIsADifferentPicture()
    {
        using var run = new GameRun(seed: 5);
        for (var round = 0; round < 50; round++)
        {
            // Eight are drawn from eight, so the sorted result must be 0 to 7. A repeat would push
            // out another index.
            var drawn = HookGameManager.DrawDistinct(8, 8);
            Assert.Equal(Enumerable.Range(0, 8), drawn.Order());
        }
    }

    [Fact]
    public void TheBasketSlotsFillInOrderAndThenWrapAround()
    {
        using var run = new GameRun(seed: 1);
        var slots = Enumerable.Range(0, 3).Select(i => new Node($"slot {i}").Add(new SpriteRenderer())).ToList();
        var basket = new Node("basket").Add(new BasketStackManager { stackSpriteRenderer = slots });
        var pictures = Enumerable.Range(0, 4).Select(i => Sprite.FromSvgText($"p{i}", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>")).ToList();
        pictures.ForEach(basket.AddSprite);
        // The fourth picture finds the three slots full and replaces the one in the first slot,
        // while the other two stay.
        Assert.Equal([pictures[3], pictures[1], pictures[2]], slots.Select(s => s.Sprite));
    }

    [Fact]
    public void TheClueWaitsForTheIntroductionThenSaysShapeItsNameColourItsNameAndOnlyThenTakesTaps()
    {
        using var stage = new ExerciseStage("2_2", seed: 4);
        stage.PressStart();
        var game = World.Find<HookGameManager>()!;
        stage.Until(() => game.correctShape.IsAlive(), "the first shapes");
        var said = new List<string>();
        while (!game.canPlaying)
        {
            // Looks at the playing speech sources in each frame, so two clips spoken over each
            // other are caught even if they overlap only briefly.
            var speaking = World.FindAll<AudioSource>().Where(s => s.Group == AudioGroup.Speech && s.IsPlaying).Select(s => Path.GetFileNameWithoutExtension(s.Clip!.Name)).ToList();
            Assert.True(speaking.Count <= 1, $"said at once: {string.Join(", ", speaking)}");
            // A clip plays for many frames, so it is noted only when it differs from the last one
            // noted. The introduction is left out of the list.
            if (speaking.Count == 1 && speaking[0] != "2_2_intro" && said.LastOrDefault() != speaking[0])
            {
                said.Add(speaking[0]);
            }

            stage.Run.Step();
        }

        // The expected clip names are built from the sprite's name. "Red Circle" would give
        // 2_2_shape, 2_2_circle, 2_2_color and 2_2_red.
        var (colour, shape) = HookGameManager.Words(game.correctShape!.Sprite!.Name);
        Assert.Equal(["2_2_shape", $"2_2_{shape}", "2_2_color", $"2_2_{colour}"], said);
    }

    [Fact]
    public void AWrongShapeGreysAndCountsOnceAndNoTapCountsAfterTheRightOne()
    {
        using var stage = new ExerciseStage("2_2", seed: 6);
        stage.PressStart();
        var game = World.Find<HookGameManager>()!;
        stage.Until(() => game.canPlaying, "the clue", seconds: 15);
        stage.Run.StepSeconds(0.5);
        // The round is remembered now because the right answer may move RoundNumber on before the
        // record is read.
        var round = game.RoundNumber;
        var right = game.correctShape!;
        var wrongs = game.shapes.Where(s => s != right).Select(s => s!).ToList();
        stage.Tap(wrongs[0].Node);
        stage.Tap(wrongs[0].Node);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), wrongs[0].Color);
        stage.Tap(right.Node);
        // This tap comes after the right one, so the shape must stay white and the wrong count
        // must stay at 1.
        stage.Tap(wrongs[1].Node);
        var answers = game.gameAnalyseData.roundData![round];
        Assert.Equal((1, 1), (answers.rightAnswersCount, answers.wrongAnswersCount));
        Assert.Equal(Color.White, wrongs[1].Color);
        // The index moves to 1 when the first picture is stored, so slot 0 is read only after this
        // wait.
        stage.Until(() => game.basketStackManager.index == 1, "the hook to drop the shape in the basket");
        Assert.Equal(right.Sprite, game.basketStackManager.stackSpriteRenderer[0].Sprite);
    }
}
