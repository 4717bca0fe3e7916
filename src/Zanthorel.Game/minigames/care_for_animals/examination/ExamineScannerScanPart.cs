using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;

/// <summary>A part of a scanner that the child can only pull upward; it reports when it is at or below its limit.</summary>
public sealed class ExamineScannerScanPart : Component
{
    public Action? OnTargetReached;
    public float target;
    public Camera? mainCamera;

    protected override void OnCreate() => mainCamera ??= Camera.Main;

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (Node.LocalPosition.Y <= target)
        {
            OnTargetReached?.Invoke();
        }

        var camera = mainCamera ?? Camera.Main;
        if (camera is null)
        {
            return;
        }

        var point = camera.ScreenToWorld(pointer.ScreenPosition);
        if (point.Y > Node.LocalPosition.Y)
        {
            Node.Position = new Vector3(point.X, point.Y, 0);
        }
    }
}
