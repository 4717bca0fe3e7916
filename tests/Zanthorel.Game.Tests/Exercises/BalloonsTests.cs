/*
 * Checks the balloon exercise 2_10, in which a balloon without a rope is the right answer and one
 * with a rope is wrong. Started opens a seeded stage and waits until the manager has balloons;
 * Reaches tells when a tap would land on a given balloon, and Answers reads the counts of a round.
 * The last test instead opens the exercise over the list scene in a HeadlessRun, to check where
 * the side walls stand.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises;

using Minigame._2_10;

public sealed class BalloonsTests
{
    [Fact]
    public void AtTheFirstLevelFiveBalloonsRiseTheFirstWithoutARopeAndOnePopEndsTheRound()
    {
        using var stage = Started(seed: 3, out var game);
        // A copy is needed because the manager empties its own list when the round ends, while the
        // test goes on to check the same balloons.
        var balloons = game.balloons.ToList();
        Assert.Equal([false, true, true, true, true], balloons.Select(b => b.haveRope));
        Assert.All(balloons, b => Assert.InRange(b.Node.Position.Y, -8f, -7f));
        stage.Run.StepSeconds(2);
        // The rope and its line are checked after two seconds of rising: a balloon with a rope
        // must have both by then, and one without must not.
        Assert.All(balloons, b => Assert.Equal(b.haveRope, b.rope is not null && b.lineRenderer.Enabled));
        // Noted before the tap, so that the counts are read from this round even if the number
        // moves on.
        var round = game.RoundNumber;
        // Balloons start at a height between -8 and -7, so the tap has to wait until one has risen
        // into view.
        stage.Until(() => Reaches(balloons[0]), "the balloon without a rope to be in view", seconds: 8);
        stage.Tap(balloons[0].Node);
        Assert.False(balloons[0].IsAlive());
        Assert.Equal((1, 0), Answers(game, round));
        Assert.Empty(game.balloons);
        // The others lose their colliders at once and so take no more taps, but they stay alive
        // until about five seconds have passed.
        Assert.All(balloons.Skip(1), b => Assert.False(b.Node.GetComponent<Collider>()!.Enabled));
        stage.Run.StepSeconds(5.1);
        Assert.All(balloons, b => Assert.False(b.IsAlive()));
    }

    [Fact]
    public void ABalloonWithARopeCountsWrongOnceDimsAndGoesAfterFiveSecondsWhileTheRoundGoesOn()
    {
        using var stage = Started(seed: 5, out var game);
        var round = game.RoundNumber;
        var roped = game.balloons.First(b => b.haveRope);
        stage.Until(() => Reaches(roped), "a balloon with a rope to be in view", seconds: 8);
        stage.Tap(roped.Node);
        // The first tap switched the collider off, so this one finds nothing and the wrong count
        // stays at 1.
        stage.Tap(roped.Node);
        Assert.Equal((0, 1), Answers(game, round));
        Assert.False(roped.Node.GetComponent<Collider>()!.Enabled);
        // 4.5 s lies before the five-second limit, when the balloon is dimmed but alive; the
        // further 0.6 s makes 5.1 s and passes it.
        stage.Run.StepSeconds(4.5);
        Assert.True(roped.IsAlive());
        Assert.True(roped.spriteRenderer.Color.A < 0.5f);
        stage.Run.StepSeconds(0.6);
        Assert.False(roped.IsAlive());
        Assert.Equal(round, game.RoundNumber);
    }

    [Fact]
    public void BalloonsRisePastCollidersThatAreNotTheirWallsOrRoof()
    {
        using var stage = new ExerciseStage("2_10", seed: 7);
        // The box reaches from x = -4.5 to 9.5 with its top at y = -2.5, across the way up. It is
        // placed before the start so that it is there when the balloons rise.
        new Node("Something of the list") { Position = new Vector3(2.5f, -3, 0) }.Add(new BoxCollider { Size = new Vector2(14, 1) });
        stage.PressStart();
        var game = World.Find<BalloonManager>()!;
        stage.Until(() => game.balloons.Count > 0, "the balloons");
        var balloons = game.balloons.ToList();
        stage.Run.StepSeconds(4);

        // One held up by the list's collider would stand on its top at -2.5; under the roof a balloon
        // may hang below another of the bunch, its knot a balloon's height lower than theirs.
        Assert.All(balloons, b => Assert.True(b.Node.Position.Y > -1.5f, $"a balloon stopped at {b.Node.Position}"));
    }

    [Fact]
    public void OverTheListTheWallsStandAtTheEndsOfTheBulletBarWideEnoughForTheBunch()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 2 });
        run.Load(CTEPanelScene.Name);
        // Both instances are dereferenced right after this, so the wait must cover both.
        run.RunUntil(() => CTE_LoadManager.instance is not null && GameContainer.instance is not null, 5, "the host");
        CTE_LoadManager.instance!.LoadCTE(GameContainer.instance!.Find("2_10")!, false, 0, 1, 2, false);
        run.RunUntil(() => World.FindNode("Left Border") is not null, 5, "the walls");
        var bar = CTE_LoadManager.instance.topBar!.progressBar.Node.GetComponent<UiRect>()!;
        // The wall position is derived from the bullet bar as the camera sees it. It is negative
        // here: Right Border stands at x0 and Left Border mirrors it at -x0, which must be between
        // 6.5 and 10.
        var x0 = BorderGenerator.WallX(bar, Camera.Main!)!.Value;
        Assert.Equal(x0, World.FindNode("Right Border")!.Position.X, 3);
        Assert.Equal(-x0, World.FindNode("Left Border")!.Position.X, 3);
        Assert.InRange(-x0, 6.5f, 10f);
    }

    private static ExerciseStage Started(int seed, out BalloonManager game)
    {
        var stage = new ExerciseStage("2_10", seed);
        stage.PressStart();
        // A local is needed because C# does not let a lambda capture an out parameter.
        var manager = World.Find<BalloonManager>()!;
        stage.Until(() => manager.balloons.Count > 0, "the balloons");
        game = manager;
        return stage;
    }

    private static (int Right, int Wrong) Answers(BalloonManager game, int round) =>
        (game.gameAnalyseData.roundData![round].rightAnswersCount, game.gameAnalyseData.roundData![round].wrongAnswersCount);

    /// <summary>The balloon's middle is in view and a press there reaches it, not a balloon in front.</summary>
    private static bool Reaches(Balloon balloon)
    {
        if (balloon.Node.GetComponent<Collider>() is not { } collider)
        {
            return false;
        }

        // Aims at the middle of the collider, which need not be where the node is.
        var screen = Camera.Main!.WorldToScreen(new Vector3(collider.Bounds.Center, 0));
        return Camera.Main.SeesScreenPoint(screen) && Zanthorel.Engine.Engine.Current.Ui.NodeAt(screen) == balloon.Node;
    }
}
