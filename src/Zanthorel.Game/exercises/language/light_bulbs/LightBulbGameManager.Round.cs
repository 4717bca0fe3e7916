using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_12;

public sealed partial class LightBulbGameManager
{
    /// <summary>
    /// Makes sure the round's count of words, bulbs, holders and right answers is one the word list
    /// and the scene can give: the nearest count that has sentences, no more than there are holders
    /// and waiting places.
    /// </summary>
    public void chooseWordCount()
    {
        var rows = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex());
        var most = Math.Min(Bulb_holders.Length, lightPlaceHolders.Length);
        var count = WordCountFor(rightAnsInOptions, most, rows.HasRowWithWordsCount);
        if (count != rightAnsInOptions)
        {
            Log.Warning($"No sentence of {rightAnsInOptions} words fits; the round has {count}.");
            SetRightAnsInOptions(count);
        }
    }

    /// <summary>The count nearest to <paramref name="wanted"/>, from 1 to <paramref name="most"/>, that has sentences; the smaller one on a tie.</summary>
    internal static int WordCountFor(int wanted, int most, Func<int, bool> hasSentences)
    {
        var fitting = Enumerable.Range(1, Math.Max(0, most)).Where(hasSentences).ToList();
        if (fitting.Count == 0)
        {
            throw new InvalidOperationException($"The word list has no sentence of {most} words or fewer.");
        }

        return fitting.MinBy(count => (Math.Abs(count - wanted), count));
    }

    /// <summary>Shows the holders of the sentence's words, numbered in order, and hides the rest.</summary>
    public void getPlacesReady()
    {
        for (var i = 0; i < Bulb_holders.Length; i++)
        {
            Bulb_holders[i].Shown = i < rightAnsInOptions;
            Bulb_holders[i].setIndex(i);
        }

        CentreShownHolders();
    }

    /// <summary>Clears last round's bulbs and makes one for each word, rising to a waiting place drawn at random.</summary>
    public void createRandomOptions()
    {
        foreach (var old in options)
        {
            World.Destroy(old.lightObject);
        }

        options.Clear();
        var free = Enumerable.Range(0, lightPlaceHolders.Length).ToList();
        for (var k = 0; k < rightAnsInOptions && free.Count > 0; k++)
        {
            var index = free[Dice.Range(0, free.Count)];
            var place = lightPlaceHolders[index];
            var bulb = lightPrefab.Instantiate(null, place.Position - new System.Numerics.Vector3(0, RiseDepth, 0));
            var light = bulb.GetComponent<LightManager>()!;
            light.setIndex(index);
            light.setInitialTransform(place);
            options.Add(new Option(bulb, index));
            free.Remove(index);
            bulb.MoveTo(place.Position, RiseSeconds).Id(LightManager.RiseId(bulb));
        }
    }

    /// <summary>Draws a sentence of as many words as there are bulbs and writes word k on bulb k.</summary>
    public void populateOptions()
    {
        sentence = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex())
            .WordsCount(options.Count)
            .GetRandomRow();
        var words = RowWords.Of(sentence);
        for (var k = 0; k < options.Count; k++)
        {
            WordOf(options[k]).Text = words[k].TrimEnd('\r', '\n');
            options[k].wordNumber = k;
        }
    }

    // The row hangs in the middle whatever the count; the holders are out of view when it shifts.
    private void CentreShownHolders()
    {
        var shown = Bulb_holders.Where(h => h.Shown).ToList();
        if (shown.Count == 0 || Bulb_holders[0].Node.Parent is not { } parent)
        {
            return;
        }

        var middle = shown.Average(h => h.Node.LocalPosition.X);
        parent.LocalPosition = parent.LocalPosition with { X = -middle };
    }
}
