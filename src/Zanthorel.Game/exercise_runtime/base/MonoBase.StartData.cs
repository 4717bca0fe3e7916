using Zanthorel.Engine;
using Zanthorel.Global;

public abstract partial class MonoBase
{
    /// <summary>The pattern of the start time in result records, also used by their readers.</summary>
    public const string dateTimePublicFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly RunLocal<StartData> Start = new(static () => new StartData());

    /// <summary>Tutorial rounds at the start of the next run.</summary>
    public static int TutorialRoundCount => Start.Value.Synced().tutorialRoundCount;

    /// <summary>Rounds of the running exercise.</summary>
    public static int RoundCount => Start.Value.Synced().roundCount;

    /// <summary>The tutorial is forced: the start panel offers only the play-tutorial button. Exercises may set it.</summary>
    public static bool forcePlayTutorial
    {
        get => Start.Value.Synced().forcePlayTutorial;
        set => Start.Value.Synced().forcePlayTutorial = value;
    }

    /// <summary>The start data of the running exercise: game id, level and difficulty settings.</summary>
    public static GameInitData? gameInitData => Start.Value.Synced().gameInitData;

    /// <summary>The adaptive state of the running exercise as it was stored.</summary>
    public static GameState? gameState => Start.Value.Synced().gameState;

    /// <summary>Set by the test start data: the finish leaves the stored assessment flag alone.</summary>
    public static bool skipAssessmentModeUpdate => Start.Value.Synced().skipAssessmentModeUpdate;

    /// <summary>The name of the start data's word database, such as "Words"; refused for an exercise without one.</summary>
    public static string GetDatabasePrefix() => DatabaseType().databasePrefix.ToString();

    /// <summary>The part of the word database of the running exercise: 0 for rhymes, else the stored part.</summary>
    public static int GetCurrentDatabseIndex() =>
        DatabaseType().databasePrefix == DatabasePrefix.RhymeWords ? 0 : gameState?.currentDatabaseIndex ?? 0;

    /// <summary>
    /// Start data for playing a scene by itself: a fresh state at <paramref name="level"/> named after the
    /// active scene, five rounds, and a difficulty without parameters. The finish then leaves the
    /// assessment flag alone; a forced tutorial stays as it was.
    /// </summary>
    public void SetGameInitData(int level, bool hasDatabase, DatabasePrefix databasePrefix, int currentDatabaseIndex, int toturialRepeatCount)
    {
        var data = Start.Value.Synced();
        data.skipAssessmentModeUpdate = true;
        var id = World.Scenes.Active.Name;
        data.gameState = new GameState { currentDatabaseIndex = currentDatabaseIndex, gameID = id, level = level, score = 10 };
        var type = new GameType { databasePrefix = databasePrefix, hasDatabase = hasDatabase };
        data.gameInitData = new GameInitData { gameType = type, gameID = id, level = level };
        data.roundCount = 5;
        data.tutorialRoundCount = toturialRepeatCount;
    }

    /// <summary>Sets the rounds of the run and gives the result record a round array of that length; for an exercise's test set-up.</summary>
    public void SetRoundCount(int roundCount)
    {
        Start.Value.Synced().roundCount = roundCount;
        gameAnalyseData.roundData = new GameAnalyseData.RoundData[roundCount];
    }

    /// <summary>For an exercise whose right answers per round depend on the round's content.</summary>
    public void SetRightAnsInOptions(int x) => rightAnsInOptions = x;

    public int GetLevel() => level;

    private static GameType DatabaseType() =>
        gameInitData?.gameType is { hasDatabase: true } type ? type : throw new MemberAccessException();

    /// <summary>
    /// The start data as this run sees it. The catalogue hands over start data with its token
    /// (<see cref="ExerciseStart"/>); each hand-over is taken over here the first time it is read, and
    /// the test start data and the rounds set by an exercise apply until the next hand-over.
    /// </summary>
    private sealed class StartData
    {
        public int tutorialRoundCount = 2;
        public bool forcePlayTutorial;
        public int roundCount;
        public GameInitData? gameInitData;
        public GameState? gameState;
        public bool skipAssessmentModeUpdate;
        public Action? onGameStarted;
        public Action? onCTEFinishedStart;
        public Action<float>? onCTEFinished;
        private ExerciseStart? adopted;

        public StartData Synced()
        {
            if (ExerciseStart.Current is { } handed && !ReferenceEquals(handed, adopted))
            {
                adopted = handed;
                forcePlayTutorial = handed.ForcePlayTutorial;
                skipAssessmentModeUpdate = false;
                gameInitData = handed.InitData;
                tutorialRoundCount = handed.TutorialRoundCount;
                gameState = handed.GameState;
                roundCount = handed.RoundCount;
            }

            return this;
        }
    }
}
