namespace Zanthorel.Playtesting.Players;

/// <summary>
/// How an automatic player should play: at which level, whether it makes mistakes on purpose, and, for
/// an exercise, whether it first closes one play midway and then opens the exercise again.
/// </summary>
public sealed record PlaySettings
{
    public int Level { get; init; } = 1;

    public bool Mistakes { get; init; }

    public bool CloseMidway { get; init; }
}
