using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// A balloon run by its state machine: a tap sets the trigger that pops it, the pop's clip calls back at
/// the burst and at its end, and the balloon comes back wearing the next look.
/// </summary>
public sealed class ShowcaseBalloon : Component
{
    private int look;

    public IReadOnlyList<SpriteLabelSet> Looks { get; init; } = [];

    public int Pops { get; private set; }

    /// <summary>The look it wears now.</summary>
    public string Look => Looks.Count == 0 ? "" : Looks[look].Name;

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        if (GetComponent<Animator>() is { } animator && animator.IsInState("Float"))
        {
            animator.SetTrigger("Pop");
        }
    }

    /// <summary>Called by the pop clip at the moment the balloon bursts.</summary>
    private void OnBurstAnimationStart()
    {
        Pops++;
        var burst = new Node("Burst") { Position = Node.Position + new Vector3(0, 0.35f, 0), LocalScale = new Vector3(0.4f) };
        var sparkles = burst.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:sparkles"), SortingLayer = "Effects" });
        burst.ScaleTo(1.6f, 0.5f).Ease(Ease.OutQuad);
        sparkles.FadeTo(0, 0.5f).OnComplete(() => World.Destroy(burst));
    }

    /// <summary>Called by the pop clip at its end: the next balloon wears the next look.</summary>
    private void OnBalloonBursted()
    {
        look = (look + 1) % Math.Max(1, Looks.Count);
        GetComponent<SpriteLabelLibrary>()!.Set = Looks[look];
        GetComponent<SpriteResolver>()!.SetCategoryAndLabel("Balloon", "1");
    }
}
