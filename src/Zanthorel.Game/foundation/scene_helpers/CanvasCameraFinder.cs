using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>
/// Binds the canvas of its node to a camera at start: the main camera, or the first enabled camera
/// whose node bears <see cref="cameraName"/>. With <see cref="checkOnUpdate"/> a canvas still without
/// a camera looks again every frame, for cameras that come with a later scene.
/// </summary>
public sealed class CanvasCameraFinder : Component
{
    public string cameraName = "";

    public bool checkOnUpdate;

    public UiCanvas? canvas;

    public void FindCamera()
    {
        if (canvas is null)
        {
            return;
        }

        canvas.Camera = string.IsNullOrEmpty(cameraName)
            ? Camera.Main
            : Camera.AllEnabled.FirstOrDefault(camera => camera.Node.Name == cameraName);
    }

    protected override void OnStart()
    {
        canvas = GetComponent<UiCanvas>();
        FindCamera();
    }

    protected override void OnFrame()
    {
        if (checkOnUpdate && canvas is { Camera: null })
        {
            FindCamera();
        }
    }
}
