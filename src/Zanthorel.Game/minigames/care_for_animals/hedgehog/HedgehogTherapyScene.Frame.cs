using System.Numerics;
using Minigame.CareforAnimals;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Therapy;

public sealed partial class HedgehogTherapyScene
{
    /// <summary>The release scene when the game holds it; until then the main menu.</summary>
    private const string ReleaseScene = "CareForAnimalsRelease";

    /// <summary>The animal menu when the game holds it; until then the main menu.</summary>
    private const string MenuScene = "CareForAnimals";

    private static BundleReference ExitTo(string sceneName) =>
        World.Scenes.Catalog.Find(sceneName) is not null ? CareForAnimalsWorld.Scene(sceneName) : new("", "0_MainMenu");

    /// <summary>The interface over the room.</summary>
    private static Node Canvas(Camera camera)
    {
        var canvas = new Node("Interface");
        canvas.Add(new UiCanvas { Camera = camera, SortingLayer = "HUD" });
        return canvas;
    }

    /// <summary>The way back, at the top left, over everything.</summary>
    private static void BackButton(Node canvas)
    {
        var back = MenuArt.IconButton(canvas, "Back", "house", new Vector2(0, 1), 104, new Vector2(76, -76));
        back.Node.Add(new SceneLoader { sceneRef = ExitTo(MenuScene), backPressed = new Sound { clip = Effect("whoosh") } });
    }

    /// <summary>The veil the examination fades through.</summary>
    private static UiImage Transition(Node canvas)
    {
        var node = new Node("Transition", canvas, startActive: false);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return node.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0), RaycastTarget = false });
    }
}
