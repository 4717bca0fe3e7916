using System.Collections;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;

/// <summary>
/// The base of every exercise's game manager. It owns what all exercises share: the start data of the
/// running exercise, the overlay with the start panel and the guide count-down, the answer sounds, the
/// links to the host's top bar and to the list character, the difficulty values of the level, the
/// round cycle with its scoring, and the finish with its result record. An exercise fills the hooks,
/// calls <see cref="StartSetup"/> and <see cref="StartGameIntro"/> when its scene starts, calls
/// <see cref="BaseUpdate"/> every frame and reports answers with <see cref="RightAnswer"/> and
/// <see cref="WrongAnswer"/>.
/// </summary>
public abstract partial class MonoBase : Component
{
    private bool m_IsTutorial;

    /// <summary>The overlay's component, made at set-up.</summary>
    public OverlyCanvas? overly;

    /// <summary>This run starts with tutorial rounds.</summary>
    public bool showTutorialOnAwake = true;

    /// <summary>Tutorial rounds started so far.</summary>
    public int tutorialRoundIndex;

    /// <summary>Options of a round; at least 2 after each recomputation.</summary>
    public int optionsCount;

    public int itemLength;

    /// <summary>Seconds of the guide count-down; 0 or less means none.</summary>
    public int guideShowTime;

    public int guideLength;

    /// <summary>Right answers a round needs; at least 1 after each recomputation.</summary>
    public int rightAnsInOptions;

    public AudioClip?[] rightAnsAudioClips = new AudioClip?[3];

    public AudioClip?[] wrongAnsAudioClips = new AudioClip?[3];

    public AudioClip? introAudioClip;

    public AudioClip? ClockTickClip;

    /// <summary>Running time of the round, written into its record.</summary>
    public float roundLengthTimer;

    public bool roundTimerActive;

    public int score;

    /// <summary>The test skip has run.</summary>
    public bool gameSkipped;

    /// <summary>Time points of a fast round.</summary>
    public int maximumTimeScore = 4;

    /// <summary>Seconds allowed for one right answer before time points fall.</summary>
    public int minimumTime = 4;

    /// <summary>The sparks' template.</summary>
    public Template? particle;

    public AudioClip? particleAudioClip;

    /// <summary>The overlay instance.</summary>
    public Node? overlyCanvas;

    public ZanthorelBulletProgressBar? bulletProgressBar;

    public CTEPanelMainCharacterController? mainCharacterController;

    /// <summary>The overlay's count-down panel.</summary>
    public Node? guideTimerPanel;

    public ZanthorelButton? closeGameBtn;

    public DoubleTapDetector? doubleTapDetector;

    /// <summary>The level of this run, from the start data.</summary>
    public int level;

    /// <summary>The result record being filled.</summary>
    public GameAnalyseData gameAnalyseData;

    /// <summary>The current round, from 0.</summary>
    public int roundNumber;

    /// <summary>Time of the round for its time points.</summary>
    public float scoreTimer;

    /// <summary>Time left on the guide count-down.</summary>
    public float guideTimer;

    public bool scoreTimerActive;

    public bool guideTimerActive;

    public CTETopBar? topBar;

    /// <summary>The running end of a round.</summary>
    public Routine? finishRoundCorutine;

    /// <summary>The whole second last shown by the count-down.</summary>
    public int lastTimerNum;

    /// <summary>True while the current round is a tutorial round.</summary>
    public bool isTutorial
    {
        get => m_IsTutorial;
        set
        {
            if (m_IsTutorial != value)
            {
                m_IsTutorial = value;
            }
        }
    }

    public int RoundNumber => roundNumber;

    /// <summary>When a tutorial round starts, after its count-down: point the tutorial hand at the right option.</summary>
    public virtual void OnShowTutorial()
    {
    }

    /// <summary>First thing when a round ends; the base scores the round once it has run to its end.</summary>
    public abstract IEnumerator OnFinishRoundStart();

    /// <summary>Builds a round from the difficulty values; the base waits until it has run to its end.</summary>
    public abstract IEnumerator StartNewRound(float delay);

    /// <summary>Shows a hint; the base never calls it.</summary>
    public abstract void OnShowHint();

    /// <summary>When the guide count-down has run out; the round's timers start once it has run to its end.</summary>
    public abstract IEnumerator OnGuideTimerFinished();

    /// <summary>The exercise's own default for one difficulty value; live values come from the start data.</summary>
    public abstract GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type);

    protected override void OnEnd()
    {
        // The start event is shared by every exercise of the run, and this one is gone.
        OnGameStarted -= ClearProgressBar;
    }

    /// <summary>Calls back after a delay of game time, unless this exercise has ended by then: the scheduler lives on in the list's scene.</summary>
    protected void Later(float delay, Action action) => Invoker.Do(delay, () =>
    {
        if (this.IsAlive())
        {
            action();
        }
    });
}
