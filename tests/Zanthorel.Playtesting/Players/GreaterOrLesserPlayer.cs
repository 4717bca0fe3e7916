using System.Collections;
using System.Globalization;
using game_4_22;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Looks at both beds, checks their plates read the flowers that grew, and drags the sign that
/// compares them into the slot (now and then it taps it instead); making mistakes, it first taps or
/// drops a wrong sign, which must fade and leave the round open.
/// </summary>
[Plays("4_22", Kind = TargetKind.Game)]
public sealed class GreaterOrLesserPlayer : ExercisePlayer<GreaterOrLesserGameManager>
{
    protected override IEnumerator PlayRounds(GreaterOrLesserGameManager game) =>
        EachRound(game, () => game.canPlay, "the signs to rise", () => PlayRound(game));

    private IEnumerator PlayRound(GreaterOrLesserGameManager game)
    {
        yield return Wait(0.6);
        Expect(Grown(game.leftSoilFlowers) == game.leftCount && Grown(game.rightSoilFlowers) == game.rightCount, $"the beds show {Grown(game.leftSoilFlowers)} and {Grown(game.rightSoilFlowers)} flowers for {game.leftCount} and {game.rightCount}");
        Expect(game.leftSoilCountText.Text == Number(game.leftCount) && game.rightSoilCountText.Text == Number(game.rightCount), "a bed's plate does not read its flowers");
        var answer = game.answerOption!;
        if (ErrsNow(0.5))
        {
            var wrong = game.options.First(o => o != answer);
            yield return ErrsNow(0.5) ? TapWorld(wrong.Node) : DragWorld(wrong.Node, game.answerImage.Node.Position, 0.4);
            yield return Wait(0.7);
            Expect(!wrong.isActive && game.canPlay, "a wrong sign did not fade, or it ended the round");
        }

        yield return ErrsNow(0.25) ? TapWorld(answer.Node) : DragWorld(answer.Node, game.answerImage.Node.Position, 0.5);
        yield return Wait(0.1);
        Expect(!game.canPlay && game.answerImage.Sprite != game.questionMarkSprite, "the right sign did not settle in the slot");
    }

    private static int Grown(List<SpriteRenderer> flowers) => flowers.Count(f => f.Node.LocalScale.Y > 0.5f);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
