using System.Collections;
using System.Numerics;
using Minigame.CleanClothes;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the sentence and drags the cloth with its missing word into the basket. Making mistakes, it
/// first drops that cloth on the grass, which must count nothing and bring it back to its peg, then
/// drops a wrong cloth on the basket, which must turn grey, be locked and leave the round open. No
/// wrong cloth may show the missing word.
/// </summary>
[Plays("1_20", Kind = TargetKind.Game)]
public sealed class LaundryPlayer : ExercisePlayer<CleanClothesGameManager>
{
    private const double DragSeconds = 0.5;

    protected override IEnumerator PlayRounds(CleanClothesGameManager game) =>
        EachRound(game, () => game.canPlaying, "the clothes on the line", () => PlayRound(game));

    private IEnumerator PlayRound(CleanClothesGameManager game)
    {
        yield return Wait(0.3);
        var right = game.clothes.Single(c => c.isAnswer);
        Expect(game.mainText.Text.Contains(MissingWord.Blank, StringComparison.Ordinal), "the sentence shows no blank");
        Expect(game.clothes.All(c => c.isAnswer || c.text.Text != right.text.Text), "a wrong cloth shows the missing word");
        var inTheBasket = game.clothBasket.Position + new Vector3(0, 1.1f, 0);
        if (ErrsNow(0.5))
        {
            var counted = Counted(game);
            var onTheGrass = new Vector3(right.Node.Position.X < 0 ? -6.5f : 6.5f, -3f, 0);
            yield return DragWorld(right.Node, onTheGrass, DragSeconds);
            Expect(Counted(game) == counted && right.Node.LocalPosition == Vector3.Zero, "a cloth dropped on the grass was judged or did not spring back");
            if (game.clothes.FirstOrDefault(c => !c.isAnswer && c.collider.Enabled) is { } wrong)
            {
                yield return DragWorld(wrong.Node, inTheBasket, DragSeconds);
                Expect(!wrong.collider.Enabled && wrong.spriteRenderer.Color.R < 0.6f && game.canPlaying, "a wrong cloth in the basket was not greyed and locked, or it ended the round");
                Expect(Counted(game) == counted + 1, "a wrong cloth in the basket was not counted once");
            }
        }

        yield return DragWorld(right.Node, inTheBasket, DragSeconds);
        Expect(!right.Node.ActiveSelf && !game.canPlaying, "the right cloth in the basket was not taken, or the round goes on");
    }

    private static int Counted(CleanClothesGameManager game)
    {
        var round = game.gameAnalyseData.roundData![game.RoundNumber];
        return round.wrongAnswersCount + round.rightAnswersCount;
    }
}
