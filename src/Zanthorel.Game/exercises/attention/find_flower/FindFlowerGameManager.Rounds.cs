/*
 * Plays out a round of the flower exercise. StartNewRound makes the bee, clears the meadow, plants
 * the drawn kinds on random places and opens the cloud, setting canPlay only at the end. Tapped
 * flowers reach ServeFlights through the flights queue; it runs Fly for one at a time and then the
 * callback that counts the answer. OnFinishRoundStart clears canPlay, ends the hover and sends the
 * bee into the hive, where it is destroyed.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame._2_15;

public sealed partial class FindFlowerGameManager
{
    private const float FlightSeconds = 0.5f;

    /// <summary>
    /// The kinds of a round's flowers: the shown kind once for each right flower, then one other kind
    /// (repeats allowed) for each place left, up to <paramref name="optionsCount"/>; shuffled.
    /// </summary>
    internal static List<FlowerData> DrawKinds(List<FlowerData> kinds, FlowerData shown, int right, int optionsCount, int places)
    {
        var others = kinds.Where(k => k != shown).ToList();
        var list = Enumerable.Repeat(shown, right).ToList();
        // Places cap the others: with optionsCount 7 and 3 right, ten places give 4 others, five
        // places give 2. A negative result adds none.
        var distractors = Math.Min(optionsCount, places) - right;
        for (var i = 0; i < distractors && others.Count > 0; i++)
        {
            list.Add(others[Dice.Range(0, others.Count)]);
        }

        list.Shuffle();
        list.Shuffle();
        return list;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        currentBee = GetNextBee();
        rightTaps = 0;
        ResetGame();
        // Matches the 0.5 seconds ResetGame reports for the flowers to shrink, so places are empty
        // before they are planted again.
        yield return Wait.Seconds(0.5);
        var shown = flowerDatas[Dice.Range(0, flowerDatas.Count)];
        beeHiveTargetFlower.Sprite = shown.flowerPopupSprite;
        var places = flowerOptions.ToList();
        places.Shuffle();
        places.Shuffle();
        var kinds = DrawKinds(flowerDatas, shown, rightAnsInOptions, optionsCount, flowerOptions.Count);
        foreach (var kind in kinds)
        {
            // The chosen place is removed below, so no two flowers share one; this needs at least
            // as many places as kinds.
            var place = places[Dice.Range(0, places.Count)];
            place.Spawn(kind, withAnimation: true, isAnswer: kind == shown);
            places.Remove(place);
        }

        if (kinds.Count > 0)
        {
            yield return Wait.Seconds(0.5);
        }

        // The wait is the length the cloud takes to open, 0.2 s plus 0.1 s per puff, so canPlay
        // turns true only once it is fully open.
        yield return Wait.Seconds(PopupIntroAnimation());
        canPlay = true;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        // The hover loops endlessly on the bee's height, so it has to stop before the move home
        // starts.
        StopIdle();
        if (currentBee.IsAlive())
        {
            var bee = currentBee!;
            var renderer = bee.GetComponent<SpriteRenderer>()!;
            renderer.FlipX = false;
            bee.MoveTo(beeSpawnPoint.Position, 0.5f).Delay(0.3f).OnComplete(() =>
            {
                bee.MoveTo(beeHive.Position, 0.2f);
                bee.ScaleTo(0.1f, 0.2f).Delay(0.1f).OnComplete(() =>
                {
                    World.Destroy(bee);
                    beeHive.PunchScale(new Vector3(-0.1f), 0.2f, vibrato: 1, elasticity: 1);
                });
            });
        }

        // The bee is gone after about 1.1 s (0.3 delay, 0.5 flight, 0.3 shrinking), so the cloud
        // closes only after that.
        yield return Wait.Seconds(1.7);
        PopupOutroAnimation();
    }

    /// <summary>The hand shows the right flowers in turn; a flower is done once it has been tapped.</summary>
    public override void OnShowTutorial()
    {
        var right = flowerOptions.Where(o => o.Active && o.isAnswer).ToArray();
        Tutorial.instance.SetAnswer<FlowerOption>(right, option => !option.Active);
    }

    /// <summary>Flies the bee to each waiting flower in turn and reports each answer as its flight ends.</summary>
    private IEnumerator ServeFlights()
    {
        // Taps made during a flight join this same loop; once it has run dry, the next tap starts
        // a new routine.
        while (flights.Count > 0)
        {
            var (flower, isAnswer, onCompleted) = flights.Dequeue();
            // Without a live bee the flight is dropped and its answer is not reported.
            if (!currentBee.IsAlive())
            {
                continue;
            }

            StopIdle();
            yield return Fly(currentBee!, flower, isAnswer);
            onCompleted();
            BeeIdleAnimation();
        }
    }

    private IEnumerator Fly(Node bee, FlowerOption flower, bool isAnswer)
    {
        SoundManager.instance.PlaySound(beeIntroSound, default);
        var renderer = bee.GetComponent<SpriteRenderer>()!;
        // Only a bee that has not flown yet has scale zero, as GetNextBee makes it; it first comes
        // out of the hive.
        if (bee.LocalScale.X == 0)
        {
            bee.ScaleTo(1, 0.2f).Id(BeeDeliverFlowerAnimationID);
            bee.MoveTo(beeSpawnPoint.Position, 0.2f).Id(BeeDeliverFlowerAnimationID);
            yield return Wait.Seconds(0.2);
        }

        yield return Wait.Seconds(0.1);
        var target = GetTopCenter(flower.whiteFlower);
        renderer.FlipX = target.X < bee.Position.X;
        bee.MoveTo(target, FlightSeconds).Ease(Ease.InOutSine).Id(BeeDeliverFlowerAnimationID);
        yield return Wait.Seconds(FlightSeconds);
        if (!isAnswer)
        {
            SoundManager.instance.PlaySound(wrongOptionSound, default);
        }

        flower.Node.PunchScale(new Vector3(-0.1f), 0.2f, vibrato: 1, elasticity: 1);
        yield return Wait.Seconds(0.2);
        if (isAnswer)
        {
            flower.ShowColorfulFlower();
            yield break;
        }

        yield return ShakeRed(bee, renderer);
    }

    /// <summary>The bee swings to 20° and back four times, tinted red while it does.</summary>
    private static IEnumerator ShakeRed(Node bee, SpriteRenderer renderer)
    {
        renderer.Color = new Color(1, 0, 0, 1);
        // Four legs of 0.1 s, 0 to 20 to 0 to 20 to 0, fill the 0.4 s wait below.
        bee.LocalRotateTo(20, 0.1f).Ease(Ease.Linear).Loops(4, LoopKind.Yoyo);
        yield return Wait.Seconds(0.4);
        bee.LocalAngle = 0;
        renderer.Color = Color.White;
    }
}
