using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class LetterBoxTests
{
    [Fact]
    public void RightBoxesShowTheGroupsLettersInOrderButNeverItsLastAndWrongBoxesNoneOfThem()
    {
        using var run = new GameRun(seed: 9);
        foreach (var group in SameSound.Groups)
        {
            for (var draw = 0; draw < 60; draw++)
            {
                var (right, texts) = SameSound.Letters(group, count: 6);
                Assert.InRange(right, 1, group.Length - 1);
                Assert.Equal(group[..right].Select(c => c.ToString()), texts.Take(right));
                Assert.All(texts.Skip(right), t => Assert.True(t.Length == 1 && !group.Contains(t[0]), $"{t} in {group}"));
            }
        }
    }

    [Fact]
    public void OnlyADropOnTheTruckCountsAndNothingCountsFromTheRoundsEndToTheNextBoxes()
    {
        using var stage = new ExerciseStage("1_13", seed: 12);
        stage.Until(() => World.Find<LetterBoxGameManager>() is not null, "the yard");
        stage.PressStart();
        var game = World.Find<LetterBoxGameManager>()!;
        stage.Until(() => game.playable, "the boxes");
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        var wrong = game.options.First(o => !o.isAnswer);
        var other = game.options.Last(o => !o.isAnswer && o != wrong);

        // Onto another box and onto the empty yard: boxes pass through each other and nothing is judged.
        stage.Drag(wrong.boxObject.Position, other.boxObject.Position);
        stage.Run.StepSeconds(1);
        Assert.True(wrong.active && other.active);
        Assert.Equal(0, record().wrongAnswersCount);

        stage.Drag(wrong.boxObject.Position, game.TruckPlace.Position);
        Assert.False(wrong.active);
        Assert.Equal(1, record().wrongAnswersCount);
        stage.Run.StepSeconds(1);
        stage.Drag(wrong.boxObject.Position, game.TruckPlace.Position);
        Assert.Equal(1, record().wrongAnswersCount);
        stage.Run.StepSeconds(1);

        foreach (var right in game.options.Where(o => o.isAnswer).ToList())
        {
            stage.Drag(right.boxObject.Position, game.TruckPlace.Position);
            Assert.False(right.active);
        }

        Assert.False(game.playable);
        var ended = game.RoundNumber;
        stage.Drag(other.boxObject.Position, game.TruckPlace.Position);
        Assert.True(other.active);
        Assert.Equal(1, game.gameAnalyseData.roundData![ended].wrongAnswersCount);
        stage.Until(() => game.RoundNumber == ended + 1 && game.playable, "the next boxes");
        Assert.Equal(0, record().wrongAnswersCount + record().rightAnswersCount);
    }
}
