using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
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

    public static Node Character(Vector3 at, float scale)
    {
        var character = new Node("Main Character") { Position = at, LocalScale = new Vector3(scale) };
        character.Add(new Puppet { DataPath = CharacterRig.DataPath, StartSkin = CharacterRig.StartSkin, StartAnimation = CharacterRig.Idle, SortingLayer = "Characters", SortingOrder = 2 });
        character.Add(new MainCharacterController());
        return character;
    }
}
