using Zanthorel.Engine;

namespace Zanthorel.Game.Kit;

/// <summary>Moves its node sideways at a steady pace and wraps it round when it leaves the view.</summary>
public sealed class Drift : Component
{
    /// <summary>World units a second; negative drifts to the left.</summary>
    public float Speed { get; init; } = 0.2f;

    /// <summary>How far from the middle the node may go before it comes back in at the other side.</summary>
    public float HalfSpan { get; init; } = 13f;

    protected override void OnFrame()
    {
        var position = Node.LocalPosition;
        position.X += Speed * Time.Delta;
        if (position.X > HalfSpan)
        {
            position.X = -HalfSpan;
        }
        else if (position.X < -HalfSpan)
        {
            position.X = HalfSpan;
        }

        Node.LocalPosition = position;
    }
}
