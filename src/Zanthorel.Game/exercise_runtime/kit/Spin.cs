using Zanthorel.Engine;

namespace Zanthorel.Game.Kit;

/// <summary>Turns its node steadily about its own middle.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees a second; positive turns anticlockwise.</summary>
    public float DegreesPerSecond { get; init; } = 20f;

    protected override void OnFrame() => Node.LocalAngle += DegreesPerSecond * Time.Delta;
}
