using System.Collections;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the two leaves and the two signs and taps the sign that names the pair's relation; making
/// mistakes, it first taps the other sign, which must keep the round open. After the right sign it taps
/// once more, which must count nothing.
/// </summary>
[Plays("1_2", Kind = TargetKind.Game)]
public sealed class SameOrOppositePlayer : ExercisePlayer<RougeMiceGameManager>
{
    protected override IEnumerator PlayRounds(RougeMiceGameManager game) =>
        EachRound(game, () => game.playable, "the two words", () => PlayRound(game));

    private IEnumerator PlayRound(RougeMiceGameManager game)
    {
        yield return Wait(0.4);
        Expect(game.rightLeafTxt.Text == game.firstWord && game.leftLeafTxt.Text == game.secondWord && game.firstWord.Length > 0 && game.secondWord.Length > 0, "the leaves do not show the round's two words");
        var relation = game.database == DatabasePrefix.Synonyms ? RougeMiceGameManager.SameMeaning : RougeMiceGameManager.Opposite;
        var (right, wrong) = game.leftWoodTxt.Text == relation ? (game.leftWoodTxt, game.rightWoodTxt) : (game.rightWoodTxt, game.leftWoodTxt);
        Expect(right.Text == relation && wrong.Text != relation, "the signs do not read one relation each");
        if (ErrsNow(0.5))
        {
            yield return TapWorld(wrong.Node.Parent!);
            yield return Wait(0.2);
            Expect(game.playable, "a tap on the wrong sign ended the round");
        }

        yield return TapWorld(right.Node.Parent!);
        Expect(!game.playable, "the right sign left the round open");
        yield return TapWorld(right.Node.Parent!);
    }
}
