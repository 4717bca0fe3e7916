/*
 * Runs the rounds of the birthday gift game: dealing the numbers, taking presses and dimming a
 * gift as a hint. StartNewRound waits, resets the gifts, deals with DrawRound and starts
 * TakeChoices, which passes pressed gifts to Choose until foundThisRound reaches
 * rightAnsInOptions. The reset must come before the deal, because it sets which gifts are shown
 * and marks those as right. A right gift is one whose number lacks the digit.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Minigame.DigitSearch;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

namespace Minigame.BirthdayCake;

public sealed partial class LevelManager
{
    /// <summary>
    /// With the 1.6-second cycle of PingPong this gives a little under two dimmings.
    /// </summary>
    private const float HintSeconds = 3f;

    /// <summary>
    /// The numbers of a round's shown gifts: <paramref name="wrong"/> gifts at random hold the digit
    /// at least once, the others never; two gifts may show the same number.
    /// </summary>
    internal static (int Digit, List<(string Number, bool Right)> Gifts) DrawRound(int shown, int wrong, int length)
    {
        var digit = DigitNumbers.DrawDigit();
        var right = Enumerable.Repeat(true, shown).ToArray();
        // All gifts start right and random ones are turned wrong. An index already turned is drawn
        // again, so exactly the asked count changes; wrong must not exceed shown, or the inner
        // loop would never end.
        for (var k = 0; k < wrong; k++)
        {
            int index;
            do
            {
                index = Dice.Range(0, shown);
            }
            while (!right[index]);
            right[index] = false;
        }

        var numbers = right.Select(isRight => (isRight ? DrawWithout(digit, length) : DrawWrong(digit, length), isRight)).ToList();
        return (digit, numbers);
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        ResetRound();
        // Five options with two right ones make three wrong gifts. The list of gifts must hold at
        // least optionsCount entries.
        var (digit, numbers) = DrawRound(optionsCount, optionsCount - rightAnsInOptions, itemLength);
        cakeText.Text = digit.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < optionsCount; i++)
        {
            gifts[i].value = numbers[i].Number;
            gifts[i].isTrue = numbers[i].Right;
            gifts[i].text.Text = gifts[i].value;
        }

        // A loop still waiting from the round before would take the same presses as the new one.
        StopRoutine(inputRoutine);
        inputRoutine = StartRoutine(TakeChoices());
    }

    public override IEnumerator OnFinishRoundStart()
    {
        StopHint();
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>The hand points at a right gift still in play; each call takes the place of the one before.</summary>
    public override void OnShowTutorial()
    {
        foreach (var gift in gifts.Where(g => g.isTrue && g.Shown))
        {
            correctAnswer = gift;
            Tutorial.instance.SetAnswer([gift.transform]);
        }
    }

    private static string DrawWrong(int digit, int length)
    {
        var number = DigitNumbers.DrawNumber(length);
        if (DigitNumbers.Holds(number, digit))
        {
            return number;
        }

        // The digit is one to nine, so even in the first place it leaves no leading zero: 7 put
        // into 345 gives 745, 375 or 347.
        var chars = number.ToCharArray();
        chars[Dice.Range(0, length)] = DigitNumbers.Character(digit);
        return new string(chars);
    }

    /// <summary>
    /// Draws whole numbers again until one lacks the digit, so the result never starts with zero.
    /// </summary>
    private static string DrawWithout(int digit, int length)
    {
        string number;
        do
        {
            number = DigitNumbers.DrawNumber(length);
        }
        while (DigitNumbers.Holds(number, digit));
        return number;
    }

    /// <summary>The cake for the round's count of right gifts, every gift wrapped and choosable, no candle lit.</summary>
    private void ResetRound()
    {
        // The limit of three matches CandleOrder, which picks the candles for the same cake.
        cakeSprite.Sprite = rightAnsInOptions >= 3 && cakeSprites.Count > 0 ? cakeSprites[0] : smallCake ?? cakeSprite.Sprite;
        for (var i = 0; i < gifts.Count; i++)
        {
            var gift = gifts[i];
            gift.transform = gift.sprite.Node;
            // Shown reads this state, so it is set before the test below. Choose hides only the
            // picture, so a found gift stays Shown and needs its picture switched on again.
            gift.Holder.SetActive(i < optionsCount);
            gift.id = gift.sprite.Node.Id;
            if (gift.Shown)
            {
                gift.enable = true;
                gift.isTrue = true;
                gift.sprite.Node.SetActive(true);
                gift.color = Color.White;
                gift.sprite.Color = gift.color;
            }
        }

        foreach (var candle in candles)
        {
            candle.Node.SetActive(false);
        }

        foundThisRound = 0;
        StopHint();
    }

    /// <summary>Takes presses on the gifts from the round's start until its right gifts are found.</summary>
    private IEnumerator TakeChoices()
    {
        while (foundThisRound < rightAnsInOptions)
        {
            yield return Wait.Until(() => Pointer.WasPressedThisFrame);
            var world = mainCamera.ScreenToWorld(Pointer.Position);
            var hit = Colliders.OverlapPoint(new Vector2(world.X, world.Y), mainCamera);
            // The collider sits on the picture's node, whose id ResetRound stored in the gift. A
            // gift already used up fails the enable test and the press is ignored.
            if (hit is not null && gifts.FirstOrDefault(g => g.Shown && g.id == hit.Node.Id) is { enable: true } gift)
            {
                Choose(gift);
            }

            // A press is seen for one frame; waiting it out keeps it from counting twice.
            yield return null;
        }

        inputRoutine = null;
    }

    private IEnumerator Hint()
    {
        var gift = gifts.FirstOrDefault(g => g.Shown && g.isTrue && g.enable);
        if (gift is null)
        {
            yield break;
        }

        var remembered = gift.sprite.Color;
        var started = Time.Elapsed;
        while (Time.Elapsed - started < HintSeconds)
        {
            var v = 1 - PingPong(Time.Elapsed, 0.8f);
            gift.sprite.Color = new Color(v, v, v, 1);
            yield return null;
        }

        // Reached only when the hint runs its full time; after an early stop, OnShowHint or
        // ResetRound sets the colour again.
        gift.sprite.Color = remembered;
    }

    /// <summary>
    /// Rises from 0 to length and falls back: with length 0.8, t = 1.0 gives 1.6 - 1.0 = 0.6, so
    /// Hint shows a brightness of 0.4, and it never goes below 0.2.
    /// </summary>
    private static float PingPong(double t, float length)
    {
        var period = (float)(t % (2 * length));
        return period < length ? period : (2 * length) - period;
    }
}
