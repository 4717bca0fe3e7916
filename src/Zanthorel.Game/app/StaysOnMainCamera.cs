using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>Keeps a canvas over the main camera: one made before its scene has a camera, or one that lasts across scenes.</summary>
public sealed class StaysOnMainCamera : Component
{
    private UiCanvas? canvas;

    protected override void OnCreate() => canvas = GetComponent<UiCanvas>();

    protected override void OnFrame()
    {
        if (canvas is not null && (!canvas.Camera.IsAlive() || canvas.Camera != Camera.Main) && Camera.Main is { } main)
        {
            canvas.Camera = main;
        }
    }
}
