/*
 * Covers the soap-and-viruses exercise: the sizes drawn for a round, what counts as scrubbing or
 * tapping, and what happens to a scrub when the round is won first. The size test calls DrawSizes
 * directly, while the others get a running game from Started and read the results from the round
 * data. Hold plays the long press with raw pointer events, because the soap needs time on a virus
 * before it is judged.
 */
using System.Numerics;
using game_4_17;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class VirusesTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void TheBiggestVirusAlwaysStandsOutFromTheRest(int count)
    {
        using var run = new GameRun(seed: count);
        var biggest = new HashSet<float>();
        var others = new HashSet<float>();
        for (var draw = 0; draw < 400; draw++)
        {
            // The first size belongs to the biggest virus, the rest to the others. With 400 draws
            // every possible size is practically certain to turn up.
            var sizes = VirusGameManager.DrawSizes(count);
            Assert.Equal(count, sizes.Count);
            biggest.Add(sizes[0]);
            others.UnionWith(sizes.Skip(1));
        }

        // Six sizes from 1.05 to 1.30 for the biggest and five from 0.65 to 0.85 for the rest, so
        // the gap is at least 0.20 in any round.
        Assert.Equal((1.05f, 1.30f), (biggest.Min(), biggest.Max()));
        Assert.Equal((0.65f, 0.85f), (others.Min(), others.Max()));
        Assert.Equal((6, 5), (biggest.Count, others.Count));
    }

    [Fact]
    public void OnlyHoldingTheSoapOnAVirusScrubsItAndAGreyVirusIsJudgedOnce()
    {
        using var stage = Started(out var game);
        var wrong = game.viruses.First(v => !v.isAnswer);

        // Carried over a smaller virus and let go there at once: the drop is no tap and no scrub.
        stage.Drag(game.soap.Node.Position, wrong.Node.Position);
        stage.Run.StepSeconds(0.8);
        Assert.Equal(0, Wrongs(game));
        Assert.False(game.soap.IsDraggingByUser);

        stage.Tap(wrong.Node);
        stage.Tap(wrong.Node);
        stage.Run.StepSeconds(0.3);
        // Two taps on the same virus make one wrong answer, and the round stays open.
        Assert.Equal(1, Wrongs(game));
        Assert.True(game.canPlaying);

        // Held on the biggest for the scrub time: it goes, and the round with it.
        var answer = game.viruses.Single(v => v.isAnswer);
        Hold(stage, game.soap.Node.Position, answer.Node.Position, seconds: game.soap.bacteriaKillDuration + 0.3);
        Assert.False(game.canPlaying);
        Assert.Equal(1, game.gameAnalyseData.roundData![game.RoundNumber].rightAnswersCount);
        stage.Run.StepSeconds(1);
        Assert.DoesNotContain(game.viruses, v => v.IsAlive());
    }

    [Fact]
    public void AScrubStillUnderWayWhenTheRoundIsWonIsNotJudged()
    {
        using var stage = Started(out var game);
        var wrong = game.viruses.First(v => !v.isAnswer);
        game.soap.Node.Position = wrong.Node.Position;
        // The soap is put on the virus without a drag and stops 0.2 s short of the kill time, so
        // nothing has been judged yet.
        stage.Run.StepSeconds(game.soap.bacteriaKillDuration - 0.2);
        Assert.Equal(0, Wrongs(game));

        // The biggest is scrubbed away elsewhere while the soap's time on the smaller one runs out.
        game.CheckAnswer(game.viruses.Single(v => v.isAnswer), playAnimation: false);
        // Kept so that the counts come from this round, even if the game moves on during the 0.8 s
        // in which the scrub would have finished.
        var round = game.RoundNumber;
        stage.Run.StepSeconds(0.8);
        Assert.Equal(0, game.gameAnalyseData.roundData![round].wrongAnswersCount);
        Assert.Equal(1, game.gameAnalyseData.roundData![round].rightAnswersCount);
    }

    private static ExerciseStage Started(out VirusGameManager game)
    {
        var stage = new ExerciseStage("4_17", seed: 5);
        stage.Until(() => World.Find<VirusGameManager>() is not null, "the bathroom");
        stage.PressStart();
        // A local is needed because a lambda cannot capture an out parameter.
        var found = World.Find<VirusGameManager>()!;
        stage.Until(() => found.canPlaying, "the viruses");
        stage.Run.StepSeconds(1.8);
        game = found;
        return stage;
    }

    /// <summary>Presses at one world point, moves to another and keeps the pointer down there.</summary>
    private static void Hold(ExerciseStage stage, Vector3 from, Vector3 to, double seconds)
    {
        var platform = stage.Run.Platform;
        // Pointer events take surface coordinates, so a world point goes through the camera to the
        // screen and from there to the surface.
        Vector2 Surface(Vector3 world) => stage.Run.Engine.Drawing.Frame.ScreenToSurface(Camera.Main!.WorldToScreen(world));
        platform.PushPointer(0, PointerPhase.Moved, Surface(from));
        platform.PushPointer(0, PointerPhase.Began, Surface(from));
        stage.Run.Step();
        // Moves in eighths with a frame for each, so the soap is carried along: at i = 4 the
        // pointer is halfway.
        for (var i = 1; i <= 8; i++)
        {
            platform.PushPointer(0, PointerPhase.Moved, Surface(Vector3.Lerp(from, to, i / 8f)));
            stage.Run.Step();
        }

        // The pointer stays down and still here, and this is the time the scrub is measured
        // against.
        stage.Run.StepSeconds(seconds);
        platform.PushPointer(0, PointerPhase.Ended, Surface(to));
        stage.Run.Step(2);
    }

    private static int Wrongs(VirusGameManager game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
}
