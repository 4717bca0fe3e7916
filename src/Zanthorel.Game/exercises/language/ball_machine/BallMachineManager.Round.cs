using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Game.BallMachines;

public abstract partial class BallMachineManager<TBall, TLights>
{
    private IEnumerator BuildRound(float delay)
    {
        yield return Wait.Seconds(delay);
        starLight.StopRowAnimation();
        Reset();
        var candidates = Candidates();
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

            bubbles = [.. Enumerable.Range(0, optionsCount + Dice.Range(1, 4)).Select(_ => NewBubble())];
        }

        usedSpawnPoints.Clear();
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
                free = [.. candidates.Distinct().Where(c => c != drawn[^1])];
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

    /// <summary>The texts a round's target and options are drawn from.</summary>
    protected abstract IReadOnlyList<string> Candidates();

    /// <summary>The rows of the exercise's word list that can stand on a ball.</summary>
    protected IReadOnlyList<string> WordRows() =>
        [.. new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).Rows.Where(row => row.Length > 0)];

    /// <summary>
    /// A spawn point no ball of this round has taken yet, drawn evenly. A machine with more balls than
    /// places shares one rather than never filling.
    /// </summary>
    internal static int FreeSpawnPoint(int places, IReadOnlyCollection<int> used)
    {
        var free = Enumerable.Range(0, places).Where(i => !used.Contains(i)).ToList();
        if (free.Count == 0)
        {
            Log.Error($"The ball machine has {places} places for more balls; two share one.");
            free = [.. Enumerable.Range(0, places)];
        }

        return free[Dice.Range(0, free.Count)];
    }

    private TBall NewBubble()
    {
        var bubble = bubblePrefab.Instantiate().GetComponent<TBall>()!;
        bubble.isAnswer = false;
        bubble.Node.SetActive(false);
        return bubble;
    }

    private IEnumerator DropIn(TBall bubble, string? character)
    {
        var index = FreeSpawnPoint(spawnPoints.Count, usedSpawnPoints);
        usedSpawnPoints.Add(index);
        bubble.Node.Position = spawnPoints[index].Position with { Z = 0 };
        bubble.Node.Euler = new Vector3(0, 0, Dice.Range(0f, 360f));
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
        turn.AppendCallback(() =>
        {
            foreach (var bubble in bubbles)
            {
                bubble.doMoveByPhysics = true;
            }
        });
    }
}
