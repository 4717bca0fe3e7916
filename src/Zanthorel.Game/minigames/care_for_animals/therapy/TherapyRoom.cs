using System.Numerics;
using Minigame.CareforAnimals;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Therapy;

/// <summary>What every animal's room has over its picture: the interface with the way back, and the veil the examination fades through.</summary>
public static class TherapyRoom
{
    /// <summary>The release scene when the game holds it; until then the main menu.</summary>
    public const string ReleaseScene = "CareForAnimalsRelease";

    /// <summary>The animal menu when the game holds it; until then the main menu.</summary>
    public const string MenuScene = "CareForAnimals";

    /// <summary>
    /// The hospital ward every bedside therapy plays in: the scene's scheduler, the camera, and the room in
    /// three layers (the wall with its window and shelf, the floor with the mat, the plants in front).
    /// </summary>
    public static Camera Ward()
    {
        new Node(nameof(Invoker)).Add(new Invoker());
        var camera = new Node("Main Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) }.Add(new Camera { Background = Color.Hex("#DDF4EE") });
        TherapyArt.Put(null, "Ward Wall", "hospital/hospital-far", Vector3.Zero, 1, "Background", 0);
        TherapyArt.Put(null, "Ward Floor", "hospital/hospital-middle", Vector3.Zero, 1, "Background", 1);
        TherapyArt.Put(null, "Ward Front", "hospital/hospital-near", Vector3.Zero, 1, "Foreground", 10);
        return camera;
    }

    public static BundleReference ExitTo(string sceneName) =>
        World.Scenes.Catalog.Find(sceneName) is not null ? CareForAnimalsWorld.Scene(sceneName) : new("", "0_MainMenu");

    /// <summary>The interface over the room, with the way back at its top left.</summary>
    public static Node Interface(Camera camera)
    {
        var canvas = new Node("Interface");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD" });
        var back = MenuArt.IconButton(canvas, "Back", "house", new Vector2(0, 1), 104, new Vector2(76, -76));
        back.Node.Add(new SceneLoader { sceneRef = ExitTo(MenuScene), backPressed = new Sound { clip = TherapyArt.Effect("whoosh") } });
        return canvas;
    }

    /// <summary>The veil the examination fades through.</summary>
    public static UiImage Transition(Node canvas)
    {
        var node = new Node("Transition", canvas, startActive: false);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return node.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0), RaycastTarget = false });
    }
}
