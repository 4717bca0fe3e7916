using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Routines;

/// <summary>
/// The base of every exercise's game manager: it runs the rounds (tutorial rounds first), calls the
/// exercise's hooks in their order, counts right and wrong answers, says "yes" and "no", and finishes
/// after the last round. The exercise builds each round and reports the child's answers.
/// </summary>
public abstract class MonoBase : Component
{
    private static readonly RunLocal<int> TutorialRounds = new(static () => 2);
    private static readonly RunLocal<int> Rounds = new(static () => 4);
    private static readonly RunLocal<GameInitData?> InitData = new();

    private int rightAnswersThisRound;
    private bool roundEnding;
    private int tutorialRoundIndex;

    public int optionsCount = 3;

    public int itemLength;

    public int guideShowTime;

    public int guideLength;

    public int rightAnsInOptions = 1;

    public int level = 1;

    public int score;

    /// <summary>Rounds of the next run, from the catalogue.</summary>
    public static int RoundCount => Rounds.Value;

    public static int TutorialRoundCount => TutorialRounds.Value;

    /// <summary>The current round, counted from 0.</summary>
    public int RoundNumber { get; private set; }

    public bool isTutorial { get; private set; }

    /// <summary>True once the last round has ended.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The database name of the running exercise, such as "Words".</summary>
    public static string GetDatabasePrefix() => (InitData.Value?.gameType?.databasePrefix ?? DatabasePrefix.Words).ToString();

    public static int GetCurrentDatabseIndex() => 1;

    /// <summary>Start data of the next run: its level, type, rounds and tutorial rounds.</summary>
    public static void SetGameInitData(GameInitData data, int roundCount, int tutorialRoundCount)
    {
        InitData.Value = data;
        Rounds.Value = roundCount;
        TutorialRounds.Value = tutorialRoundCount;
    }

    public bool NextRoundAvilable() => RoundNumber + 1 < RoundCount;

    /// <summary>Prepares the run: level and difficulty values.</summary>
    public void StartSetup()
    {
        level = InitData.Value?.level ?? 1;
        score = 0;
        RoundNumber = 0;
        SetGameHardnessParameters();
    }

    /// <summary>Starts the rounds.</summary>
    public void StartGameIntro() => StartRoutine(RoundStart());

    /// <summary>The per-frame step of the base; exercises call it before their own input.</summary>
    public void BaseUpdate()
    {
    }

    public bool RightAnswer(bool showMainCharacter, bool callTutorialEnd, bool playAudio, float audioDelay)
    {
        if (playAudio)
        {
            var clip = Terms.Clip($"Applause.Yes{Dice.Range(1, 4)}", optional: true);
            Invoker.Do(audioDelay, () => SoundManager.instance.PlaySound(clip, default));
        }

        rightAnswersThisRound++;
        if (callTutorialEnd && isTutorial)
        {
            Tutorial.instance.OnUserClickedRightAnswerInTutotial?.Invoke();
        }

        if (rightAnswersThisRound < rightAnsInOptions || roundEnding)
        {
            return false;
        }

        roundEnding = true;
        StartRoutine(RoundEnd(wrongEnded: false));
        return true;
    }

    public void WrongAnswer(bool goToNextRound, bool playAudio)
    {
        if (playAudio)
        {
            SoundManager.instance.PlaySound(Terms.Clip($"Applause.No{Dice.Range(1, 4)}", optional: true), default);
        }

        if (goToNextRound && !roundEnding)
        {
            roundEnding = true;
            StartRoutine(RoundEnd(wrongEnded: true));
        }
    }

    public virtual void OnShowTutorial()
    {
    }

    public abstract IEnumerator OnFinishRoundStart();

    public abstract IEnumerator StartNewRound(float delay);

    public abstract void OnShowHint();

    public abstract IEnumerator OnGuideTimerFinished();

    public abstract GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type);

    private IEnumerator RoundStart()
    {
        rightAnswersThisRound = 0;
        roundEnding = false;
        isTutorial = tutorialRoundIndex < TutorialRoundCount;
        if (isTutorial)
        {
            tutorialRoundIndex++;
        }

        yield return StartNewRound(1f);
        if (guideShowTime > 0)
        {
            yield return Wait.Seconds(guideShowTime);
            yield return OnGuideTimerFinished();
        }

        if (isTutorial)
        {
            OnShowTutorial();
        }
    }

    private IEnumerator RoundEnd(bool wrongEnded)
    {
        yield return OnFinishRoundStart();
        if (isTutorial)
        {
            yield return Wait.Seconds(1.01);
            if (tutorialRoundIndex == TutorialRoundCount)
            {
                Tutorial.Stop();
            }
        }
        else
        {
            score += wrongEnded ? 0 : optionsCount - 1;
            yield return Wait.Seconds(1);
        }

        if (NextRoundAvilable())
        {
            RoundNumber++;
            SetGameHardnessParameters();
            yield return RoundStart();
        }
        else
        {
            IsFinished = true;
            Log.Info($"{Node.Scene.Name} finished with {score} points.");
        }
    }

    private void SetGameHardnessParameters()
    {
        foreach (var parameter in InitData.Value?.gameType?.gameHardnessParameters ?? [])
        {
            var value = parameter.CalculateNumber(level);
            switch (parameter.type)
            {
                case HardnessParameterType.OPTIONS_COUNT: optionsCount = value; break;
                case HardnessParameterType.ITEM_LENGTH: itemLength = value; break;
                case HardnessParameterType.GUIDE_SHOW_TIME: guideShowTime = value; break;
                case HardnessParameterType.GUIDE_LENGTH: guideLength = value; break;
                case HardnessParameterType.RIGHT_ANS_IN_OPTIONS: rightAnsInOptions = value; break;
            }
        }

        rightAnsInOptions = Math.Max(1, rightAnsInOptions);
        optionsCount = Math.Max(2, optionsCount);
    }
}
