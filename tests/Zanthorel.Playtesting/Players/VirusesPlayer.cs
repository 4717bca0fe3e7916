using System.Collections;
using System.Numerics;
using game_4_17;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Waits for the viruses to grow, then gets rid of the biggest: in every other round it carries the
/// soap onto it and holds it there until it is scrubbed away, otherwise it taps it and watches the
/// soap fly over. Making mistakes, it first taps a smaller virus, which must turn grey and leave the
/// round open.
/// </summary>
[Plays("4_17", Kind = TargetKind.Game)]
public sealed class VirusesPlayer : ExercisePlayer<VirusGameManager>
{
    private int played;

    protected override IEnumerator PlayRounds(VirusGameManager game) =>
        EachRound(game, () => game.canPlaying, "the viruses to grow", () => PlayRound(game));

    private IEnumerator PlayRound(VirusGameManager game)
    {
        yield return Wait(1.7);
        var answer = game.viruses.Single(v => v.isAnswer);
        Expect(game.viruses.All(v => v == answer || v.size < answer.size), "another virus is as big as the biggest");
        if (ErrsNow(0.5))
        {
            var wrong = game.viruses.First(v => !v.isAnswer);
            yield return TapWorld(wrong.Node);
            yield return Wait(0.4);
            Expect(!wrong.collider.Enabled && wrong.spriteRenderer.Color.R < 0.6f && game.canPlaying, "a wrong virus did not turn grey, or it ended the round");
        }

        if (played++ % 2 == 0)
        {
            yield return Scrub(game, answer);
        }
        else
        {
            yield return TapWorld(answer.Node);
            yield return WaitUntil(() => !answer.IsAlive(), "the soap to scrub the tapped virus", 4);
        }

        Expect(!game.canPlaying, "the biggest virus went but the round goes on");
    }

    /// <summary>Carries the soap onto the virus and holds it there until the virus bursts.</summary>
    private IEnumerator Scrub(VirusGameManager game, Virus answer)
    {
        var from = ScreenPointOf(game.soap.Node);
        var to = ScreenPointOf(answer.Node);
        Doing = "carrying the soap onto the biggest virus";
        Press(from);
        const int Steps = 20;
        for (var i = 1; i <= Steps; i++)
        {
            yield return NextFrame();
            Move(Vector2.Lerp(from, to, i / (float)Steps));
        }

        yield return WaitUntil(() => !answer.collider.Enabled, "the soap to scrub the biggest virus", 3);
        Moment("scrubbing");
        yield return NextFrame();
        Release(to);
        yield return WaitUntil(() => !answer.IsAlive(), "the scrubbed virus to burst", 2);
    }
}
