using System.Numerics;

namespace Zanthorel.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>Counts pose changes of this node or an ancestor, so colliders and caches can tell they moved.</summary>
    public int PoseVersion { get; private set; }

    /// <summary>Position relative to the parent, in world units (a camera is 10 units high).</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkPoseChanged();
        }
    }

    /// <summary>Turns about x, y and z in degrees, applied z first. Values past 360 are kept.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler;
        set
        {
            localEuler = value;
            MarkPoseChanged();
        }
    }

    /// <summary>The turn about z in degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => localEuler.Z;
        set => LocalEuler = localEuler with { Z = value };
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkPoseChanged();
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            // A parent squashed to nothing has no inverse: the child keeps its place rather than jump.
            if (Matrix4x4.Invert(parent.WorldMatrix, out var inverse))
            {
                LocalPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    /// <summary>Turns in the world: the sum of the turns up the hierarchy.</summary>
    public Vector3 Euler
    {
        get => parent is null ? localEuler : parent.Euler + localEuler;
        set => LocalEuler = parent is null ? value : value - parent.Euler;
    }

    public float Angle
    {
        get => Euler.Z;
        set => Euler = Euler with { Z = value };
    }

    /// <summary>The product of the scales up the hierarchy.</summary>
    public Vector3 WorldScale
    {
        get => parent is null ? localScale : parent.WorldScale * localScale;
        set
        {
            if (parent is null)
            {
                LocalScale = value;
                return;
            }

            var up = parent.WorldScale;
            LocalScale = new Vector3(Divide(value.X, up.X), Divide(value.Y, up.Y), Divide(value.Z, up.Z));
        }
    }

    /// <summary>Local to world, for row vectors: scale, then turn, then move, then the parent's.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix;
                worldMatrix = parent is null ? local : local * parent.WorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateRotationZ(Radians(localEuler.Z))
        * Matrix4x4.CreateRotationX(Radians(localEuler.X))
        * Matrix4x4.CreateRotationY(Radians(localEuler.Y))
        * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>The node's right-pointing axis in the world.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, WorldMatrix) is var r && r != Vector3.Zero ? r : Vector3.UnitX);

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, WorldMatrix) is var u && u != Vector3.Zero ? u : Vector3.UnitY);

    /// <summary>A point of this node's space in the world.</summary>
    public Vector3 LocalToWorld(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    /// <summary>A world point in this node's space; the node itself when it is squashed to nothing.</summary>
    public Vector3 WorldToLocal(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    internal void MarkPoseChanged()
    {
        worldDirty = true;
        PoseVersion++;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkPoseChanged();
        }
    }

    private (Vector3 Position, Vector3 Euler, Vector3 Scale) CaptureWorldPose() => (Position, Euler, WorldScale);

    private void ApplyWorldPose((Vector3 Position, Vector3 Euler, Vector3 Scale) pose)
    {
        if (parent is null)
        {
            localPosition = pose.Position;
            localEuler = pose.Euler;
            localScale = pose.Scale;
            return;
        }

        WorldScale = pose.Scale;
        Euler = pose.Euler;
        Position = pose.Position;
    }

    private static float Divide(float value, float by) => by == 0 ? value : value / by;

    private static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
