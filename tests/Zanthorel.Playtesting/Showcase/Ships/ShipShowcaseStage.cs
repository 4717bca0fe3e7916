using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Playtesting.Showcase.Ships;

/// <summary>What the spaceship showcases share: the camera over the night sky, the overlay queue, and the main character.</summary>
internal static class ShipShowcaseStage
{
    public static Camera Sky()
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });
        new Node("Screen Overlay Manager").Add(new ScreenOverlayManager());
        return camera;
    }

    /// <summary>The main character as the game makes it: seated in the list's spaceship, or standing in the menu.</summary>
    public static MainCharacterController Character(Vector3 at, float scale, bool inSpaceship)
    {
        // The character stands on a place of its own, which it goes back to when it leaves a spaceship.
        var stand = new Node("Character Stand") { Position = at, LocalScale = new Vector3(scale) };
        return MainCharacterFigure.Create(stand, inSpaceship, "Characters", 2);
    }
}
