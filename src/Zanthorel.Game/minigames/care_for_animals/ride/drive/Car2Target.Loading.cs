using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

public sealed partial class Car2Target
{
    /// <summary>Seconds the loaded animal waits before it hops onto the truck.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>An animal carried onto the truck gets in; one already in, or merely passing, does not.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.GetComponent<AnimalPlacable>() is { isMouseClick: true, isInTruck: false } animal)
        {
            Load(animal);
        }
    }

    private void Load(AnimalPlacable animal)
    {
        StopHint();

        // In the truck from the first touch, so a second touch or the finger's release during the hop's wait changes nothing.
        animal.GetInTruck();
        var node = animal.Node;
        var seat = TruckCapacityManager.instance?.AddItem(node) ?? Vector3.Zero;
        var hedgehog = node.GetComponent<SickAnimal>() is { animalType: AnimalType.HedgeHog };
        var size = Node.LocalScale / (hedgehog ? 2 : 4);
        var figure = (Renderer?)node.GetComponentInChildren<Puppet>() ?? node.GetComponentInChildren<SpriteRenderer>();
        if (figure is not null && truckManager is not null)
        {
            figure.SortingLayer = truckManager.truckImageSortingLayer;
            // The seats lie so that an animal nearer the eye is always lower on the bed: draw it later.
            figure.SortingOrder = 40 + RideMap.DepthOrder(seat.Y);
        }

        Tween.Sequence()
            .AppendInterval(LoadDelay)
            .Append(node.ScaleTo(size, 1))
            .Join(node.LocalJumpTo(seat, 3, 1, 1))
            .AppendCallback(() => Loaded(figure));
    }

    private void Loaded(Renderer? figure)
    {
        TruckCapacityManager.instance?.UpdateLocations();
        if (figure.IsAlive())
        {
            figure!.SortingOrder -= 1;
        }

        SoundManager.instance?.PlaySound(animalOnTruckSound, Node.Position);
        if (currentTargetIndex < targets.Length - 1)
        {
            StartRoutine(NextDestination());
            if (truckManager is not null)
            {
                truckManager.isMoveAllowed = true;
            }
        }
    }

    private void StartHintTimer(Node animal)
    {
        if (isTimerSet)
        {
            return;
        }

        isTimerSet = true;
        hintTimer = 5;
        hintRoutine = StartRoutine(CountToHint(animal));
    }

    /// <summary>Counts a second at a time; the hand shows at the count after the timer reached 0, six seconds in.</summary>
    private IEnumerator CountToHint(Node animal)
    {
        while (isTimerSet)
        {
            yield return Wait.Seconds(1);
            if (hintTimer == 0)
            {
                ShowHint(animal);
                yield break;
            }

            hintTimer--;
        }
    }

    /// <summary>The hand carries the animal to the truck and hops back, over and over, until the animal is taken.</summary>
    private void ShowHint(Node animal)
    {
        if (hintHand is null || !animal.IsAlive())
        {
            return;
        }

        var hand = hintHand.Node;
        hand.SetActive(false);
        hand.Position = animal.Position with { Z = hand.Position.Z };
        hand.SetActive(true);
        var truck = Node.Position with { Z = hand.Position.Z };
        var home = hand.Position;
        Tween.Sequence()
            .Append(hand.MoveTo(truck, 1))
            .Append(hand.JumpTo(home, 3, 1, 1))
            .Loops(-1)
            .Id(hintAnimation)
            .OnKill(() =>
            {
                if (hand.IsAlive())
                {
                    hand.SetActive(false);
                }
            });
    }

    private void StopHint()
    {
        isTimerSet = false;
        StopRoutine(hintRoutine);
        hintRoutine = null;
        Tweening.Kill(hintAnimation);
    }
}
