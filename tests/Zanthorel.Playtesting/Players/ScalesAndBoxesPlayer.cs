using System.Collections;
using System.Globalization;
using Minigame._4_2;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// Reads the two counts in the tray and the change on the outer basket, works out the counts after
/// the change and taps the one box showing them; the outer basket must then come in. Making mistakes,
/// it first taps a box with other counts, which must grey out and leave the round open.
/// </summary>
[Plays("4_2", Kind = TargetKind.Game)]
public sealed class ScalesAndBoxesPlayer : ExercisePlayer<ScalesManager>
{
    protected override IEnumerator PlayRounds(ScalesManager game) =>
        EachRound(game, () => game.canPlaying, "the boxes to come up", () => PlayRound(game));

    private IEnumerator PlayRound(ScalesManager game)
    {
        var shown = game.boxes.Where(b => b.Node.ActiveInHierarchy).ToList();
        yield return WaitUntil(() => shown.All(b => !Tweening.IsTweening(b.Node)), "the boxes to stand still", 3);
        yield return Wait(0.3);
        if (game.RoundNumber == 0)
        {
            Moment("looking");
        }

        var after = After(game);
        var right = shown.Where(b => b.Counts == after).ToList();
        Expect(right.Count == 1, $"{right.Count} boxes show {after.First} and {after.Second} after {game.outsideBasketText.Text}");
        if (ErrsNow(0.5) && shown.FirstOrDefault(b => b.Counts != after) is { } wrong)
        {
            yield return TapWorld(wrong.Node);
            yield return WaitUntil(() => !wrong.button.Interactable, "a wrong box to grey out", 1);
            Expect(game.canPlaying, "a wrong box ended the round");
        }

        yield return TapWorld(right[0].Node);
        yield return WaitUntil(() => !game.canPlaying, "the right box to be taken", 1);
        if (game.outsideBasketText.Text.Trim() != "+0")
        {
            yield return WaitUntil(() => game.outsideBasket.AnchoredPosition.X < ScalesManager.OutsideBasketShownX + 1, "the outer basket to come in", 2);
            if (game.RoundNumber == 0)
            {
                yield return Wait(0.3);
                Moment("basket");
            }
        }
    }

    /// <summary>The tray's counts after the change, as the boxes write them.</summary>
    private static (string First, string Second) After(ScalesManager game)
    {
        var first = int.Parse(game.insideBasketFirstOption.optionText.Text, CultureInfo.InvariantCulture);
        var second = int.Parse(game.insideBasketSecondOption.optionText.Text, CultureInfo.InvariantCulture);
        var change = int.Parse(game.outsideBasketText.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite, CultureInfo.InvariantCulture);
        var firstChanges = game.outsideBasketSprite.Sprite == game.insideBasketFirstOption.optionImage.Sprite;
        return firstChanges
            ? ((first + change).ToString(CultureInfo.InvariantCulture), second.ToString(CultureInfo.InvariantCulture))
            : (first.ToString(CultureInfo.InvariantCulture), (second + change).ToString(CultureInfo.InvariantCulture));
    }
}
