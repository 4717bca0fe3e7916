using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace SceneTransition;

/// <summary>The loading screen between two scenes: the night sky with a turning ring and "Loading...".</summary>
[Scene("Loading")]
public sealed class LoadingScene : SceneBlueprint
{
    private const string RingSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128"><circle cx="64" cy="64" r="52" fill="none" stroke="#FFFFFF" stroke-opacity="0.25" stroke-width="14"/><path d="M64 12 A52 52 0 0 1 116 64" fill="none" stroke="#FFD23F" stroke-width="14" stroke-linecap="round"/></svg>
        """;

    public override void Build(Zanthorel.Engine.Scenes.Scene scene)
    {
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        var canvas = new Node("Loading Canvas");
        canvas.Add(new UiCanvas { Camera = camera });

        var spinner = new Node("Spinner", canvas);
        spinner.Add(new UiRect { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(128, 128), AnchoredPosition = new Vector2(0, 40) });
        spinner.Add(new UiImage { Sprite = Sprite.FromSvgText("loading-ring", RingSvg), RaycastTarget = false });
        spinner.Add(new LoadingSpinner());

        var text = new Node("Text", canvas);
        text.Add(new UiRect { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(400, 60), AnchoredPosition = new Vector2(0, -80) });
        text.Add(new TextLabel { FontSize = 40, Color = Color.White, Alignment = TextAlignment.Center, Text = "Loading" });
        text.Add(new LoadingText());
    }
}
