/*
 * Runs a round of counting roosters and chicks, from drawing the numbers to clearing the scene.
 * StartNewRound fills the roosters and eggs lists, gives the nests their numbers and then opens
 * input through canPlay. OnFinishRoundStart closes input, sends the animals into selectedNest,
 * then destroys them and empties both lists, so the next round starts from nothing. The nests are
 * kept and slide in again with new numbers.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace game_4_23;

public sealed partial class EggAndHenGameManager
{
    /// <summary>
    /// The chosen nest is put back on RestLayer after the show because it serves again; the animals
    /// are destroyed and need no return.
    /// </summary>
    private const string ShowLayer = "Characters";
    private const string RestLayer = "Middle";

    /// <summary>Roosters from one to the fewer of the options count less one and the most roosters; eggs make up the rest, at most the most eggs.</summary>
    internal static (int Roosters, int Eggs) DrawAnimals(int optionsCount, int roosterMax, int eggMax)
    {
        // The upper bound is exclusive. With 3 options and at most 4 roosters the draw is 1 or 2,
        // which leaves at least one egg; with 6 options and at most 3 roosters it is 1 to 3.
        var roosterCount = Dice.Range(1, optionsCount - 1 < roosterMax ? optionsCount : roosterMax + 1);
        // When the egg limit cuts in, the two counts add up to less than optionsCount.
        return (roosterCount, Math.Min(optionsCount - roosterCount, eggMax));
    }

    /// <summary>Three different numbers of two to nine for the nests, the total among them, in random order.</summary>
    internal static List<int> DrawNestNumbers(int total)
    {
        var values = Enumerable.Range(2, 8).ToList();
        values.Shuffle();
        values = values.Skip(values.Count - 3).ToList();
        if (!values.Contains(total))
        {
            // One number makes way for the total, so the list stays at three without a duplicate.
            values.RemoveAt(0);
            values.Add(total);
        }

        // Without this second shuffle an added total would always stand last.
        values.Shuffle();
        return values;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        var (roosterCount, eggCount) = DrawAnimals(optionsCount, roosterSpawnMax, eggSpawnMax);
        var roosterPlaces = SetupPlaceHolders(roosterMiddlePlaceHolder.Position, roosterCount, 2.5f);
        var eggPlaces = SetupPlaceHolders(chickenMiddlePlaceHolder.Position, eggCount, 2f);
        SoundManager.instance.PlaySound(animalIntroSound, default, 0.7f);
        for (var k = 0; k < roosterCount; k++)
        {
            var rooster = roosterPrefab.Instantiate(position: new Vector3(-(15 + (2.5f * k)), 0, 0)).GetComponent<Rooster>()!;
            rooster.gameManager = this;
            roosters.Add(rooster);
            rooster.IntroAnimation(roosterPlaces[k]);
        }

        for (var k = 0; k < eggCount; k++)
        {
            var egg = eggPrefab.Instantiate(position: new Vector3(-(15 + (2f * k)), 0, 0)).GetComponent<Egg>()!;
            egg.gameManager = this;
            eggs.Add(egg);
            egg.IntroAnimation(eggPlaces[k]);
        }

        var numbers = DrawNestNumbers(Total);
        for (var i = 0; i < chickenNests.Count; i++)
        {
            chickenNests[i].IntroAnimation(this, numbers[i]);
        }

        // Each nest sets its own canPlay after its 0.5 s slide, but a tap also needs the manager's
        // flag, which waits here until the eggs have rolled in.
        yield return Wait.Seconds(2.5);
        canPlay = true;
        ShowMathSigns();
    }

    public override void OnShowTutorial()
    {
        var answer = Total.ToString(CultureInfo.InvariantCulture);
        if (chickenNests.FirstOrDefault(n => n.OptionText == answer) is { } nest)
        {
            Tutorial.instance.SetAnswer([nest.Node]);
        }
    }

    /// <summary>
    /// The round's show: the barn dims, the animals line up in front of the chosen nest and hop into
    /// it one by one, the total is said, and everything is cleared away.
    /// </summary>
    public override IEnumerator OnFinishRoundStart()
    {
        counter = 1;
        canPlay = false;
        var nest = selectedNest ?? chickenNests[0];
        nest.ChangeSpriteRenderersLayer(ShowLayer);
        nest.HideShadow();
        var animals = new List<Node>();
        foreach (var rooster in roosters)
        {
            rooster.HideShadow();
            rooster.ChangeSpriteRenderersLayer(ShowLayer);
            animals.Add(rooster.Node);
        }

        var chicks = new List<Chicken>();
        foreach (var egg in eggs)
        {
            // The layer is set before the release, while the chick still hangs under the egg's
            // node.
            egg.ChangeSpriteRenderersLayer(ShowLayer);
            var chick = egg.ReleaseChicken();
            chicks.Add(chick);
            animals.Add(chick.Node);
        }

        var row = SetupPlaceHolders(dimScreenMiddlePlaceHolder.Position, animals.Count, 2f);
        foreach (var other in chickenNests.Where(n => n != nest))
        {
            other.ExitAnimation();
        }

        HideMathSigns();
        yield return Wait.Seconds(0.8);

        dimScreen.FadeTo(0.7f, 0.5f);
        nest.Node.ScaleTo(1f, 0.5f).Delay(0.2f);
        nest.Node.MoveTo(new Vector3(0, -2, 0), 0.5f).Delay(0.2f);
        for (var i = 0; i < animals.Count; i++)
        {
            var lower = animals[i].GetComponent<Chicken>() is null ? 0f : 1f;
            animals[i].MoveTo(row[i] - new Vector3(0, lower, 0), 0.5f).Delay(0.2f);
        }

        yield return Wait.Seconds(1.2);
        // Waits 0.3 s for each animal, so five take 1.5 s and the number is spoken after the last
        // jump.
        yield return Wait.Seconds(nest.CatchAnimals(animals));
        PlayNumberAudio(animals.Count - 1);
        yield return Wait.Seconds(0.5);

        dimScreen.FadeTo(0f, 0.5f);
        nest.ExitAnimation();
        yield return Wait.Seconds(1);

        nest.ChangeSpriteRenderersLayer(RestLayer);
        // Released chicks no longer belong to their eggs, so they are destroyed separately.
        foreach (var animal in roosters.Select(r => r.Node).Concat(chicks.Select(c => c.Node)).Concat(eggs.Select(e => e.Node)))
        {
            World.Destroy(animal);
        }

        roosters.Clear();
        eggs.Clear();
        selectedNest = null;
        yield return Wait.Seconds(0.2);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield break;
    }
}
