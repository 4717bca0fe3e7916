using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

using game_4_16;

/// <summary>
/// Waits for the curtains to open, watches the jumpers bounce for a jump or two and taps the one that
/// jumps highest; making mistakes, it first taps another, which must turn grey, take no second tap
/// and leave the round open.
/// </summary>
[Plays("4_16", Kind = TargetKind.Game)]
public sealed class JumpersPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.canPlay, "the curtains to open", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        Expect(MathF.Abs(game.leftCurtain.LocalPosition.X) > 10 && MathF.Abs(game.rightCurtain.LocalPosition.X) > 10, "the curtains are not open");
        yield return Wait(0.8);
        var answer = Jumper.answer!;
        var round = game.jumpers.Take(game.optionsCount).ToList();
        Expect(round.All(j => j == answer || j.jumpHeight < answer.jumpHeight), "another jumper jumps as high as the highest");
        if (ErrsNow(0.5))
        {
            var wrong = round.First(j => j != answer);
            yield return TapJumper(wrong);
            yield return Wait(1.1);
            Expect(!wrong.collider.Enabled && wrong.spriteRenderer.Color.R < 0.6f && game.canPlay, "a wrong jumper did not turn grey, or it ended the round");
        }

        yield return TapJumper(answer);
        yield return Wait(0.1);
        Expect(!game.canPlay, "the highest jumper was tapped but the round goes on");
    }

    /// <summary>Taps the middle of a jumper where it is in its jump.</summary>
    private IEnumerator TapJumper(Jumper jumper)
    {
        var camera = CameraShowing(jumper.Node)!;
        Doing = $"tapping the jumper at {jumper.Node.Position}";
        yield return Tap(camera.WorldToScreen(new Vector3(jumper.Node.GetComponent<Collider>()!.Bounds.Center, 0)));
    }
}
