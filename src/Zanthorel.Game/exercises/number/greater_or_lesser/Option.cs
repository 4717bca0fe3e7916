using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace game_4_22;

/// <summary>
/// A sign of the row under the beds: the child drags it onto the slot between them, or taps it. A
/// right sign flies into the slot and pops away; a wrong one goes back half transparent and can no
/// longer be dragged. Each press is judged once: a press that carried the sign by its drop, a press
/// that did not by its tap.
/// </summary>
public sealed class Option : Component
{
    /// <summary>Screen units the pointer must travel before a press carries the sign.</summary>
    private const float CarryThreshold = 12f;

    /// <summary>The slot, where a drop must end.</summary>
    public SpriteRenderer target = null!;

    /// <summary>How near the slot a drop must end, in world units.</summary>
    public float targetDistance = 1f;

    public GreaterOrLesserGameManager gameManager = null!;

    public SpriteRenderer spriteRenderer = null!;

    /// <summary>Its place in the row, where it goes back to.</summary>
    public Vector3 initPosition;

    public Vector3 initScale;

    /// <summary>Played when the sign is touched, before anything judges it.</summary>
    public AudioClip? touchSound;

    /// <summary>The current press has carried the sign, so its end is a drop and not a tap.</summary>
    private bool carried;

    /// <summary>Fully opaque: a sign that was judged wrong fades and cannot be dragged.</summary>
    public bool isActive => spriteRenderer.Color.A == 1f;

    private string MoveId => $"option move {Node.Id}";

    /// <summary>Judges the sign, unless the round takes no choices now; then the sign is left as it is.</summary>
    public void SelectOption()
    {
        if (!gameManager.canPlay)
        {
            return;
        }

        if (!gameManager.OnOptionSelected(this))
        {
            spriteRenderer.FadeTo(0.5f, 0.5f);
            GoBack();
            return;
        }

        Tweening.Kill(MoveId);
        Tween.Sequence()
            .Append(Node.MoveTo(target.Node.Position with { Z = Node.Position.Z }, 0.1f))
            .Append(Node.ScaleTo(initScale * 1.2f, 0.1f))
            .Append(Node.ScaleTo(initScale * 0.9f, 0.1f))
            .AppendCallback(() =>
            {
                Node.LocalScale = initScale;
                Hide();
                target.Node.PunchScale(new Vector3(0.05f), 0.2f, vibrato: 10, elasticity: 1);
            });
    }

    /// <summary>Back in its place in the row, fully opaque and shown.</summary>
    public void ResetOption()
    {
        Tweening.Kill(MoveId);
        Node.LocalPosition = initPosition;
        Node.LocalScale = initScale;
        spriteRenderer.Color = spriteRenderer.Color with { A = 1f };
        Node.SetActive(true);
    }

    protected override void OnCreate()
    {
        spriteRenderer = Node.GetComponent<SpriteRenderer>()!;
        initPosition = Node.LocalPosition;
        initScale = Node.LocalScale;
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        carried = false;
        SoundManager.instance.PlaySound(touchSound, Node.Position);
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (!gameManager.canPlay || !isActive)
        {
            return;
        }

        if (!carried && Vector2.Distance(pointer.ScreenPosition, pointer.PressScreenPosition) < CarryThreshold)
        {
            return;
        }

        carried = true;
        Tweening.Kill(MoveId);
        Node.Position = pointer.WorldPosition with { Z = 0 };
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (!carried)
        {
            return;
        }

        if (gameManager.canPlay && Vector3.Distance(Node.Position, target.Node.Position with { Z = Node.Position.Z }) <= targetDistance)
        {
            SelectOption();
            return;
        }

        GoBack();
    }

    protected override void OnPointerTap(PointerInfo pointer)
    {
        if (!carried)
        {
            SelectOption();
        }
    }

    private void GoBack() => Node.LocalMoveTo(initPosition, 0.5f).Id(MoveId);

    private void Hide()
    {
        Node.LocalPosition = initPosition;
        Node.SetActive(false);
    }
}
