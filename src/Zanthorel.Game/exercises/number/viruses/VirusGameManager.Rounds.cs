using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace game_4_17;

public sealed partial class VirusGameManager
{
    /// <summary>The most viruses a round has.</summary>
    public const int MostViruses = 9;

    /// <summary>
    /// The sizes of a round's viruses, the biggest first: it measures 1.05 to 1.30, every other 0.65
    /// to 0.85, in twentieths, so the biggest always stands out.
    /// </summary>
    internal static List<float> DrawSizes(int count)
    {
        var sizes = new List<float> { Dice.Range(21, 27) / 20f };
        for (var i = 1; i < count; i++)
        {
            sizes.Add(Dice.Range(13, 18) / 20f);
        }

        return sizes;
    }

    /// <summary><paramref name="count"/> different places among <paramref name="places"/>, drawn at random.</summary>
    internal static List<Node> DrawPlaces(List<Node> places, int count)
    {
        var chosen = new List<Node>();
        while (chosen.Count < count)
        {
            var place = places[Dice.Range(0, places.Count)];
            if (!chosen.Contains(place))
            {
                chosen.Add(place);
            }
        }

        return chosen;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Reset();
        CreateOptions();
        canPlaying = true;
    }

    /// <summary>Bursts what is left of the last round and starts an empty one that takes no answers.</summary>
    public void Reset()
    {
        foreach (var virus in viruses.Where(virus => virus.IsAlive()))
        {
            virus.BurstAfter(0);
        }

        viruses = [];
        selectedVirus = null;
        canPlaying = false;
    }

    /// <summary>Grows the round's viruses at places of their own and gives the biggest size to one of them at random.</summary>
    public void CreateOptions()
    {
        var count = Math.Min(optionsCount, spawnPoints.Count);
        foreach (var place in DrawPlaces(spawnPoints, count))
        {
            var virus = virusPrefab.Instantiate(null, place.Position).GetComponent<Virus>()!;
            viruses.Add(virus);
        }

        var sizes = DrawSizes(count);
        var answer = viruses[Dice.Range(0, count)];
        answer.size = sizes[0];
        answer.isAnswer = true;
        sizes.RemoveAt(0);
        foreach (var virus in viruses.Where(virus => virus != answer))
        {
            var pick = Dice.Range(0, sizes.Count);
            virus.size = sizes[pick];
            sizes.RemoveAt(pick);
        }
    }

    public override void OnShowTutorial()
    {
        var answer = viruses.FirstOrDefault(virus => virus.isAnswer) ?? viruses.FirstOrDefault();
        if (answer is not null)
        {
            Tutorial.instance.SetAnswer([answer.Node]);
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }
}
