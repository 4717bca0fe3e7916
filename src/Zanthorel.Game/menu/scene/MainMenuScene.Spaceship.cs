using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

public sealed partial class MainMenuScene
{
    private static readonly Vector3 HoverSpot = new(-2.9f, -0.1f, 0);

    /// <summary>Where the character stands, in the saucer's light, until it boards.</summary>
    private static readonly Vector3 StandingSpot = new(-2.9f, -3.35f, 0);

    /// <summary>The near layer: the saucer hovering over the ground, its light on the main character standing below, ready to board.</summary>
    private static (MainCharacterSpaceship Ship, MouseEventHandler Character) Spaceship()
    {
        var beam = MenuArt.Put(null, "Beam", MenuArt.Picture("beam"), HoverSpot + new Vector3(0, -2.2f, 0), 1.15f, "Foreground", 0);
        beam.Node.ScaleTo(new Vector3(1.25f, 1.12f, 1), 1.6f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        var ship = new Node("Spaceship") { Position = HoverSpot };
        var body = new Node("Body", ship) { LocalScale = new Vector3(1.3f) };
        body.Add(new SpriteRenderer { Sprite = Sprites.Get("collections/spaceships/saucer/saucer"), SortingLayer = "Characters", SortingOrder = 2 });
        ship.Add(new CircleCollider { Radius = 1.3f });
        var seat = new Node("Seat", ship) { LocalPosition = new Vector3(0, 0.3f, 0), LocalScale = new Vector3(0.62f) };
        var spaceship = ship.Add(new MainCharacterSpaceship { seat = seat });
        new Node(nameof(SpaceShipManager)).Add(new SpaceShipManager { currentSpaceship = spaceship });
        ship.MoveYTo(HoverSpot.Y + 0.25f, 1.6f).Ease(Ease.InOutQuad).Loops(-1, LoopKind.Yoyo);

        var character = MainCharacterFigure.Create(null, inSpaceship: false);
        character.Node.Position = StandingSpot;
        character.Node.LocalScale = new Vector3(0.85f);

        // The shadow goes with the character, into the saucer where the body hides it.
        MenuArt.Put(character.Node, "Shadow", Sprites.Get("art/welcome/shadow"), new Vector3(0, 0.05f, 0), 0.95f, "Characters", -1);
        Voice();
        return (spaceship, character.mainCharacterCustomizationClickDetector!);
    }

    /// <summary>The character's voice, and its welcome as the menu opens.</summary>
    private static void Voice()
    {
        new Node("Character Voice").Add(new MainCharacterSoundManager().WithVoiceLines());
        var welcome = new MainCharacterLoadingSound();
        if (Terms.Clip("Menu.Welcome", optional: true) is { } line)
        {
            welcome.sounds.Add(line);
        }

        new Node("Welcome").Add(welcome);
    }
}
