using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>
/// The tip of the forceps. It catches the thorn whose collider it meets, one at a time and none while
/// the deer still hurts from the last, and lets it go into the tray.
/// </summary>
public sealed class ForcepsHead : Component
{
    public List<SpriteRenderer> thornGameObjects = [];
    public SpriteRenderer? catchedThorn;
    public ThornsForceps? forceps;
    public bool isHurting;

    protected override void OnStart() => forceps ??= Node.Parent?.GetComponent<ThornsForceps>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<ThornTray>() is { } tray)
        {
            DropInto(tray);
            return;
        }

        if (catchedThorn is not null || isHurting || other.Node.Parent?.GetComponent<BoneFollower>() is not { Bone: { } bone })
        {
            return;
        }

        other.Enabled = false;
        Deer.instance?.RemoveThorn(bone, this);
        var name = bone.Name.Split(']')[^1];
        if (thornGameObjects.Find(thorn => thorn.IsAlive() && thorn.Node.Name == name) is not { } thorn)
        {
            return;
        }

        catchedThorn = thorn;
        thorn.Enabled = true;
        if (thorn.GetComponent<BoneFollower>() is { } follower)
        {
            follower.Enabled = false;
        }

        thorn.Node.SetParent(Node);
        thorn.Node.LocalMoveTo(Vector3.Zero, 0.1f);
        forceps?.WorkAnimation();
    }

    private void DropInto(ThornTray tray)
    {
        if (catchedThorn is not { } thorn)
        {
            return;
        }

        tray.CatchThorn(thorn);
        catchedThorn = null;
        forceps?.ReleaseAnimation();
    }
}
