using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Kit;

namespace Minigame._1_7;

/// <summary>
/// A passenger at the stop, a word in its speech bubble: it breathes and blinks while it waits; a
/// tap on a right word sends it walking along the sidewalk to the bus's door, up the step and on
/// through the bus to the back, seen through the windows; a misspelt word greys.
/// </summary>
public sealed class CharacterManager : Component
{
    private const float WalkSeconds = 1.5f;

    private const float StepSeconds = 0.1f;

    private const float AisleSeconds = 3.5f;

    private const float AisleLength = 15f;

    public TextLabel optionText = null!;

    public BoxCollider boxCollider = null!;

    public Stride animator = null!;

    public SpriteRenderer optionTextBackground = null!;

    public SpriteRenderer characterHead = null!;

    public Node closedEyes = null!;

    public Sprite idleHeadSprite = null!;

    public Sprite walkHeadSprite = null!;

    /// <summary>The figure that turns to face the way it walks.</summary>
    public Node figure = null!;

    public SortingGroup group = null!;

    public GroundDepth depth = null!;

    public Vector3 outsideBusScale = new(0.85f, 0.85f, 1f);

    public int index;

    public bool isAnswer;

    public bool active = true;

    public List<SpriteRenderer> sprites = [];

    public bool playBlinkAnimation;

    public Vector3 initScale;

    public string breatheAnimationID = "";

    /// <summary>The passenger's word.</summary>
    public string text
    {
        get => optionText.Text;
        set => optionText.Text = value;
    }

    public int getIndex() => index;

    public void setIndex(int value) => index = value;

    protected override void OnStart()
    {
        breatheAnimationID = "CharacterManager" + Node.Id;
        initScale = Node.LocalScale;
        sprites = [.. Node.SelfAndDescendants().Select(n => n.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>()];
        PlayIdleAnimation();
    }

    protected override void OnPointerTap(PointerInfo pointer) => WordBusGameManager.instance?.SelectOption(this);

    public void AnswerAnimation(bool isTrueAnswer)
    {
        if (!isTrueAnswer)
        {
            optionTextBackground.Color = optionTextBackground.Color with { A = 0.8f };
            optionText.Color = new Color(0.5f, 0.5f, 0.5f, 1);
            return;
        }

        if (active)
        {
            PlayWalkAnimation();
        }
    }

    /// <summary>Walks to the door of the bus, climbs in and walks on down the aisle; gone at the end.</summary>
    public void PlayWalkAnimation()
    {
        playBlinkAnimation = false;
        Tweening.Kill(breatheAnimationID);
        animator.canWalk = true;
        characterHead.Sprite = walkHeadSprite;
        optionTextBackground.Node.SetActive(false);

        // A walking passenger no longer stands in the way of a tap on those still waiting.
        boxCollider.Enabled = false;
        var bus = WordBusGameManager.instance!.bus;
        var door = WordBusGameManager.instance.busOutsidePoint.Position;
        Face(door.X - Node.Position.X);

        var walk = Tween.Sequence();
        walk.Append(Node.MoveTo(Node.Position with { X = door.X }, WalkSeconds).Ease(Ease.Linear));
        walk.Append(Node.MoveTo(door, StepSeconds).Ease(Ease.Linear));
        walk.Join(Node.ScaleTo(outsideBusScale, StepSeconds));
        walk.AppendCallback(() => Board(bus.Node));
        walk.AppendInterval(AisleSeconds);
        walk.OnComplete(() => World.Destroy(Node));
    }

    public void PlayIdleAnimation()
    {
        playBlinkAnimation = true;
        StartRoutine(Blink());
        Breathe();
        animator.canWalk = false;
        characterHead.Sprite = idleHeadSprite;
    }

    public void Breathe()
    {
        var breath = Tween.Sequence();
        breath.Append(Node.ScaleYTo(initScale.Y + 0.01f, 1f).Ease(Ease.Linear).Loops(2, LoopKind.Yoyo));
        breath.AppendInterval(0.75f);
        breath.Loops(-1, LoopKind.Yoyo).Id(breatheAnimationID).OnKill(() => Node.LocalScale = initScale);
    }

    public void StopBreathing() => Tweening.Kill(breatheAnimationID);

    public void StopBlink() => playBlinkAnimation = false;

    public void PlayHint()
    {
        foreach (var sprite in sprites)
        {
            sprite.FadeTo(0.4f, 0.3f).Loops(6, LoopKind.Yoyo);
        }
    }

    public void deActive() => active = false;

    private IEnumerator Blink()
    {
        while (playBlinkAnimation)
        {
            closedEyes.SetActive(true);
            yield return Wait.Seconds(0.1f);
            closedEyes.SetActive(false);
            yield return Wait.Seconds(Dice.Range(1.5f, 2.5f));
        }
    }

    // Inside, the passenger rides with the bus and is seen only through its windows as it walks to the back.
    private void Board(Node bus)
    {
        Face(-1);
        Node.SetParent(bus);
        depth.Enabled = false;
        group.SortingOrder = WordBusGameManager.instance!.boardedOrder;
        foreach (var sprite in sprites)
        {
            sprite.MaskInteraction = MaskInteraction.VisibleInsideMask;
        }

        Node.LocalMoveXTo(Node.LocalPosition.X - AisleLength, AisleSeconds).Ease(Ease.Linear);
    }

    // The figure is drawn turned a little to the left; mirrored, it turns to the right.
    private void Face(float way) => figure.LocalScale = figure.LocalScale with { X = MathF.Abs(figure.LocalScale.X) * (way > 0 ? -1 : 1) };
}
