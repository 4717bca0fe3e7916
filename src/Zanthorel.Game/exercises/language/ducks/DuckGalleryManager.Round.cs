using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame.Gallery;

public abstract partial class DuckGalleryManager
{
    /// <summary>The sight's size once the first round has begun.</summary>
    public const float SightScale = 1.5f;

    private IEnumerator BuildRound(float time)
    {
        yield return Wait.Seconds(time);
        Reset();
        if (isFirstRound)
        {
            isFirstRound = false;
            duckTargetManager.Node.ScaleTo(SightScale, 0.5f);
        }

        var (answer, answerSlot, options) = DrawRound(Candidates(), optionsCount, Dice.Range);
        for (var i = 0; i < optionsCount; i++)
        {
            ducks[i].character = options[i];
            ducks[i].PlayDuckUpAnimation();
            yield return Wait.Seconds(Dice.Range(0.1f, 0.3f));
        }

        mainText.Text = answer;
        ducks[answerSlot].isAnswer = true;
        mainText.Node.SetActive(true);
        didOptionSelected = false;
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Puts every slot back hidden and empty: those in play lie down, ready to rise; the rest are put away.</summary>
    public void Reset()
    {
        for (var i = 0; i < ducks.Length; i++)
        {
            ducks[i].image.SetActive(i < optionsCount);
        }

        foreach (var duck in ducks.Take(optionsCount))
        {
            duck.button.Interactable = true;
            if (duck.picture is { } picture)
            {
                picture.Color = Color.White;
            }

            duck.character = "";
            duck.isAnswer = false;
            duck.PlayDuckDownAnimation();
        }

        duckTargetManager.StartIdleAnimation();
        mainText.Node.SetActive(false);
    }

    /// <summary>
    /// The answer and the texts of <paramref name="count"/> ducks, drawn evenly from the different
    /// candidates: the answer stands on exactly one duck, at a place drawn by <paramref name="pick"/>
    /// (from 0 up to but not including its argument), and no two ducks show the same text. With too few
    /// candidates some wrong ducks repeat rather than the round never being built.
    /// </summary>
    internal static (string Answer, int AnswerSlot, List<string> Options) DrawRound(IReadOnlyList<string> candidates, int count, Func<int, int, int> pick)
    {
        var free = candidates.Where(c => c.Length > 0).Distinct().ToList();
        if (free.Count == 0)
        {
            throw new InvalidOperationException("The duck gallery has nothing to put on its ducks.");
        }

        var answer = TakeOne(free, pick);
        var others = new List<string>(free);
        var options = new List<string>();
        for (var i = 0; i < count; i++)
        {
            if (free.Count == 0)
            {
                Log.Error($"The duck gallery has {others.Count + 1} different texts for {count + 1} draws; some ducks repeat.");
                free = others.Count > 0 ? [.. others] : [answer];
            }

            options.Add(TakeOne(free, pick));
        }

        var slot = pick(0, count);
        options[slot] = answer;
        return (answer, slot, options);
    }

    private static string TakeOne(List<string> from, Func<int, int, int> pick)
    {
        var index = pick(0, from.Count);
        var taken = from[index];
        from.RemoveAt(index);
        return taken;
    }

    private IReadOnlyList<string> Candidates() =>
        isCharMode ? Letters : new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).Rows;
}
