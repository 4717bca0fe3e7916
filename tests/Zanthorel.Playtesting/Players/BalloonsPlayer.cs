using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

using Minigame._2_10;

/// <summary>
/// Watches the balloons rise and pops each one without a rope as soon as it is in view and nothing
/// covers it. Making mistakes, it first taps a balloon with a rope, which must count wrong once and
/// stop taking taps.
/// </summary>
[Plays("2_10", Kind = TargetKind.Game)]
public sealed class BalloonsPlayer : ExercisePlayer<BalloonManager>
{
    protected override IEnumerator PlayRounds(BalloonManager game) =>
        EachRound(game, () => game.balloons.Count(b => b.IsAlive()) > 0, "the balloons to rise", () => PlayRound(game));

    private IEnumerator PlayRound(BalloonManager game)
    {
        var round = game.RoundNumber;
        var answers = () => game.gameAnalyseData.roundData![round];
        var balloons = game.balloons.ToList();
        Expect(balloons.Count == game.optionsCount && balloons.Count(b => !b.haveRope) == game.rightAnsInOptions, "the bunch does not hold the round's balloons without a rope");
        yield return WaitUntil(() => balloons.Any(b => b.IsAlive() && b.Node.Position.Y > 1), "the bunch to rise into view", 8);
        Moment(round == 0 ? "rising" : $"rising {round + 1}");
        if (ErrsNow(0.5) && balloons.FirstOrDefault(b => b.haveRope) is { } roped)
        {
            var before = answers().wrongAnswersCount;
            yield return TapWhenClear(roped);
            Expect(answers().wrongAnswersCount == before + 1 && !roped.Node.GetComponent<Collider>()!.Enabled, "a balloon with a rope did not count wrong once and stop taking taps");
        }

        foreach (var balloon in balloons.Where(b => !b.haveRope))
        {
            yield return TapWhenClear(balloon);
            Expect(!balloon.IsAlive(), "a balloon without a rope did not pop");
        }

        Expect(answers().rightAnswersCount == game.rightAnsInOptions, "the popped balloons were not all counted right");
    }

    /// <summary>Taps the balloon's middle once it is in view and no other balloon lies in front of it there.</summary>
    private IEnumerator TapWhenClear(Balloon balloon)
    {
        var screen = Vector2.Zero;
        Doing = $"waiting for {balloon.Node.Name} to be in view and clear";
        var began = Run.Seconds;
        while (!(balloon.IsAlive() && Reaches(balloon, out screen)))
        {
            if (Run.Seconds - began > 15)
            {
                Expect(false, $"{balloon.Node.Name} at {balloon.Node.Position} was never in view and clear: a press there reaches {Run.Engine.Ui.NodeAt(screen)?.Name ?? "nothing"}");
            }

            yield return NextFrame();
        }

        Doing = $"tapping {balloon.Node.Name}";
        yield return Tap(screen);
    }

    private bool Reaches(Balloon balloon, out Vector2 screen)
    {
        var camera = CameraShowing(balloon.Node)!;
        screen = camera.WorldToScreen(new Vector3(balloon.Node.GetComponent<Collider>() is { } collider ? collider.Bounds.Center : new Vector2(balloon.Node.Position.X, balloon.Node.Position.Y), 0));
        return camera.SeesScreenPoint(screen) && Run.Engine.Ui.NodeAt(screen) == balloon.Node;
    }
}
