/*
 * Builds what the shell scenes have in common. Stage makes the camera, canvas and backdrop and
 * returns the canvas, under which callers hang their own nodes. PictureButton then adds a button
 * with a picture and a click action to that canvas or to a node under it.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using static UiKitLook;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>What the shell's showcases share: the home planet under the night sky, and round picture buttons.</summary>
internal static class ShellShowcaseBuild
{
    public static Node Stage()
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        var sky = new Node("Home", canvas);
        Stretched(sky, -2);
        // Not a raycast target, so the backdrop does not take taps meant for the buttons.
        sky.Add(new UiImage { Sprite = Sprites.Get("art/splash/splash"), RaycastTarget = false });
        var character = new Node("Character", sky);
        Sized(character, new Vector2(190, 240), new Vector2(0, 215), new Vector2(0.5f, 0));
        character.Add(new UiImage { Sprite = Sprites.Get("art/character"), PreserveAspect = true, RaycastTarget = false });
        return canvas;
    }

    /// <summary>A round button with a picture on it, <paramref name="at"/> from the lower middle.</summary>
    public static ZanthorelButton PictureButton(Node canvas, string name, string icon, Vector2 at, Action clicked)
    {
        var node = new Node(name, canvas);
        // Measured from the lower middle of the parent: (-360, 110) lies 360 to the left of the
        // centre and 110 above the lower edge.
        Sized(node, new Vector2(136, 136), at, new Vector2(0.5f, 0));
        node.Add(new UiImage { Sprite = Choice("blue"), Kind = UiImageKind.Sliced });
        var picture = new Node("Picture", node);
        Sized(picture, new Vector2(88, 88), new Vector2(0, 6));
        // The picture lets taps through to the button's own image beneath it.
        picture.Add(new UiImage { Sprite = Sprites.Get(icon), PreserveAspect = true, RaycastTarget = false });
        var button = AppButton(node);
        button.AddClickListener(clicked);
        return button;
    }
}
