using System.Numerics;
using Korvex.Utility;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;

public sealed partial class MainMenuScene
{
    /// <summary>Where the child's spaceship comes to rest when it flies in for the character.</summary>
    private static readonly Vector3 HoverSpot = new(-2.9f, -0.1f, 0);

    /// <summary>Where the spaceship waits, beyond the left edge, until it is called.</summary>
    private static readonly Vector3 WaitingSpot = new(-11.5f, 0.2f, 0);

    /// <summary>Where the character stands until it boards.</summary>
    private static readonly Vector3 StandingSpot = new(-2.9f, -3.35f, 0);

    /// <summary>The near layer: the main character standing on the ground, and the child's spaceship waiting out of sight to carry it off.</summary>
    private static MouseEventHandler Spaceship()
    {
        var intro = new Node("Spaceship Intro Position") { Position = HoverSpot };
        new Node(nameof(SpaceShipManager)) { Position = WaitingSpot, LocalScale = new Vector3(0.9f) }
            .Add(new SpaceShipManager { spaceShipIntroPosition = intro });

        var character = MainCharacterFigure.Create(null, inSpaceship: false);
        character.Node.Position = StandingSpot;
        character.Node.LocalScale = new Vector3(0.85f);

        // The shadow goes with the character, into the spaceship where its body hides it.
        MenuArt.Put(character.Node, "Shadow", Sprites.Get("art/welcome/shadow"), new Vector3(0, 0.05f, 0), 0.95f, "Characters", -1);
        Voice();
        return character.mainCharacterCustomizationClickDetector!;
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
