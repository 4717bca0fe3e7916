using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace SceneTransition;

/// <summary>
/// The loading screen between two scenes: the night sky among the planets, a small smiling planet with a
/// rocket circling it, and "Loading..." below.
/// </summary>
[Scene("Loading")]
public sealed class LoadingScene : SceneBlueprint
{
    private const string Art = "art/loading/";

    public override void Build(Zanthorel.Engine.Scenes.Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        var canvas = new Node("Loading Canvas");
        canvas.Add(new UiCanvas { Camera = camera });

        // The sky covers the screen without being squeezed, should a portrait scene be left through here.
        var sky = new Node("Sky", canvas);
        UiKitLook.Sized(sky, new Vector2(1280, 720));
        sky.Add(new UiImage { Sprite = Sprites.Get(Art + "backdrop"), RaycastTarget = false });
        sky.Add(new UiAspectFit { Mode = UiAspectMode.EnvelopeParent, AspectRatio = 1280f / 720 });

        var planet = new Node("Planet", canvas);
        UiKitLook.Sized(planet, new Vector2(140, 140), new Vector2(0, 40));
        planet.Add(new UiImage { Sprite = Sprites.Get(Art + "planet"), PreserveAspect = true, RaycastTarget = false });

        // The whole orbit turns, so the rocket flies round the planet with its trail behind it.
        var spinner = new Node("Spinner", canvas);
        UiKitLook.Sized(spinner, new Vector2(280, 280), new Vector2(0, 40));
        spinner.Add(new UiImage { Sprite = Sprites.Get(Art + "orbit"), PreserveAspect = true, RaycastTarget = false });
        spinner.Add(new LoadingSpinner());

        var text = new Node("Text", canvas);
        UiKitLook.Sized(text, new Vector2(400, 60), new Vector2(0, -150));
        text.Add(new TextLabel { FontSize = 44, Weight = FontWeight.Bold, Color = Color.Hex("#FFF8EC"), Alignment = TextAlignment.Center, Text = "Loading" });
        text.Add(new LoadingText());
    }
}
