using System.Collections;

namespace Zanthorel.Playtesting.Players;

using game_4_19;

/// <summary>
/// Looks at the dolls while the count-down runs, then taps the covered dolls from the smallest to the
/// largest, checking that each right one comes out; making mistakes, it taps a wrong doll part of the
/// way through, which must cover every doll again and send it back to the smallest.
/// </summary>
[Plays("4_19", Kind = TargetKind.Game)]
public sealed class DollsPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.canPlaying, "the dolls to be covered", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        var dolls = game.RoundDolls.ToList();
        Expect(dolls.Count == game.optionsCount && dolls.All(d => d.baseSprr.Color.A > 0.4f && d.mainSprr.Color.A < 0.1f), "the dolls of the round are not all covered");
        Moment("covered");
        yield return Wait(0.3);
        if (ErrsNow(0.5))
        {
            var found = Chance.Next(0, dolls.Count - 1);
            for (var rank = 0; rank < found; rank++)
            {
                yield return TapDoll(dolls[rank]);
            }

            var wrong = dolls[Chance.Next(found + 1, dolls.Count)];
            yield return TapWorld(wrong.Node);
            yield return Wait(0.8);
            Expect(game.lastSelectedIndex == -1 && game.canPlaying && dolls.All(d => d.collider.Enabled), "a wrong doll did not send the child back to the smallest");
        }

        foreach (var doll in dolls)
        {
            yield return TapDoll(doll);
        }

        Expect(!game.canPlaying, "the largest doll came out but the round goes on");
    }

    private IEnumerator TapDoll(Doll doll)
    {
        yield return TapWorld(doll.Node);
        yield return Wait(0.35);
        Expect(!doll.collider.Enabled && doll.mainSprr.Color.A > 0.5f, $"doll {doll.index + 1} did not come out when it was its turn");
    }
}
