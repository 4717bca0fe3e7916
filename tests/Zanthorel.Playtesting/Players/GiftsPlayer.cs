/*
 * Plays the cake rounds by trusting the screen and cross-checking the game against it. PlayRounds
 * gives EachRound a readiness test and PlayRound, which parses the digit from the cake's text,
 * compares the gifts' flags with it, and then does its tapping through TapGift.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

using Minigame.BirthdayCake;
using Minigame.DigitSearch;

/// <summary>
/// Reads the cake's digit and taps every gift whose number does not hold it, each lighting one more
/// candle. Making mistakes, it first taps a gift with the digit, which must grey and stay, and taps it
/// again, which must count nothing more.
/// </summary>
[Plays("4_20", Kind = TargetKind.Game)]
public sealed class GiftsPlayer : ExercisePlayer<LevelManager>
{
    /// <summary>
    /// Requiring foundThisRound to be zero keeps a round from starting on gifts that have already
    /// been partly answered.
    /// </summary>
    protected override IEnumerator PlayRounds(LevelManager game) =>
        EachRound(game, () => game.gifts.Any(g => g.Shown && g.enable && g.text.Text.Length > 0) && game.cakeText.Text.Length > 0 && game.foundThisRound == 0, "the gifts to be numbered", () => PlayRound(game));

    private IEnumerator PlayRound(LevelManager game)
    {
        yield return Wait(0.4);
        var digit = int.Parse(game.cakeText.Text, CultureInfo.InvariantCulture);
        var shown = game.gifts.Where(g => g.Shown).ToList();
        Expect(shown.Count == game.optionsCount, $"{shown.Count} gifts are shown, not {game.optionsCount}");
        // Holding the digit and being right must be opposites: for digit 3, a gift of 13 must have
        // isTrue false and 42 must have it true.
        Expect(shown.All(g => DigitNumbers.Holds(g.value, digit) != g.isTrue), $"a gift's number disagrees with the digit {digit}");
        if (ErrsNow(0.5) && shown.FirstOrDefault(g => !g.isTrue) is { } wrong)
        {
            var before = WrongsOf(game);
            yield return TapGift(wrong);
            yield return TapGift(wrong);
            yield return Wait(0.2);
            // Two taps were made, so a rise of exactly one shows that the second counted nothing.
            Expect(WrongsOf(game) == before + 1 && wrong.sprite.Color.R < 0.6f && wrong.sprite.Node.ActiveSelf, "a gift with the digit did not grey once and stay");
        }

        var lit = 0;
        foreach (var right in shown.Where(g => g.isTrue).ToList())
        {
            yield return TapGift(right);
            yield return Wait(0.25);
            lit++;
            // The count must match exactly, so after the second right gift two candles are lit, no
            // more.
            Expect(!right.sprite.Node.ActiveSelf && game.candles.Count(c => c.Node.ActiveSelf) == lit, $"the gift showing {right.value} did not go, or no candle lit");
        }
    }

    private IEnumerator TapGift(LevelManager.Gift gift)
    {
        // Aims at the collider's centre, because that is the area that takes the tap.
        var collider = gift.sprite.Node.GetComponent<Collider>()!;
        yield return Tap(CameraShowing(gift.sprite.Node)!.WorldToScreen(new Vector3(collider.Bounds.Center, 0)));
    }

    private static int WrongsOf(LevelManager game) => game.gameAnalyseData.roundData![game.RoundNumber].wrongAnswersCount;
}
