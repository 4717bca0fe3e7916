using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace SceneTransition;

/// <summary>The loader's object: a top canvas with one image over the whole screen as the fader.</summary>
public static class SceneLoaderTemplate
{
    /// <summary>The object name; it holds "sceneloader", which spares it when persistent objects are pruned.</summary>
    public const string ObjectName = "SceneLoader";

    /// <summary>A new loader; <paramref name="configure"/> sets its values before it is created.</summary>
    public static SceneLoader Instantiate(Action<SceneLoader>? configure = null)
    {
        var root = new Node(ObjectName);
        var canvas = new Node("Fade Canvas", root);
        canvas.Add(new UiCanvas { SortingLayer = "Overlay", SortingOrder = short.MaxValue, Camera = Camera.Main });
        var fade = new Node("Fade", canvas);
        fade.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        var loader = new SceneLoader { FadeImage = fade.Add(new UiImage { Color = Color.Black, RaycastTarget = false }) };
        configure?.Invoke(loader);
        return root.Add(loader);
    }
}
