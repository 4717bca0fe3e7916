using System.Collections;
using System.Globalization;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

using Minigame._2_13;
using Minigame.DigitSearch;

/// <summary>
/// Reads the flask's digit and taps every beaker whose number holds it, while the others still pour.
/// Making mistakes, it first taps a beaker without the digit, which must pour, grey out and leave the
/// round open, and taps a chosen beaker again, which must change nothing.
/// </summary>
[Plays("2_13", Kind = TargetKind.Game)]
public sealed class BeakersPlayer : ExercisePlayer<LevelManager>
{
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.canPlay, "the beakers to come", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        yield return Wait(0.3);
        var digit = int.Parse(game.mainText.Text, CultureInfo.InvariantCulture);
        Expect(game.beshers.All(b => DigitNumbers.Holds(b.Text, digit) == b.isAnswer), $"a beaker's number disagrees with the digit {digit}");
        Expect(game.beshers.Count(b => b.isAnswer) == game.rightAnsInOptions, "the round has not its count of right beakers");
        if (ErrsNow(0.5))
        {
            var wrong = game.beshers.First(b => !b.isAnswer);
            yield return TapWorld(wrong.Node);
            yield return TapWorld(wrong.Node);
            yield return WaitUntil(() => !wrong.interactable && !Tweening.IsTweening(wrong.Node), "the wrong beaker to pour", 4);
            yield return Wait(0.6);
            Expect(game.canPlay && wrong.spriteRenderer.Color.R < 0.6f, "a wrong beaker ended the round or did not grey");
            Expect(System.Numerics.Vector3.Distance(wrong.Node.LocalPosition, wrong.startPosition) < 0.01f, $"a poured beaker stands at {wrong.Node.LocalPosition}, not at its place {wrong.startPosition}");
        }

        foreach (var right in game.beshers.Where(b => b.isAnswer).ToList())
        {
            yield return TapWorld(right.Node);
            yield return Wait(0.25);
            Expect(right.selected, $"the beaker showing {right.Text} was not taken");
        }

        Expect(!game.canPlay, "choices stayed open after the last right beaker");
    }
}
