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

    public EggAndHenGameManager gameManager = null!;

    public Blinking blinking = null!;

    public Node shadow = null!;

    public Node feet = null!;

    public Collider collider = null!;

    private string WobbleId => $"rooster wobble {Node.Id}";

    /// <summary>Walks to <paramref name="position"/> in 2 s, wobbling; then it blinks and can be tapped.</summary>
    public void IntroAnimation(Vector3 position) =>
        Node.MoveTo(position, 2f).Ease(Ease.Linear)
            .OnStart(StartWobble)
            .OnComplete(() =>
            {
                Tweening.KillTarget(Node);
                blinking.Begin();
                collider.Enabled = true;
            });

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
    }
}
