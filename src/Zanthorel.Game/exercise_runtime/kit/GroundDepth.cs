using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Kit;

/// <summary>Draws what stands lower on the ground in front of what stands higher, as it moves.</summary>
public sealed class GroundDepth : Component
{
    private const float OrdersPerUnit = 100f;

    public SortingGroup? Group { get; init; }

    protected override void OnLateFrame()
    {
        if (Group is not null)
        {
            Group.SortingOrder = (int)(-Node.Position.Y * OrdersPerUnit);
        }
    }
}
