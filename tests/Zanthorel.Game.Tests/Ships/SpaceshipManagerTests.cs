using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Ships;

public sealed class SpaceshipManagerTests
{
    private static SpaceShipManager ListManager(Node? passenger = null) => ListSpaceship.Build(passenger, layer: 0);

    [Fact]
    public void A_first_run_stores_a_free_spaceship_and_seats_the_passenger_in_it()
    {
        using var run = new HeadlessRun();
        var passenger = new Node("Character");
        var manager = ListManager(passenger);

        var row = SpaceshipData.Load().Find(manager.spaceshipName)!;
        Assert.False(row.IsLocked);
        Assert.Equal(manager.spaceshipName, Store.GetString(SpaceShipManager.SpaceShipStringKey));
        run.Step(40);
        Assert.Same(manager.CurrentSpaceship!.seat, passenger.Parent);
        Assert.True(manager.CurrentSpaceship.IsPassengerIn);
    }
}
