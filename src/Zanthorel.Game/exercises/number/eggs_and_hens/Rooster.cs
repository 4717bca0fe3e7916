using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Kit;

namespace game_4_23;

/// <summary>
/// A rooster of the round: it wobbles in from the left to its place and blinks there; tapped, it
/// can no longer be tapped this round, and while the round is open it nods and says the next number.
/// </summary>
public sealed class Rooster : Component
{
    private const float WobbleDegrees = 10f;
    private const float StepDegrees = 22f;
    private const float StepSeconds = 0.2f;

    public EggAndHenGameManager gameManager = null!;

    public Blinking blinking = null!;

    public Node shadow = null!;

    /// <summary>Holds both legs; hidden in the nest.</summary>
    public Node feet = null!;

    /// <summary>The far and the near leg, swinging in turn as it walks.</summary>
    public Node[] legs = [];

    public Collider collider = null!;

    /// <summary>Where the closed eyes stand when the rooster is mirrored.</summary>
    public float flipCloseEyePosX;

    /// <summary>The rooster is mirrored and faces right.</summary>
    public bool isFliped;

    private string WobbleId => $"rooster wobble {Node.Id}";

    private string StepId => $"rooster step {Node.Id}";

    /// <summary>Walks to <paramref name="position"/> in 2 s, wobbling; then it blinks and can be tapped.</summary>
    public void IntroAnimation(Vector3 position) =>
        Node.MoveTo(position, 2f).Ease(Ease.Linear)
            .OnStart(StartWobble)
            .OnComplete(() =>
            {
                Tweening.KillTarget(Node);
                Tweening.Kill(StepId);
                Blink();
                collider.Enabled = true;
            });

    /// <summary>Hops to <paramref name="destination"/> in half a second.</summary>
    public void ExitAnimation(Vector3 destination, Action? onCompleted) =>
        Node.JumpTo(destination, 2f, 1, 0.5f).OnComplete(() => onCompleted?.Invoke());

    /// <summary>Mirrors every picture of the rooster, its closed eyes moving with its face.</summary>
    public void FlipCharacter()
    {
        isFliped = true;
        foreach (var renderer in Node.SelfAndDescendants().SelectMany(n => n.Components.OfType<Zanthorel.Engine.Drawing.SpriteRenderer>()))
        {
            renderer.FlipX = !renderer.FlipX;
        }

        blinking.ClosedEyes.LocalPosition = blinking.ClosedEyes.LocalPosition with { X = flipCloseEyePosX };
    }

    public void PlayIdleAnimation() => blinking.Begin();

    public void Blink() => blinking.Begin();

    public void StopIdleAnimation() => blinking.Stop();

    public void StopBlink() => blinking.Stop();

    public void ChangeSpriteRenderersLayer(string layer) => SortingLayerOf.Set(Node, layer);

    public void HideShadow() => shadow.SetActive(false);

    public void DisableLegs() => feet.SetActive(false);

    protected override void OnCreate()
    {
        collider = Node.GetComponent<Collider>()!;
        collider.Enabled = false;
    }

    protected override void OnPointerRelease(PointerInfo pointer) => gameManager.CountTapped(Node, collider);

    private void StartWobble()
    {
        Node.LocalAngle = -WobbleDegrees;
        Node.LocalRotateTo(WobbleDegrees, 0.2f).Ease(Ease.InOutCubic).Loops(-1, LoopKind.Yoyo).Id(WobbleId)
            .OnKill(() => Node.LocalAngle = 0);
        StartStepping();
    }

    /// <summary>The legs swing against each other, one forward while the other is back.</summary>
    private void StartStepping()
    {
        for (var i = 0; i < legs.Length; i++)
        {
            var leg = legs[i];
            var swing = i % 2 == 0 ? StepDegrees : -StepDegrees;
            leg.LocalAngle = -swing;
            leg.LocalRotateTo(swing, StepSeconds).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(StepId)
                .OnKill(() => leg.LocalAngle = 0);
        }
    }
}
