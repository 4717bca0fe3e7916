using System.Collections;
using System.Globalization;
using System.Numerics;
using Minigame.DigitSearch;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_13;

public sealed partial class LevelManager
{
    /// <summary>How many different numbers with the digit and without it a round draws from.</summary>
    public const int HoldingDrawn = 9;

    public const int WithoutDrawn = 30;

    private const float SlideSeconds = 1f;

    /// <summary>
    /// The numbers of a round for <paramref name="count"/> beakers, <paramref name="right"/> of them
    /// holding the digit, each number of <paramref name="length"/> digits, dealt to random places.
    /// </summary>
    internal static (int Digit, List<(string Number, bool Holds)> Beakers) DrawRound(int count, int right, int length)
    {
        var digit = DigitNumbers.DrawDigit();
        var holding = DigitNumbers.Distinct(HoldingDrawn, () => DigitNumbers.DrawHolding(digit, length));
        var without = DigitNumbers.Distinct(WithoutDrawn, () => DigitNumbers.DrawWithout(digit, length));
        var beakers = new (string Number, bool Holds)[count];
        var places = Enumerable.Range(0, count).ToList();
        for (var k = 0; k < right; k++)
        {
            var p = places[Dice.Range(0, places.Count)];
            beakers[p] = (holding[k], true);
            places.Remove(p);
        }

        for (var k = 0; k < count - right; k++)
        {
            var p = places[Dice.Range(0, places.Count)];
            beakers[p] = (without[k], false);
            places.Remove(p);
        }

        return (digit, [.. beakers]);
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (!isFirstRound)
        {
            yield return Wait.Seconds(BeshersOutroAnimation());
        }

        isFirstRound = false;
        OnReset();
        yield return Wait.Seconds(delay);
        CreateOptions();
        yield return Wait.Seconds(BeshersIntroAnimation());
        canPlay = true;
    }

    /// <summary>The holder slides in to the middle; returns how long that takes.</summary>
    public float BeshersIntroAnimation()
    {
        besherHolder.LocalMoveXTo(0, SlideSeconds).Ease(Ease.OutBack);
        return SlideSeconds;
    }

    /// <summary>The holder slides out the other side and waits aside again; returns how long that takes.</summary>
    public float BeshersOutroAnimation()
    {
        besherHolder.LocalMoveXTo(-besherHolderAway, SlideSeconds).Ease(Ease.OutBack)
            .OnComplete(() => besherHolder.LocalPosition = besherHolder.LocalPosition with { X = besherHolderAway });
        return SlideSeconds;
    }

    public void OnReset()
    {
        mainBesher.PunchScale(new Vector3(0.1f, -0.2f, 0), 0.5f, vibrato: 10, elasticity: 1);
        mainText.Text = "";
        foreach (var besher in beshers)
        {
            besher.OnReset();
        }
    }

    public void CreateOptions()
    {
        var (digit, numbers) = DrawRound(beshers.Count, rightAnsInOptions, itemLength);
        for (var i = 0; i < beshers.Count; i++)
        {
            beshers[i].SetData(numbers[i].Number, numbers[i].Holds, textColor);
        }

        mainText.Text = digit.ToString(CultureInfo.InvariantCulture);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        yield return Wait.Seconds(2);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>The hand taps the right beakers in turn; each chosen one drops out of the demonstration.</summary>
    public override void OnShowTutorial()
    {
        base.OnShowTutorial();
        Besher?[] right = [.. beshers.Where(b => b.isAnswer && !b.selected)];
        Tutorial.instance.SetAnswer(right, b => b.selected);
    }
}
