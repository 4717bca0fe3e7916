using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A dancing animal with a card in each hand. It dances by raising its hands and now and then turning
/// round, and ends each dance showing the side it was given: its face, or its back. Facing the child it
/// holds its right-hand card in its second card slot; with its back to the child, in the first.
/// </summary>
public sealed class AnimalManager : Component
{
    private const float TurnSeconds = 0.2f;
    private const float HandLift = 0.15f;

    /// <summary>Which animal it is.</summary>
    public enum AnimalType
    {
        Dog = 0,
        Fox = 1,
        Frog = 2,
        Giraffe = 3,
        Monkey = 4,
        Rabbit = 5,
        Mascot = 6,
    }

    /// <summary>The side an animal shows the child.</summary>
    public enum AnimalSide
    {
        FRONT = 0,
        BACK = 1,
    }

    public AnimalType animalType;

    /// <summary>The body, which is also what turns.</summary>
    public SpriteRenderer bodySpriteRenderer = null!;

    /// <summary>The closed eyes of a blink, drawn only while facing the child.</summary>
    public SpriteRenderer eyeSpriteRenderer = null!;

    /// <summary>The hands, mirrored while the back is shown.</summary>
    public SpriteRenderer handSpriteRenderer = null!;

    public SpriteRenderer frontSkirtSpriteRenderer = null!;

    public SpriteRenderer backSkirtSpriteRenderer = null!;

    public Sprite bodyFrontSprite = null!;

    public Sprite bodyBackSprite = null!;

    /// <summary>Degrees about the upright axis the body turns to in the middle of a turn.</summary>
    public float rotateValue = 90f;

    public bool playBlinkAnimation;

    public string handDanceAnimationID = "handDanceAnimationID";

    public Vector3 handDefaultPos;

    private AnimalSide side;

    /// <summary>The side the animal shows when its dance ends.</summary>
    public AnimalSide animalSide => side;

    /// <summary>The card in the first slot (child 0) and in the second (child 1).</summary>
    public (Node First, Node Second) Cards => (Node.GetChild(0), Node.GetChild(1));

    /// <summary>True while the body shows its front.</summary>
    public bool ShowsFront => bodySpriteRenderer.Sprite == bodyFrontSprite;

    /// <summary>The card the animal holds in its own hand on that side, as it ends its dance.</summary>
    public Node CardIn(string handSide) =>
        (handSide == "right") == (side == AnimalSide.FRONT) ? Cards.Second : Cards.First;

    protected override void OnStart()
    {
        handDanceAnimationID += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        playBlinkAnimation = true;
        StartRoutine(BlinkLoop());
    }

    protected override void OnEnd() => Tweening.Kill(handDanceAnimationID);

    /// <summary>Stands facing the child, hands as drawn, front skirt on.</summary>
    public void Reset()
    {
        side = AnimalSide.FRONT;
        Show(AnimalSide.FRONT);
    }

    /// <summary>Gives the animal the side to end its dances on and the round's skirt.</summary>
    public void SetSide(AnimalSide animalSide, MakeTheWordGameManager.AnimalData animalData)
    {
        side = animalSide;
        frontSkirtSpriteRenderer.Sprite = animalData.skirtSprite;
        backSkirtSpriteRenderer.Sprite = animalData.skirtSprite;
        eyeSpriteRenderer.Enabled = ShowsFront;
    }

    /// <summary>Starts an endless dance of raised hands; after each pass it may turn round. Returns one step's length.</summary>
    public float StartHandDanceAnimation()
    {
        var hands = handSpriteRenderer.Node;
        handDefaultPos = hands.LocalPosition;
        var up = handDefaultPos.Y + HandLift;
        Tween.Sequence()
            .Append(hands.LocalMoveYTo(up, 0.2f).Loops(2, LoopKind.Yoyo))
            .AppendInterval(0.2f)
            .Append(hands.LocalMoveYTo(up, 0.2f).Loops(2, LoopKind.Yoyo))
            .AppendCallback(() =>
            {
                if (Dyrk.Utility.CalculateProbability(50))
                {
                    TurnAround(considerCorrectSide: false);
                }
            })
            .Loops(-1)
            .Id(handDanceAnimationID)
            .OnKill(() =>
            {
                if (!this.IsAlive())
                {
                    return;
                }

                hands.LocalPosition = handDefaultPos;
                TurnAround(considerCorrectSide: true);
            });
        return 0.6f;
    }

    public void StopHandDanceAnimation() => Tweening.Kill(handDanceAnimationID);

    /// <summary>Turns round to the other side, or, considering the given side, to that side unless it shows it already.</summary>
    public void TurnAround(bool considerCorrectSide)
    {
        AnimalSide target;
        if (considerCorrectSide)
        {
            if ((side == AnimalSide.FRONT) == ShowsFront)
            {
                return;
            }

            target = side;
        }
        else
        {
            target = ShowsFront ? AnimalSide.BACK : AnimalSide.FRONT;
        }

        // A turn about the upright axis, as the flat picture shows it: narrowing to the edge and widening back.
        var body = bodySpriteRenderer.Node;
        var narrow = Math.Max(0.05f, MathF.Abs(MathF.Cos(rotateValue * MathF.PI / 180f)));
        var width = MathF.Abs(body.LocalScale.X);
        Tween.Sequence()
            .Append(body.ScaleXTo(width * narrow, TurnSeconds))
            .AppendCallback(() => Show(target))
            .Append(body.ScaleXTo(width, TurnSeconds));
    }

    private void Show(AnimalSide shown)
    {
        var front = shown == AnimalSide.FRONT;
        bodySpriteRenderer.Sprite = front ? bodyFrontSprite : bodyBackSprite;
        eyeSpriteRenderer.Enabled = front;
        var hands = handSpriteRenderer.Node;
        hands.LocalScale = hands.LocalScale with { X = MathF.Abs(hands.LocalScale.X) * (front ? 1 : -1) };
        frontSkirtSpriteRenderer.Enabled = front;
        backSkirtSpriteRenderer.Enabled = !front;
    }

    private IEnumerator BlinkLoop()
    {
        while (playBlinkAnimation)
        {
            eyeSpriteRenderer.Node.SetActive(true);
            yield return Wait.Seconds(0.1);
            eyeSpriteRenderer.Node.SetActive(false);
            yield return Wait.Seconds(Dice.Range(1.5f, 2.5f));
        }
    }
}
