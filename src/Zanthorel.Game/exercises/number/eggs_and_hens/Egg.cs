using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace game_4_23;

/// <summary>
/// An egg of the round: it rolls in to its place, its top shell pops off and fades, and the chick
/// inside looks out; then it can be tapped to be counted, once a round.
/// </summary>
public sealed class Egg : Component
{
    public EggAndHenGameManager gameManager = null!;

    public SpriteRenderer topLayer = null!;

    public SpriteRenderer bottomLayer = null!;

    public SpriteRenderer backLayer = null!;

    public Chicken chicken = null!;

    /// <summary>The egg's shadow, which goes with the shell when the chick leaves.</summary>
    public Node? shadow;

    public Collider collider = null!;

    /// <summary>Rolls to <paramref name="position"/> in 2 s, two whole turns, then hatches; tappable 3.5 s after it was made.</summary>
    public void IntroAnimation(Vector3 position)
    {
        var top = topLayer.Node;
        var shellPlace = top.LocalPosition;
        Tween.Sequence()
            .Append(Node.MoveTo(position, 2f).Ease(Ease.Linear))
            .Join(Node.LocalRotateTo(-720f, 2f).Ease(Ease.Linear))
            .Append(top.LocalJumpTo(shellPlace, 3f, 1, 0.5f).OnStart(() => topLayer.SortingOrder = backLayer.SortingOrder))
            .Join(top.LocalRotateTo(-180f, 0.5f).OnComplete(chicken.Blink))
            .Append(topLayer.FadeTo(0f, 1f))
            .AppendCallback(() => collider.Enabled = true);
    }

    /// <summary>Lets the chick out as a thing of its own, and hides the shell.</summary>
    public Chicken ReleaseChicken()
    {
        chicken.Node.SetParent(null);
        topLayer.Node.SetActive(false);
        bottomLayer.Node.SetActive(false);
        backLayer.Node.SetActive(false);
        shadow?.SetActive(false);
        return chicken;
    }

    public void ChangeSpriteRenderersLayer(string layer) => SortingLayerOf.Set(Node, layer);

    protected override void OnCreate()
    {
        collider = Node.GetComponent<Collider>()!;
        collider.Enabled = false;
    }

    protected override void OnPointerRelease(PointerInfo pointer) => gameManager.CountTapped(Node, collider);
}
