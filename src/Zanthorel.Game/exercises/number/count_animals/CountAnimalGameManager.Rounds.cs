/*
 * Runs a round of counting, from drawing the animals and option numbers to the walk off the field.
 * StartNewRound uses the animal kind that ChooseTheme picked, so that must run first.
 * currentOptionCount is both the number of animals and the answer that the tutorial and
 * CheckAnswer compare with the button labels. The animals list holds the template roots until
 * OnFinishRoundStart sends them away.
 */
using System.Collections;
using System.Globalization;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace game_4_25;

public sealed partial class CountAnimalGameManager
{
    /// <summary>The most animals a round has, and the largest number an option shows.</summary>
    public const int MostAnimals = 9;

    /// <summary>How many numbers the panel offers.</summary>
    public const int OptionCount = 3;

    /// <summary>The number of animals of a round: one to nine.</summary>
    internal static int DrawAnimalCount() => Dice.Range(1, MostAnimals + 1);

    /// <summary>Three different numbers of one to nine, the answer among them, in random order.</summary>
    internal static List<int> DrawOptions(int answer)
    {
        var values = Enumerable.Range(1, MostAnimals).ToList();
        values.Shuffle();
        values = values.Take(OptionCount).ToList();
        if (!values.Contains(answer))
        {
            // With answer 7, a draw of 2, 9, 4 becomes 2, 9, 7. The shuffle after it keeps an
            // answer put in this way from always standing last.
            values[OptionCount - 1] = answer;
        }

        values.Shuffle();
        return values;
    }

    /// <summary><paramref name="count"/> different places of the field, chosen at random.</summary>
    internal static List<Node> DrawPlaces(List<Node> places, int count)
    {
        // This reorders the caller's own list, here spawnPoints. With fewer places than count,
        // fewer nodes come back and the answer would no longer match the field.
        places.Shuffle();
        var indexes = Enumerable.Range(0, places.Count).ToList();
        indexes.Shuffle();
        return [.. indexes.Take(count).Select(i => places[i])];
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        currentOptionCount = DrawAnimalCount();
        foreach (var place in DrawPlaces(spawnPoints, currentOptionCount))
        {
            var holder = roundThemeAnimal!.Instantiate(place);
            holder.LocalPosition = new System.Numerics.Vector3(15, 0, 0);
            animals.Add(holder);
        }

        var values = DrawOptions(currentOptionCount);
        for (var i = 0; i < OptionCount; i++)
        {
            // A wrong tap in an earlier round may have switched this button off.
            options[i].Interactable = true;
            options[i].Node.SelfAndDescendants().Select(n => n.GetComponent<TextLabel>()).First(l => l is not null)!.Text = values[i].ToString(CultureInfo.InvariantCulture);
        }

        optionPanel.Show();
        yield return Wait.EndOfFrame;
        foreach (var holder in animals)
        {
            AnimalOf(holder)?.IntroAnimation(rightSpawnPoint, leftSpawnPoint, null);
        }

        SoundManager.instance.PlaySound(roundThemeAnimalSound, default);
        yield return Wait.Seconds(0.5);
        // The walk in takes two seconds, so an option can already be tapped while the animals are
        // still coming.
        canPlay = true;
    }

    public override void OnShowTutorial()
    {
        var answer = currentOptionCount.ToString(CultureInfo.InvariantCulture);
        var button = options.Take(OptionCount).FirstOrDefault(o => LabelOf(o) == answer);
        if (button is not null)
        {
            Tutorial.instance.SetAnswer([button.Node]);
        }
    }

    public override IEnumerator OnFinishRoundStart()
    {
        counter = 1;
        optionPanel.Hide();
        Speak(currentOptionCount);
        // Read after Speak, so that the wait follows the number just spoken.
        yield return Wait.Seconds(SoundManager.instance.DialogLength);
        foreach (var holder in animals)
        {
            var leaving = holder;
            // The walk off outlasts the one-second wait below, so each callback keeps its own
            // holder to destroy after the list is cleared.
            AnimalOf(leaving)?.ExitAnimation(rightSpawnPoint, leftSpawnPoint, () => World.Destroy(leaving));
        }

        yield return Wait.Seconds(1);
        animals.Clear();
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield break;
    }

    /// <summary>
    /// The Animal sits below the template's root, so the whole subtree is searched; callers skip a
    /// null.
    /// </summary>
    private static Animal? AnimalOf(Node holder) =>
        holder.SelfAndDescendants().Select(n => n.GetComponent<Animal>()).FirstOrDefault(a => a is not null);
}
