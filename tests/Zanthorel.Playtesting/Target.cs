using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting;

/// <summary>Something the workbench can open, photograph, play or bench.</summary>
/// <param name="StartScene">The scene a run of it loads first; none for where the program starts.</param>
/// <param name="PlayerType">Its automatic player, if it has one.</param>
public sealed record Target(string Name, TargetKind Kind, string? StartScene, Type? PlayerType, double TimeLimitSeconds)
{
    public bool HasPlayer => PlayerType is not null;

    /// <summary>A new automatic player for one run.</summary>
    public Player NewPlayer() =>
        PlayerType is null
            ? throw new InvalidOperationException($"{Name} has no automatic player.")
            : (Player)Activator.CreateInstance(PlayerType)!;

    public string KindName => Kind.ToString().ToLowerInvariant();
}
