/*
 * Draws each round's numbers and target sum, and clears the round afterwards. StartNewRound waits,
 * then CreateOptions gives the existing fruits new numbers, picks a pair and shows and speaks its
 * sum; only then does canPlaying let fruits be picked up. SelectOption compares the fruits'
 * weights with answer, so another pair with the same sum also wins, while answerOptions guides the
 * tutorial and the hint. OnFinishRoundStart stops play, sends the fruits back and empties both
 * lists.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._4_3;

public sealed partial class LevelManager
{
    /// <summary>Different numbers of 1 to 10^<paramref name="digits"/> - 1, one per fruit.</summary>
    internal static int[] DrawNumbers(int count, int digits)
    {
        // The upper bound is exclusive: one digit gives top 10 and numbers 1 to 9. The count must
        // not exceed top - 1, or the redraw for duplicates never ends.
        var top = (int)Math.Pow(10, digits);
        var numbers = new int[count];
        for (var i = 0; i < count; i++)
        {
            do
            {
                numbers[i] = Dice.Range(1, top);
            }
            while (numbers.Take(i).Contains(numbers[i]));
        }

        return numbers;
    }

    /// <summary>Two different fruits whose sum is none of the numbers shown.</summary>
    internal static (int A, int B) DrawPair(int[] numbers)
    {
        // With 2, 3 and 5 shown, the pair 2 and 3 is redrawn because 5 is on a fruit, while 3 and
        // 5 gives 8 and passes. The largest number plus another always passes, so two different
        // positive numbers are enough for the loop to end.
        int a, b;
        do
        {
            a = Dice.Range(0, numbers.Length);
            do
            {
                b = Dice.Range(0, numbers.Length);
            }
            while (b == a);
        }
        while (numbers.Contains(numbers[a] + numbers[b]));
        return (a, b);
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        CreateOptions();
        canPlaying = true;
    }

    private void CreateOptions()
    {
        var numbers = DrawNumbers(options.Length, itemLength);
        for (var i = 0; i < options.Length; i++)
        {
            options[i].weight = numbers[i];
            options[i].PlayAnimation();
        }

        var (a, b) = DrawPair(numbers);
        answer = numbers[a] + numbers[b];
        answerOptions = [options[a], options[b]];
        mainText.Text = Decimal(answer);
        Speak(answer);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlaying = false;
        yield return Wait.Seconds(1);
        // The two fruits hidden in the basket are included; OnReset makes them visible again after
        // the sinking step.
        foreach (var fruit in options)
        {
            fruit.OnReset(isWrongAnswer: false);
        }

        selectedOptions.Clear();
        answerOptions.Clear();
        mainText.Text = "";
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>
    /// The hand carries both fruits of the pair to the bowl, one after the other: each fruit has the
    /// drop point as its target, so the second step has one too.
    /// </summary>
    public override void OnShowTutorial() =>
        Tutorial.instance.SetAnswer([.. answerOptions.Cast<Component>()], [dropPoint, dropPoint], "OnPointerPress", "OnPointerDrag", "OnPointerRelease");

    /// <summary>
    /// Picks the first fruit of the pair not yet in the bowl, and does nothing when there is none.
    /// </summary>
    public override void OnShowHint() =>
        answerOptions.FirstOrDefault(f => !selectedOptions.Contains(f))?.ShowHint();

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.ITEM_LENGTH => new(type, 1, 2, 1, ParameterLogic.EVERY_LEVEL),
        _ => new(HardnessParameterType.NONE),
    };
}
