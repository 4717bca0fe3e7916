/*
 * Goes through the catalogue with the desk's button until three types have flown or the tries run
 * out. Each round waits until nothing is changing, flying or showing off, and fetches the
 * spaceship anew, since FlightDesk makes it again after a flight.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>Flies a spaceship of each kind to the planet, an airplane, a rocket and a saucer, swapping in the next one by the button between flights.</summary>
[Plays(ShipFlightShowcase.Name, TimeLimitSeconds = 240)]
public sealed class ShipFlightPlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<FlightDesk>() is not null && SpaceShipManager.instance?.CurrentSpaceship is not null, "the spaceship");
        var desk = World.Find<FlightDesk>()!;
        var ships = SpaceShipManager.instance!;
        var flown = new HashSet<SpaceshipType>();
        Moment("start");
        // A repeated type or a skipped show-off also uses up a try: airplane, airplane, rocket,
        // saucer takes four.
        for (var tries = 0; flown.Count < 3 && tries < 12; tries++)
        {
            yield return WaitUntil(() => !ships.IsSpaceshipChanging && desk.IsSettled && ships.CurrentSpaceship is { IsFlying: false, ShowOffAnimationStarted: false }, "the spaceship to settle");
            var ship = ships.CurrentSpaceship!;
            if (ship.EndShowOffAnimationCo is null)
            {
                // Random taps let the show-off end: the next spaceship shows off instead.
                yield return NextSpaceship(desk, ships);
                continue;
            }

            Moment("showing off " + ship.Node.Name);
            if (flown.Add(ship.spaceshipType))
            {
                // FlightDesk raises Arrivals only after it has loaded the spaceship again, so
                // waiting for one more covers the landing and the reload.
                var arrivals = desk.Arrivals;
                yield return TapWorld(desk.planet);
                yield return Wait(1.2);
                Moment("flying " + ship.Node.Name);
                yield return WaitUntil(() => desk.Arrivals == arrivals + 1, "the flight to arrive");
            }

            yield return NextSpaceship(desk, ships);
        }

        Expect(flown.Count == 3, "not every kind of spaceship flew");
        Moment("end");
    }

    private IEnumerator NextSpaceship(FlightDesk desk, SpaceShipManager ships)
    {
        // The name is read before the tap to notice the change. FlightDesk ignores the button
        // during a flight or a change, so call this only when settled.
        var name = ships.spaceshipName;
        yield return TapWorld(desk.nextButton.Node);
        yield return WaitUntil(() => ships.spaceshipName != name, "the next spaceship");
    }
}
