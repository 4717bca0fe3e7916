using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace Minigame.CleanClothes;

/// <summary>
/// The missing word: a sentence is shown with one of its words left out, clothes hang on the line
/// with a word each, and the child drags the cloth with the missing word into the laundry basket. A
/// wrong cloth dropped on the basket springs back grey and can no longer be taken this round.
/// </summary>
public sealed class CleanClothesGameManager : MonoBase
{
    private static readonly RunLocal<CleanClothesGameManager?> Running = new(static () => null);
    private static readonly RunLocal<Camera?> SceneCamera = new(static () => null);

    /// <summary>The sentence with its blank.</summary>
    public TextLabel mainText = null!;

    /// <summary>The pictures of the clothes; each cloth takes one at random when the exercise starts.</summary>
    public Sprite[] clothSpriters = [];

    public Template clothPrefab = null!;

    /// <summary>The places on the line; each holds one cloth at most.</summary>
    public Node[] createPoints = [];

    /// <summary>The basket, where the tutorial hand carries the right cloth.</summary>
    public Node clothBasket = null!;

    /// <summary>The clothes of the exercise, hung once when it starts and used by every round.</summary>
    public Cloth[] clothes = [];

    /// <summary>Drags and drops are taken only while set: from a round's words being given to its right answer.</summary>
    public bool canPlaying;

    /// <summary>
    /// The running laundry, while it lives. A laundry gone with its scene frees the place, so the next
    /// play's laundry takes it.
    /// </summary>
    public static CleanClothesGameManager? instance => Running.Value.IsAlive() ? Running.Value : null;

    /// <summary>The camera the clothes turn pointer positions into world positions with.</summary>
    public static Camera? mainCamera => SceneCamera.Value;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance is not null && instance != this)
        {
            World.Destroy(this);
            return;
        }

        Running.Value = this;
        SceneCamera.Value = Camera.Main;
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Sentences, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        rightAnsInOptions = 1;
        HangClothes();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    private void HangClothes()
    {
        var places = MissingWord.HangingPlaces(createPoints.Length, optionsCount);
        clothes = new Cloth[places.Count];
        for (var i = 0; i < places.Count; i++)
        {
            var cloth = clothPrefab.Instantiate(createPoints[places[i]]).GetComponent<Cloth>()!;
            cloth.Node.LocalPosition = new Vector3(0, 0, i / 10f);
            cloth.spriteRenderer.Sprite = clothSpriters[Dice.Range(0, clothSpriters.Length)];
            clothes[i] = cloth;
        }
    }

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Reset();
        var row = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).GetRandomRow();
        var words = new DatabaseBuilder(DatabasePrefix.Words.ToString(), GetCurrentDatabseIndex());
        var round = MissingWord.Draw(row, words, clothes.Length);
        mainText.Text = round.Shown;
        for (var i = 0; i < clothes.Length; i++)
        {
            clothes[i].text.Text = round.Texts[i];
            clothes[i].isAnswer = i == round.Answer;
        }

        canPlaying = true;
    }

    /// <summary>Hangs every cloth back, white and usable, and takes no drops until the round's words are given.</summary>
    public void Reset()
    {
        foreach (var cloth in clothes)
        {
            cloth.Reset();
        }

        canPlaying = false;
    }

    /// <summary>
    /// Judges a cloth dropped on the basket; true for the right one, which goes into the basket. A wrong
    /// one greys and is locked for the round. Nothing is judged from the right answer until the next
    /// round's words are given, so a late drop never counts against the next round.
    /// </summary>
    public bool SelecteObject(Cloth cloth)
    {
        if (!canPlaying)
        {
            return false;
        }

        if (cloth.isAnswer)
        {
            cloth.RightAnswer();
            canPlaying = false;
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return true;
        }

        cloth.WrongAnswer();
        WrongAnswer(goToNextRound: false, playAudio: true);
        return false;
    }

    /// <summary>Shows the hand carrying the right cloth into the basket.</summary>
    public override void OnShowTutorial()
    {
        if (clothes.FirstOrDefault(c => c.isAnswer) is { } right)
        {
            Tutorial.instance.SetAnswer([right.Node], [clothBasket]);
        }
    }

    /// <summary>The sentence itself is the laundry's hint; it nods nothing.</summary>
    public override void OnShowHint()
    {
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) =>
        type == HardnessParameterType.OPTIONS_COUNT
            ? new GameHardnessParameter(type, 3, 7, 1, ParameterLogic.EVEN_LEVEL)
            : new GameHardnessParameter(type);
}
