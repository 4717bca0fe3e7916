/*
 * Builds a round of the ball machine, from drawing its texts to setting the balls whirling.
 * BuildRound runs as a routine: Reset clears the machine, Candidates and DrawDistinct supply the
 * texts, DropIn lets the balls in one after another, and then the answer is marked and the screen
 * shown. TurnHandle comes last, and its closing callback hands the balls to their whirling
 * physics. The steps share bubbles, where the first optionsCount entries carry texts and the rest
 * are plain, and usedSpawnPoints, which Reset must clear before DropIn picks places.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame.ShuttleFule;

public sealed partial class LevelManager
{
    /// <summary>The letters a letter round draws from: those a free draw can give, from JEEM on.</summary>
    internal static readonly string DrawableLetters = Utils.PersianAlphabet[5..];

    private IEnumerator BuildRound(float delay)
    {
        yield return Wait.Seconds(delay);
        // Killing the chase also runs its OnKill handler, which leaves the star lights dark.
        starLight.StopRowAnimation();
        Reset();
        var candidates = Candidates();
        // One text more than the options is drawn; the last becomes the answer and overwrites a
        // random wrong one. With 3 options, a, b, c, d and index 1 give a, d, c.
        var characters = DrawDistinct(candidates, optionsCount + 1);
        var answer = characters[^1];
        characters.RemoveAt(characters.Count - 1);
        mainText.Text = answer;
        var answerIndex = Dice.Range(0, optionsCount);
        characters[answerIndex] = answer;

        for (var i = 0; i < bubbles.Length; i++)
        {
            yield return DropIn(bubbles[i], i < optionsCount ? characters[i] : null);
        }

        mainText.Text = answer;
        bubbles[answerIndex].isAnswer = true;
        playable = true;
        mainText.Node.Parent!.SetActive(true);
        TurnHandle();
    }

    /// <summary>Empties the machine and fills it with fresh balls: one for each option and one to three plain ones.</summary>
    public void Reset()
    {
        if (bubbles.Length != optionsCount)
        {
            foreach (var old in bubbles)
            {
                World.Destroy(old.Node);
            }

            // The upper bound of Dice.Range is exclusive, so 3 options make 4 to 6 balls.
            bubbles = [.. Enumerable.Range(0, optionsCount + Dice.Range(1, 4)).Select(_ => NewBubble())];
        }

        usedSpawnPoints.Clear();
        // The option count must stay below 13, where the divisor reaches zero: 3 options give 1 -
        // 0.25 / 10 = 0.975, and 12 give 0.75.
        bubbleSize = BubbleSize(optionsCount);
        foreach (var bubble in bubbles.Take(optionsCount))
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

    /// <summary>The balls' scale: smaller as more share the machine.</summary>
    internal static float BubbleSize(int options) => 1f - (0.25f / (13 - options));

    /// <summary>
    /// <paramref name="count"/> different texts, each drawn evenly from the candidates not yet taken.
    /// With too few candidates the round repeats some rather than never ending.
    /// </summary>
    internal static List<string> DrawDistinct(IReadOnlyList<string> candidates, int count)
    {
        var free = candidates.Distinct().ToList();
        var drawn = new List<string>();
        while (drawn.Count < count)
        {
            if (free.Count == 0)
            {
                Log.Error($"The ball machine has {candidates.Distinct().Count()} different texts for {count} balls; some repeat.");
                // Leaving out the latest text keeps equal texts from being drawn in a row: a and b
                // for four balls may come out as a, b, a, b.
                free = [.. candidates.Distinct().Where(c => c != drawn[^1])];
                // Only a single distinct text gets here, and it is drawn again. At least one
                // candidate is needed, since drawn[0] throws on an empty list.
                if (free.Count == 0)
                {
                    free = [drawn[0]];
                }
            }

            var pick = free[Dice.Range(0, free.Count)];
            free.Remove(pick);
            drawn.Add(pick);
        }

        return drawn;
    }

    private IReadOnlyList<string> Candidates() =>
        isCharMode
            ? [.. DrawableLetters.Select(letter => letter.ToString())]
            : [.. new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).Rows.Where(row => row.Length > 0)];

    private Bubble NewBubble()
    {
        var bubble = bubblePrefab.Instantiate().GetComponent<Bubble>()!;
        bubble.isAnswer = false;
        bubble.Node.SetActive(false);
        return bubble;
    }

    private IEnumerator DropIn(Bubble bubble, string? character)
    {
        // Each ball takes a place no other has used this round, so there must be at least as many
        // spawn points as balls.
        var spawn = Enumerable.Range(0, spawnPoints.Count).Where(i => !usedSpawnPoints.Contains(i)).ToList();
        var index = spawn[Dice.Range(0, spawn.Count)];
        usedSpawnPoints.Add(index);
        bubble.Node.Position = spawnPoints[index].Position with { Z = 0 };
        bubble.Node.Euler = new Vector3(0, 0, Dice.Range(0f, 360f));
        // While this is false, OnFixedStep leaves the ball alone, so it falls instead of whirling.
        bubble.doMoveByPhysics = false;
        bubble.Node.SetActive(true);
        bubble.isDecorative = character is null;
        bubble.character = character ?? "";
        bubble.text.Color = bubble.text.Color with { A = 1f };
        if (character is null)
        {
            bubble.SpriteRenderer.Sprite = ballSprites[Dice.Range(0, ballSprites.Count)];
            bubble.collider.Radius = 0.4f;
        }

        // The growth is started without being waited for; the pauses below space the balls 0.3 to
        // 0.5 seconds apart.
        StartRoutine(bubble.Enter(bubbleSize));
        yield return Wait.Seconds(Dice.Range(0.1f, 0.3f));
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>The handle turns down and back with its clank; the balls start to whirl when it is back.</summary>
    private void TurnHandle()
    {
        var turn = Tween.Sequence();
        turn.AppendCallback(() => SoundManager.instance.PlaySound(machineHandleWorkSound, Vector3.Zero));
        turn.Append(machineHandle.LocalRotateTo(-30f, 0.3f).Ease(Ease.OutQuart));
        turn.AppendInterval(0.05f);
        turn.Append(machineHandle.LocalRotateTo(0f, 0.2f).Ease(Ease.InQuad));
        // Runs about 0.55 seconds after the turn begins (0.3 down, 0.05 rest, 0.2 back), well
        // after BuildRound has moved on.
        turn.AppendCallback(() =>
        {
            foreach (var bubble in bubbles)
            {
                bubble.doMoveByPhysics = true;
            }
        });
    }
}
