/*
 * Checks how the light bulb exercise settles on a sentence length and how it judges a bulb let go
 * at a socket. WordCountFor is called alone with a predicate that tells which lengths have
 * sentences. The room test then plays one round of 1_12 in a fixed order, and its steps build on
 * the counts left by the earlier ones.
 */
using System.Numerics;
using Minigame._1_12;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class LightBulbTests
{
    // Bulbs are taken by their glass, which hangs under the cap they are placed by.
    private static readonly Vector3 Grip = new(0, -1f, 0);

    /// <summary>
    /// An available wish is kept. Wanting 4 with 3 and 5 equally near gives the shorter, 3; wanting
    /// 5 with 4 and 6 near gives 4, because 6 exceeds the most that fits; wanting 5 when only 3 fit
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 2, 3, 4 }, 3)]
    [InlineData(2, 5, new[] { 3, 4, 5 }, 3)]
    [InlineData(5, 5, new[] { 2, 3, 4, 6 }, 4)]
    [InlineData(4, 5, new[] { 3, 5 }, 3)]
    [InlineData(5, 3, new[] { 2, 3, 4, 5 }, 3)]
    public void TheRoundTakesTheNearestWordCountThatHasSentencesAndFits(int wanted, int most, int[] counts, int expected) =>
        Assert.Equal(expected, LightBulbGameManager.WordCountFor(wanted, most, counts.Contains));

    /// <summary>
    /// Lengths above 5 exist here but do not fit, so the search must end in an exception and not
    /// return a length without sentences.
    /// </summary>
    [Fact]
    public void AWordListWithNoSentenceThatFitsIsAnError() =>
        Assert.Throws<InvalidOperationException>(() => LightBulbGameManager.WordCountFor(3, 5, count => count > 5));

    [Fact]
    public void OnlyItsOwnSocketLightsABulbAndOnlySocketsInViewCountWrong()
    {
        using var stage = new ExerciseStage("1_12", seed: 5);
        stage.Until(() => World.Find<LightBulbGameManager>() is not null, "the attic");
        stage.PressStart();
        var game = World.Find<LightBulbGameManager>()!;
        // A lambda, so the round number and the count are read anew at each call.
        var wrongs = () => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
        var rights = () => game.gameAnalyseData.roundData![game.RoundNumber].rightAnswersCount;

        // While the holders come in, a bulb right at its socket is not judged.
        stage.Until(() => game.options.Count > 0 && !game.playing, "the bulbs");
        var first = game.options[0];
        first.lightObject.Position = game.Bulb_holders[first.wordNumber].BulbPoint.Position;
        Assert.False(game.checkAnswer(first.index));
        Assert.True(first.active);
        Assert.Equal(0, rights() + wrongs());

        stage.Until(() => game.playing, "the sockets");
        stage.Run.StepSeconds(0.6);
        var hidden = game.Bulb_holders.First(h => !h.Shown);
        // Neither a drop on a socket that is not shown nor a short carry, 0.5 aside and 1.3 up,
        // may be judged.
        stage.Drag(first.lightObject.Position + Grip, hidden.BulbPoint.Position + Grip);
        stage.Drag(first.lightObject.Position + Grip, first.lightObject.Position + Grip + new Vector3(0.5f, 1.3f, 0));
        Assert.True(first.active);
        Assert.Equal(0, wrongs());

        stage.Run.StepSeconds(0.5);
        // The second bulb's socket serves as a wrong one in view. The bulb stays active, so the
        // loop below can still hang it in its own.
        stage.Drag(first.lightObject.Position + Grip, game.Bulb_holders[game.options[1].wordNumber].BulbPoint.Position + Grip);
        Assert.True(first.active);
        Assert.Equal(1, wrongs());

        foreach (var option in game.options)
        {
            stage.Run.StepSeconds(0.5);
            stage.Drag(option.lightObject.Position + Grip, game.Bulb_holders[option.wordNumber].BulbPoint.Position + Grip);
            Assert.False(option.active);
        }

        Assert.False(game.playing);
        var hung = first.lightObject.Position;
        stage.Drag(hung + Grip, hung + Grip + new Vector3(0, -2.5f, 0));
        // Depth is left out and half a unit is allowed, so only a real move off the socket fails.
        Assert.True(Vector2.Distance(new(hung.X, hung.Y), new(first.lightObject.Position.X, first.lightObject.Position.Y)) < 0.5f, "a lit bulb was dragged off its socket");
        Assert.Equal(1, wrongs());
    }
}
