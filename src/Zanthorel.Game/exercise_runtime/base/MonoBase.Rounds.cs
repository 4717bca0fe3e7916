using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

public abstract partial class MonoBase
{
    /// <summary>The scene F3 opens, a shortcut for developers.</summary>
    private const string DevelopmentShortcutScene = "MainMenu";

    /// <summary>True while the exercise's hook builds the current round.</summary>
    private bool buildingRound;

    /// <summary>True from the moment the current round began to end until the next round starts.</summary>
    private bool roundEnding;

    /// <summary>True when one more right answer ends the round.</summary>
    public bool AboutToFinishRound() => CurrentRound.rightAnswersCount + 1 >= rightAnsInOptions;

    /// <summary>True when another round follows this one.</summary>
    public bool NextRoundAvilable() => roundNumber + 1 < RoundCount;

    /// <summary>
    /// The per-frame step: the guide count-down, the round timers, and the developers' keys and the
    /// double tap of the test skip. An exercise that does not call it has none of these.
    /// </summary>
    public void BaseUpdate()
    {
        if (guideTimerActive && guideShowTime >= 1)
        {
            CountDown();
        }

        var delta = Time.Delta;
        if (roundTimerActive)
        {
            roundLengthTimer += delta;
        }

        if (scoreTimerActive)
        {
            scoreTimer += delta;
        }

        if (Keys.IsDown(Key.Escape))
        {
            return;
        }

        if (Keys.IsDown(Key.F3))
        {
            OpenDevelopmentShortcut();
            return;
        }

        doubleTapDetector?.CalculateTap();
    }

    /// <summary>The current round's record.</summary>
    private ref GameAnalyseData.RoundData CurrentRound => ref gameAnalyseData.roundData![roundNumber];

    /// <summary>A round: decides its kind, lets the exercise build it, then runs the count-down or starts the timers.</summary>
    private IEnumerator StartRoundCycle()
    {
        ref var record = ref CurrentRound;
        record.displayedHintCount = 0;
        record.rightAnswersCount = 0;
        record.wrongAnswersCount = 0;
        record.timeLength = 0;
        isTutorial = showTutorialOnAwake && tutorialRoundIndex < TutorialRoundCount;
        if (isTutorial)
        {
            tutorialRoundIndex++;
        }

        roundEnding = false;
        buildingRound = true;
        yield return StartNewRound(1f);
        buildingRound = false;

        // A right answer may come while the round is still being built; that round has ended already.
        if (roundEnding || runOver)
        {
            yield break;
        }

        if (guideShowTime <= 0)
        {
            StartRound();
        }
        else
        {
            StartGuideTimer();
        }
    }

    private void StartGuideTimer()
    {
        var panel = guideTimerPanel!;
        panel.SetActive(true);
        panel.LocalScale = Vector3.Zero;
        panel.ScaleTo(Vector3.One, 0.7f).Ease(Ease.OutElastic);
        guideTimer = guideShowTime;
        guideTimerActive = true;
    }

    /// <summary>One frame of the count-down: n seconds show n, n - 1, ..., 1 and 0, each with a tick.</summary>
    private void CountDown()
    {
        var shown = (int)MathF.Ceiling(guideTimer);
        if (shown != lastTimerNum)
        {
            lastTimerNum = shown;
            var number = guideTimerPanel!.GetChild(0);
            if (number.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
            {
                // The template is built once; the digits follow the language playing now.
                label.PersianDigits = Terms.IsRightToLeft;
                label.Text = shown.ToString(CultureInfo.InvariantCulture);
            }

            Tweening.CompleteTarget(number);
            number.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.3f, 10, 1);
            if (ClockTickClip is not null)
            {
                Sound.PlayAt(ClockTickClip, MainCameraPosition);
            }
        }

        if (guideTimer < 0)
        {
            StartRoutine(GuideTimerEnd());
            guideTimerActive = false;
            guideTimer = guideShowTime;
        }

        guideTimer -= Time.Delta;
    }

    private IEnumerator GuideTimerEnd()
    {
        guideTimerActive = false;
        guideTimer = guideShowTime;
        HideGuideTimer();
        yield return OnGuideTimerFinished();
        if (!roundEnding && !runOver)
        {
            StartRound();
        }
    }

    private void HideGuideTimer()
    {
        var panel = guideTimerPanel!;
        panel.ScaleTo(Vector3.Zero, 0.7f).Ease(Ease.InElastic).OnComplete(() => panel.SetActive(false));
    }

    /// <summary>The round's timers start; they go on from where they stand, which a tutorial round leaves running.</summary>
    private void StartRound()
    {
        if (isTutorial)
        {
            OnShowTutorial();
        }

        roundTimerActive = true;
        scoreTimerActive = true;
        CurrentRound.optionsCount = optionsCount;
    }

    private void OpenDevelopmentShortcut()
    {
        if (!Keys.WasPressed(Key.F3))
        {
            return;
        }

        if (World.Scenes.Catalog.Find(DevelopmentShortcutScene) is null)
        {
            Log.Warning($"F3 opens the scene \"{DevelopmentShortcutScene}\", and there is none.");
            return;
        }

        World.Scenes.Load(DevelopmentShortcutScene);
    }
}
