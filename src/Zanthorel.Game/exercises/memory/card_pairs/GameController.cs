using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

/// <summary>
/// Card pairs: a shuffled deck is dealt face down onto the table and the child turns two cards at a
/// time; a pair stays face up, two different cards turn back. A round is one deck with as many pairs
/// as the round's right answers; with a count-down the deck is first shown face up.
/// </summary>
public sealed partial class GameController : MonoBase
{
    public Sprite[] spriteCardsBack = [];

    public Sprite[] spriteCardsFront = [];

    /// <summary>The cream face every picture sits on.</summary>
    public Sprite? spriteCardFace;

    public Sprite? spriteCardShadow;

    /// <summary>Turning speed: a card turns in 1 / uncoverTime seconds.</summary>
    public float uncoverTime = 1;

    /// <summary>Dealing speed: a card flies to its place in 1 / dealTime seconds.</summary>
    public float dealTime = 4;

    /// <summary>Seconds two different cards stay face up.</summary>
    public float checkPairTime = 0.5f;

    public int cardsYPadding = 4;

    public int cardsXPadding = 4;

    public bool shadow = true;

    public float shadowOffsetX = 4;

    public float shadowOffsetY = -4;

    public float shadOffsetX;

    public float shadOffsetY;

    public int chosenCardsBack;

    public int[] chosenCardsFront = [];

    public Vector3 dealingStartPosition = new(-12800, -12800, -8);

    public int totalMoves;

    public int bestMoves;

    public int uncoveredCards;

    public CardProperties?[] selectedCards = new CardProperties?[2];

    public bool isUncovering;

    /// <summary>The deck is being built, dealt or shown: presses are not taken.</summary>
    public bool isDealing = true;

    public AudioClip? soundDealCard;

    public AudioClip? soundUncoverCard;

    public AudioClip? soundFoundPair;

    public AudioClip? soundNoPair;

    /// <summary>The cards of the round, in the order they were made; card k flies to destination k.</summary>
    public List<CardProperties> cards = [];

    public List<Node> shadows = [];

    public List<Node> destinations = [];

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            guideShowTime = 3;
            rightAnsInOptions = 5;
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    /// <summary>
    /// A press on a card. It turns when play is on, no turn is running, fewer than two cards are up
    /// and it is neither found nor already turned.
    /// </summary>
    /// <returns>Whether the card turns.</returns>
    public bool OnCardPressed(CardProperties card)
    {
        if (isDealing || isUncovering || uncoveredCards >= 2 || card.selected || card.solved)
        {
            return false;
        }

        StartRoutine(uncoverCard(card, true));
        selectedCards[uncoveredCards] = card;
        card.selected = true;
        uncoveredCards++;
        PointHandOn(card);
        return true;
    }

    public override IEnumerator StartNewRound(float delay)
    {
        yield return CreateDeck();
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return UncoverAll(false);
        isDealing = false;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    /// <summary>The hand shows the cards pair by pair; a card is done once it is turned or found.</summary>
    public override void OnShowTutorial()
    {
        var ordered = cards.Where(c => c.IsAlive()).OrderBy(c => c.pair).ToArray();
        Tutorial.instance.SetAnswer<CardProperties>(ordered, card => card.selected || card.solved);
    }

    public override void OnShowHint() => StartRoutine(ShowHint());

    /// <summary>The game declares no difficulty: the pairs and the count-down come from the exercise's levels.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    /// <summary>Turns a card face up: the public shortcut of a turn.</summary>
    public void UncoverCard(CardProperties card) => StartRoutine(uncoverCard(card, true));

    /// <summary>
    /// In a tutorial round, turning the card the hand shows (one of the lowest pair still hidden)
    /// moves the hand on to its mate; any other card leaves it where it is.
    /// </summary>
    private void PointHandOn(CardProperties card)
    {
        if (!isTutorial || World.Find<Tutorial>() is not { } hand)
        {
            return;
        }

        var lowest = cards.Where(c => !c.solved).Select(c => c.pair).DefaultIfEmpty(-1).Min();
        if (card.pair == lowest)
        {
            hand.OnUserClickedRightAnswerInTutotial?.Invoke();
        }
    }

    private IEnumerator ShowHint()
    {
        isDealing = true;
        yield return UncoverAll(true);
        yield return Wait.Seconds(1);
        yield return UncoverAll(false);
        isDealing = false;
    }
}
