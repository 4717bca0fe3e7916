/*
 * Runs a round of the flower comparison, from growing the beds to clearing them. StartNewRound
 * draws the counts, stores the matching sign in answerOption, grows that many flowers and slides
 * the signs up. Choices count only once that slide ends and sets canPlay; OnOptionSelected then
 * compares them with answerOption until the right one clears the flag. OnFinishRoundStart hides
 * the signs, shrinks the flowers and puts the question mark back in the slot. The flower nodes are
 * reused, shown and hidden by their vertical scale.
 */
using System.Collections;
using System.Globalization;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace game_4_22;

public sealed partial class GreaterOrLesserGameManager
{
    /// <summary>The most flowers a bed grows.</summary>
    public const int MostFlowers = 6;

    /// <summary>Where the row of signs waits, below the view.</summary>
    private const float HiddenRowY = -9f;

    /// <summary>What a round compares.</summary>
    public enum Case
    {
        /// <summary>
        /// DrawRound casts a number from 1 to 3 to this type, so the values must stay consecutive
        /// from 1.
        /// </summary>
        Lesser = 1,
        Equal = 2,
        Greater = 3,
    }

    /// <summary>A round's case, each as likely, with the flowers of the left and the right bed.</summary>
    internal static (Case Case, int Left, int Right) DrawRound()
    {
        var drawn = (Case)Dice.Range(1, 4);
        switch (drawn)
        {
            case Case.Greater:
                {
                    // Greater means the right bed has more. The right count starts at 2 so that
                    // the left, drawn from 1 to right - 1, has a value to take: right 2 forces
                    // left 1.
                    var right = Dice.Range(2, MostFlowers + 1);
                    return (drawn, Dice.Range(1, right), right);
                }

            case Case.Equal:
                {
                    var left = Dice.Range(1, MostFlowers + 1);
                    return (drawn, left, left);
                }

            default:
                {
                    var left = Dice.Range(2, MostFlowers + 1);
                    return (drawn, left, Dice.Range(1, left));
                }
        }
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        var (drawn, left, right) = DrawRound();
        (leftCount, rightCount) = (left, right);
        answerOption = drawn switch
        {
            Case.Greater => greaterOption,
            Case.Equal => equalOption,
            _ => lesserOption,
        };

        foreach (var flower in leftSoilFlowers.Take(left).Concat(rightSoilFlowers.Take(right)))
        {
            SpawnFlower(flower);
        }

        rightSoilCountText.Text = right.ToString(CultureInfo.InvariantCulture);
        leftSoilCountText.Text = left.ToString(CultureInfo.InvariantCulture);
        optionParent.MoveYTo(optionParentInitPosition.Y, 0.5f).Ease(Ease.OutBack).OnComplete(() => canPlay = true);
        yield return Wait.Seconds(0.5);
        SoundManager.instance.PlaySound(flowerIntroSound, default);
    }

    public override void OnShowTutorial()
    {
        if (answerOption is not null)
        {
            Tutorial.instance.SetAnswer([answerOption.Node], [answerImage.Node]);
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return Wait.Seconds(0.6);
        // The signs are reset only when the slide ends, so the change happens out of view.
        optionParent.MoveYTo(HiddenRowY, 0.5f).Ease(Ease.InBack).OnComplete(() =>
        {
            foreach (var option in options)
            {
                option.ResetOption();
            }
        });
        rightSoilCountText.Text = "";
        leftSoilCountText.Text = "";
        // Starts at the row's slide time and rises to the slowest flower's, so the wait below
        // outlasts both. If the longest flower delay is 0.2, this becomes 0.7 and the wait 0.8
        // seconds.
        var longest = 0.5f;
        foreach (var flower in leftSoilFlowers.Concat(rightSoilFlowers))
        {
            longest = Math.Max(longest, DeSpawnFlower(flower));
        }

        SoundManager.instance.PlaySound(flowerOuttroSound, default, 0.2f);
        yield return Wait.Seconds(longest + 0.1f);
        answerImage.Sprite = questionMarkSprite;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield break;
    }

    /// <summary>The flower takes a random picture and grows after a moment.</summary>
    public void SpawnFlower(SpriteRenderer flower)
    {
        flower.Sprite = flowerImages[Dice.Range(0, flowerImages.Count)];
        // Stops a tween still running on this node, so that an earlier shrink does not work
        // against the growth.
        Tweening.KillTarget(flower.Node);
        flower.Node.ScaleYTo(1f, 0.5f).Delay(Dice.Range(0f, 0.3f));
    }

    /// <summary>The flower shrinks away after a moment; returns when it is gone, in seconds.</summary>
    public float DeSpawnFlower(SpriteRenderer flower)
    {
        var delay = Dice.Range(0f, 0.3f);
        Tweening.KillTarget(flower.Node);
        flower.Node.ScaleYTo(0f, 0.5f).Delay(delay);
        // The 0.5 is the shrink time used above; the two must change together, because
        // OnFinishRoundStart times its wait by this result.
        return delay + 0.5f;
    }
}
