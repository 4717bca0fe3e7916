/*
 * Checks the duck gallery by calling its round draw directly and by playing exercises 1_8, 1_9,
 * 5_3 and 5_4 on a headless stage. The played tests steer by didOptionSelected: while it is true,
 * because a round is being prepared or a ball is in flight, taps are ignored. Ready waits for it
 * to clear. Only the first optionsCount ducks are in play, so the tests cut the list to those
 * before looking for the answer.
 */
using System.Numerics;
using Minigame;
using Minigame.Gallery;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Persian = Minigame.SittingDuck;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class DuckGalleryTests
{
    [Theory]
    [InlineData(27, 3)]
    [InlineData(27, 5)]
    [InlineData(6, 5)]
    [InlineData(3, 5)]
    [InlineData(1, 3)]
    public void TheAnswerStandsOnOneDuckAndTheOthersDifferWhileTheListAllows(int candidates, int ducks)
    {
        var texts = Persian.LevelManager.DrawableLetters.Take(candidates).ToList();
        // The seed is built from both numbers, so each case has its own repeatable sequence: 27
        // and 3 give 273.
        var random = new Random(candidates * 10 + ducks);
        for (var draw = 0; draw < 50; draw++)
        {
            var (answer, slot, options) = DuckGalleryManager.DrawRound(texts, ducks, random.Next);
            Assert.Equal(ducks, options.Count);
            Assert.Equal(answer, options[slot]);
            Assert.All(options, text => Assert.Contains(text, texts));
            // With more texts than ducks all options must differ. With fewer, such as three texts
            // for five ducks, the others may repeat but the answer may not. A single text leaves
            // no choice, so each duck shows the answer and neither branch applies.
            if (candidates > ducks)
            {
                Assert.Equal(ducks, options.Distinct().Count());
            }
            else if (candidates > 1)
            {
                Assert.Single(options, text => text == answer);
            }
        }
    }

    [Fact]
    public void LetterDucksNeverShowTheFirstFiveLettersAndEnglishOnesShowCapitals()
    {
        Assert.Equal(27, Persian.LevelManager.DrawableLetters.Count);
        // The Persian alphabet has 32 letters, and leaving out these five gives the 27 counted
        // above.
        Assert.DoesNotContain(Persian.LevelManager.DrawableLetters, letter => "ابپتث".Contains(letter));
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(Minigame.EnglishAlphabetDuck.LevelManager.Capitals));
    }

    [Fact]
    public void ATapOnARisingDuckBeforeTheFirstRoundIsReadyIsIgnored()
    {
        using var stage = new ExerciseStage("1_8", seed: 3);
        stage.Until(() => World.Find<DuckGalleryManager>() is not null, "the stand");
        var game = World.Find<DuckGalleryManager>()!;
        stage.PressStart();
        var first = game.ducks[0];
        stage.Until(() => first.IsUp, "the first duck to rise");
        // The duck is already up while the flag is still set, which is the gap an early tap can
        // fall into.
        Assert.True(game.didOptionSelected, "the ducks took taps before the round was ready");
        stage.Tap(first.image);

        stage.Until(() => !game.didOptionSelected, "the round to be ready");
        stage.Run.StepSeconds(0.6);
        // A tap wrongly accepted would have knocked the duck down by now, so standing, tappable
        // ducks and empty counts together show that it was dropped.
        Assert.All(game.ducks.Take(game.optionsCount), duck => Assert.True(duck.IsUp && duck.button.Interactable, "a duck tapped too early fell out of the round"));
        Assert.Equal((0, 0), Counts(game));
    }

    [Fact]
    public void AWrongDuckFallsAloneAndTheRightOneEndsTheRoundOnce()
    {
        using var stage = new ExerciseStage("1_9", seed: 5);
        var game = Ready(stage);
        var inPlay = game.ducks.Take(game.optionsCount).ToList();
        var wrong = inPlay.First(d => !d.isAnswer);
        var right = inPlay.Single(d => d.isAnswer);
        Assert.Equal(game.mainText.Text, right.character);

        stage.Tap(wrong.image);
        // The ball is still on its way to the wrong duck, so this tap on the right one is ignored
        // and the count stays at one wrong.
        stage.Tap(right.image);
        stage.Until(() => !game.didOptionSelected, "the ball to hit the wrong duck");
        stage.Run.StepSeconds(0.6);
        Assert.Equal((0, 1), Counts(game));
        Assert.False(wrong.IsUp || wrong.button.Interactable);
        Assert.All(inPlay.Where(d => d != wrong), duck => Assert.True(duck.IsUp));

        // The ducks are still falling when the round has ended: a tap on one now counts for nothing.
        var roundNumber = game.RoundNumber;
        stage.Tap(right.image);
        stage.Until(() => Counts(game).Right == 1, "the ball to hit the right duck");
        stage.Tap(right.image);
        stage.Run.StepSeconds(0.8);
        // Counts reads the record of the current round, so the round number is checked first to be
        // sure that the totals belong to the round just played.
        Assert.Equal(roundNumber, game.RoundNumber);
        Assert.Equal((1, 1), Counts(game));
        Assert.All(inPlay, duck => Assert.False(duck.IsUp));
    }

    [Theory]
    [InlineData("5_3")]
    [InlineData("5_4")]
    public void TheEnglishRightDuckSpeaksAsItIsTappedAndAWrongOneSaysNothing(string gameId)
    {
        using var stage = new ExerciseStage(gameId, seed: 7);
        var game = Ready(stage);
        var inPlay = game.ducks.Take(game.optionsCount).ToList();
        var right = inPlay.Single(d => d.isAnswer);

        stage.Tap(inPlay.First(d => !d.isAnswer).image);
        // Checked straight after the tap, before the ball lands, so a word spoken at the tap could
        // not be missed.
        Assert.Empty(Spoken());
        stage.Until(() => !game.didOptionSelected, "the ball to hit the wrong duck");

        stage.Tap(right.image);
        // The right answer is not counted yet, since the ball is still flying, but the word is
        // already there: speech follows the tap and the count follows the hit.
        Assert.Equal((0, 1), Counts(game));
        Assert.Equal([$"audio/speech/en/{right.character.ToLowerInvariant()}"], Spoken());
    }

    [Theory]
    [InlineData("1_8")]
    [InlineData("5_4")]
    public void TheTutorialHandPointsAtTheRightDuckFromBelowAndLeavesItsLabelInSight(string gameId)
    {
        using var stage = new ExerciseStage(gameId, seed: 4);
        var game = Ready(stage);
        Assert.True(game.isTutorial);
        var right = game.ducks.Take(game.optionsCount).Single(d => d.isAnswer);
        var hand = Tutorial.instance;
        stage.Until(() => hand.optionToFollow is not null && hand.hand.Color.A > 0.5f, "the hand to show the right duck");

        // The fingertip lands on the right duck, under its label, and none of the glove covers the label.
        var camera = Camera.Main!;
        var fingertip = hand.cursor.Position;
        // The fingertip is taken through the camera and picked as a tap would be, so a collider
        // lying in front of the duck would fail here.
        Assert.Same(right.image, Colliders.PickAt(camera.WorldToScreen(fingertip))?.Collider.Node);
        var label = WorldRect(right.text.Node, right.text.Bounds);
        // WorldRect keeps the lower edge in Y, so a smaller Y is below the whole label.
        Assert.True(fingertip.Y < label.Y, $"the fingertip at {fingertip} is not under the label {label}");
        Assert.False(WorldRect(hand.cursor, hand.hand.LocalBounds).Overlaps(label), "the hand covers the duck's label");

        // Tapping exactly where the hand points must win the round, which proves that the hint can
        // be followed as shown.
        stage.TapAt(camera.WorldToScreen(fingertip));
        stage.Until(() => Counts(game).Right == 1, "the ball to hit the right duck");
    }

    /// <summary>
    /// Converts two opposite corners and sorts them, so a mirrored node still gives a positive
    /// size: corners at x 2 and -1 become X -1 and width 3. For a node turned by an odd angle, two
    /// corners would not span the whole box.
    /// </summary>
    private static Rect WorldRect(Node node, Rect local)
    {
        var a = node.LocalToWorld(new Vector3(local.X, local.Y, 0));
        var b = node.LocalToWorld(new Vector3(local.XMax, local.YMax, 0));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static DuckGalleryManager Ready(ExerciseStage stage)
    {
        stage.Until(() => World.Find<DuckGalleryManager>() is not null, "the stand");
        var game = World.Find<DuckGalleryManager>()!;
        stage.PressStart();
        stage.Until(() => !game.didOptionSelected, "the ducks");
        stage.Run.StepSeconds(0.6);
        return game;
    }

    private static (int Right, int Wrong) Counts(DuckGalleryManager game)
    {
        var round = game.gameAnalyseData.roundData![game.RoundNumber];
        return (round.rightAnswersCount, round.wrongAnswersCount);
    }

    /// <summary>
    /// Looks at the clips the sources hold, whether or not they are still playing. A source without
    /// a clip becomes an empty name and drops out, and intro clips are left out because they are
    /// not answers.
    /// </summary>
    private static List<string> Spoken() =>
        [.. World.FindAll<AudioSource>().Select(source => source.Clip?.Name ?? "").Where(name => name.StartsWith("audio/speech/en/", StringComparison.Ordinal) && !name.Contains("intro", StringComparison.Ordinal))];
}
