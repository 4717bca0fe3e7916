/*
 * Covers the word bus exercise in two tests, one playing a full round and one checking the layout
 * of the speech bubbles. The round test follows the game's order: passengers appear, the bus stops
 * and canPlay opens, answers are tapped, the right passengers board, and the bus leaves for the
 * next round. The layout test skips the play and deals passengers again and again through
 * createRandomOptions.
 */
using Minigame._1_7;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class WordBusTests
{
    [Fact]
    public void RightPassengersWalkIntoTheBusAndTheNextRoundDrivesItOff()
    {
        using var stage = new ExerciseStage("1_7", seed: 7);
        stage.Until(() => World.Find<WordBusGameManager>() is not null, "the bus stop");
        var game = World.Find<WordBusGameManager>()!;
        stage.PressStart();
        // Passengers are there before canPlay turns true, which leaves a window for the early tap
        // below.
        stage.Until(() => game.options.Count > 0, "the passengers");

        // While the bus is still coming, a tap on a passenger counts nothing.
        Assert.False(game.canPlay);
        stage.Tap(game.options[0].optionTextBackground.Node);
        Assert.True(game.options[0].active);
        stage.Until(() => game.canPlay, "the bus to stop");
        Assert.True(System.Numerics.Vector3.Distance(game.bus.busInsideScreenPos, game.bus.Node.Position) < 0.05f, "the bus has not stopped at its stop");
        var round = game.RoundNumber;
        stage.Run.StepSeconds(0.5);

        var wrong = game.options.First(p => !p.isAnswer);
        stage.Tap(wrong.optionTextBackground.Node);
        Assert.False(wrong.active);
        Assert.True(game.canPlay);

        var right = game.options.Where(p => p.isAnswer).ToList();
        var first = right[0];
        var start = first.Node.Position.X;
        // Tapped without a pause, so the passengers have to be able to walk at the same time.
        foreach (var passenger in right)
        {
            stage.Tap(passenger.optionTextBackground.Node);
        }

        stage.Run.StepSeconds(0.75);
        // After 0.75 s the first passenger must be at least 0.5 nearer to the middle: from x = -6,
        // anywhere between -5.5 and 5.5 will do.
        Assert.InRange(MathF.Abs(first.Node.Position.X), 0f, MathF.Abs(start) - 0.5f);
        stage.Run.StepSeconds(1.2);
        // Once aboard, the passenger is a child of the bus and so moves off with it.
        Assert.Same(game.bus.Node, first.Node.Parent);
        var data = game.gameAnalyseData.roundData![round];
        // One wrong answer in total, which also shows that the tap before the bus had stopped was
        // not counted.
        Assert.Equal((right.Count, 1), (data.rightAnswersCount, data.wrongAnswersCount));

        stage.Until(() => game.bus.Node.Position.X > 10, "the bus to drive off", 15);
        stage.Until(() => game.canPlay && game.RoundNumber == round + 1, "the next bus", 15);
        Assert.False(first.IsAlive());
        // The old passengers are gone with the bus, so the characters found are those of the new
        // round alone.
        Assert.Equal(game.optionsCount, World.FindAll<CharacterManager>().Count);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void TheSpeechBubblesOfTheWaitingPassengersNeverLieOverOneAnotherNorOffTheView(int passengers)
    {
        using var stage = new ExerciseStage("1_7", seed: 5);
        stage.Until(() => World.Find<WordBusGameManager>() is not null, "the bus stop");
        var game = World.Find<WordBusGameManager>()!;
        stage.PressStart();
        stage.Until(() => game.options.Count > 0, "the passengers");
        // Overrides the game's own number, and the deals below then use it.
        game.optionsCount = passengers;
        for (var deal = 0; deal < 60; deal++)
        {
            game.createRandomOptions();
            stage.Run.Step();
            // Each bubble's rectangle is its background's local bounds moved to the node's
            // position, so all of them can be compared in world units.
            var bubbles = game.options.Select(p => p.optionTextBackground).Select(b =>
                Zanthorel.Engine.Rect.FromCenter(new System.Numerics.Vector2(b.Node.Position.X, b.Node.Position.Y) + b.LocalBounds.Center, b.LocalBounds.Size)).ToList();
            for (var i = 0; i < bubbles.Count; i++)
            {
                Assert.True(bubbles[i].X > -11.1f && bubbles[i].XMax < 11.1f, $"deal {deal}: a bubble runs off the view, {bubbles[i]}");
                // Starting at i + 1 compares each pair once and no bubble with itself: seven
                // passengers make 21 pairs.
                for (var j = i + 1; j < bubbles.Count; j++)
                {
                    Assert.False(bubbles[i].Overlaps(bubbles[j]), $"deal {deal}: two bubbles overlap, {bubbles[i]} and {bubbles[j]}");
                }
            }
        }
    }
}
