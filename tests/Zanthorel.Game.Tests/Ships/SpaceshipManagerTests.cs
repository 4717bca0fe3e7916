/*
 * Runs the spaceship manager and its ships in a headless run, covering the choice of a ship from
 * the store, ship changes, flights, the show-off and the passenger's seat. Every test opens its
 * HeadlessRun first, then writes a stored name if it needs a particular ship, and only then builds
 * the manager, which takes its ship from that name. ListManager and MenuManager supply the
 * manager, while the turn-on test instantiates a ship prefab from the catalogue itself. Time moves
 * only through Step and StepSeconds, so whatever is asserted straight after a call must already
 * hold within that call.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Ships;

public sealed class SpaceshipManagerTests
{
    /// <summary>
    /// Without a passenger the ship is spawned with an empty seat, which the borrowing test relies
    /// on.
    /// </summary>
    private static SpaceShipManager ListManager(Node? passenger = null) => ListSpaceship.Build(passenger, layer: 0);

    /// <summary>
    /// The intro place is set before the manager is added to its node, so it is there from the
    /// start. It lies at (1, 2), well away from the menu node at (-8, -1), so a ship that has flown
    /// in can be told from one still at home.
    /// </summary>
    private static SpaceShipManager MenuManager()
    {
        var intro = new Node("Intro") { Position = new Vector3(1, 2, 0) };
        return new Node("Menu Spaceship") { Position = new Vector3(-8, -1, 0) }.Add(new SpaceShipManager { spaceShipIntroPosition = intro });
    }

    [Fact]
    public void A_first_run_stores_a_free_spaceship_and_the_list_seats_the_passenger_in_it()
    {
        // No name is stored here, so the manager has to pick a ship and store its name by itself.
        using var run = new HeadlessRun();
        var passenger = new Node("Character");
        var manager = ListManager(passenger);

        var row = SpaceshipData.Load().Find(manager.spaceshipName)!;
        Assert.False(row.IsLocked);
        Assert.Equal(manager.spaceshipName, Store.GetString(SpaceShipManager.SpaceShipStringKey));
        // The name is checked right after the build, but the seating only after two steps.
        run.Step(2);
        Assert.Same(manager.CurrentSpaceship!.seat, passenger.Parent);
        Assert.True(manager.CurrentSpaceship.DoIntroWhenSpawned);
        run.StepSeconds(1);
        // The ship only has to be within 0.6 units of its hover place, not exactly on it.
        Assert.True(Vector3.Distance(ListSpaceship.HoverPlace, manager.CurrentSpaceship.Node.Position) < 0.6f);
    }

    [Theory]
    [InlineData("Saucer", "Saucer")]
    [InlineData("Gone From The Catalogue", null)]
    public void A_stored_name_is_kept_while_the_catalogue_has_it_and_replaced_by_a_free_one_otherwise(string stored, string? expected)
    {
        using var run = new HeadlessRun();
        // This must come before the manager is built: the name is read back below without a single
        // step in between.
        Store.SetString(SpaceShipManager.SpaceShipStringKey, stored);
        var manager = ListManager();

        var name = manager.spaceshipName;
        // A null expectation makes this compare the name with itself, so any name passes and the
        // next line then demands that the ship is free. For "Saucer" this line demands the exact
        // name, and the next holds whether or not the ship is locked.
        Assert.Equal(expected ?? name, name);
        Assert.False(expected is null && SpaceshipData.Load().Find(name)!.IsLocked);
        Assert.Equal(name, Store.GetString(SpaceShipManager.SpaceShipStringKey));
        Assert.Equal(name, manager.CurrentSpaceship!.Node.Name);
        Assert.False(manager.IsBrokenSpaceship);
    }

    [Fact]
    public void A_change_moves_the_seated_passenger_at_once_and_shows_the_new_spaceship_a_quarter_second_later()
    {
        using var run = new HeadlessRun();
        Store.SetString(SpaceShipManager.SpaceShipStringKey, "Zephyr");
        var passenger = new Node("Character");
        var manager = ListManager(passenger);
        run.StepSeconds(1);
        var heard = new List<bool>();
        // Records whether the new ship was already visible when the event fired. The single true
        // expected at the end proves both that it fired once and that it came after the ship was
        // switched on.
        manager.OnSpaceShipChanged += () => heard.Add(manager.CurrentSpaceship!.Node.ActiveSelf);

        manager.ChangeSpaceShip("Comet", 0, doShowOffAnimation: false);
        // No time passes between the change and these checks: ship, seat and stored name switch at
        // once, while the new ship stays hidden and the manager counts as changing.
        var comet = manager.CurrentSpaceship!;
        Assert.Equal("Comet", comet.Node.Name);
        Assert.Same(comet.seat, passenger.Parent);
        Assert.False(comet.Node.ActiveSelf);
        Assert.True(manager.IsSpaceshipChanging);
        Assert.False(comet.DoIntroWhenSpawned);
        Assert.Equal("Comet", Store.GetString(SpaceShipManager.SpaceShipStringKey));

        // Just over the quarter second after which the new ship appears.
        run.StepSeconds(0.3);
        Assert.True(comet.Node.ActiveSelf);
        Assert.False(manager.IsSpaceshipChanging);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void A_flight_is_refused_in_the_last_fifteen_seconds_of_play_time()
    {
        using var run = new HeadlessRun();
        Store.SetString(SpaceShipManager.SpaceShipStringKey, "Zephyr");
        var timer = new Node("Timer").Add(new ZanthorelTimerManager());
        var manager = MenuManager();
        run.Step(2);
        var ship = manager.CurrentSpaceship!;
        var home = ship.Node.Position;

        timer.isEnable = true;
        // One second under the fifteen-second limit, so Fly must leave the ship where it is.
        timer.timerTime = 14;
        ship.Fly(new Vector3(5, 5, 0));
        run.StepSeconds(1);
        Assert.False(ship.IsFlying);
        Assert.Equal(home, ship.Node.Position);

        // Switching the timer off is enough to lift the refusal; timerTime is not set again.
        timer.isEnable = false;
        var arrived = false;
        ship.FlightFinished += () => arrived = true;
        ship.Fly(new Vector3(5, 5, 0));
        Assert.True(ship.IsFlying);
        // Longer than the slowest flight timed in the theory below, which takes 3.5 seconds.
        run.StepSeconds(5);
        Assert.True(arrived);
    }

    [Theory]
    [InlineData("Zephyr", 0, 3.5)]
    [InlineData("Comet", 90, 2.6)]
    [InlineData("Saucer", 0, 2.5)]
    public void Each_kind_of_spaceship_flies_to_its_destination_and_shrinks_away(string name, float rotateOffset, double seconds)
    {
        using var run = new HeadlessRun();
        Store.SetString(SpaceShipManager.SpaceShipStringKey, name);
        var manager = MenuManager();
        run.Step(2);
        var ship = manager.CurrentSpaceship!;
        ship.Passenger = new Node("Character");
        // If the flight never finishes, this stays negative and the range check below fails.
        var arrived = -1.0;
        ship.FlightFinished += () => arrived = run.Seconds;
        var destination = new Vector3(6, 4, 0);

        var start = run.Seconds;
        ship.Fly(destination);
        // Four seconds cover the longest case with its tolerance, 3.6 seconds. The arrival time
        // comes from the event, so the extra waiting does not distort it: Comet must still report
        // between 2.5 and 2.7 seconds.
        run.StepSeconds(4);
        Assert.InRange(arrived - start, seconds - 0.1, seconds + 0.1);
        Assert.True(Vector3.Distance(destination, ship.Node.Position) < 0.01f);
        Assert.True(ship.Node.LocalScale.X < 0.01f);
        Assert.Equal(rotateOffset, ship.rotateOffset);
        Assert.False(ship.rotateAnimation);
    }

    [Fact]
    public void A_show_off_boards_flies_in_rests_ten_seconds_and_flies_out_and_a_flight_during_the_rest_leaves_from_there()
    {
        using var run = new HeadlessRun();
        Store.SetString(SpaceShipManager.SpaceShipStringKey, "Comet");
        var manager = MenuManager();
        var boarding = 0;
        manager.OnPassengerGetInSpaceShip += () => boarding++;
        run.Step(2);
        var ship = manager.CurrentSpaceship!;
        var home = ship.Node.Position;

        ship.PlayShowOffAnimation();
        Assert.True(ship.ShowOffAnimationStarted);
        run.StepSeconds(3.2);
        Assert.Equal(1, boarding);
        Assert.False(ship.ShowOffAnimationStarted);
        // A pending EndShowOffAnimationCo marks the rest: the flight in is over and the flight out
        // is still to come.
        Assert.NotNull(ship.EndShowOffAnimationCo);
        // Only X and Y are compared, so the depth at which the ship rests does not matter.
        Assert.True(Vector2.Distance(new Vector2(1, 2), new Vector2(ship.Node.Position.X, ship.Node.Position.Y)) < 1.1f);
        // Together with the 3.2 seconds above this makes 14.2, enough for the flight in, the
        // ten-second rest and the flight out.
        run.StepSeconds(11);
        Assert.Null(ship.EndShowOffAnimationCo);
        Assert.Equal(home, ship.Node.Position);

        ship.PlayShowOffAnimation();
        // Stops inside the second show-off's rest, with the flight out still pending.
        run.StepSeconds(4);
        var resting = ship.Node.Position;
        ship.Fly(new Vector3(6, 4, 0));
        // Fly has to cancel the pending flight out at once, or the two would both move the ship.
        Assert.Null(ship.EndShowOffAnimationCo);
        run.Step();
        // One step later the ship is still near its resting place, so the flight did not start by
        // jumping home.
        Assert.True(Vector3.Distance(resting, ship.Node.Position) < 0.2f);
    }

    [Theory]
    [InlineData("Zephyr", true)]
    [InlineData("Saucer", false)]
    public void Turning_on_burns_the_flame_or_else_makes_a_trail_of_sparks_each_time(string name, bool flame)
    {
        using var run = new HeadlessRun();
        var row = SpaceshipData.Load().Find(name)!;
        var ship = row.spaceshipPrefab!.Instantiate();
        // The ship is not active yet, hence includeInactive; the sticker area gets its save ID
        // before SetActive wakes it.
        ship.GetComponentInChildren<Zanthorel.Spaceship.Sticker.StickerManager>(includeInactive: true)!.SpaceshipSaveID = row.spaceshipStickerSaveID;
        ship.SetActive(true);
        var spaceship = ship.GetComponent<MainCharacterSpaceship>()!;

        spaceship.TurnOn();
        // The second call shows what repeats: a ship without a flame makes one particle system per
        // call, two in all, while a ship with a flame makes none.
        spaceship.TurnOn();
        run.Step(2);
        // The count is checked first because TrueForAll is true for an empty list, which would
        // pass a ship without flames as burning.
        Assert.Equal(flame, spaceship.fireAnimations.Count > 0 && spaceship.fireAnimations.TrueForAll(fire => fire.IsActiveAndEnabled));
        Assert.Equal(flame ? 0 : 2, ship.GetComponentsInChildren<ParticleSystem>().Count);
    }

    [Fact]
    public void A_borrowed_passenger_is_still_named_but_no_longer_aboard()
    {
        using var run = new HeadlessRun();
        var manager = ListManager();
        run.Step(2);
        var ship = manager.CurrentSpaceship!;
        Assert.Null(ship.BorrowPassenger());

        var character = new Node("Character");
        ship.Passenger = character;
        Assert.True(ship.IsPassengerIn);
        Assert.Same(character, ship.BorrowPassenger());
        Assert.False(ship.IsPassengerIn);
        // Borrowing only clears the aboard state. The ship keeps the reference, and giving the
        // passenger back puts the node under the seat again.
        Assert.Same(character, ship.Passenger);
        ship.GiveBackPassenger(character);
        Assert.Same(ship.seat, character.Parent);
    }
}
