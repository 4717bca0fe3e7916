/*
 * Checks the parts of the letter-writing exercise: choosing a word, recording strokes, reading
 * templates and judging an answer. The first three are called directly, with a GameRun only where
 * a word list must be supplied. The last two tests open room 1_10, press start and wait for
 * canPlay before they draw or submit a result.
 */
using System.Numerics;
using Xunit;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class LetterWritingTests
{
    /// <summary>
    /// The zero-width non-joiner is invisible, so it is spelled as an escape and joined in where a
    /// word needs it.
    /// </summary>
    private const string Zwnj = "\u200C";

    /// <summary>
    /// Entries with a space or a non-joiner are passed over. The length is not a strict filter:
    /// asked for 2, the second list still gives a word of four letters. With nothing writable left
    /// the result is an empty string.
    /// </summary>
    [Theory]
    [InlineData("سگ\nآب نو\nمی" + Zwnj + "رم", 2, "سگ")]
    [InlineData("دو تا\nنه" + Zwnj + "ها\nکتاب", 2, "کتاب")]
    [InlineData("آب نو\nمی" + Zwnj + "رم", 2, "")]
    public void OnlyWordsThatCanBeWrittenLetterByLetterAreChosen(string list, int length, string chosen)
    {
        using var run = new GameRun(platform => platform.AddContent("Datasets/Pets/Pets_1.txt", list));
        Assert.Equal(chosen, DesertGameManager.ChooseWord(new DatabaseBuilder("Pets", 1), length));
    }

    [Fact]
    public void ASlowStrokeStandsAsALineAndATapBecomesADot()
    {
        var recorder = new StrokeRecorder();
        recorder.Begin(new Vector2(100, 100), 0);
        // Moves of half a unit test that spacing is not judged between successive pointer
        // positions, where the whole line would look like standing still.
        for (var x = 100.5f; x <= 160; x += 0.5f)
        {
            recorder.Follow(new Vector2(x, 100), 0);
        }

        Assert.True(recorder.End(new Vector2(160, 100), 0), "a slow stroke became a dot");
        // Some 120 positions over 60 units are thinned to between 7 and 9 points, a gap of roughly
        // 7.5 to 10.
        Assert.InRange(recorder.Points.Count, 7, 9);

        recorder.Begin(new Vector2(50, 50), 0);
        recorder.Follow(new Vector2(53, 51), 0);
        Assert.False(recorder.End(new Vector2(53, 51), 0));
        // The first stroke's points are still in the recorder, so the dot is picked out by its
        // stroke number, which counts from 0.
        var dot = recorder.Points.Where(p => p.StrokeID == 1).ToList();
        Assert.Equal(StrokeRecorder.DotPoints, dot.Count);
        // Recorded points have Y negated, so it is turned back before measuring. The ring lies
        // round the release point, not round (50, 50) where the touch began.
        Assert.All(dot, p => Assert.Equal(StrokeRecorder.DotRadius, Vector2.Distance(new Vector2(p.X, -p.Y), new Vector2(53, 51)), 0.01f));
    }

    [Fact]
    public void TemplatesAreReadByTheirLetterAndBrokenOnesAreSkipped()
    {
        var gesture = GestureXml.Read("""<Gesture Name="ب_x~2"><Stroke><Point X="0" Y="0"/><Point X="10.5" Y="3"/></Stroke></Gesture>""");
        // The underscore is read as a space, and the tilde with what follows it is dropped.
        Assert.Equal("ب x", gesture!.Name);
        Assert.Equal(Gesture.SamplingResolution, gesture.Points.Length);
        // A decimal comma rejects the whole template instead of being read as another number.
        Assert.Null(GestureXml.Read("""<Gesture Name="ب"><Stroke><Point X="1,5" Y="0"/></Stroke></Gesture>"""));
        Assert.Null(GestureXml.Read("<Gesture"));
        Assert.Equal(new GestureResult(GestureResult.NoMatch, 0), PointCloudRecognizer.Classify(gesture, []));
    }

    [Fact]
    public void AFingerThatSlidesInFromOutsideStartsAStrokeWhereItEnters()
    {
        using var stage = new ExerciseStage("1_10", seed: 3);
        stage.PressStart();
        var game = World.Find<DesertGameManager>()!;
        stage.Until(() => game.canPlay, "the first word");

        stage.PointerAt(PointerPhase.Began, new Vector2(640, 500));
        stage.PointerAt(PointerPhase.Moved, new Vector2(640, 300));
        stage.PointerAt(PointerPhase.Moved, new Vector2(700, 250));
        Assert.Single(game.StrokeLines);
        Assert.True(game.StrokeLines[0].IsAlive() && game.StrokeLines[0].PointCount >= 2);
        // The press at Y 500 leaves no point; the stroke starts at the first move inside, stored
        // as -300.
        Assert.True(game.points.Count >= 2 && game.points[0].Y == -300);
        stage.PointerAt(PointerPhase.Ended, new Vector2(700, 250));
        Assert.True(game.startTimer);
    }

    [Fact]
    public void OnlyTheDueLetterScoredAboveThePassMarkCounts()
    {
        using var stage = new ExerciseStage("1_10", seed: 5);
        stage.PressStart();
        var game = World.Find<DesertGameManager>()!;
        stage.Until(() => game.canPlay, "the first word");
        var due = game.answerWord[0].ToString();
        var other = due == "م" ? "ا" : "م";

        // A score equal to the pass mark is not enough, and a full score for another letter does
        // not help. The third result passes with 0.81 although its class carries a tilde.
        game.checkAnswer(new GestureResult(due, DesertGameManager.PassScore));
        game.checkAnswer(new GestureResult(other, 1));
        Assert.Equal((0, ""), (game.currentIndex, game.resultTxt.Text));
        game.checkAnswer(new GestureResult(due + "~", 0.81f));
        Assert.Equal((1, due), (game.currentIndex, game.resultTxt.Text));
    }
}
