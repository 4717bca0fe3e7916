using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The bookshelf: the letters of a word, turned round and mixed with other letters, stand on the
/// board while the guide counts down; then they go, books stand on the shelf, and the child taps the
/// book whose word is made of those letters. A wrong book greys and counts no more.
/// </summary>
public sealed partial class BookShelfGameManager : MonoBase
{
    /// <summary>The places on the shelf; at least as many as the most books.</summary>
    public Node[] bookPlaceHolders = [];

    public List<Option> options = [];

    public Template bookPrefab = null!;

    /// <summary>The word of the round.</summary>
    public string answer = "";

    /// <summary>The word padded with letters it lacks, up to the guide length.</summary>
    public string extendedAnswer = "";

    /// <summary>Shows the letters during the guide.</summary>
    public TextLabel refText = null!;

    /// <summary>Played as the books come onto the shelf.</summary>
    public AudioClip? booksSound;

    /// <summary>
    /// Taps are judged only while set: from the moment the books stand until the round ends, so that
    /// a tap on the right book after the round has ended is not counted a second time.
    /// </summary>
    public bool canPlay;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            guideShowTime = 3;
        }

        StartSetup();
        options = [];
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float time)
    {
        yield return Wait.Seconds(time);
        createRandomOptions();
        showGuide();
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        refText.Text = "";
        populateOptions();
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        yield return null;
    }

    public override void OnShowTutorial()
    {
        // The hand shows the cover, the part of the book that takes the press.
        if (options.FirstOrDefault(o => o.isAnswer) is { } right)
        {
            Tutorial.instance.SetAnswer([right.bookObject.Children[0]]);
        }
    }

    /// <summary>Lets the right book nod, once.</summary>
    public override void OnShowHint()
    {
        if (options.FirstOrDefault(o => o.isAnswer && o.active) is { } right)
        {
            right.bookObject.PunchScale(new Vector3(0.15f), 0.5f);
        }
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.GUIDE_LENGTH => new GameHardnessParameter(type, 3, 8, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.GUIDE_SHOW_TIME => new GameHardnessParameter(type, 15, 3, -3, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.OPTIONS_COUNT => new GameHardnessParameter(type, 4, 9, 1, ParameterLogic.ODD_LEVEL),
        _ => new GameHardnessParameter(type),
    };

    /// <summary>Judges a tap on the book at place <paramref name="index"/>.</summary>
    public void checkAnswer(int index)
    {
        if (!canPlay || options.FirstOrDefault(o => o.index == index && o.active) is not { } option)
        {
            return;
        }

        if (option.isAnswer)
        {
            if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
            {
                canPlay = false;
            }

            return;
        }

        option.deAvtive();
        WrongAnswer(goToNextRound: false, playAudio: true);
    }
}
