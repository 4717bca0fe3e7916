/*
 * Builds a bubble round as a routine: it waits, clears the last round, draws the texts, blows the
 * bubbles up one after another and only then opens the round to taps. Reset has to come before the
 * row, since it fits the bubbles array and bubbleSize to optionsCount. While that number stays the
 * same, the bubbles are reused, switched off and on again.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace Minigame._1_35;

public sealed partial class LevelManager
{
    /// <summary>The width of the row the bubbles blow up in, from its left end.</summary>
    private const float RowWidth = 15f;

    private const float RowLeft = -7.5f;

    private IEnumerator BuildRound(float delay)
    {
        yield return Wait.Seconds(delay);
        Reset();
        // One text more than there are bubbles is drawn; the last is the answer and overwrites a
        // random decoy. With three bubbles, A B C D and index 1 become A D C.
        var texts = ShuttleFule.LevelManager.DrawDistinct(Candidates(), optionsCount + 1);
        var answer = texts[^1];
        texts.RemoveAt(texts.Count - 1);
        var answerIndex = Dice.Range(0, optionsCount);
        texts[answerIndex] = answer;
        mainText.Text = answer;

        for (var i = 0; i < optionsCount; i++)
        {
            yield return BlowUp(bubbles[i], RowPlace(i, optionsCount), texts[i]);
        }

        mainText.Text = answer;
        bubbles[answerIndex].isAnswer = true;
        // Set after the answer is marked, because CheckTap would judge an earlier tap on that
        // bubble as wrong.
        playable = true;
        mainText.Node.Parent!.SetActive(true);
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Hides last round's bubbles, and makes new ones when the round has a different number.</summary>
    public void Reset()
    {
        if (bubbles.Length != optionsCount)
        {
            foreach (var old in bubbles)
            {
                World.Destroy(old.Node);
            }

            bubbles = [.. Enumerable.Range(0, optionsCount).Select(_ => NewBubble())];
        }

        // Nine bubbles give 1 - 0.25 / 4 = 0.9375 and twelve give 0.75; at thirteen the divisor
        // would be zero.
        bubbleSize = BubbleSize(optionsCount);
        foreach (var bubble in bubbles)
        {
            bubble.Node.SetActive(false);
            bubble.isAnswer = false;
            bubble.collider.Enabled = true;
            bubble.Enabled = true;
            bubble.maxSpeed = 2f;
        }

        mainText.Node.Parent!.SetActive(false);
        StopHint();
    }

    /// <summary>Up to eight bubbles keep their size; more get smaller, so that the row still fits.</summary>
    internal static float BubbleSize(int options) => options > 8 ? 1f - (0.25f / (13 - options)) : 1f;

    /// <summary>Where bubble <paramref name="i"/> of <paramref name="count"/> blows up: along a row at a random height.</summary>
    internal static Vector2 RowPlace(int i, int count) => new((RowWidth / count * i) + RowLeft, Dice.Range(-1.5f, 3f));

    private IReadOnlyList<string> Candidates() =>
        isCharMode
            ? [.. ShuttleFule.LevelManager.DrawableLetters.Select(letter => letter.ToString())]
            : [.. new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).Rows.Where(row => row.Length > 0)];

    private Bubble NewBubble()
    {
        var bubble = bubblePrefab.Instantiate().GetComponent<Bubble>()!;
        bubble.isAnswer = false;
        bubble.Node.SetActive(false);
        return bubble;
    }

    private IEnumerator BlowUp(Bubble bubble, Vector2 place, string text)
    {
        bubble.Node.Position = new Vector3(place, 0);
        bubble.Node.Euler = new Vector3(0, 0, Dice.Range(0f, 360f));
        // Enter grows the bubble to the scale it finds, so a reused bubble needs its full size
        // back first.
        bubble.Node.LocalScale = Vector3.One;
        bubble.Node.SetActive(true);
        bubble.character = text;
        bubble.Enabled = true;
        bubble.Enter();
        yield return Wait.Seconds(Dice.Range(0.1f, 0.3f));
        if (bubbleSize != 1f)
        {
            yield return Wait.Seconds(0.2f);
            // The entry lasts 0.35 seconds but the waits may total only 0.3, so a running tween
            // could overwrite the smaller size.
            bubble.StopEntry();
            bubble.Node.LocalScale = new Vector3(bubbleSize, bubbleSize, 1);
        }
    }
}
