/*
 * Sets up and closes the rounds: it draws two counts and a change of one of them, spreads the
 * result and wrong pairs over the boxes, and brings the boxes in. StartNewRound runs as a
 * coroutine and leaves its outcome in shared state: canPlaying, selectedBox, countAfterChange, the
 * outer basket's label and isAnswer on one box. OnFrame judges a tapped box by these once
 * canPlaying is set, and a right choice reads the change back from the label. Tutorial and hint
 * find their box through isAnswer, so they depend on FillBoxes having run.
 */
using System.Collections;
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Minigame._4_2;

public sealed partial class ScalesManager
{
    /// <summary>What a round asks: the two counts, which fruit changes and by how much.</summary>
    internal readonly record struct Question(int First, int Second, int Changed, int Change)
    {
        /// <summary>
        /// With counts 3 and 5, Changed 1 and Change -2 this gives (3, 3).
        /// </summary>
        public (int First, int Second) After => Changed == 0 ? (First + Change, Second) : (First, Second + Change);

        /// <summary>The change as the outer basket writes it: " +3", " +0", " -2".</summary>
        public string ChangeText => Change >= 0 ? " +" + Change.ToString(CultureInfo.InvariantCulture) : " " + Change.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts of 0 to <paramref name="itemLength"/>, and a change that never leaves a count below 0.</summary>
    internal static Question DrawQuestion(int itemLength)
    {
        var first = Dice.Range(0, itemLength + 1);
        var second = Dice.Range(0, itemLength + 1);
        var changed = Dice.Range(0, 2);
        var count = changed == 0 ? first : second;
        // The upper bound is exclusive: with itemLength 10 and a count of 4 the change is -4 to
        // 12, which leaves 0 to 16. A change of 0 can come up; Choose then skips the slide and the
        // flights.
        return new Question(first, second, changed, Dice.Range(-count, itemLength + 3));
    }

    /// <summary>Two counts for a wrong box: anything of 0 to <paramref name="itemLength"/> + 2 but the right pair.</summary>
    internal static (int First, int Second) DrawWrongCounts((int First, int Second) right, int itemLength)
    {
        (int, int) counts;
        // Only the right pair is drawn again, so two wrong boxes may show the same counts.
        do
        {
            counts = (Dice.Range(0, itemLength + 3), Dice.Range(0, itemLength + 3));
        }
        while (counts == right);
        return counts;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        // Hidden boxes are reset too, so no isAnswer survives from a round with more options.
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i].Node.Parent!.SetActive(i < optionsCount);
            boxes[i].Reset();
        }

        selectedBox = null;
        canPlaying = false;
        var b = Dice.Range(0, fruits.Length);
        int c;
        // Needs at least two fruits, as the loop ends only on a different index.
        do
        {
            c = Dice.Range(0, fruits.Length);
        }
        while (c == b);

        var question = DrawQuestion(itemLength);
        Show(insideBasketFirstOption, fruits[b], question.First);
        Show(insideBasketSecondOption, fruits[c], question.Second);
        changedFruit = question.Changed;
        countAfterChange = question.Changed == 0 ? question.After.First : question.After.Second;
        outsideBasketSprite.Sprite = fruits[question.Changed == 0 ? b : c];
        outsideBasketText.Text = question.ChangeText;
        // Must follow the resets, which wipe the boxes' pictures, counts and isAnswer.
        FillBoxes(question.After, fruits[b], fruits[c]);

        outsideBasket.AnchoredPosition = new(OutsideBasketHiddenX, outsideBasket.AnchoredPosition.Y);
        // A loss switches these pictures off before its flight, so they are switched on again
        // here. TakeOff copies the first one's sprite onto the flying fruits.
        foreach (var content in outsideBasketContents)
        {
            content.Enabled = true;
            content.Sprite = outsideBasketSprite.Sprite;
        }

        for (var i = 0; i < optionsCount; i++)
        {
            boxes[i].Play(Box.BoxShow);
            yield return Wait.Seconds(Dice.Range(0.1f, 0.3f));
        }

        canPlaying = true;
        // Drops a tap made while the boxes were still coming in.
        selectedBox = null;
    }

    private void FillBoxes((int First, int Second) right, Sprite firstFruit, Sprite secondFruit)
    {
        // optionsCount must lie between 1 and boxes.Length, as it bounds the indexes used here.
        var g = Dice.Range(0, optionsCount);
        boxes[g].isAnswer = true;
        for (var j = 0; j < optionsCount; j++)
        {
            var box = boxes[j];
            box.fruits[0].Sprite = firstFruit;
            box.fruits[1].Sprite = secondFruit;
            var (first, second) = j == g ? right : DrawWrongCounts(right, itemLength);
            box.texts[0].Text = first.ToString(CultureInfo.InvariantCulture);
            box.texts[1].Text = second.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Show(BasketOption option, Sprite fruit, int count)
    {
        option.optionImage.Sprite = fruit;
        option.optionText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlaying = false;
        // The slide is not waited for: the routine goes on after one frame.
        outsideBasket.AnchoredMoveTo(new(OutsideBasketHiddenX, outsideBasket.AnchoredPosition.Y), outsideBasketAnimationDuration);
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override void OnShowTutorial()
    {
        if (boxes.FirstOrDefault(b => b.isAnswer) is { } right)
        {
            Tutorial.instance.SetAnswer([right], nameof(SelectBox));
        }
    }

    /// <summary>
    /// An even number of yoyo loops brings the crate back to its starting opacity.
    /// </summary>
    public override void OnShowHint() =>
        boxes.FirstOrDefault(b => b.isAnswer)?.image.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 2, 7, 1, ParameterLogic.ODD_LEVEL),
        HardnessParameterType.ITEM_LENGTH => new(type, 5, 15, 5, 1, ParameterLogic.EVEN_LEVEL, Interval_Type.NOT_FIXED_START),
        _ => new(HardnessParameterType.NONE),
    };
}
