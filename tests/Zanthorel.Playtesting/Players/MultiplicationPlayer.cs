using System.Collections;
using System.Globalization;
using Game_4_24;
using Zanthorel.Engine.Text;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Counts the fruit of each round's crate, tapping every picture once and checking the badges read
/// one to the product (as far as the spoken numbers go), then taps the product; making mistakes, it
/// sometimes skips counting and taps a neighbouring number first, which must grey out and leave the
/// round open.
/// </summary>
[Plays("4_24", Kind = TargetKind.Game)]
public sealed class MultiplicationPlayer : ExercisePlayer<MultiplyCalculationGameManager>
{
    protected override IEnumerator PlayRounds(MultiplyCalculationGameManager game) =>
        EachRound(game, () => game.canPlay, "the crate to fill", () => PlayRound(game));

    private IEnumerator PlayRound(MultiplyCalculationGameManager game)
    {
        yield return Wait(0.3);
        Expect(game.question.Contains('?') && game.question.Contains('×'), $"the question reads \"{game.questionText.Text}\"");
        if (!ErrsNow(0.3))
        {
            yield return CountFruit(game);
        }

        if (ErrsNow(0.5))
        {
            var wrong = game.options.Take(MultiplyCalculationGameManager.OptionCount).First(o => LabelOf(o) != Answer(game));
            yield return TapWorld(wrong.Node);
            yield return Wait(0.3);
            Expect(!wrong.Interactable && game.canPlay, "a wrong number did not grey out, or it ended the round");
        }

        yield return TapWorld(game.options.First(o => LabelOf(o) == Answer(game)).Node);
    }

    private IEnumerator CountFruit(MultiplyCalculationGameManager game)
    {
        var shown = game.Cells.Where(c => c.Node.ActiveInHierarchy).ToList();
        Expect(shown.Count == game.currentRoundAnswer, $"the crate shows {shown.Count} fruit for {game.questionText.Text}");
        foreach (var cell in shown)
        {
            yield return TapWorld(cell.Node);
        }

        yield return Wait(0.1);
        var counted = Math.Min(shown.Count, game.countingAudios.Count);
        var badges = shown.Select(c => c.number.Text).Where(t => t.Length > 0).Select(t => int.Parse(t, CultureInfo.InvariantCulture)).Order();
        Expect(badges.SequenceEqual(Enumerable.Range(1, counted)), $"the badges read {string.Join(",", shown.Select(c => c.number.Text))} after counting {shown.Count} fruit");
        Moment("counted");
    }

    private static string Answer(MultiplyCalculationGameManager game) => game.currentRoundAnswer.ToString(CultureInfo.InvariantCulture);

    private static string LabelOf(ZanthorelButton button) => button.Node.Find("Label")!.GetComponent<TextLabel>()!.Text;
}
