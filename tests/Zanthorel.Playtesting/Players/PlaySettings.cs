namespace Zanthorel.Playtesting.Players;

/// <summary>How an automatic player should play: at which level, and whether it makes mistakes on purpose.</summary>
public sealed record PlaySettings
{
    public int Level { get; init; } = 1;

    public bool Mistakes { get; init; }
}
