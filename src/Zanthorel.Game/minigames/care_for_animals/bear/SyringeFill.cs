using Zanthorel.Engine;

namespace Zanthorel.CFA.Therapy;

/// <summary>The dirty water rising in the syringe's barrel as the plunger is pulled.</summary>
public sealed class SyringeFill : Component
{
    public Syringe? syringe;

    /// <summary>The water in the barrel: its height is the share pulled so far.</summary>
    public Node? level;

    protected override void OnLateFrame()
    {
        if (syringe is null || level is null)
        {
            return;
        }

        var share = Math.Clamp(1 - syringe.distance, 0, 1);
        level.LocalScale = level.LocalScale with { Y = MathF.Max(share, 0.001f) };
    }
}
