/// <summary>The start data of the running exercise, made from its stored state.</summary>
public sealed class GameInitData
{
    public GameType? gameType;

    public string? gameID;

    /// <summary>The level to play.</summary>
    public int level;
}
