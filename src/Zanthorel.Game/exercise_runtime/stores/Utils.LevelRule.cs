using Zanthorel.Global;

public static partial class Utils
{
    /// <summary>
    /// Adds one finished result to its exercise's check window and, once the window holds enough plays,
    /// raises or lowers the level or starts the window afresh; then stores the state.
    /// </summary>
    public static void UpdateGameState(GameAnalyseData gameAnalyseData, GameType gameType)
    {
        var state = GetGameState(gameAnalyseData.gameID ?? "");
        var up = gameType.levelUpTriggerNumber;
        var down = gameType.levelDownTriggerNumber;
        double possible = gameAnalyseData.maxPossibleScore * up;
        state.score += gameAnalyseData.gameScore;
        state.showRandomDatabase = false;
        state.levelCheckCounter++;

        var overdue = false;
        if (state.levelCheckCounter >= up)
        {
            if (possible * 0.6666666666666666 <= state.score)
            {
                StepUp(state, gameAnalyseData.level, gameType);
                ClearWindow(state);
            }
            else
            {
                overdue = state.levelCheckCounter > down;
            }
        }

        // The down test weighs the window against the up count, not the down count.
        if (state.levelCheckCounter >= down)
        {
            if (possible * 0.5 >= state.score)
            {
                state.level = Math.Max(1, state.level - 1);
                ClearWindow(state);
            }
            else if (overdue || state.levelCheckCounter > up)
            {
                ClearWindow(state);
            }
        }

        SetGameState(state);
    }

    private static void StepUp(GameState state, int playedLevel, GameType gameType)
    {
        if (!isLastLevel(playedLevel, gameType.gameHardnessParameters))
        {
            state.level++;
            return;
        }

        if (!gameType.hasDatabase)
        {
            return;
        }

        if (state.currentDatabaseIndex < DatabasePartCount(gameType.databasePrefix))
        {
            state.currentDatabaseIndex++;
        }
        else
        {
            state.showRandomDatabase = true;
        }

        state.level = 1;
    }

    private static void ClearWindow(GameState state)
    {
        state.levelCheckCounter = 0;
        state.score = 0;
    }
}
