using System.Numerics;
using Zanthorel.Engine;

/// <summary>The child's spaceship at the top of a list screen: it waits off screen to the left, flies in and hovers, with its passenger aboard.</summary>
public static class ListSpaceship
{
    /// <summary>A list shows the spaceship at half its size.</summary>
    public const float Scale = 0.5f;

    public static readonly Vector3 HoverPlace = new(0, 3.3f, 0);

    public static SpaceShipManager Build(Node? passenger, int layer)
    {
        var intro = new Node("Spaceship Intro Position") { Position = HoverPlace, Layer = layer };
        var ships = new Node(nameof(SpaceShipManager)) { Position = HoverPlace with { X = -9 }, LocalScale = new Vector3(Scale), Layer = layer };
        var manager = ships.Add(new SpaceShipManager { isCTEPanelMode = true, spaceShipIntroPosition = intro });
        ships.Add(new ListPassenger { passenger = passenger });
        return manager;
    }

    /// <summary>Seats the passenger on the spaceship just spawned: it sits after the manager on the same object, so its creation step follows the spawn.</summary>
    private sealed class ListPassenger : Component
    {
        public Node? passenger;

        protected override void OnCreate()
        {
            if (passenger.IsAlive() && Node.GetComponent<SpaceShipManager>()?.CurrentSpaceship is { } spaceship)
            {
                spaceship.Passenger = passenger;
            }
        }
    }
}
