using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Spelling with a ball: two baskets slide in from the sides, one labelled with a word of the word
/// list, the other with the same word with two of its letters swapped, and the child throws the ball
/// into the basket that is spelled right. A throw into the other basket counts wrong and the child
/// throws again.
/// </summary>
public sealed partial class BasketWordGameManager : MonoBase
{
    /// <summary>The tag of the right basket's mouth; every other mouth is the left basket's.</summary>
    public const string RightBasketTag = "RightBasket";

    public const string LeftBasketTag = "LeftBasket";

    private const float OutroDistance = 10f;
    private const float SlideSeconds = 0.5f;

    public Node Ball = null!;

    public Node rightBasket = null!;

    public Node leftBasket = null!;

    public AudioClip? basketIntroSound;

    /// <summary>The side of the rightly spelled word in this round: "right" or "left".</summary>
    public string rightSide = "right";

    public Vector3 rightBasketIntroPos;

    public Vector3 leftBasketIntroPos;

    public Vector3 rightBasketOutroPos;

    public Vector3 leftBasketOutroPos;

    public bool isFirstRound = true;

    /// <summary>
    /// Throws are judged only from the moment the baskets stand until the round has ended, so a second
    /// throw never ends a round twice nor counts against the next one.
    /// </summary>
    public bool canPlay;

    /// <summary>The point over the right basket that the tutorial hand carries the ball to.</summary>
    private Node? tutorialTarget;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 2, toturialRepeatCount: 2);
            itemLength = 3;
        }

        rightBasketIntroPos = rightBasket.Position;
        leftBasketIntroPos = leftBasket.Position;
        rightBasketOutroPos = rightBasketIntroPos + new Vector3(OutroDistance, 0, 0);
        leftBasketOutroPos = leftBasketIntroPos - new Vector3(OutroDistance, 0, 0);
        rightBasket.Position = rightBasketOutroPos;
        leftBasket.Position = leftBasketOutroPos;
        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override IEnumerator StartNewRound(float time)
    {
        canPlay = false;
        yield return Wait.Seconds(time);
        var exit = isFirstRound ? 0f : SlideSeconds;
        isFirstRound = false;
        Slide(rightBasketOutroPos, leftBasketOutroPos, exit, Ease.InBack);
        yield return Wait.Seconds(exit);
        createRandomOptions();
        populateOptions();
        SoundManager.instance.PlaySound(basketIntroSound, Vector3.Zero);
        Slide(rightBasketIntroPos, leftBasketIntroPos, SlideSeconds, Ease.OutBack);
        yield return Wait.Seconds(SlideSeconds);
        canPlay = true;
    }

    private void Slide(Vector3 right, Vector3 left, float seconds, Ease ease)
    {
        if (seconds <= 0f)
        {
            rightBasket.Position = right;
            leftBasket.Position = left;
            return;
        }

        rightBasket.MoveTo(right, seconds).Ease(ease);
        leftBasket.MoveTo(left, seconds).Ease(ease);
    }

    public void createRandomOptions() => rightSide = Dice.Range(0, 2) == 0 ? "right" : "left";

    /// <summary>Counts a throw into the basket on <paramref name="side"/>; true when it was the right one.</summary>
    public bool checkAnswer(string side)
    {
        if (side == rightSide)
        {
            if (RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f))
            {
                canPlay = false;
            }

            return true;
        }

        WrongAnswer(goToNextRound: false, playAudio: true);
        return false;
    }

    /// <summary>The basket that holds the rightly spelled word.</summary>
    public Node RightBasketNow => rightSide == "right" ? rightBasket : leftBasket;

    /// <summary>Shows the hand carrying the ball up over the right basket.</summary>
    public override void OnShowTutorial()
    {
        base.OnShowTutorial();
        tutorialTarget = tutorialTarget.IsAlive() ? tutorialTarget : new Node("Tutorial target");
        var marker = tutorialTarget!;
        if (Ball.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector2.Zero;
        }

        marker.Position = RightBasketNow.Position + new Vector3(0, 5, 0);
        if (Tutorial.instance.touchBlockerCollider.IsAlive() && Ball.GetComponent<Collider>() is { } ball)
        {
            Physics.IgnoreCollision(Tutorial.instance.touchBlockerCollider, ball);
        }

        Tutorial.instance.SetAnswer([Ball], [marker]);
    }

    /// <summary>Makes the right basket nod.</summary>
    public override void OnShowHint() => RightBasketNow.GetChild(0).PunchScale(new Vector3(0.12f), 0.5f);

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        Ball.SetParent(null);
        yield return null;
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.ITEM_LENGTH => new GameHardnessParameter(type, 3, 8, 1, ParameterLogic.EVERY_LEVEL),
        _ => new GameHardnessParameter(type),
    };
}
