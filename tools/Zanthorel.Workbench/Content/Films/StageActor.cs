using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Workbench.Content.Films;

/// <summary>An actor as it stands on stage: its holder, the child with its art, and that art.</summary>
internal sealed record StageActor(Node Holder, Node Art, SpriteRenderer? Picture, Puppet? Puppet)
{
    public string Idle { get; init; } = "idle 1";

    /// <summary>The puppet's mouth between lines; none while its clips choose it.</summary>
    public string? Mouth { get; set; }

    public IColorTarget Colored => (IColorTarget?)Picture ?? Puppet!;
}
