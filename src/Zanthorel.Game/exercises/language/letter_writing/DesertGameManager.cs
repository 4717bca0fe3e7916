using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

/// <summary>
/// Letter writing: a word stands on the sign, and the child writes it on the board, one letter at a
/// time in writing order. A second after the last stroke the letter is recognised; the letter due next,
/// recognised well, is added to what is written, anything else is written again. The camel nods or
/// shakes its head.
/// </summary>
public sealed partial class DesertGameManager : MonoBase
{
    /// <summary>A score must be above this for a letter to count.</summary>
    public const float PassScore = 0.8f;

    private const string BlankOrJoiner = " \u200C";

    public float timer = 1;

    public bool startTimer;

    /// <summary>The object that draws one stroke; it carries a line.</summary>
    public Template gestureOnScreenPrefab = null!;

    /// <summary>The content folder of the letter templates, read when the scene starts.</summary>
    public string templateFolder = "";

    public List<Gesture> trainingSet = [];

    public string answerWord = "";

    /// <summary>Index in <see cref="answerWord"/> of the letter due next.</summary>
    public int currentIndex = -1;

    /// <summary>Writing is taken only while set.</summary>
    public bool canPlay;

    /// <summary>Shows the word of the round.</summary>
    public TextLabel textRef = null!;

    /// <summary>Shows what is written correctly so far.</summary>
    public TextLabel resultTxt = null!;

    public CamelReactions camelAnimation = null!;

    /// <summary>The camera the board is seen through; the main camera when none.</summary>
    public Camera? sceneCamera;

    /// <summary>Number of writing areas side by side, 1 to 8.</summary>
    public int parts = 1;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            itemLength = 3;
        }

        StartSetup();
        LayOutAreas();
        LoadTemplates();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        TakeWriting();
    }

    public override IEnumerator StartNewRound(float time)
    {
        yield return Wait.Seconds(time);
        WipeDrawing();
        resultTxt.Text = "";
        createRandomOptions();
        canPlay = true;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.ITEM_LENGTH
            ? new GameHardnessParameter(type, 2, 8, 2, 1, ParameterLogic.EVERY_LEVEL, Interval_Type.NOT_FIXED_START)
            : new GameHardnessParameter(type);

    /// <summary>Sets the count-down back to a full second and stops it.</summary>
    public void StopTimer()
    {
        timer = 1;
        startTimer = false;
    }

    /// <summary>Chooses the round's word and shows it; the round ends after one right letter per character.</summary>
    public void createRandomOptions()
    {
        var words = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).RemoveDiacritic();
        answerWord = ChooseWord(words, itemLength);
        textRef.Text = answerWord;
        currentIndex = 0;
        SetRightAnsInOptions(answerWord.Length);
    }

    /// <summary>Judges one recognised letter against the letter due next.</summary>
    public void checkAnswer(GestureResult result)
    {
        if (string.IsNullOrEmpty(answerWord) || currentIndex < 0 || currentIndex >= answerWord.Length)
        {
            return;
        }

        if (result.Score > PassScore && result.GestureClass.Length > 0 && result.GestureClass[0] == answerWord[currentIndex])
        {
            resultTxt.Text = answerWord[..(currentIndex + 1)];
            camelAnimation.SetTrigger(CamelReactions.Correct);
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            currentIndex++;
            return;
        }

        camelAnimation.SetTrigger(CamelReactions.Incorrect);
        WrongAnswer(goToNextRound: false, playAudio: true);
    }

    /// <summary>
    /// A word of the wanted length that can be written letter by letter: rows with a blank or a
    /// zero-width non-joiner could never be finished and are left out. With no word of that length
    /// the nearest length there is serves, and with no writable word at all, none.
    /// </summary>
    internal static string ChooseWord(DatabaseBuilder words, int length)
    {
        var writable = words.NotContaining(BlankOrJoiner);
        var fitting = writable.HasWordWithLength(length);
        if (fitting.Count > 0)
        {
            return fitting.GetRandomRow();
        }

        var lengths = writable.Rows.Where(r => r.Length > 0).Select(r => r.Length).Distinct().ToList();
        if (lengths.Count == 0)
        {
            Log.Error("Letter writing: the word list has no word that can be written.");
            return "";
        }

        var nearest = lengths.OrderBy(l => Math.Abs(l - length)).ThenBy(l => l).First();
        Log.Warning($"Letter writing: no word of {length} letters; one of {nearest} is written instead.");
        return writable.HasWordWithLength(nearest).GetRandomRow();
    }

    private void LoadTemplates()
    {
        trainingSet = [];
        foreach (var file in Engine.Current.Resources.List(templateFolder))
        {
            var text = Engine.Current.Resources.LoadText($"{templateFolder}/{file}", optional: true);
            if (text is not null && GestureXml.Read(text) is { } gesture)
            {
                trainingSet.Add(gesture);
            }
        }
    }
}
