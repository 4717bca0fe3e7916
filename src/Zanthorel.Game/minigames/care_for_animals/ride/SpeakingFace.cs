using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Zanthorel.CFA.Truck;

/// <summary>Takes the figure's own mouth off, so the mouth pictures the opening swaps while it speaks are the only one.</summary>
public sealed class SpeakingFace : Component
{
    public Puppet? puppet;

    protected override void OnStart()
    {
        if (puppet is { HasSkeleton: true })
        {
            puppet.Skeleton.SetAttachment("mouth", null);
        }
    }
}
