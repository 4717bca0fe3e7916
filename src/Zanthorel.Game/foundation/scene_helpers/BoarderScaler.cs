using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

/// <summary>
/// Keeps its rectangle covering exactly what the main camera sees, centred on the camera: either by
/// scaling a screen-sized rectangle into the world (<see cref="scaleMode"/>) or by sizing it in world units.
/// </summary>
public sealed class BoarderScaler : Singleton<BoarderScaler>
{
    public bool scaleMode;
    public Camera? mainCamera;
    public UiRect? rectTransform;
    public Vector3 t_point;

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeScreenSize();
    }

    protected override void OnEnable()
    {
        TakeScreenSize();
        FollowCamera();
    }

    protected override void OnFrame() => FollowCamera();

    private void TakeScreenSize()
    {
        rectTransform = Node.GetComponent<UiRect>() ?? Node.Add(new UiRect());
        mainCamera = Camera.Main;
        rectTransform.Size = new Vector2(Screen.Width, Screen.Height);
    }

    private void FollowCamera()
    {
        if (mainCamera is null || !mainCamera.IsAlive())
        {
            mainCamera = Camera.Main;
        }

        if (mainCamera is null || rectTransform is null)
        {
            return;
        }

        FollowPosition(mainCamera.Node.Position);
        FollowSize(2 * mainCamera.OrthographicSize / Screen.Height);
    }

    private void FollowPosition(Vector3 camera)
    {
        if (camera.X == t_point.X && camera.Y == t_point.Y)
        {
            return;
        }

        t_point = camera;
        Node.Position = new Vector3(camera.X, camera.Y, Node.Position.Z);
    }

    // The z scale stays 1: a flat z would leave the node's matrix without an inverse, and pointers
    // could no longer be mapped into the rectangle.
    private void FollowSize(float s)
    {
        if (scaleMode)
        {
            var parent = Node.Parent;
            Node.SetParent(null);
            Node.LocalScale = new Vector3(s, s, 1);
            Node.SetParent(parent);
            return;
        }

        Node.LocalScale = Vector3.One;
        rectTransform!.Size = new Vector2(s * Screen.Width, s * Screen.Height);
    }
}
