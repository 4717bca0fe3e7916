/*
 * Checks two fishing exercises, one about words of a group and one about English letters in
 * alternating case. Three tests call the drawing methods directly inside a GameRun and inspect
 * many random rounds. The other two play a staged exercise: they wait for the manager, press
 * start, wait until options exist and the hook is free, and then fish. They fish through HookAt,
 * which drives the hook with pointer events and engine steps, and they read the outcome from the
 * options, the hook's DidCatchFish flag and the round records. A catch holds the hook until the
 * next round, so later drags must wait for it.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class FishingTests
{
    [Fact]
    public void RightWordsAreOtherMembersOfTheGroupAndWrongWordsAreNoMembersAtAll()
    {
        // One of the three members becomes the reference, which leaves two for three right places,
        // so a right word has to repeat. The checks therefore ask for membership and not for
        // distinct right words.
        string[] group = ["شاد", "خوشحال", "خندان"];
        // The list mixes the group's members with three outsiders, so a wrong word can only come
        // from the outsiders if members are filtered out.
        using var run = new GameRun(p => p.AddContent("Datasets/Words/Words_1.txt", "شاد\nسیب\nخوشحال\nتوپ\nخندان\nماه"));
        var words = new DatabaseBuilder("Words", 1);
        for (var draw = 0; draw < 200; draw++)
        {
            var round = SameMeaning.Draw(group, words, count: 5, right: 3);
            Assert.Contains(round.Reference, group);
            // Texts is ordered: the first three entries are the right words and the last two the
            // wrong ones. Both slices depend on that order.
            Assert.All(round.Texts.Take(3), t => Assert.True(group.Contains(t) && t != round.Reference, $"right word {t} for {round.Reference}"));
            Assert.All(round.Texts.Skip(3), t => Assert.Contains(t, new[] { "سیب", "توپ", "ماه" }));
            Assert.NotEqual(round.Texts[3], round.Texts[4]);
        }
    }

    /// <summary>
    /// In the first case the group has no second member, so the reference itself must fill the
    /// right place, and the only outsider follows at index 1. In the second case the whole list
    /// belongs to the group, so no proper wrong word exists. There "*" skips the comparison, and
    /// only the count of three texts and the logged error are checked.
    /// </summary>
    [Theory]
    [InlineData(new[] { "تنها" }, "تنها\nسیب", "تنها", "سیب")]
    [InlineData(new[] { "شاد", "خوشحال" }, "شاد\nخوشحال", "*", "*")]
    public void AGroupOrListWithNothingToDrawStillGivesARound(string[] group, string list, string right, string wrong)
    {
        using var run = new GameRun(p => p.AddContent("Datasets/Words/Words_1.txt", list));
        var round = SameMeaning.Draw(group, new DatabaseBuilder("Words", 1), count: 3, right: 1);
        Assert.Equal(3, round.Texts.Count);
        Assert.True(right == "*" || round.Texts[0] == right);
        Assert.True(wrong == "*" || round.Texts[1] == wrong);
        Assert.Contains(run.Logged, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void AWrongCatchGreysOnceAndTheRoundsLastRightCatchLocksTheHookUntilTheNextRound()
    {
        using var stage = new ExerciseStage("1_5", seed: 3);
        stage.Until(() => World.Find<WordsFishingGameManager>() is not null, "the sea");
        stage.PressStart();
        var game = World.Find<WordsFishingGameManager>()!;
        stage.Until(() => game.options.Count > 0 && !game.hookDrag.DidCatchFish, "the first round");
        stage.Run.StepSeconds(2.5);

        // The hook is let go at a point where it catches nothing. A miss must leave the options
        // active and the hook free.
        HookAt(stage, game, new Vector3(-10f, -4.3f, 0));
        Assert.All(game.options, o => Assert.True(o.active));
        Assert.False(game.hookDrag.DidCatchFish);

        // Taken again on its way back from a miss, the hook is at rest and upright at once.
        var hook = game.hookDrag.Node;
        // The point is worked out before the step, because the press has to land where the
        // returning hook is now, and the step then moves it to its resting place.
        var ring = stage.Run.Engine.Drawing.Frame.ScreenToSurface(Camera.Main!.WorldToScreen(hook.Position));
        stage.Run.Platform.PushPointer(0, PointerPhase.Began, ring);
        stage.Run.Step();
        Assert.True(Vector3.Distance(game.hookDrag.initialPos.Position, hook.Position) < 0.01f);
        Assert.Equal(0f, hook.Euler.Z, 2);
        // Lets go where it pressed, so that the pointer is up again before the next HookAt
        // presses.
        stage.Run.Platform.PushPointer(0, PointerPhase.Ended, ring);
        stage.Run.Step(2);

        var wrong = game.options.First(o => !o.isAnswer);
        HookAt(stage, game, wrong.fishObject.Position);
        Assert.False(wrong.active);
        Assert.Equal(0.5f, FishingExercise.TextOf(wrong).Color.R, 3);
        Assert.False(game.hookDrag.DidCatchFish);
        stage.Run.StepSeconds(1.2);
        // Drags onto the same grey animal a second time, reading its position afresh. The wrong
        // count below must stay at 1.
        HookAt(stage, game, wrong.fishObject.Position);
        var record = game.gameAnalyseData.roundData![0];
        Assert.Equal(1, record.wrongAnswersCount);

        // Single also proves that the round has one right animal, so catching it is the last right
        // catch and ends the round.
        var right = game.options.Single(o => o.isAnswer);
        stage.Run.StepSeconds(1.2);
        HookAt(stage, game, right.fishObject.Position);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
        Assert.True(game.hookDrag.DidCatchFish);
        stage.Until(() => !right.fishObject.IsAlive(), "the catch to be brought up", 3);
        // The lock must outlast the caught animal: the node is gone by now, but the hook may not
        // fish again until the next round opens.
        Assert.True(game.hookDrag.DidCatchFish);
        // Both conditions are needed, because a new round number alone would not show that the
        // hook has been freed.
        stage.Until(() => game.RoundNumber == 1 && !game.hookDrag.DidCatchFish, "the next round's hook", 5);
        Assert.Equal(0f, game.boat.Position.X, 3);

        // The grey animal is still swimming off and shares its place number with a new one: the hook must not find it.
        Assert.True(wrong.fishObject.IsAlive());
        Assert.False(wrong.fishObject.GetComponent<Zanthorel.Engine.Physics.Collider>()!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnglishRightAnimalsShowTheSignsLetterInTheOtherCaseAndWrongOnesAnotherLetterInThatCase(bool capitalSign)
    {
        using var run = new GameRun(seed: capitalSign ? 4 : 5);
        for (var draw = 0; draw < 50; draw++)
        {
            // Three of the four texts are right and the one at index 3 is wrong. With a capital
            // sign "B" the texts could be "b", "b", "b", "k".
            var (sign, texts) = Minigame.EnglishAlphabetShip.WordsFishingGameManager.Letters(capitalSign, count: 4, right: 3);
            var other = capitalSign ? sign.ToLowerInvariant() : sign.ToUpperInvariant();
            Assert.Equal(capitalSign, sign == sign.ToUpperInvariant());
            Assert.All(texts.Take(3), t => Assert.Equal(other, t));
            // Case is ignored here because an ordinary comparison would accept "b" as different
            // from "B", although it is the same letter.
            Assert.NotEqual(sign, texts[3], StringComparer.OrdinalIgnoreCase);
            Assert.Equal(other == other.ToUpperInvariant(), texts[3] == texts[3].ToUpperInvariant());
        }
    }

    [Fact]
    public void TheSignsCaseAlternatesAndARightLetterWithoutAClipIsStillCounted()
    {
        using var stage = new ExerciseStage("5_5", seed: 8);
        stage.Until(() => World.Find<Minigame.EnglishAlphabetShip.WordsFishingGameManager>() is not null, "the bay");
        stage.PressStart();
        var game = World.Find<Minigame.EnglishAlphabetShip.WordsFishingGameManager>()!;
        stage.Until(() => game.options.Count > 0 && !game.hookDrag.DidCatchFish, "the first round");
        // A text equal to its own lower-case form is lower case. The first sign must be small and
        // the second, checked at the end, capital.
        Assert.Equal(game.reftext.Text.ToLowerInvariant(), game.reftext.Text);
        // Empties the sounds and puts back one clip for another letter: "b" when the sign is "a",
        // otherwise "a". The lookup then fails on a list that is not empty.
        ZanthorelEnglishSoundHandler.instance!.alphabetSounds.Clear();
        ZanthorelEnglishSoundHandler.instance.alphabetSounds.Add(Zanthorel.Engine.Audio.Clips.Get("audio/speech/en/" + (game.reftext.Text == "a" ? "b" : "a"))!);
        stage.Run.StepSeconds(2.5);

        // The headless run stops on the handler's logged error; the game itself goes on.
        var missing = Record.Exception(() => HookAt(stage, game, game.options.Single(o => o.isAnswer).fishObject.Position));
        // If nothing was thrown, the message falls back to an empty text and the assertion fails,
        // instead of a null reference hiding the cause.
        Assert.Contains("failed to find corresponding sound", missing?.Message ?? "", StringComparison.Ordinal);
        Assert.Equal(1, game.gameAnalyseData.roundData![0].rightAnswersCount);
        stage.Until(() => game.RoundNumber == 1 && !game.hookDrag.DidCatchFish, "the second round", 6);
        Assert.Equal(game.reftext.Text.ToUpperInvariant(), game.reftext.Text);
    }

    /// <summary>Takes the hook by its ring and drags it until its claws are over the point, then lets go.</summary>
    private static void HookAt(ExerciseStage stage, FishingExercise game, Vector3 target)
    {
        var hook = game.hookDrag;
        var frame = stage.Run.Engine.Drawing.Frame;
        // Converts through the main camera and the frame at each call, since pointer events are
        // given in surface coordinates and the game's positions in world ones.
        Vector2 Surface(Vector3 world) => frame.ScreenToSurface(Camera.Main!.WorldToScreen(world));
        var at = hook.Node.Position;
        stage.Run.Platform.PushPointer(0, PointerPhase.Moved, Surface(at));
        stage.Run.Platform.PushPointer(0, PointerPhase.Began, Surface(at));
        stage.Run.Step();
        // The target is for the claws, but the pointer holds the ring. The offset between them is
        // read again in each pass, so a shift during the drag is corrected by the next one. With
        // the claws 1 below the ring, a target at height 0 puts the ring at height 1.
        for (var pass = 0; pass < 4; pass++)
        {
            var to = target - (hook.grabbingPosition.Position - hook.Node.Position);
            for (var i = 1; i <= 20; i++)
            {
                // The fraction reaches 1 at i = 10, so the pointer travels for ten frames and then
                // rests on the goal for ten more while the hook follows.
                stage.Run.Platform.PushPointer(0, PointerPhase.Moved, Surface(Vector3.Lerp(at, to, Math.Min(1, i / 10f))));
                stage.Run.Step();
            }

            // The next pass must start where the pointer stopped, or the pointer would jump back.
            at = to;
        }

        stage.Run.Platform.PushPointer(0, PointerPhase.Ended, Surface(at));
        stage.Run.Step(2);
    }
}
