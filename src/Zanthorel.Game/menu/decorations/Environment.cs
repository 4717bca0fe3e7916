using Zanthorel.Engine;

namespace Korvex.Zanthorel;

/// <summary>Holds the scene's day and night backgrounds; which one shows is set in the scene.</summary>
public sealed class Environment : Component
{
    public Node? _dayBackground;
    public Node? _nightBackground;
}
