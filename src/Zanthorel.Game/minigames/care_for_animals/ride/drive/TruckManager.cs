using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The rescue truck: it drives while the child holds a finger anywhere on the screen, stops when the
/// finger lifts, and shows the drawing for the way it faces: the front one going down the map, the
/// back one going up it, mirrored for the left-hand ways.
/// </summary>
public sealed class TruckManager : Component
{
    public enum Direction
    {
        SOUTH = 0,
        WEST = 1,
        NORTH = 2,
        EAST = 3,
        NONE = 4,
    }

    public string dragAnimalDialogTerm = "";

    public Navigator? navigator;

    public Direction carDirection = Direction.NONE;

    /// <summary>The pictures for south and west, one holder a colour, each with its two picture children.</summary>
    public Node[] SWModesGO = [];

    /// <summary>The pictures for north and east, one holder a colour, each with its two picture children.</summary>
    public Node[] ENModesGO = [];

    public Node? SWRelated;

    public Node? ENRelated;

    public Node? truckImage;

    public string truckImageSortingLayer = "Characters";

    public bool isMoveAllowed = true;

    public Node? Radar;

    public bool isDialogPlayed;

    public int currentTruckColorIndex = 1;

    /// <summary>True while the ride's panels cover the map; the truck ignores the child then.</summary>
    public Func<bool>? isUIOnScreen;

    private Direction previousDirection = Direction.NONE;

    private bool isTracking;

    private string VibrateId => "TruckVibrate " + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Takes the truck of a colour; the truck then faces east.</summary>
    public void setTruckColor(int color)
    {
        if (color is >= 0 and <= 2)
        {
            currentTruckColorIndex = color;
        }

        carDirection = Direction.EAST;
        previousDirection = Direction.NONE;
        if (TruckCapacityManager.instance is { east: { } east } seats)
        {
            seats.SetCurrent(east);
        }
    }

    /// <summary>Lets the truck drive or holds it; the first hold also says what to do with the animal.</summary>
    public void DirectionDetectorState(bool allowed)
    {
        isMoveAllowed = allowed;
        if (!allowed && !isDialogPlayed)
        {
            Dialog.Say(dragAnimalDialogTerm);
            isDialogPlayed = true;
        }
    }

    public void SetDirection(Direction direction)
    {
        if (direction == Direction.NONE)
        {
            return;
        }

        carDirection = direction;
        TruckCapacityManager.instance?.TruckDirectionChange(direction);
    }

    protected override void OnFrame()
    {
        if (carDirection != previousDirection)
        {
            ShowDirection();
        }

        if (!isMoveAllowed || (isUIOnScreen?.Invoke() ?? false))
        {
            Stop();
            return;
        }

        if (Pointer.WasPressedThisFrame)
        {
            isTracking = true;
            navigator?.SetDoMove(true);
            Radar?.SetActive(true);
        }
        else if (Pointer.WasReleasedThisFrame || (isTracking && !Pointer.IsDown))
        {
            Stop();
        }

        if (isTracking && Radar is not null && Camera.Main is { } camera)
        {
            var finger = camera.ScreenToWorld(Pointer.Position);
            Radar.Position = new Vector3(finger.X, finger.Y, Radar.Position.Z);
        }
    }

    protected override void OnEnd() => Tweening.Kill(VibrateId);

    private void Stop()
    {
        if (navigator is { doMove: true } || isTracking)
        {
            navigator?.SetDoMove(false);
        }

        isTracking = false;
        if (Radar is not null)
        {
            Radar.Position = Node.Position with { Z = Radar.Position.Z };
            Radar.SetActive(false);
        }
    }

    private void ShowDirection()
    {
        Tweening.Kill(VibrateId);
        Node.LocalScale = Vector3.One;
        var goingDown = carDirection is Direction.SOUTH or Direction.WEST;
        SWRelated?.SetActive(goingDown);
        ENRelated?.SetActive(!goingDown);
        TakePictures(goingDown ? SWModesGO : ENModesGO);
        if (carDirection is Direction.WEST or Direction.NORTH)
        {
            var scale = Node.LocalScale;
            Node.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }

        previousDirection = carDirection;

        // A mirrored truck grows by the same 0.03 as the other, outwards.
        var grow = new Vector3(0.03f * MathF.Sign(Node.LocalScale.X), 0.03f, 0.03f);
        Node.ScaleTo(grow, 0.2f).Relative().Ease(Ease.Linear).Loops(-1).Id(VibrateId);
    }

    /// <summary>Puts in place of each of the two pictures the same picture of the colour's holder.</summary>
    private void TakePictures(Node[] holders)
    {
        if (truckImage is null || currentTruckColorIndex < 0 || currentTruckColorIndex >= holders.Length)
        {
            return;
        }

        var holder = holders[currentTruckColorIndex];
        for (var i = 0; i < holder.ChildCount; i++)
        {
            if (i < truckImage.ChildCount)
            {
                World.DestroyNow(truckImage.GetChild(i));
            }

            var copy = Node.Clone(holder.GetChild(i), truckImage);
            copy.SiblingIndex = i;
            copy.LocalPosition = holder.GetChild(i).LocalPosition;
            if (copy.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.SortingLayer = truckImageSortingLayer;
            }
        }
    }
}
