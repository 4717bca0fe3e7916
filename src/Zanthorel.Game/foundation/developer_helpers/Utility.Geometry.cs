using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;

namespace Dyrk;

public static partial class Utility
{
    /// <summary>Maps x from (a, b) onto (c, d), linearly and without clamping.</summary>
    public static float NumberMapping(float x, Vector2 from, Vector2 to) =>
        to.X + ((x - from.X) / (from.Y - from.X) * (to.Y - to.X));

    /// <summary>The quadratic Bezier point at <paramref name="t"/>.</summary>
    public static Vector2 CaculateBezierCurve(Vector2 a, Vector2 b, Vector2 c, float t) =>
        Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);

    /// <summary>The cubic Bezier point at <paramref name="t"/>, in polynomial form.</summary>
    public static Vector2 CalculateCubicBezierCurve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var c = 3 * (p1 - p0);
        var b = (3 * (p2 - p1)) - c;
        var a = p3 - p0 - c - b;
        return (a * t * t * t) + (b * t * t) + (c * t) + p0;
    }

    public static Vector3 Vector3ZRemover(Vector3 value) => new(value.X, value.Y, 0);

    /// <summary>
    /// A random world point on screen, keeping free a share of the screen on each axis: the padding
    /// percentages are split half on each side.
    /// </summary>
    public static Vector3 GetRandomPosInScreen(Camera camera, float widthPaddingPercent, float heightPaddingPercent)
    {
        var across = widthPaddingPercent > 0 ? widthPaddingPercent * 0.5f * Screen.Width / 100 : 0;
        var up = heightPaddingPercent > 0 ? heightPaddingPercent * 0.5f * Screen.Height / 100 : 0;
        var y = Dice.Range(camera.ScreenToWorld(new Vector2(0, up)).Y, camera.ScreenToWorld(new Vector2(0, Screen.Height - up)).Y);
        var x = Dice.Range(camera.ScreenToWorld(new Vector2(across, 0)).X, camera.ScreenToWorld(new Vector2(Screen.Width - across, 0)).X);
        return new Vector3(x, y, 0);
    }

    /// <summary>True when a collider lies under the first touch, seen through the main camera.</summary>
    public static bool IsPointerOverColliderObject()
    {
        if (Pointer.Touches.Count == 0 || Camera.Main is not { } camera)
        {
            return false;
        }

        var world = camera.ScreenToWorld(Pointer.Touches[0].Position);
        return Colliders.OverlapPoint(new Vector2(world.X, world.Y), camera) is not null;
    }

    /// <summary>The world rectangle the camera shows, centred on it.</summary>
    public static Rect OrthographicBounds(Camera camera)
    {
        var height = 2 * camera.OrthographicSize;
        var width = Screen.Width / Screen.Height * height;
        var centre = camera.Position;
        return new Rect(centre.X - (width / 2), centre.Y - (height / 2), width, height);
    }

    /// <summary>The nearest <typeparamref name="T"/> above the node, its own components not counted; none at the root.</summary>
    public static T? TryGetComponentFromParent<T>(Node node)
        where T : class
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
