using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace game_4_19;

/// <summary>
/// One slot of the row: a nesting doll of the round's size, and over it a cover that looks the same
/// on every slot. Uncovered it shows the doll and takes no taps; covered it hides the doll and does.
/// </summary>
public sealed class Doll : Component
{
    private const float FadeSeconds = 0.5f;
    private const float CoveredBaseAlpha = 0.5f;

    /// <summary>The doll picture; its node carries the doll's size.</summary>
    public SpriteRenderer mainSprr = null!;

    /// <summary>The cover, which keeps its size.</summary>
    public SpriteRenderer baseSprr = null!;

    public Collider collider = null!;

    private float m_Size = 1;

    /// <summary>The doll's size: the largest of a round is 1.</summary>
    public float size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            mainSprr.Node.LocalScale = new Vector3(value, value, value);
        }
    }

    /// <summary>Its rank in the round, 0 for the smallest; -1 when the slot takes no part.</summary>
    public int index { get; set; } = -1;

    /// <summary>Uncovers the doll with a little squash; it takes no taps while it shows.</summary>
    public void Show()
    {
        collider.Enabled = false;
        Punch();
        mainSprr.FadeTo(1, FadeSeconds);
        baseSprr.FadeTo(0, FadeSeconds);
    }

    /// <summary>Covers the doll; the cover takes taps.</summary>
    public void Hide()
    {
        collider.Enabled = true;
        mainSprr.FadeTo(0, FadeSeconds);
        baseSprr.FadeTo(CoveredBaseAlpha, FadeSeconds);
    }

    public void Reset()
    {
        index = -1;
        Hide();
    }

    public void SetData(int newIndex, float newSize)
    {
        index = newIndex;
        size = newSize;
    }

    /// <summary>Lets the doll shine through its cover twice.</summary>
    public void PlayHint() => mainSprr.FadeTo(1, FadeSeconds).Loops(2, LoopKind.Yoyo);

    /// <summary>The squash of a doll coming out, its size kept.</summary>
    public void Punch()
    {
        Tweening.Complete(PunchId);
        size = m_Size;
        mainSprr.Node.PunchScale(new Vector3(-0.2f, 0.1f, 0), 0.5f, vibrato: 3, elasticity: 1).Id(PunchId);
    }

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (LevelManager.instance is not { } game || !game.SelectedObject(this))
        {
            return;
        }

        Punch();
        baseSprr.FadeTo(0, FadeSeconds);
        Show();
    }

    private string PunchId => $"dollPunch{Node.Id}";
}
