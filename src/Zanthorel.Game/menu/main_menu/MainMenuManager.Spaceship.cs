using System.Numerics;
using Zanthorel.Engine;

namespace Korvex.Zanthorel.Menu;

public sealed partial class MainMenuManager
{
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
