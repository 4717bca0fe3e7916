using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Korvex.Utility;

/// <summary>The main camera, looked up once and again only after it has gone, and the pointer's place in its world.</summary>
public static class CameraUtility
{
    private static readonly RunLocal<Camera?> m_main = new();

    public static Camera? main
    {
        get
        {
            if (!m_main.Value.IsAlive())
            {
                m_main.Value = Camera.Main;
            }

            return m_main.Value;
        }
    }

    public static Vector3 mouseWorldPoint => MouseWorldPoint();

    public static Vector3 MouseWorldPoint() =>
        main is { } camera ? camera.ScreenToWorld(Engine.Current.Input.PointerPosition) : Vector3.Zero;
}
