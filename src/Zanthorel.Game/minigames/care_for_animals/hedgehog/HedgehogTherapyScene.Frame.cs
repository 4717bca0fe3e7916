using System.Numerics;
using Minigame.CareforAnimals;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA.Therapy;

public sealed partial class HedgehogTherapyScene
{
    /// <summary>The scene the back button and the end of the therapy lead to.</summary>
    public static BundleReference Leave() =>
        World.Scenes.Catalog.Find("AnimalMenu") is not null ? CareForAnimalsWorld.Scene("AnimalMenu") : new("", "0_MainMenu");

    private static Node Canvas(Camera camera)
    {
        var canvas = new Node("Therapy Canvas");
        canvas.Add(new UiCanvas { Camera = camera });
        return canvas;
    }

    /// <summary>The way back from the hospital, top left.</summary>
    private static void BackButton(Node canvas)
    {
        var back = MenuArt.IconButton(canvas, "Back", "house", new Vector2(0, 1), 104, new Vector2(76, -80));
        back.Node.Add(new SceneLoader { sceneRef = Leave(), backPressed = new Sound { clip = Effect("click") } });
    }

    /// <summary>The full-screen veil the examination fades through.</summary>
    private static UiImage Transition(Node canvas)
    {
        var node = new Node("Transition", canvas);
        MenuArt.Stretched(node);
        var veil = node.Add(new UiImage { Sprite = Sprite.Icon("white-large-square", 64), Color = Color.Hex("#FFF8EC") with { A = 0 }, RaycastTarget = false });
        node.SetActive(false);
        return veil;
    }
}
