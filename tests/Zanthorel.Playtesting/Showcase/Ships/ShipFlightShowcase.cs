using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>
/// The menu's side of the spaceship: it waits at the left, shows off with the character aboard, and flies
/// to a tapped planet in its own style; a round button swaps in the next kind of spaceship.
/// </summary>
[Scene(Name)]
public sealed class ShipFlightShowcase : SceneBlueprint
{
    public const string Name = "showcase-ship-flight";

    public static readonly Vector3 PlanetPlace = new(5.6f, 2.6f, 0);

    public override void Build(Scene scene)
    {
        var camera = ShipShowcaseStage.Sky();
        var character = ShipShowcaseStage.Character(new Vector3(-5.6f, -3.4f, 0), 0.6f, inSpaceship: false);
        var intro = new Node("Spaceship Intro Position") { Position = new Vector3(-1.5f, 0.2f, 0) };
        var manager = new Node(nameof(SpaceShipManager)) { Position = new Vector3(-11, 0.2f, 0), LocalScale = new Vector3(0.8f) }
            .Add(new SpaceShipManager { spaceShipIntroPosition = intro });

        var planet = new Node("Planet") { Position = PlanetPlace };
        planet.Add(new SpriteRenderer { Sprite = Sprite.Icon("ringed-planet", 200), SortingLayer = "Middle" });
        planet.Add(new CircleCollider { Radius = 0.9f });

        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var next = SpaceshipAlbumPanel.RoundIconButton(canvas, "Next Spaceship", "flying-saucer", new Vector2(0, 80), new Vector2(0.5f, 0));
        var desk = new Node("Flight Desk").Add(new FlightDesk { character = character, planet = planet, nextButton = next, manager = manager });
        planet.Add(new PlanetTap { desk = desk });
    }
}
