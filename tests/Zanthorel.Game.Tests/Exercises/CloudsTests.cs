/*
 * Checks the cloud exercise on scene 1_1: how the clouds are dealt, what a tap on a wrong cloud or
 * on the sky does, and a round built from a list of one word. The tests wait for playable before
 * they tap, and the right cloud is found as options[0], which the first test confirms in three
 * successive rounds. The last test replaces the clouds of a running round through BuildClouds and
 * then FillClouds.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class CloudsTests
{
    [Fact]
    public void CloudsStandOnDifferentPlacesAndOnlyTheFirstShowsTheWordOnTheSign()
    {
        using var stage = new ExerciseStage("1_1", seed: 5);
        stage.Until(() => World.Find<BlueSkyGameManager>() is not null, "the sky");
        stage.PressStart();
        var game = World.Find<BlueSkyGameManager>()!;
        for (var round = 0; round < 3; round++)
        {
            stage.Until(() => game.playable && game.RoundNumber == round, $"round {round}");
            Assert.Equal(game.optionsCount, game.options.Count);
            // The index stands for the cloud's place, so as many different indexes as clouds means
            // that no two share one.
            Assert.Equal(game.options.Count, game.options.Select(o => o.index).Distinct().Count());
            Assert.True(game.options[0].isAnswer);
            Assert.Equal(game.reftext.Text, BlueSkyGameManager.WordOf(game.options[0])!.Text);
            Assert.All(game.options.Skip(1), o => Assert.NotEqual(game.reftext.Text, BlueSkyGameManager.WordOf(o)!.Text));
            stage.Run.StepSeconds(0.3);
            // The right cloud closes the round, and the next pass waits for the round that
            // follows.
            stage.Tap(game.options[0].cloudObject);
        }
    }

    [Fact]
    public void AWrongCloudGreysOnceAndTheSkyIgnoresTaps()
    {
        using var stage = new ExerciseStage("1_1", seed: 6);
        stage.Until(() => World.Find<BlueSkyGameManager>() is not null, "the sky");
        stage.PressStart();
        var game = World.Find<BlueSkyGameManager>()!;
        stage.Until(() => game.playable, "the clouds");
        stage.Run.StepSeconds(0.3);

        // This point is meant to miss the clouds, so all of them must stay active.
        stage.TapAt(new Vector2(640, 300));
        Assert.All(game.options, o => Assert.True(o.active));

        var wrong = game.options[1];
        stage.Tap(wrong.cloudObject);
        Assert.False(wrong.active);
        // A wrong cloud stays in sight at an alpha of 0.8 instead of vanishing.
        Assert.Equal(0.8f, wrong.cloudObject.GetComponent<SpriteRenderer>()!.Color.A, 3);
        stage.Tap(wrong.cloudObject);
        Assert.True(game.playable);
        Assert.Equal(0, game.RoundNumber);

        stage.Tap(game.options[0].cloudObject);
        Assert.False(game.playable);
    }

    [Fact]
    public void AListOfOneWordGivesARoundOfTheRightCloudAloneInsteadOfHanging()
    {
        using var stage = new ExerciseStage("1_1", seed: 7);
        stage.Until(() => World.Find<BlueSkyGameManager>() is not null, "the sky");
        stage.PressStart();
        var game = World.Find<BlueSkyGameManager>()!;
        stage.Until(() => game.playable, "the clouds");
        var words = new DatabaseBuilder(MonoBase.GetDatabasePrefix(), MonoBase.GetCurrentDatabseIndex());
        // Taking out all rows but the first leaves one word, so there is nothing to put on a wrong
        // cloud.
        var oneWord = words.Without(words.Rows.Skip(1));
        Assert.Equal(1, oneWord.Count);

        game.BuildClouds();
        game.FillClouds(oneWord);

        var cloud = Assert.Single(game.options);
        Assert.True(cloud.isAnswer);
        Assert.Equal(oneWord.Rows[0], BlueSkyGameManager.WordOf(cloud)!.Text);
        // The count below takes in the clouds of the whole world, so those built earlier for this
        // round must be gone after this step.
        stage.Run.Step();
        Assert.Single(World.FindAll<CloudManager>());
        stage.Run.StepSeconds(0.3);
        stage.Tap(cloud.cloudObject);
        Assert.False(game.playable);
    }
}
