namespace Zanthorel.Playtesting.Players;

/// <summary>Marks a <see cref="Player"/> as the automatic player of a target: a scene, game id, minigame or journey.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PlaysAttribute(string target) : Attribute
{
    public string Target { get; } = target;

    /// <summary>What the target is; a scene whose name is a game id counts as a game by itself.</summary>
    public TargetKind Kind { get; init; } = TargetKind.Scene;

    /// <summary>The scene a journey starts in; none starts it where the program starts. Other targets start in their own scene.</summary>
    public string? Start { get; init; }

    /// <summary>Unscaled seconds the player may take before the run fails as a dead end.</summary>
    public double TimeLimitSeconds { get; init; } = 600;
}
