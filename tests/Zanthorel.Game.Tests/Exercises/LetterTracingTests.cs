/*
 * Tests the tracing exercise "1_36", where strokes are painted along their paths and dots are
 * tapped until the letter comes to life. One test enters through the exercise list with a bare
 * `HeadlessRun`; the others use `Started` and then `Made` to put a chosen letter in place of the
 * round's own. `Along` and `Trace` turn the points of a stroke's `TracePath` into screen positions
 * for the pointer. Progress is read from `fillCount`, which falls as parts are finished, and from
 * `MeanMaskValue`, which falls from 1 to 0 as a stroke is painted.
 */
using System.Numerics;
using Game_1_36;
using Xunit;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class LetterTracingTests
{
    [Fact]
    public void AForcedTutorialMakesOneLetterARoundAndPlaysItsFirstRound()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Load(CTEPanelScene.Name);
        run.RunUntil(() => CTE_LoadManager.instance is not null && GameContainer.instance is not null, 5, "the list");
        CTE_LoadManager.instance!.LoadCTE(GameContainer.instance!.Find("1_36")!, true, 0, 1, 2, false);
        run.RunUntil(() => World.Find<Game_1_36.GameManager>() is { overly: not null }, 10, "the exercise");
        var game = World.Find<Game_1_36.GameManager>()!;

        Assert.Equal(MonoBase.RoundCount, game.roundAlphabets.Count);
        // Stands in for the player's click on the tutorial's play button. The first letter is
        // expected only after it.
        game.overly!.tutorialCanvas.PlayTutorialOnce.InvokeOnClick(doItSilently: true);
        run.RunUntil(() => game.currentAlphabet is { fillCount: > 0 }, 10, "the first letter");
    }

    [Fact]
    public void OneTouchPaintsOneStrokeAndADoneStrokeShowsWhole()
    {
        using var stage = Started(out var game);
        var letter = Made(stage, game, "ک");
        var (first, second) = (letter.fills[0], letter.fills[1]);

        stage.PointerAt(PointerPhase.Began, Along(first, 0));
        stage.PointerAt(PointerPhase.Moved, Along(first, 0.4f));
        // The finger stays down and crosses the second stroke. Its mask must remain at 1, because
        // a touch belongs to the stroke on which it began.
        foreach (var share in new[] { 0f, 0.5f, 1f })
        {
            stage.PointerAt(PointerPhase.Moved, Along(second, share));
        }

        Assert.True(first.MeanMaskValue < 1 && second.MeanMaskValue == 1, "a held finger painted a second stroke");
        stage.PointerAt(PointerPhase.Ended, Along(second, 1));

        // A touch of its own finishes the second stroke before the first, so strokes may be done
        // in any order. One of the two is then left in `fillCount`.
        Trace(stage, second);
        Assert.Equal((0f, 1), (second.MeanMaskValue, letter.fillCount));
        Trace(stage, first);
        Assert.Equal(0, letter.fillCount);
        stage.Until(() => letter.eyes.Enabled && letter.outline.Enabled && !letter.dottedOutline.Enabled, "a letter without dots to come to life", 3);
    }

    [Fact]
    public void ADotTappedTwiceCountsOnce()
    {
        using var stage = Started(out var game);
        var letter = Made(stage, game, "ب");
        var dot = letter.dots.Single();
        // The count is taken before the first tap. After two taps it may have dropped by one only,
        // or the letter would finish with its stroke unpainted.
        var left = letter.fillCount;

        stage.TapAt(Camera.Main!.WorldToScreen(dot.Node.Position));
        stage.TapAt(Camera.Main!.WorldToScreen(dot.Node.Position));
        Assert.Equal(left - 1, letter.fillCount);
        Assert.True(dot.IsFilled && dot.GetComponent<SpriteRenderer>()!.Enabled);
        Trace(stage, letter.fills.Single());
        stage.Until(() => letter.eyes.Enabled, "the letter to come to life", 3);
    }

    private static ExerciseStage Started(out Game_1_36.GameManager game)
    {
        var stage = new ExerciseStage("1_36", seed: 4);
        stage.PressStart();
        var found = World.Find<Game_1_36.GameManager>()!;
        stage.Until(() => found.currentAlphabet is { fillCount: > 0 }, "the first letter");
        game = found;
        return stage;
    }

    /// <summary>A letter of that kind popped up over the round's own, ready to trace.</summary>
    private static Alphabet Made(ExerciseStage stage, Game_1_36.GameManager game, string letter)
    {
        // The round's own letter is hidden first, since the new one appears at the same spawn
        // point and both would lie under the pointer.
        game.currentAlphabet!.Node.SetActive(false);
        var made = game.alphabetPrefabs.Single(t => t.Name == $"Letter {letter}").Instantiate(game.alphabetSpawnPoint, game.alphabetSpawnPoint.Position).GetComponent<Alphabet>()!;
        made.StartIntroAnimation(null);
        // Gives the intro animation time to run before the letter's positions are used for
        // touches.
        stage.Run.StepSeconds(0.4);
        return made;
    }

    private static Vector2 Along(Zanthorel.Engine.Effects.ScratchSurface fill, float share)
    {
        var points = fill.GetComponent<TracePath>()!.Points;
        // A share from 0 to 1 is mapped to the nearest stored point. With 11 points, 0.4 gives
        // index 4 and 1 gives the last, index 10.
        var local = points[(int)MathF.Round(share * (points.Length - 1))];
        return Camera.Main!.WorldToScreen(fill.Node.LocalToWorld(new Vector3(local, 0)));
    }

    private static void Trace(ExerciseStage stage, Zanthorel.Engine.Effects.ScratchSurface fill)
    {
        // The whole path is worked out before the first touch, so the screen points do not depend
        // on what painting does to the letter.
        var points = fill.GetComponent<TracePath>()!.Points.Select(p => Camera.Main!.WorldToScreen(fill.Node.LocalToWorld(new Vector3(p, 0)))).ToList();
        stage.PointerAt(PointerPhase.Began, points[0]);
        // Each stored point is visited in order, as skipping some could leave parts of the stroke
        // unpainted.
        foreach (var point in points.Skip(1))
        {
            stage.PointerAt(PointerPhase.Moved, point);
        }

        stage.PointerAt(PointerPhase.Ended, points[^1]);
        // One more step lets the game act on the lifted finger before the caller checks the
        // result.
        stage.Run.Step();
    }
}
