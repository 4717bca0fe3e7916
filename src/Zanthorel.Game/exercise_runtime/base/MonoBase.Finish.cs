using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Storage;

public abstract partial class MonoBase
{
    /// <summary>The score of the test skip, its maximum and its fixed totals.</summary>
    private const int SkipScore = 24;
    private const int SkipAnswers = 12;
    private const int SkipRightAnswers = 10;

    /// <summary>Seconds between the start of the closing sequence and the host's close.</summary>
    private const float ClosingSeconds = 1.8f;

    /// <summary>Where the list's fuel star starts.</summary>
    private static readonly Vector3 FuelStarStart = new(0, 7, 0);

    /// <summary>
    /// The test skip, by a double tap in test builds: a result of 24 out of 24 with the rounds as they
    /// stand, then the closing sequence. A run finishes once, by the skip or by its last round.
    /// </summary>
    public void SkipGame()
    {
        if (gameSkipped || runOver)
        {
            return;
        }

        gameSkipped = true;
        runOver = true;
        MarkTutorialPlayed();
        gameAnalyseData.maxPossibleScore = SkipScore;
        gameAnalyseData.gameScore = SkipScore;
        score = SkipScore;
        Utils.SaveGameAnalyseData(gameAnalyseData, sendToServer: false);
        StepLevel();
        var mapped = RoundScore.Mapped(SkipScore, SkipScore);
        Store.SetInt("MappedScore", (int)MathF.Ceiling(mapped));
        Store.SetInt("Score", SkipScore);
        Store.SetInt("Time", SkipScore);
        Store.SetInt("TotalAnswersCount", SkipAnswers);
        Store.SetInt("TotalRightAnswersCount", SkipRightAnswers);
        Utils.UpdateCategoryState(Ability, mapped, SkipScore, SkipAnswers, SkipRightAnswers);
        UpdateAssessment();
        StartRoutine(EndTheGame(mapped));
    }

    /// <summary>After the last round: the result record, the level step, the scores and the ability's state, then the closing sequence.</summary>
    private void FinishGame()
    {
        if (runOver)
        {
            return;
        }

        runOver = true;
        MarkTutorialPlayed();
        var rounds = gameAnalyseData.roundData ?? [];
        var maximum = 0;
        foreach (var round in rounds)
        {
            maximum += maximumTimeScore + round.optionsCount - 1;
        }

        gameAnalyseData.maxPossibleScore = maximum;
        gameAnalyseData.gameScore = score;
        Utils.SaveGameAnalyseData(gameAnalyseData, sendToServer: true);
        StepLevel();
        var mapped = RoundScore.Mapped(score, maximum);
        Store.SetInt("MappedScore", (int)MathF.Ceiling(mapped));
        Store.SetInt("Score", score);
        var time = rounds.Sum(round => round.timeLength);
        var right = rounds.Sum(round => round.rightAnswersCount);
        var answers = rounds.Sum(round => round.rightAnswersCount + round.wrongAnswersCount);
        Utils.UpdateCategoryState(Ability, mapped, time, answers, right);
        UpdateAssessment();
        StartRoutine(EndTheGame(mapped));
    }

    /// <summary>The ability of the running exercise: the number before the game id's "_".</summary>
    private CognitiveAbility Ability
    {
        get
        {
            var id = gameAnalyseData.gameID ?? "";
            var end = id.IndexOf('_', StringComparison.Ordinal);
            return int.TryParse(end < 0 ? id : id[..end], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? (CognitiveAbility)number : CognitiveAbility.NONE;
        }
    }

    private void MarkTutorialPlayed()
    {
        Store.SetInt(PlayedTutorialKey(gameInitData?.gameID), 1);
        scoreTimerActive = false;
        scoreTimer = 0;
    }

    private void StepLevel()
    {
        if (gameInitData?.gameType is { } type)
        {
            Utils.UpdateGameState(gameAnalyseData, type);
        }
    }

    private static void UpdateAssessment()
    {
        if (!skipAssessmentModeUpdate)
        {
            Utils.UpdateAssesmentModeInPrefs();
        }
    }

    /// <summary>Every bullet lit, the close button off, the list's fuel star prepared; 1.8 s later the host is told and the bar slides out.</summary>
    private IEnumerator EndTheGame(float mappedScore)
    {
        RaiseCTEFinishedStart();
        OnGameStarted -= ClearProgressBar;
        bulletProgressBar?.ActivateAllBullets();
        topBar?.DisableCloseButton();
        var fuelStar = CTEListManager.instance?.GenerateFuelStar(FuelStarStart);
        yield return Wait.Seconds(ClosingSeconds);
        ClearProgressBar();
        RaiseCTEFinished(mappedScore);
        fuelStar?.Invoke();
        if (topBar.IsAlive())
        {
            topBar!.ExitAnimation(0, reset: true, null);
        }
    }
}
