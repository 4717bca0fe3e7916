/*
 * Checks the valley exercise, where animals walk in and the player taps the road that belongs to
 * the answer. Picture drawing is tested alone, and the other tests open room 2_1 to check the
 * spoken names, the judging of taps and the tutorial hand. Started returns while the animals are
 * still on their way, so a test that taps waits for canPlaying or for the hand first. Taps go
 * through screen positions, so they also test what the pointer really hits.
 */
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame.PathToSchool;

public sealed class PathToSchoolTests
{
    /// <summary>
    /// Drawing 7 of 7 is the tight case: every picture must be used exactly once.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(7, 7)]
    public void TheAnimalsOfARoundAreAllDifferent(int count, int pictures)
    {
        using var run = new GameRun(seed: 5);
        for (var round = 0; round < 30; round++)
        {
            var drawn = PathToSchoolGameManager.DrawPictures(count, pictures);
            Assert.Equal(count, drawn.Distinct().Count());
            Assert.All(drawn, p => Assert.InRange(p, 0, pictures - 1));
        }
    }

    [Fact]
    public void EveryAnimalHasItsOwnSpokenName()
    {
        using var stage = new ExerciseStage("2_1", seed: 1);
        stage.Until(() => World.Find<PathToSchoolGameManager>() is not null, "the valley");
        var game = World.Find<PathToSchoolGameManager>()!;
        // The clip is looked up by the picture's name, so a renamed picture or a missing recording
        // shows up as null, and a shared recording as a duplicate.
        var names = game.animalsSprites.Select(picture => game.Node.GetComponentInChildren<LocalizationObjectHolder>()!.Clip(picture.Name)).ToList();
        Assert.True(game.animalsSprites.Length >= 7);
        Assert.All(names, Assert.NotNull);
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAnswersNameIsSaidOnceWhetherTheWalkOrTheCountDownEndsFirst(bool countDownFirst)
    {
        using var stage = Started(out var game);
        if (countDownFirst)
        {
            // Holding the walk's tween lets the count-down end first; in the other case both run
            // freely.
            Tweening.Pause(game.animalAnimationID);
        }

        var name = game.GetAnimalAudioByName(game.animals[game.answerIndex].Sprite!.Name)!;
        // Distinct sources are collected, not sightings, so one source seen on many frames counts
        // once while a second one saying the name makes two.
        var said = new HashSet<AudioSource>();
        var round = game.RoundNumber;
        stage.Until(
            () =>
            {
                // Gathered at each check of the wait, because a source may be gone or carry
                // another clip by the end.
                said.UnionWith(World.FindAll<AudioSource>().Where(s => s.Clip == name));
                return game.canPlaying && !game.guideTimerActive;
            },
            "the animals to arrive and the count-down to end",
            seconds: 12);
        // Half a second more gives a second saying the chance to show itself.
        stage.Run.StepSeconds(0.5);
        said.UnionWith(World.FindAll<AudioSource>().Where(s => s.Clip == name));
        Assert.Single(said);
        // Had the round changed, the name would no longer be that of the current answer.
        Assert.Equal(round, game.RoundNumber);
    }

    [Fact]
    public void OnlyTheRoundsRoadsAnswerAndAGreyRoadTakesNoSecondTap()
    {
        using var stage = Started(out var game, tutorial: false);
        // A node with its own collider that is not one of the round's roads. Tapping it must
        // neither count nor disable or destroy that collider.
        var stray = new Node("Something of the list") { Position = new Vector3(-10.6f, 4.6f, 0) };
        var strayCollider = stray.Add(new BoxCollider { Size = new Vector2(1, 1) });
        stage.Until(() => game.canPlaying, "the animals to arrive", seconds: 12);
        var record = () => game.gameAnalyseData.roundData![game.RoundNumber];

        stage.Tap(stray);
        Assert.True(strayCollider.IsAlive() && strayCollider.Enabled);
        Assert.Equal((0, 0), (record().rightAnswersCount, record().wrongAnswersCount));

        var wrong = Enumerable.Range(0, game.optionsCount).First(i => i != game.answerIndex);
        TapRoad(stage, game, wrong);
        // The repeated tap is on the road just judged wrong, and the count must stay at 1.
        TapRoad(stage, game, wrong);
        Assert.Equal((0, 1), (record().rightAnswersCount, record().wrongAnswersCount));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), game.roads[wrong].Node.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(game.canPlaying);
    }

    /// <summary>The valley with its first round's animals setting off; without tutorial rounds, as after a first play, the hand's blocker stays away.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void TheHandShowsTheAnswersRoadWhereATapReachesIt(int seed)
    {
        using var stage = Started(out var game, seed: seed);
        for (var round = 0; round < 2; round++)
        {
            stage.Until(() => game.isTutorial && Tutorial.instance.optionToFollow is not null, $"the hand in tutorial round {round + 1}", seconds: 15);
            // A right tap moves the game on, so the number is kept to read the counts of the round
            // that was tapped.
            var number = game.RoundNumber;
            // Tapping exactly where the hand points shows that the spot is open and on the right
            // road: a covered spot would leave 0 right, another road 1 wrong.
            stage.TapAt(Camera.Main!.WorldToScreen(Tutorial.instance.optionToFollow!.Position));
            Assert.Equal((1, 0), (game.gameAnalyseData.roundData![number].rightAnswersCount, game.gameAnalyseData.roundData![number].wrongAnswersCount));
            stage.Until(() => game.RoundNumber != number, "the next round", seconds: 10);
        }
    }

    private static ExerciseStage Started(out PathToSchoolGameManager game, bool tutorial = true, int seed = 6)
    {
        var stage = new ExerciseStage("2_1", seed);
        stage.Until(() => World.Find<PathToSchoolGameManager>() is not null, "the valley");
        if (!tutorial)
        {
            // Stored before start is pressed, so the mark is already there when the first round
            // opens.
            Store.SetInt(MonoBase.PlayedTutorialKey("2_1"), 1);
        }

        stage.PressStart();
        game = World.Find<PathToSchoolGameManager>()!;
        var found = game;
        // Once the tween runs, animalAnimationID names a live walk that a test can pause.
        stage.Until(() => Tweening.IsTweening(found.animalAnimationID), "the animals to set off", seconds: 10);
        return stage;
    }

    /// <summary>Taps the road where it runs farthest from the other roads of the round.</summary>
    private static void TapRoad(ExerciseStage stage, PathToSchoolGameManager game, int index) =>
        stage.TapAt(Camera.Main!.WorldToScreen(game.ClearPoint(index)));
}
