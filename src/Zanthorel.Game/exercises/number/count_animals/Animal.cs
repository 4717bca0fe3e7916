using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace game_4_25;

/// <summary>
/// One animal of the herd: it wobbles and bobs a step at a time as it walks in to its place and out again, breathes and blinks
/// while it stands, and shows and says its number when the child counts it; an animal counts once.
/// It sits on a child of the template's root, the holder that walks.
/// </summary>
public sealed class Animal : Component
{
    private const float WalkSeconds = 2f;
    private const float WobbleDegrees = 10f;
    private const float WobbleSwingSeconds = 0.2f;

    /// <summary>How high a step lifts the animal; the drawing has no legs of its own, so it bobs.</summary>
    private const float StepHeight = 0.12f;

    public Node closeEyes = null!;

    public Node? shadow;

    /// <summary>Shows the animal's counting number; empty until it is counted.</summary>
    public TextLabel textObj = null!;

    /// <summary>The badge behind the number, shown once there is one.</summary>
    public Node? badge;

    public float flipCloseEyePosX;

    public SpriteRenderer body = null!;

    /// <summary>The animal is mirrored and walks from left to right.</summary>
    public bool isFliped;

    public bool canBlink;

    public Routine? blinkCoroutine;

    /// <summary>Mean seconds between blinks.</summary>
    public float blinkDelay = 1f;

    public Vector3 initialScale;

    public string StartBreatheAnimationID = "";

    private Node Holder => Node.Parent!;

    private string WobbleId => $"wobble{Node.Id}";

    private string StepId => $"step{Node.Id}";

    /// <summary>Walks from its side onto its place, wobbling; then it blinks and breathes.</summary>
    public void IntroAnimation(Node rightSpawnPoint, Node leftSpawnPoint, Action? onCompleted)
    {
        Holder.Position = (isFliped ? leftSpawnPoint : rightSpawnPoint).Position;
        Holder.LocalMoveTo(Vector3.Zero, WalkSeconds).Ease(Ease.Linear).Id($"walk{Node.Id}")
            .OnStart(StartWobble)
            .OnComplete(() =>
            {
                StopWobble();
                onCompleted?.Invoke();
                PlayIdleAnimation();
            });
    }

    /// <summary>Walks off to the other side, wobbling; returns the walk's length in seconds.</summary>
    public float ExitAnimation(Node rightSpawnPoint, Node leftSpawnPoint, Action? onCompleted)
    {
        StopIdleAnimation();
        Tweening.PauseTarget(Node);
        Tweening.PauseTarget(Holder);
        Holder.MoveTo((isFliped ? rightSpawnPoint : leftSpawnPoint).Position, WalkSeconds).Ease(Ease.Linear)
            .OnStart(StartWobble)
            .OnComplete(() =>
            {
                onCompleted?.Invoke();
                StopWobble();
            });
        return WalkSeconds;
    }

    /// <summary>Mirrors the animal, so it faces and walks to the right.</summary>
    public void FlipCharacter()
    {
        isFliped = true;
        foreach (var renderer in Node.SelfAndDescendants().SelectMany(n => n.Components.OfType<SpriteRenderer>()))
        {
            renderer.FlipX = !renderer.FlipX;
        }

        closeEyes.LocalPosition = closeEyes.LocalPosition with { X = flipCloseEyePosX };
    }

    public void PlayIdleAnimation()
    {
        Blink();
        StartBreatheAnimation();
    }

    public void StopIdleAnimation()
    {
        StopBlink();
        StopBreatheAnimation();
    }

    public void Blink()
    {
        canBlink = true;
        blinkCoroutine ??= StartRoutine(BlinkCoroutine());
    }

    public void StopBlink()
    {
        canBlink = false;
        StopRoutine(blinkCoroutine);
        blinkCoroutine = null;
        closeEyes.SetActive(false);
    }

    public void StartBreatheAnimation() =>
        Node.ScaleYTo(initialScale.Y * 0.96f, 2f).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo).Id(StartBreatheAnimationID)
            .OnKill(() => Node.LocalScale = initialScale);

    public void StopBreatheAnimation() => Tweening.Kill(StartBreatheAnimationID);

    protected override void OnCreate()
    {
        initialScale = Node.LocalScale;
        StartBreatheAnimationID = $"StartBreatheAnimationID_{Node.Id}";
        if (Dyrk.Utility.CalculateProbability(50))
        {
            FlipCharacter();
        }
    }

    /// <summary>Counted once: the first tap punches it and gives it the next number, said aloud.</summary>
    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (textObj.Text.Length > 0 || CountAnimalGameManager.Instance is not { } game)
        {
            return;
        }

        Node.PunchScale(new Vector3(0.05f), 0.2f, vibrato: 1, elasticity: 0);
        textObj.Text = game.OnAnimalClicked();
        if (badge is not null)
        {
            badge.SetActive(true);
            badge.LocalScale = Vector3.Zero;
            badge.ScaleTo(1f, 0.25f).Ease(Ease.OutBack);
        }
    }

    private IEnumerator BlinkCoroutine()
    {
        while (canBlink)
        {
            if (closeEyes.ActiveSelf)
            {
                closeEyes.SetActive(false);
                yield return Wait.Seconds(0.1);
            }

            closeEyes.SetActive(true);
            yield return Wait.Seconds(0.1);
            closeEyes.SetActive(false);
            yield return Wait.Seconds(Dice.Range(blinkDelay * 0.8f, blinkDelay * 1.2f));
        }

        blinkCoroutine = null;
    }

    private void StartWobble()
    {
        Node.LocalAngle = -WobbleDegrees;
        Node.LocalRotateTo(WobbleDegrees, WobbleSwingSeconds).Ease(Ease.InOutCubic).Loops(-1, LoopKind.Yoyo).Id(WobbleId)
            .OnKill(() => Node.LocalAngle = 0);
        Node.LocalPosition = Node.LocalPosition with { Y = 0 };
        Node.LocalMoveYTo(StepHeight, WobbleSwingSeconds / 2).Ease(Ease.OutSine).Loops(-1, LoopKind.Yoyo).Id(StepId)
            .OnKill(() => Node.LocalPosition = Node.LocalPosition with { Y = 0 });
    }

    private void StopWobble() => Tweening.KillTarget(Node);
}
