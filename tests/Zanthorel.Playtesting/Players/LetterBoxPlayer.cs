using System.Collections;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Listens, then carries every box whose letter makes the round's sound onto the truck; making
/// mistakes, it first carries a box of another letter there, which must turn grey and come back, and
/// drops one on the yard, which must count nothing. No box may show a letter of the group it is not
/// meant to.
/// </summary>
[Plays("1_13", Kind = TargetKind.Game)]
public sealed class LetterBoxPlayer : ExercisePlayer<LetterBoxGameManager>
{
    protected override IEnumerator PlayRounds(LetterBoxGameManager game) =>
        EachRound(game, () => game.playable, "the boxes", () => PlayRound(game));

    private IEnumerator PlayRound(LetterBoxGameManager game)
    {
        yield return Wait(0.4);
        var group = game.homophonicWords.First(g => g.Contains(LetterBoxGameManager.LetterOf(game.options[0]).Text, StringComparison.Ordinal));
        Expect(game.options.All(o => o.isAnswer == group.Contains(LetterBoxGameManager.LetterOf(o).Text, StringComparison.Ordinal)), "a box's letter does not match whether it is right");
        if (ErrsNow(0.5) && game.options.FirstOrDefault(o => o.active && !o.isAnswer) is { } wrong)
        {
            var record = game.gameAnalyseData.roundData![game.RoundNumber];
            yield return DragWorld(wrong.boxObject, wrong.boxObject.Position with { Y = wrong.boxObject.Position.Y + 1.2f }, 0.3);
            Expect(game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount == record.wrongAnswersCount, "a box dropped on the yard was judged");
            yield return WaitUntil(() => !wrong.boxObject.GetComponent<LetterBox.BoxManager>()!.isAnimatingBack, "the box to slide back", 3);
            yield return DragWorld(wrong.boxObject, game.TruckPlace.Position, 0.4);
            Expect(!wrong.active && game.playable, "a wrong box on the truck was not greyed, or it ended the round");
            yield return WaitUntil(() => !wrong.boxObject.GetComponent<LetterBox.BoxManager>()!.isAnimatingBack, "the grey box to slide back", 3);
        }

        foreach (var right in game.options.Where(o => o.isAnswer).ToList())
        {
            yield return DragWorld(right.boxObject, game.TruckPlace.Position, 0.4);
            Expect(!right.active, "a right box on the truck was not taken");
            yield return Wait(0.2);
        }

        Expect(!game.playable, "every right box is on the truck and the round goes on");
    }
}
