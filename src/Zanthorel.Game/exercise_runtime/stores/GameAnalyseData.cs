using System.Globalization;
using System.Text;

/// <summary>The result of one finished exercise, or of one minigame play. Equal results share their game id and start time.</summary>
public struct GameAnalyseData : IEquatable<GameAnalyseData>
{
    /// <summary>The level played; 0 for a minigame.</summary>
    public int level;

    /// <summary>The game id, or the minigame's name.</summary>
    public string? gameID;

    /// <summary>Local date and time of the start, "yyyy-MM-dd HH:mm:ss".</summary>
    public string? startTime;

    public int maxPossibleScore;

    public int gameScore;

    /// <summary>One entry per round, in round order; none for a minigame.</summary>
    public RoundData[]? roundData;

    /// <summary>One round of a result.</summary>
    public struct RoundData
    {
        public int optionsCount;

        /// <summary>Whole seconds the round took.</summary>
        public int timeLength;

        public int displayedHintCount;

        public int wrongAnswersCount;

        public int rightAnswersCount;
    }

    public static bool operator ==(GameAnalyseData left, GameAnalyseData right) => left.Equals(right);

    public static bool operator !=(GameAnalyseData left, GameAnalyseData right) => !left.Equals(right);

    public readonly bool Equals(GameAnalyseData other) => gameID == other.gameID && startTime == other.startTime;

    public override readonly bool Equals(object? obj) => obj is GameAnalyseData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(gameID, startTime);

    public override readonly string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"game ID = {gameID} level = {level} Start Time = {startTime} maxPossible Score = {maxPossibleScore} Game Score  = {gameScore}");
        foreach (var round in roundData ?? [])
        {
            text.Append(CultureInfo.InvariantCulture, $" optionsCount = {round.optionsCount} time Length = {round.timeLength} displayed HintCount = {round.displayedHintCount}");
            text.Append(CultureInfo.InvariantCulture, $" wrong answers Count = {round.wrongAnswersCount} right Answers Count = {round.rightAnswersCount}");
        }

        return text.ToString();
    }
}
