public sealed partial class GameManager
{
    /// <summary>Where a planet minigame's game stands.</summary>
    public enum GameStatus
    {
        BeforeGameStart = 0,
        GameInProgress = 1,
        Paused = 2,
        GameOver = 3,
        LifeLost = 4,
        GoalReached = 5,
    }
}
