using System.Numerics;
using Zanthorel.Engine;

namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
    private SpaceShipManager? boardingFrom;

    /// <summary>The spaceship flies the character to a point and on to the exercise list; it refuses in the play time's last seconds.</summary>
    private void SendSpaceship(Vector3 destination)
    {
        if (CurrentSpaceship is not { IsFlying: false } ship)
        {
            return;
        }

        ship.FlightFinished -= OnFlightFinished;
        ship.FlightFinished += OnFlightFinished;
        ship.Fly(destination);
    }

    private void OnFlightFinished() => GoToCTE("mainMenuButton");

    // The spaceship calls its passenger through the catalogue's events; the menu's character answers them.
    private void ListenForBoarding()
    {
        if (SpaceShipManager.instance is not { } ships || Character is not { } character)
        {
            return;
        }

        boardingFrom = ships;
        ships.OnPassengerGetInSpaceShip += character.OnPassengerGetInSpaceShip;
        ships.OnPassengerGetOutOfSpaceShip += character.OnPassengerGetOutOfSpaceShip;
    }

    private void StopListeningForBoarding()
    {
        if (boardingFrom.IsAlive() && Character is { } character)
        {
            boardingFrom!.OnPassengerGetInSpaceShip -= character.OnPassengerGetInSpaceShip;
            boardingFrom.OnPassengerGetOutOfSpaceShip -= character.OnPassengerGetOutOfSpaceShip;
        }
    }

    private static void SetSpaceshipControls(bool usable)
    {
        if (CurrentSpaceship is not { } ship)
        {
            return;
        }

        if (usable)
        {
            ship.EnableCollider();
        }
        else
        {
            ship.DisableCollider();
        }
    }
}
