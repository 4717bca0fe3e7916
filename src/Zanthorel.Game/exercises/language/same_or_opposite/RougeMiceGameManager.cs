using System.Collections;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

/// <summary>
/// Same or opposite: two words stand on two leaves and two wooden signs read "same meaning" and
/// "opposite"; the child taps the sign that names how the two words belong together. Each round takes
/// its pair from the synonyms or the antonyms by chance, so the right sign changes.
/// </summary>
public sealed partial class RougeMiceGameManager : MonoBase
{
    public const string SameMeaning = "هم معنی";

    public const string Opposite = "مخالف";

    /// <summary>Which sign is right this round; numbered as the signs' sides.</summary>
    public enum RightAnswerMode
    {
        RIGHT = 0,
        LEFT = 1,
    }

    public TextLabel rightWoodTxt = null!;

    public TextLabel leftWoodTxt = null!;

    public TextLabel rightLeafTxt = null!;

    public TextLabel leftLeafTxt = null!;

    public RightAnswerMode rightSide;

    public DatabasePrefix database;

    /// <summary>Taps count only while set: from the round's words on the leaves to its right answer.</summary>
    public bool playable;

    public string firstWord = "";

    public string secondWord = "";

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Synonyms, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float delay)
    {
        yield return Wait.Seconds(delay);
        DrawPair();
        ShowRound(synonymsOnLeft: Dice.Range(0, 2) == 0);
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        playable = false;
        yield return null;
    }

    public override void OnShowTutorial() =>
        Tutorial.instance.SetAnswer([(rightSide == RightAnswerMode.LEFT ? leftWoodTxt : rightWoodTxt).Node.Parent!]);

    /// <summary>Makes the right sign nod.</summary>
    public override void OnShowHint() => SignOf(rightSide).Nod();

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    /// <summary>Judges a tap on a sign. True when it was the right sign.</summary>
    public bool checkAnswer(int side)
    {
        if (side == (int)rightSide)
        {
            // The round has its one right answer: nothing more is judged until the next pair stands.
            playable = !RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return true;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        return false;
    }

    private void ShowRound(bool synonymsOnLeft)
    {
        rightLeafTxt.Text = firstWord;
        leftLeafTxt.Text = secondWord;
        leftWoodTxt.Text = synonymsOnLeft ? SameMeaning : Opposite;
        rightWoodTxt.Text = synonymsOnLeft ? Opposite : SameMeaning;
        rightSide = RightSideOf(database, synonymsOnLeft);
        playable = true;
    }

    /// <summary>The side of the sign that names the relation of the round's list.</summary>
    internal static RightAnswerMode RightSideOf(DatabasePrefix list, bool synonymsOnLeft) =>
        (list == DatabasePrefix.Synonyms) == synonymsOnLeft ? RightAnswerMode.LEFT : RightAnswerMode.RIGHT;

    private WoodClick SignOf(RightAnswerMode side) =>
        (side == RightAnswerMode.LEFT ? leftWoodTxt : rightWoodTxt).Node.Parent!.GetComponent<WoodClick>()!;
}
