using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace Game_2_13;

/// <summary>
/// Guide letters: a few letters stand on the board for a while and go; then seats with words appear,
/// and the child taps every seat whose word holds all of those letters. A tapped seat greys and
/// counts no more.
/// </summary>
public sealed partial class GameManager : MonoBase
{
    /// <summary>The tag of the seats' colliders, which a tap must hit.</summary>
    public const string SeatTag = "Seat";

    /// <summary>Where seats may stand; at least as many as the most options.</summary>
    public Node[] seatPlaceHolders = [];

    /// <summary>A seat: a <see cref="SeatManager"/>, a picture, a collider tagged "Seat", and its word as the second child.</summary>
    public Template seatPrefab = null!;

    /// <summary>Shows the guide letters.</summary>
    public TextLabel guideRef = null!;

    /// <summary>The camera the seats are seen through, for taps; the main camera when none.</summary>
    public Camera? sceneCamera;

    public List<Option> options = [];

    /// <summary>The guide letters of the round, in the order found.</summary>
    public string guide = "";

    /// <summary>The last right seat the tutorial hand was pointed at.</summary>
    public Option? correctAnswer;

    /// <summary>Taps are judged only while set: from the filled seats to the round's end.</summary>
    public bool playable;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 5;
            guideShowTime = 3;
            guideLength = 3;
        }

        StartSetup();
        options = [];
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        CheckTap();
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        guide = GuideLetters.Choose(GuideLetters.OpenWords(), guideLength);
        ClearSeats();
        if (guideShowTime <= 0)
        {
            FillSeats();
        }
        else
        {
            guideRef.Text = GuideLetters.Shown(guide);
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        guideRef.Text = "";
        FillSeats();
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playable = false;
        yield return null;
    }

    public override void OnShowTutorial()
    {
        foreach (var option in options.Where(o => o.isAnswer))
        {
            correctAnswer = option;
            Tutorial.instance.SetAnswer([option.seatObject]);
        }
    }

    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.RIGHT_ANS_IN_OPTIONS => new GameHardnessParameter(type, 1, 4, 1, 1, ParameterLogic.EVEN_LEVEL, Interval_Type.FIXED_START),
        HardnessParameterType.GUIDE_LENGTH => new GameHardnessParameter(type, 2, 6, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 3, 8, 1, ParameterLogic.ODD_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>The number of different characters of the text.</summary>
    public static int getUniqueCharCout(string s) => s.Distinct().Count();

    /// <summary>The characters of the text in random order.</summary>
    public static string Shuffle(string str)
    {
        var letters = str.ToCharArray();
        for (var i = letters.Length - 1; i > 0; i--)
        {
            var j = Dice.Range(0, i + 1);
            (letters[i], letters[j]) = (letters[j], letters[i]);
        }

        return new string(letters);
    }

    private void CheckTap()
    {
        if (!playable || PressedInView.Node(sceneCamera) is not { } hit || hit.Tag != SeatTag)
        {
            return;
        }

        var index = hit.GetComponent<SeatManager>()?.GetIndex() ?? -1;
        if (options.FirstOrDefault(o => o.index == index) is { active: true } option)
        {
            Judge(option);
        }
    }

    private void Judge(Option option)
    {
        option.deAvtive();
        if (!option.isAnswer)
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            return;
        }

        // The last right seat ends the round: no tap counts again until the next seats stand.
        if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
        {
            playable = false;
        }
    }
}
