using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>Plane geometry of interface nodes, as the camera looks at them: straight down the z axis.</summary>
internal static class UiGeometry
{
    /// <summary>
    /// The point of the node's z = 0 plane that lies under a world point, so mirrored, turned and
    /// flipped nodes give their own coordinates; false when the node is edge-on or scaled to nothing.
    /// </summary>
    public static bool WorldToLocal(Node node, Vector2 world, out Vector2 local)
    {
        var m = node.WorldMatrix;
        var determinant = (m.M11 * m.M22) - (m.M21 * m.M12);
        if (MathF.Abs(determinant) < 1e-12f || !float.IsFinite(determinant))
        {
            local = default;
            return false;
        }

        var x = world.X - m.M41;
        var y = world.Y - m.M42;
        local = new Vector2(((x * m.M22) - (y * m.M21)) / determinant, ((y * m.M11) - (x * m.M12)) / determinant);
        return true;
    }

    /// <inheritdoc cref="WorldToLocal(Node, Vector2, out Vector2)"/>
    public static bool WorldToLocal(Node node, Vector3 world, out Vector2 local) => WorldToLocal(node, new Vector2(world.X, world.Y), out local);

    /// <summary>True when a world point lies in the node's rectangle.</summary>
    public static bool Contains(UiRect rect, Vector2 world) =>
        WorldToLocal(rect.Node, world, out var local) && rect.Rect.Contains(local);

    /// <summary>True when a world point lies in the ellipse that fills the rectangle.</summary>
    public static bool ContainsInOval(UiRect rect, Vector2 world)
    {
        var box = rect.Rect;
        if (!WorldToLocal(rect.Node, world, out var local) || box.Width <= 0 || box.Height <= 0)
        {
            return false;
        }

        var x = (local.X - (box.X + (box.Width / 2))) / (box.Width / 2);
        var y = (local.Y - (box.Y + (box.Height / 2))) / (box.Height / 2);
        return (x * x) + (y * y) <= 1;
    }
}
