/*
 * Sets up a round of batteries and clears it away afterwards. StartNewRound draws the target and
 * has CreateOptions turn the expressions from DrawExpressions into batteries, then opens play.
 * SelectOption judges the taps until OnFinishRoundStart closes play and empties the bench. The
 * tutorial, the hint and the clean-up share the batteries array.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._4_4;

public sealed partial class LevelManager
{
    /// <summary>The round's expressions, all different, the first <paramref name="rightCount"/> of them right.</summary>
    internal static List<(string Text, bool IsAnswer)> DrawExpressions(int target, int level, int count, int rightCount)
    {
        var drawn = new List<(string Text, bool IsAnswer)>();
        for (var i = 0; i < count; i++)
        {
            var isAnswer = i < rightCount;
            string text;
            do
            {
                // Draws again until the text is new, so a target needs enough different
                // expressions. Only texts are compared: 3 + 4 and 4 + 3 may both appear.
                text = Calculate(target, level, isAnswer);
            }
            while (drawn.Any(d => d.Text == text));
            drawn.Add((text, isAnswer));
        }

        return drawn;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        for (var i = 0; i < batteryHolders.Length; i++)
        {
            batteryHolders[i].SetActive(i < rightAnsInOptions);
            if (i < rightAnsInOptions)
            {
                batteryHolders[i].PunchScale(new Vector3(0.1f, -0.2f, 0), 0.5f, vibrato: 10, elasticity: 1);
            }
        }

        target = Dice.Range(1, 30);
        CreateOptions(target);
        mainText.Text = Decimal(target);
        Speak(target);
        // Set last, so taps are ignored until the target and its batteries are in place.
        canPlaying = true;
    }

    /// <summary>Lays the round's batteries on their places, the right ones among them at random.</summary>
    public void CreateOptions(int answer)
    {
        var remaining = DrawExpressions(answer, level, optionsCount, rightAnsInOptions);
        batteries = new Option[optionsCount];
        for (var i = 0; i < optionsCount; i++)
        {
            var node = batteryPrefab.Instantiate(null, batteryPlaces[i].Position);
            node.PunchScale(new Vector3(0.1f, -0.2f, 0), Dice.Range(0.4f, 0.6f), vibrato: 10, elasticity: 1);
            var option = node.GetComponent<Option>()!;
            // The right expressions come first in the list; drawing without replacement spreads
            // them over the places, each used once.
            var pick = Dice.Range(0, remaining.Count);
            (option.Expression, option.isAnswer) = remaining[pick];
            remaining.RemoveAt(pick);
            batteries[i] = option;
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlaying = false;
        mainText.Text = "";
        // Outlasts the last battery's move into its slot, whose settling punch starts after 0.95
        // seconds and takes 0.5.
        yield return Wait.Seconds(2);
        foreach (var battery in batteries.Where(b => b.IsAlive()))
        {
            // Batteries in slots are children of their holders, and PutInHolder needs childless
            // holders in the next round.
            World.Destroy(battery.Node);
        }

        batteries = [];
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override void OnShowTutorial() =>
        Tutorial.instance.SetAnswer([.. batteries.Where(b => b.isAnswer).Cast<Component>()], nameof(SelectOption));

    /// <summary>The first right battery still to be found fades in and out a few times.</summary>
    public override void OnShowHint()
    {
        var hint = batteries.FirstOrDefault(b => b.isAnswer && b.collider.Enabled);
        // Four yoyo loops make two fades out and back, so the picture ends as opaque as it began.
        hint?.spriteRenderer.FadeTo(0.3f, 0.3f).Loops(4, LoopKind.Yoyo);
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, 10, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new(type, 1, 5, 1, 1, ParameterLogic.ODD_LEVEL, Interval_Type.NOT_FIXED_START),
        _ => new(HardnessParameterType.NONE),
    };
}
