using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

public sealed partial class MainMenuScene
{
    private static readonly Vector3 HoverSpot = new(-2.9f, -0.35f, 0);

    /// <summary>The near layer: the saucer hovering over the ground in its light, the main character aboard.</summary>
    private static (MainCharacterSpaceship Ship, MouseEventHandler Character) Spaceship()
    {
        var beam = MenuArt.Put(null, "Beam", MenuArt.Picture("beam"), HoverSpot + new Vector3(0, -2.75f, 0), 1.25f, "Foreground", 0);
        beam.Node.ScaleTo(new Vector3(1.3f, 1.22f, 1), 1.6f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        var ship = new Node("Spaceship") { Position = HoverSpot };
        var body = new Node("Body", ship) { LocalScale = new Vector3(1.45f) };
        body.Add(new SpriteRenderer { Sprite = Sprites.Get("collections/spaceships/saucer/saucer"), SortingLayer = "Characters", SortingOrder = 2 });
        ship.Add(new CircleCollider { Radius = 1.4f });
        var seat = new Node("Seat", ship) { LocalPosition = new Vector3(0, 0.35f, 0), LocalScale = new Vector3(0.72f) };
        var character = new Node("Main Character", seat);
        character.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = CharacterRig.StartSkin, StartAnimation = CharacterRig.Idle, SortingLayer = "Characters", SortingOrder = 1 });
        character.Add(new BoxCollider { Size = new Vector2(1.9f, 2.4f), Offset = new Vector2(0, 1.4f) });
        character.Add(new MainCharacterController());
        character.Add(new MenuGreeting { welcome = Terms.Clip("Menu.Welcome", optional: true) });
        var tap = character.Add(new MouseEventHandler());
        var spaceship = ship.Add(new MainCharacterSpaceship { seat = seat, passenger = character });
        new Node(nameof(SpaceShipManager)).Add(new SpaceShipManager { currentSpaceship = spaceship });
        ship.MoveYTo(HoverSpot.Y + 0.25f, 1.6f).Ease(Ease.InOutQuad).Loops(-1, LoopKind.Yoyo);
        return (spaceship, tap);
    }
}
