/*
 * Tests the letter box exercise "1_13", in which boxes with letters of one sound group are dragged
 * onto a truck. `SameSound.Letters` is checked directly for each group, while the played tests
 * drag boxes and compare `active`, `playable` and the round's counts. A box that has been judged
 * is no longer `active`, which is how an accepted drop is told from one that was ignored. The
 * `record` lambda follows `RoundNumber`, so the ended round's number is kept separately where its
 * counts matter later.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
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
                // At least one letter of the group is left out, the last one. For a group of
                // three, one or two boxes are right; with two, they show its first and second
                // letter in that order.
                Assert.InRange(right, 1, group.Length - 1);
                Assert.Equal(group[..right].Select(c => c.ToString()), texts.Take(right));
                // Each remaining box must hold a single letter from outside the group, or a box
                // counted as wrong would in fact be right.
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
        // Searching from the end and excluding `wrong` gives a second wrong box, which stays
        // unjudged for the check after the round's end.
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
        // The box was already judged, so dragging it to the truck again must not add a second
        // wrong answer.
        stage.Drag(wrong.boxObject.Position, game.TruckPlace.Position);
        Assert.Equal(1, record().wrongAnswersCount);
        stage.Run.StepSeconds(1);

        // The right boxes are copied to a list before the loop, as each drop changes the game.
        // Play closes only after the last of them.
        foreach (var right in game.options.Where(o => o.isAnswer).ToList())
        {
            stage.Drag(right.boxObject.Position, game.TruckPlace.Position);
            Assert.False(right.active);
        }

        Assert.False(game.playable);
        var ended = game.RoundNumber;
        // Between the rounds a wrong box on the truck must stay active and leave the ended round
        // at one wrong answer.
        stage.Drag(other.boxObject.Position, game.TruckPlace.Position);
        Assert.True(other.active);
        Assert.Equal(1, game.gameAnalyseData.roundData![ended].wrongAnswersCount);
        stage.Until(() => game.RoundNumber == ended + 1 && game.playable, "the next boxes");
        Assert.Equal(0, record().wrongAnswersCount + record().rightAnswersCount);
    }

    [Fact]
    public void OnlyTheTruckJudgesADropNotOtherAreasTheBoxPassesOver()
    {
        using var stage = new ExerciseStage("1_13", seed: 12);
        stage.Until(() => World.Find<LetterBoxGameManager>() is not null, "the yard");
        stage.PressStart();
        var game = World.Find<LetterBoxGameManager>()!;
        stage.Until(() => game.playable, "the boxes");
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];
        var truck = game.TruckPlace.Position;

        // Like the list's ship beneath the exercise: one area across the truck's near edge, one on the yard.
        var edge = truck with { X = truck.X - 1.8f };
        var yard = new Vector3(0, 1.5f, 0);
        Foreign(edge);
        Foreign(yard);

        // Through the area onto the truck: the area is left while the box is on the truck.
        var right = game.options.First(o => o.isAnswer);
        // The box is led over the foreign area and then released on the truck. Leaving that area
        // must not cancel the contact with the truck.
        stage.Drag(right.boxObject.Position, edge, truck);
        Assert.False(right.active);
        Assert.Equal(1, record().rightAnswersCount);

        // Let go on the yard over the other area: nothing is judged.
        var wrong = game.options.First(o => !o.isAnswer);
        stage.Drag(wrong.boxObject.Position, yard);
        Assert.True(wrong.active);
        Assert.Equal(0, record().wrongAnswersCount);
    }

    /// <summary>
    /// Makes a trigger area that belongs to no part of the exercise, so a box reports entering and
    /// leaving it as it would with the truck.
    /// </summary>
    private static void Foreign(Vector3 at) =>
        new Node("Sticker area") { LocalPosition = at }.Add(new BoxCollider { Size = new Vector2(1.2f, 3f), IsTrigger = true });
}
