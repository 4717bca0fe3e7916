using System.Collections;
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

namespace Game_3_31;

public sealed partial class LevelManager
{
    /// <summary>The boards while the whole number is to be remembered.</summary>
    public static readonly Color Remember = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>
    /// A number of exactly <paramref name="length"/> digits that does not start with 0. A number of one
    /// digit repeated has no other order, so such a draw is drawn again.
    /// </summary>
    internal static string DrawMainNumber(int length)
    {
        string number;
        do
        {
            number = DrawNumber(length);
        }
        while (number.Distinct().Count() < 2);

        return number;
    }

    /// <summary>
    /// A number for a car that does not carry the answer. One that holds the main number's digits would
    /// be a second right answer judged wrong, so such a draw is drawn again.
    /// </summary>
    internal static string DrawDistractor(string mainNumber)
    {
        string number;
        do
        {
            number = DrawNumber(mainNumber.Length);
        }
        while (SameDigits(number, mainNumber));

        return number;
    }

    /// <summary>The digits of the number in a shuffled order, which may be the same order.</summary>
    internal static string ShuffleDigits(string number)
    {
        var digits = number.ToList();
        digits.Shuffle();
        return string.Concat(digits);
    }

    internal static bool SameDigits(string a, string b) => a.Order().SequenceEqual(b.Order());

    private static string DrawNumber(int length)
    {
        var low = (int)Math.Pow(10, length - 1);
        return Dice.Range(low, low * 10).ToString(CultureInfo.InvariantCulture);
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        Reset();
        mainNumber = DrawMainNumber(Length);
        yield return Wait.Seconds(0.1);
        var shuffled = ShuffleDigits(mainNumber);
        while (shuffled == mainNumber)
        {
            yield return Wait.Seconds(0.1);
            shuffled = ShuffleDigits(mainNumber);
        }

        var others = new Queue<string>(Enumerable.Range(0, cars.Length - 1).Select(_ => DrawDistractor(mainNumber)));
        var answer = Dice.Range(0, Math.Min(optionsCount, cars.Length));
        for (var i = 0; i < cars.Length; i++)
        {
            cars[i].isAnswer = i == answer;
            cars[i].text.Text = i == answer ? shuffled : others.Dequeue();
        }

        yield return ShowNumbers(1, 0.3f);
    }

    /// <summary>Lights the number digit by digit in red, then the whole row in yellow with four ticks.</summary>
    public IEnumerator ShowNumbers(float delay, float repeatRate)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        for (var i = 0; i < mainNumber.Length && i < numberBoardImage.Length; i++)
        {
            numberBoardImage[i].Node.Parent!.SetActive(true);
            numberBoardText[i].Text = mainNumber[i].ToString();
            numberBoardImage[i].Color = Showing;
            PlayClip(0);
            yield return Wait.Seconds(repeatRate);
        }

        PaintBoards(Remember);
        var gap = guideShowTime / 4;
        for (var tick = 0; tick < 4; tick++)
        {
            if (tick > 0)
            {
                yield return Wait.Seconds(gap);
            }

            PlayClip(0);
        }
    }

    /// <summary>The number goes out; the cars of the round drive in one by one and the passing cars begin.</summary>
    public override IEnumerator OnGuideTimerFinished()
    {
        for (var i = 0; i < Length; i++)
        {
            numberBoardImage[i].Node.Parent!.SetActive(false);
            numberBoardImage[i].Color = Hidden;
            numberBoardText[i].Text = Blank;
        }

        foreach (var car in cars)
        {
            var other = cars[Dice.Range(0, cars.Length)];
            (car.body.Sprite, other.body.Sprite) = (other.body.Sprite, car.body.Sprite);
        }

        for (var i = 0; i < optionsCount && i < cars.Length; i++)
        {
            yield return Wait.Seconds(Dice.Range(0f, 0.7f));
            cars[i].Play(Car.Ready);
        }

        othercar = StartRoutine(OtherCar());
        foreach (var car in cars)
        {
            car.Collider.Enabled = true;
        }

        takesTaps = true;
        yield return null;
    }

    /// <summary>Now and then a car passes by behind, showing the number of one of the cars still in play.</summary>
    public IEnumerator OtherCar()
    {
        var last = -1;
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(0.5f, 2f));
            var next = Dice.Range(0, otherCars.Length);
            while (next == last && otherCars.Length > 1)
            {
                next = Dice.Range(0, otherCars.Length);
            }

            last = next;
            var copied = cars.Where(car => !car.text.Text.Contains(Blank, StringComparison.Ordinal)).ToList();
            var passing = otherCars[next];
            passing.text.Text = copied.Count == 0 ? "" : copied[Dice.Range(0, copied.Count)].text.Text;
            passing.Play(Car.LeftToRight);
        }
    }

    private void StopPassing()
    {
        othercar?.Stop();
        othercar = null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        takesTaps = false;
        StopPassing();
        yield return base.OnFinishRoundStart();
    }
}
