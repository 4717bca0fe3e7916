using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Game.Kit;

namespace Minigame.Kitchen;

/// <summary>
/// Shopping list in the kitchen: a list on a paper shows a few ingredients one after the other and
/// goes away; the child carries the listed ingredients from the kitchen table into the supermarket
/// basket. A full basket is checked: the listed ingredients in any order end the round; anything else
/// empties the basket, and every third wrong basket shows the list again for a moment.
/// </summary>
public sealed partial class KitchenManager : MonoBase
{
    private const float SlotGap = 0.3f;
    private const float HintSeconds = 3f;

    /// <summary>The paper with the list; its clips bring it in and take it away.</summary>
    public ClipPlayer paper = null!;

    public SupermarketBasket basket = null!;

    /// <summary>Every ingredient a list may ask for.</summary>
    public Sprite[] materialsSprite = [];

    /// <summary>The ingredients lying on the table, each one to be pressed.</summary>
    public SpriteRenderer[] materialsOnTable = [];

    /// <summary>The list's places on the paper, in list order; each sounds as it is filled.</summary>
    public SpriteRenderer[] materialsInPaperListSprite = [];

    /// <summary>The picture in the child's hand.</summary>
    public SpriteRenderer selectedMaterial = null!;

    public bool canPlaying;

    /// <summary>The list shown again on a hint; none while it is not.</summary>
    public Routine? hintCoroutine;

    /// <summary>Wrong baskets since the list was last shown again; it carries over from round to round.</summary>
    public int wrongAnswerIndex;

    public bool CanPlay => canPlaying;

    /// <summary>The listed pictures of this round.</summary>
    public IEnumerable<Sprite> Listed =>
        materialsInPaperListSprite.Take(guideLength).Select(slot => slot.Sprite).OfType<Sprite>();

    /// <summary>True for the node of an ingredient lying on the table.</summary>
    public bool IsOnTable(Node node) => Array.Exists(materialsOnTable, item => item.Node == node);

    protected override void OnCreate() => basket.OnItemAddedToBasket += CheckAnswer;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 9, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            guideShowTime = 2;
            guideLength = 3;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>
    /// Draws <paramref name="count"/> different indexes below <paramref name="choices"/>, each drawn
    /// again while it was drawn already.
    /// </summary>
    internal static List<int> DrawList(int count, int choices)
    {
        var drawn = new List<int>();
        while (drawn.Count < Math.Min(count, choices))
        {
            var index = Dice.Range(0, choices);
            if (!drawn.Contains(index))
            {
                drawn.Add(index);
            }
        }

        return drawn;
    }

    /// <summary>True when every listed picture is in the basket, by name, in any order.</summary>
    internal static bool HoldsTheList(IEnumerable<Sprite> listed, IEnumerable<Sprite> inBasket)
    {
        var names = inBasket.Select(item => item.Name).ToList();
        return listed.All(item => names.Contains(item.Name, StringComparer.Ordinal));
    }

    /// <summary>Judges the basket once it holds as many pictures as the list.</summary>
    public void CheckAnswer()
    {
        if (isTutorial && World.Find<Tutorial>() is { OnUserClickedRightAnswerInTutotial: { } next })
        {
            next();
        }

        if (basket.FilledItemCount != guideLength)
        {
            return;
        }

        if (!HoldsTheList(Listed, basket.Items))
        {
            WrongAnswerAction();
            return;
        }

        canPlaying = false;
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        basket.ClearBasket(animation: true);
    }

    /// <summary>A wrong basket: it is emptied and play goes on; the third time the list shows again.</summary>
    public void WrongAnswerAction()
    {
        WrongAnswer(goToNextRound: false, playAudio: true);
        foreach (var item in materialsOnTable)
        {
            item.Node.SetActive(true);
        }

        basket.ClearBasket(animation: false);
        if (++wrongAnswerIndex > 2)
        {
            canPlaying = false;
            wrongAnswerIndex = 0;
            StartRoutine(ShowHint());
        }
    }

    /// <summary>Empties the paper and the hand and puts every ingredient back on the table.</summary>
    public void Reset()
    {
        foreach (var slot in materialsInPaperListSprite)
        {
            slot.Node.SetActive(false);
        }

        foreach (var item in materialsOnTable)
        {
            item.Node.SetActive(true);
        }

        canPlaying = false;
        selectedMaterial.Sprite = null;
        StopRoutine(hintCoroutine);
        hintCoroutine = null;
    }

    /// <summary>The same list again for a few seconds, with the ingredients out of reach.</summary>
    public IEnumerator ShowHint()
    {
        yield return ListPaper.ComeIn(paper);
        yield return Wait.Seconds(HintSeconds);
        yield return ListPaper.GoAway(paper);
        canPlaying = true;
    }
}
