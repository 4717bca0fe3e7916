using System.Collections;
using Minigame;
using Zanthorel.Engine.Routines;

public abstract partial class MonoBase
{
    /// <summary>The end of a round: a bullet lights, the round is scored (unless a tutorial round), and the next round or the finish follows.</summary>
    private IEnumerator FinishRound(bool sparks, float sparksDelay, bool showMainCharacter)
    {
        roundEnding = true;
        StopGuideTimer();

        // A round won during the count-down never started its timers; its options still count towards the maximum score.
        CurrentRound.optionsCount = optionsCount;
        bulletProgressBar?.ActivateBullet();
        if (showMainCharacter && Dyrk.Utility.CalculateProbability(50))
        {
            StartCharacterReaction();
        }

        yield return OnFinishRoundStart();
        if (isTutorial)
        {
            yield return Wait.Seconds(1.01);
            if (tutorialRoundIndex == TutorialRoundCount)
            {
                EndTutorial();
            }
        }
        else
        {
            if (sparks)
            {
                PlayParticle(sparksDelay);
            }

            ScoreRound();
            if (sparks)
            {
                yield return Wait.Seconds(1);
            }
        }

        // The round may have ended while the exercise still built it; the next one waits for that.
        yield return Wait.While(() => buildingRound);
        if (runOver)
        {
            yield break;
        }

        if (NextRoundAvilable())
        {
            roundNumber++;
            SetGameHardnessParameters();
            StartRoutine(StartRoundCycle());
        }
        else
        {
            FinishGame();
        }
    }

    private void ScoreRound()
    {
        ref var round = ref CurrentRound;
        score += RoundScore.AnswerPoints(optionsCount, round.wrongAnswersCount);
        score += RoundScore.TimePoints(scoreTimer, minimumTime * rightAnsInOptions, maximumTimeScore);
        round.timeLength = (int)roundLengthTimer;
        roundTimerActive = false;
        scoreTimerActive = false;
        roundLengthTimer = 0;
        scoreTimer = 0;
    }

    private void EndTutorial()
    {
        isTutorial = false;
        showTutorialOnAwake = false;
        tutorialRoundIndex = TutorialRoundCount;
        Tutorial.Stop();
        overly?.tutorialCanvas.HidePanel();
    }

    /// <summary>An answer during the count-down ends the round: the count-down goes with it.</summary>
    private void StopGuideTimer()
    {
        if (guideTimerActive)
        {
            guideTimerActive = false;
            guideTimer = guideShowTime;
            HideGuideTimer();
        }
    }

    /// <summary>The character that flies in to cheer: whichever of the two reaction handlers the list has.</summary>
    private static void StartCharacterReaction()
    {
        if (ZanthorelCTEReactionHandler.instance is { } jetPack)
        {
            jetPack.StartIntroAnimation(0.8f);
        }
        else
        {
            ZanthorelMainCharacterCTEReactionHandler.instance?.StartIntroAnimation(0.8f);
        }
    }
}
