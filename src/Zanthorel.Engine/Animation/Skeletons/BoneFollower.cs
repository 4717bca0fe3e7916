using System.Numerics;

namespace Zanthorel.Engine.Animation;

/// <summary>
/// Keeps its node on a bone of a puppet after every frame's animation: at the bone's world position,
/// turned with it unless told not to, and scaled with it when asked. A hat, a seat, or a collider on a
/// part of the figure.
/// </summary>
public sealed class BoneFollower : Component
{
    private Bone? bone;
    private string boneName = "";

    public Puppet? Puppet { get; set; }

    public string BoneName
    {
        get => boneName;
        set
        {
            boneName = value;
            bone = null;
        }
    }

    public bool FollowRotation { get; set; } = true;

    public bool FollowScale { get; set; }

    /// <summary>The followed bone, or none when the puppet has no bone of that name.</summary>
    public Bone? Bone
    {
        get
        {
            if (bone is null && Puppet.IsAlive() && Puppet!.HasSkeleton)
            {
                bone = Puppet.FindBone(boneName);
            }

            return bone;
        }
    }

    /// <summary>Puts the node on the bone now.</summary>
    public void Apply()
    {
        if (!Puppet.IsAlive() || Bone is not { } followed)
        {
            return;
        }

        var figure = Puppet!.Node;
        var world = figure.LocalToWorld(new Vector3(followed.WorldX, followed.WorldY, 0));
        Node.Position = new Vector3(world.X, world.Y, Node.Position.Z);
        if (FollowRotation)
        {
            var axis = Vector3.TransformNormal(new Vector3(followed.A, followed.C, 0), figure.WorldMatrix);
            Node.Angle = MathF.Atan2(axis.Y, axis.X) * (180f / MathF.PI);
        }

        if (FollowScale)
        {
            var scale = figure.WorldScale;
            Node.WorldScale = new Vector3(followed.WorldScaleX * scale.X, followed.WorldScaleY * scale.Y, Node.WorldScale.Z);
        }
    }

    protected internal override void OnLateFrame() => Apply();
}
