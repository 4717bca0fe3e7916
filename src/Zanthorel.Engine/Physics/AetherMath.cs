using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zanthorel.Engine.Physics;

/// <summary>Conversions between the engine's numbers and the physics library's: vectors, and degrees for radians.</summary>
internal static class AetherMath
{
    public const float DegreesPerRadian = 180f / MathF.PI;

    public const float RadiansPerDegree = MathF.PI / 180f;

    public static AVector2 ToAether(this Vector2 value) => new(value.X, value.Y);

    public static Vector2 ToNumerics(this AVector2 value) => new(value.X, value.Y);

    /// <summary>The plane part of a node's pose: where it stands and how far it is turned, as a body takes it.</summary>
    public static (Vector2 Position, float Radians) FrameOf(Node node)
    {
        var position = node.Position;
        return (new Vector2(position.X, position.Y), node.Angle * RadiansPerDegree);
    }

    /// <summary>The matrix that takes points of a node's space into the space of a body standing at the given pose.</summary>
    public static Matrix3x2 IntoBody(in Matrix4x4 nodeWorld, Vector2 bodyPosition, float bodyRadians)
    {
        var world = new Matrix3x2(nodeWorld.M11, nodeWorld.M12, nodeWorld.M21, nodeWorld.M22, nodeWorld.M41, nodeWorld.M42);
        var inverseFrame = Matrix3x2.CreateTranslation(-bodyPosition) * Matrix3x2.CreateRotation(-bodyRadians);
        return world * inverseFrame;
    }

    public static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float Tolerance = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < Tolerance && MathF.Abs(a.M12 - b.M12) < Tolerance
            && MathF.Abs(a.M21 - b.M21) < Tolerance && MathF.Abs(a.M22 - b.M22) < Tolerance
            && MathF.Abs(a.M31 - b.M31) < Tolerance && MathF.Abs(a.M32 - b.M32) < Tolerance;
    }

    /// <summary>The scale a radius takes under a plane matrix: the longer of its two axes, as the collider tests have it.</summary>
    public static float RadiusScale(in Matrix3x2 matrix) =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
}
