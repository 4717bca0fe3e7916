using System.Numerics;
using Zanthorel.Engine;

/// <summary>The spaceship that carries the main character as its passenger, who can be lent to other screens for a while.</summary>
public sealed class MainCharacterSpaceship : Component
{
    /// <summary>Where the passenger sits.</summary>
    public Node seat = null!;

    /// <summary>The passenger the ship records, also while it is lent.</summary>
    public Node? passenger;

    /// <summary>Detaches the passenger and returns it, still recorded as the ship's; none when the ship has none.</summary>
    public Node? BorrowPassenger()
    {
        if (!passenger.IsAlive())
        {
            return null;
        }

        passenger!.SetParent(null);
        return passenger;
    }

    /// <summary>Seats <paramref name="newPassenger"/>, or, for none, detaches the passenger there was; the ship then records it.</summary>
    public void GiveBackPassenger(Node? newPassenger)
    {
        if (newPassenger.IsAlive())
        {
            newPassenger!.SetParent(seat, keepWorldPose: false);
            newPassenger.LocalPosition = Vector3.Zero;
            newPassenger.LocalScale = Vector3.One;
            newPassenger.LocalEuler = Vector3.Zero;
        }
        else if (passenger.IsAlive())
        {
            passenger!.SetParent(null);
        }

        passenger = newPassenger;
    }
}
