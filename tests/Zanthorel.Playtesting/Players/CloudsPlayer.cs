using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the word on the sign and taps the cloud that shows it; making mistakes, it first taps a
/// cloud with another word, which must grey out, keep the round open and ignore a second tap.
/// </summary>
[Plays("1_1", Kind = TargetKind.Game)]
public sealed class CloudsPlayer : ExercisePlayer<BlueSkyGameManager>
{
    protected override IEnumerator PlayRounds(BlueSkyGameManager game) =>
        EachRound(game, () => game.playable, "the clouds", () => PlayRound(game));

    private IEnumerator PlayRound(BlueSkyGameManager game)
    {
        yield return Wait(0.4);
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => !o.isAnswer && o.active) is { } wrong)
        {
            yield return TapWrongCloud(game, wrong);
        }

        var right = game.options.Single(o => o.isAnswer);
        Expect(BlueSkyGameManager.WordOf(right)!.Text == game.reftext.Text, "the right cloud does not show the word on the sign");
        yield return TapWorld(right.cloudObject);
    }

    private IEnumerator TapWrongCloud(BlueSkyGameManager game, BlueSkyGameManager.Option wrong)
    {
        yield return TapWorld(wrong.cloudObject);
        yield return Wait(0.2);
        Expect(!wrong.active && game.playable, "a wrong cloud did not grey out, or it ended the round");
        var alpha = wrong.cloudObject.GetComponent<SpriteRenderer>()!.Color.A;
        yield return TapWorld(wrong.cloudObject);
        Expect(wrong.cloudObject.GetComponent<SpriteRenderer>()!.Color.A == alpha && game.playable, "a second tap on a greyed cloud counted");
    }
}
