/*
 * Runs a round of the watering game from its draw to its clearing. StartNewRound pairs each can
 * with a bed and a number, grows that many flowers there, then slides the shelf in. The flags
 * canCount and canPlay open tapping and dragging in turn, and OnFinishRoundStart closes both
 * before it sends the shelf away and shrinks the flowers.
 */
using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Game_4_21;

public sealed partial class WaterThePlantsGameManager
{
    /// <summary>The largest number on a can.</summary>
    public const int MostFlowers = 9;

    /// <summary>Where the shelf stands in play, and where it waits off the view.</summary>
    private const float ShelfX = 6f;

    /// <summary>
    /// Matches the X where WateringScene first puts the shelf, so the first round slides in like
    /// later ones.
    /// </summary>
    private const float ShelfAwayX = 15f;

    /// <summary>For each can in order a different bed and a different number of one to nine.</summary>
    internal static List<(int Soil, int Number)> DrawRound(int cans, int soilCount)
    {
        var numbers = Enumerable.Range(1, MostFlowers).ToList();
        var soilPool = Enumerable.Range(0, soilCount).ToList();
        soilPool.Shuffle();
        var drawn = new List<(int, int)>();
        for (var i = 0; i < cans; i++)
        {
            // Drawing and then removing keeps beds and numbers distinct; it needs no more cans
            // than beds, nor more than nine, or a pool runs empty.
            var soil = soilPool[Dice.Range(0, soilPool.Count)];
            soilPool.Remove(soil);
            var number = numbers[Dice.Range(0, numbers.Count)];
            numbers.Remove(number);
            drawn.Add((soil, number));
        }

        return drawn;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        ResetCounter();
        foreach (var flower in soils.SelectMany(s => s.Children))
        {
            // A counted tap switches the flower's collider off, so it must come back on for the
            // new round.
            flower.GetComponent<Collider>()!.Enabled = true;
        }

        var round = DrawRound(sprinklers.Count, soils.Count);
        for (var i = 0; i < sprinklers.Count; i++)
        {
            var (soilIndex, number) = round[i];
            var soil = soils[soilIndex];
            sprinklers[i].SetData(number, soil);
            // Grown places form an unbroken run from the first child;
            // Sprinkler.GetLastActiveFlower stops at the first one with zero Y scale.
            foreach (var place in soil.Children.Take(number))
            {
                Grow(place);
            }

            SoundManager.instance.PlaySound(flowerIntroSFX, default, 0.1f);
        }

        canCount = true;
        sprinklerParent.MoveXTo(ShelfX, 0.5f).Ease(Ease.OutBack);
        yield return Wait.Seconds(0.5);
        // Cans stay locked until the half-second slide is over.
        canPlay = true;
    }

    public override void OnShowTutorial()
    {
        var pairs = sprinklers.Select(s => (target: s.target, option: s.Node)).ToList();
        Tutorial.instance.SetAnswer(pairs, pair => !pair.option.GetComponent<Sprinkler>()!.Interactable);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        canCount = false;
        // Leaves time for the colouring: a ninth flower starts at 1.1 + 0.8 = 1.9 s and finishes
        // at 2.4 s.
        yield return Wait.Seconds(3);
        sprinklerParent.MoveXTo(ShelfAwayX, 0.5f).Ease(Ease.InBack);
        foreach (var flower in soils.SelectMany(s => s.Children))
        {
            flower.GetComponent<Collider>()!.Enabled = true;
            flower.ScaleYTo(0f, 0.5f);
        }

        ResetCounter();
        SoundManager.instance.PlaySound(flowerOutroSFX, default, 0.1f);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield break;
    }

    /// <summary>A flower place shows a random kind, white, and grows.</summary>
    private void Grow(Node place)
    {
        var kind = flowerSprites[Dice.Range(0, flowerSprites.Count)];
        var white = place.GetComponent<SpriteRenderer>()!;
        var coloured = ColouredOf(place);
        Tweening.KillTarget(place);
        white.Sprite = kind.whiteFlower;
        // Watered leaves white at alpha 0 and the coloured picture at 1, so both are turned back.
        white.Color = white.Color with { A = 1f };
        coloured.Sprite = kind.colorFullFlower;
        coloured.Color = coloured.Color with { A = 0f };
        place.ScaleTo(1f, 0.5f).Ease(Ease.Linear);
    }
}
