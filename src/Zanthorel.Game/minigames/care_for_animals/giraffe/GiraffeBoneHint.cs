using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>One place in the giraffe's neck: its mark shows while it is the place being worked on, and only then can its bone be taken.</summary>
public sealed class GiraffeBoneHint : Component
{
    public enum BoneHintState
    {
        Off = 0,
        ShowHint = 1,
        Done = 2,
    }

    public BoneHintState state;
    public SpriteRenderer? hintSprite;

    /// <summary>Where the neck bones' picture stands (its local position) to bring this place into the window.</summary>
    public Vector3 cameraLocation;
    public GiraffeBone? bone;

    protected override void OnStart()
    {
        bone ??= Node.GetComponentInChildren<GiraffeBone>(includeInactive: true);

        // A place not yet reached starts switched off, so its hidden bone cannot be taken out of turn.
        ChangeState(state);
    }

    public void ChangeState(BoneHintState next)
    {
        bone ??= Node.GetComponentInChildren<GiraffeBone>(includeInactive: true);
        var shown = next == BoneHintState.ShowHint;
        if (hintSprite is not null)
        {
            hintSprite.Enabled = shown;
        }

        if (Node.GetComponentInChildren<Collider>(includeInactive: true) is { } collider)
        {
            collider.Enabled = shown;
        }

        bone?.OnHintStateChange(next);
        state = next;
    }
}
