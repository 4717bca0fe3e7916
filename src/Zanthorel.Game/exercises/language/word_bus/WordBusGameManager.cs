using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace Minigame._1_7;

/// <summary>
/// The spelling bus: passengers wait at the stop, each with a word in a speech bubble; some words are
/// spelled right, the others have a letter swapped for one of the same sound. The child taps the
/// right ones, who walk into the bus; a misspelt one greys. Next round the bus drives off and a new
/// one comes with new passengers.
/// </summary>
public sealed partial class WordBusGameManager : MonoBase
{
    private static readonly RunLocal<WordBusGameManager?> Running = new(static () => null);

    /// <summary>Where the bus stops: the passengers' own place is on the sidewalk, so it is not read.</summary>
    public Node? landingSite;

    /// <summary>The door step a boarding passenger climbs onto.</summary>
    public Node busOutsidePoint = null!;

    /// <summary>The stop's sign, which sways when the bus leaves.</summary>
    public Node tablo = null!;

    public WordGameBus bus = null!;

    public Node[] passengerPlaceHolders = [];

    public List<Template> passengerPrefabs = [];

    public List<CharacterManager> options = [];

    public bool isFirstRun = true;

    /// <summary>The drawing order, among the bus's parts, of a passenger inside it.</summary>
    public int boardedOrder;

    /// <summary>
    /// Taps are judged only while set: from the bus's arrival until the round ends, so that a tap
    /// while a round is being built is not counted in it.
    /// </summary>
    public bool canPlay;

    /// <summary>The manager of the running exercise, through which passengers report taps.</summary>
    public static WordBusGameManager? instance => Running.Value.IsAlive() ? Running.Value : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Running.Value = this;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            rightAnsInOptions = 3;
            optionsCount = 6;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float time)
    {
        if (isFirstRun)
        {
            isFirstRun = false;
            yield return Wait.Seconds(time);
        }
        else
        {
            yield return Wait.Seconds(1f);
            yield return Wait.Seconds(bus.BusOutroAnimation(tablo));
            yield return Wait.Seconds(time);
        }

        createRandomOptions();
        populateOptions();
        yield return Wait.Seconds(bus.BusIntroAnimation());
        canPlay = true;
    }

    public override void OnShowTutorial()
    {
        var right = options.Where(o => o.isAnswer).ToArray();
        if (right.Length > 0)
        {
            Tutorial.instance.SetAnswer<CharacterManager>(right, passenger => !passenger.active);
        }
    }

    public override void OnShowHint() => options.FirstOrDefault(o => o.active && o.isAnswer)?.PlayHint();

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        foreach (var passenger in options)
        {
            passenger.active = false;
        }

        foreach (var passenger in options.Where(p => p.IsAlive()))
        {
            passenger.AnswerAnimation(passenger.isAnswer);
        }

        yield return null;
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 3, 7, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 1, 5, 2, 1, ParameterLogic.ODD_LEVEL, Interval_Type.FIXED_START),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>A passenger was tapped: a right word boards, a misspelt one greys.</summary>
    public void SelectOption(CharacterManager passenger)
    {
        if (!canPlay || !passenger.active)
        {
            return;
        }

        if (!passenger.isAnswer)
        {
            passenger.AnswerAnimation(false);
            passenger.active = false;
            WrongAnswer(goToNextRound: false, playAudio: true);
            return;
        }

        passenger.PlayWalkAnimation();
        passenger.active = false;
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
    }
}
