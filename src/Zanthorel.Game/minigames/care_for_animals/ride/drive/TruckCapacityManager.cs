using System.Globalization;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;

namespace Zanthorel.CFA.Truck;

/// <summary>
/// The truck's bed: one seat object for each way the truck faces, only the one for the present way
/// shown. Every loaded animal rides in a place of its own, and the places move to whichever seat is shown.
/// </summary>
public sealed class TruckCapacityManager : Singleton<TruckCapacityManager>
{
    public Node? west;

    public Node? east;

    public Node? north;

    public Node? south;

    public Node? current;

    public List<Node> items = [];

    /// <summary>Gives the animal a new place on the shown seat and says where on it the animal sits.</summary>
    public Vector3 AddItem(Node animal)
    {
        var seat = current ?? east!;
        var place = new Node("Place " + (items.Count + 1).ToString(CultureInfo.InvariantCulture), seat) { LocalPosition = Vector3.Zero };
        animal.SetParent(place, keepWorldPose: true);
        items.Add(place);
        return OffsetOf(animal, seat);
    }

    /// <summary>Shows <paramref name="seat"/> in place of the present one, with every place moved onto it.</summary>
    public void SetCurrent(Node seat)
    {
        foreach (var place in items.Where(place => place.IsAlive()))
        {
            place.SetParent(seat, keepWorldPose: false);
            if (place.ChildCount == 0)
            {
                continue;
            }

            var animal = place.GetChild(0);
            animal.LocalPosition = Vector3.Zero;
            if (animal.GetComponent<SickAnimal>() is not null)
            {
                place.LocalPosition = OffsetOf(animal, seat);
            }
        }

        if (current is not null && current != seat)
        {
            current.SetActive(false);
        }

        current = seat;
        seat.SetActive(true);
    }

    /// <summary>Sets every animal in its place again on the shown seat.</summary>
    public void UpdateLocations()
    {
        if (current is not null)
        {
            SetCurrent(current);
        }
    }

    public void TruckDirectionChange(TruckManager.Direction direction)
    {
        if (SeatOf(direction) is { } seat)
        {
            SetCurrent(seat);
        }
    }

    public Node? SeatOf(TruckManager.Direction direction) => direction switch
    {
        TruckManager.Direction.WEST => west,
        TruckManager.Direction.EAST => east,
        TruckManager.Direction.NORTH => north,
        TruckManager.Direction.SOUTH => south,
        _ => null,
    };

    private Vector3 OffsetOf(Node animal, Node seat)
    {
        if (animal.GetComponent<SickAnimal>() is not { } sick)
        {
            return Vector3.Zero;
        }

        if (seat == west)
        {
            return sick.west;
        }

        if (seat == north)
        {
            return sick.north;
        }

        return seat == south ? sick.south : sick.east;
    }
}
