using Zanthorel.Engine;
using Zanthorel.Engine.Input;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>
/// Stands in for the menu around the spaceship: the character climbs aboard when asked and down when let
/// go, a tap on the planet starts a flight, and the button equips the next spaceship of the catalogue
/// with a show-off. After a flight the spaceship comes back to its place, as a new menu would have it.
/// </summary>
public sealed class FlightDesk : Component
{
    public Korvex.Zanthorel.MainCharacterController character = null!;

    public Node planet = null!;

    public ZanthorelButton nextButton = null!;

    public SpaceShipManager manager = null!;

    /// <summary>Flights that arrived.</summary>
    public int Arrivals { get; private set; }

    /// <summary>No landing is being tidied up.</summary>
    public bool IsSettled { get; private set; } = true;

    protected internal override void OnStart()
    {
        manager.OnPassengerGetInSpaceShip += character.OnPassengerGetInSpaceShip;
        manager.OnPassengerGetOutOfSpaceShip += character.OnPassengerGetOutOfSpaceShip;
        manager.OnSpaceShipChanged += Watch;
        nextButton.AddClickListener(NextSpaceship);
        Watch();
        manager.CurrentSpaceship?.PlayShowOffAnimation();
    }

    /// <summary>A tap on the planet: the spaceship flies there, unless it is already on its way.</summary>
    public void FlyToPlanet()
    {
        if (manager.CurrentSpaceship is { IsFlying: false } ship)
        {
            ship.Fly(planet.Position);
        }
    }

    /// <summary>Back on the ground, as a new menu would have the character after a flight.</summary>
    private void StepDown()
    {
        if (manager.CurrentSpaceship is { } ship && character.IsAlive())
        {
            ship.Passenger = null;
            character.OnPassengerGetOutOfSpaceShip();
            character.Node.LocalEuler = System.Numerics.Vector3.Zero;
            character.FadeInCharacter(0);
        }
    }

    private void Watch()
    {
        if (manager.CurrentSpaceship is { } ship)
        {
            ship.FlightFinished += Landed;
        }
    }

    /// <summary>The spaceship is made again once its flight's own step has ended.</summary>
    private void Landed()
    {
        IsSettled = false;
        Invoker.Do(0.2f, SpawnAgain);
    }

    private void SpawnAgain()
    {
        StepDown();
        manager.LoadSpaceShip(enableSpaceShip: true);
        Watch();
        manager.CurrentSpaceship?.PlayShowOffAnimation();
        Arrivals++;
        IsSettled = true;
    }

    private void NextSpaceship()
    {
        if (manager.IsSpaceshipChanging || manager.CurrentSpaceship is { IsFlying: true })
        {
            return;
        }

        var rows = manager.SpaceShipDatas;
        var at = rows.FindIndex(row => row.UniqueName == manager.spaceshipName);
        var next = rows[(at + 1) % rows.Count];
        manager.ChangeSpaceShip(next.UniqueName, 0, doShowOffAnimation: true);
    }
}

/// <summary>Hands a tap on the planet to the desk.</summary>
public sealed class PlanetTap : Component
{
    public FlightDesk desk = null!;

    protected internal override void OnPointerTap(PointerInfo pointer) => desk.FlyToPlanet();
}
