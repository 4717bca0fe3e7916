using System.Globalization;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

public abstract partial class MonoBase
{
    /// <summary>Difficulty parameters an exercise can have; the slots left over take no value.</summary>
    private const int ParameterSlots = 5;

    /// <summary>
    /// Set-up when the exercise scene starts: the overlay with the start panel and the count-down, the
    /// host's top bar with its bullets and close button, the list character, the answer, tick and intro
    /// clips, the double tap of the test skip, a fresh result record and the difficulty of the level.
    /// </summary>
    public void StartSetup()
    {
        particle = SparksTemplate.Template;
        overlyCanvas = OverlyCanvasTemplate.Instantiate(Camera.Main);
        overly = overlyCanvas.GetComponent<OverlyCanvas>()!;
        particleAudioClip = overly.particleAudioClip;
        guideTimerPanel = overlyCanvas.GetChild(OverlyCanvasTemplate.CountDownChild);

        if (CTE_LoadManager.instance is { } host)
        {
            topBar = host.topBar;
            bulletProgressBar = topBar?.progressBar;
            bulletProgressBar?.Initialize(RoundCount);
        }

        mainCharacterController = World.Find<CTEPanelMainCharacterController>(includeInactive: true);
        OnGameStarted += ClearProgressBar;
        closeGameBtn = topBar?.closeButton;
        closeGameBtn?.AddClickListener(CloseCTE);
        topBar?.IntroAnimation(0);

        overly.tutorialCanvas.PlayTutorialOnce.AddClickListener(ResumeTutorial);
        overly.tutorialCanvas.StartGame.AddClickListener(() => StartRoutine(StartGame()));
        LoadAnswerClips();
        doubleTapDetector = new DoubleTapDetector();
        doubleTapDetector.OnDoubleTap += OnDoubleTap;
        ClockTickClip = Clips.Get("audio/effects/clock-tick", optional: true);
        introAudioClip = LoadIntroClip(gameInitData?.gameID);

        score = 0;
        roundNumber = 0;
        level = gameInitData?.level ?? 0;
        gameAnalyseData.level = level;
        gameAnalyseData.gameID = gameInitData?.gameID;
        gameAnalyseData.startTime = Time.LocalNow.ToString(dateTimePublicFormat, CultureInfo.InvariantCulture);
        gameAnalyseData.roundData = new GameAnalyseData.RoundData[RoundCount];
        SetGameHardnessParameters();
        scoreTimer = 0;
        scoreTimerActive = false;
    }

    /// <summary>The term whose sound introduces an exercise: its game id followed by "_intro".</summary>
    public static string IntroTerm(string gameId) => gameId + "_intro";

    /// <summary>Computes the difficulty values of the level from the start data's parameters; values without a parameter keep their scene values.</summary>
    public void SetGameHardnessParameters()
    {
        var list = gameInitData?.gameType?.gameHardnessParameters ?? throw new InvalidOperationException("THIS ITEM CAN NOT BE NULL IN RELEASE MODE");
        if (list.Count > ParameterSlots)
        {
            throw new InvalidOperationException($"An exercise has at most {ParameterSlots} difficulty parameters, not {list.Count}.");
        }

        foreach (var parameter in list)
        {
            if (parameter.type != HardnessParameterType.NONE)
            {
                Apply(parameter.type, parameter.CalculateNumber(level));
            }
        }

        rightAnsInOptions = rightAnsInOptions == 0 ? 1 : rightAnsInOptions;
        optionsCount = Math.Max(optionsCount, 2);
    }

    private void Apply(HardnessParameterType type, int value)
    {
        switch (type)
        {
            case HardnessParameterType.OPTIONS_COUNT:
                optionsCount = value;
                break;
            case HardnessParameterType.ITEM_LENGTH:
                itemLength = value;
                break;
            case HardnessParameterType.GUIDE_SHOW_TIME:
                guideShowTime = value;
                break;
            case HardnessParameterType.GUIDE_LENGTH:
                guideLength = value;
                break;
            case HardnessParameterType.RIGHT_ANS_IN_OPTIONS:
                rightAnsInOptions = value;
                break;
        }
    }

    private void LoadAnswerClips()
    {
        var localization = Engine.Current.Localization;
        for (var i = 0; i < rightAnsAudioClips.Length; i++)
        {
            rightAnsAudioClips[i] = localization.Clip($"Applause.Yes{i + 1}", optional: true);
        }

        for (var i = 0; i < wrongAnsAudioClips.Length; i++)
        {
            wrongAnsAudioClips[i] = localization.Clip($"Applause.No{i + 1}", optional: true);
        }
    }

    private AudioClip? LoadIntroClip(string? gameId) =>
        string.IsNullOrEmpty(gameId) || !gameId.Contains('_', StringComparison.Ordinal) ? null : Engine.Current.Localization.Clip(IntroTerm(gameId), optional: true);

    private void OnDoubleTap()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateTestMenu && ZanthorelTestMenuManager.SkipCTEWithDoubleTapValue)
        {
            SkipGame();
        }
    }

    private void ClearProgressBar()
    {
        if (bulletProgressBar.IsAlive())
        {
            bulletProgressBar!.ResetValue();
        }
    }
}
