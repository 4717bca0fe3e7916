using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

/// <summary>A decoration on the shelf. The child drags it onto its place; let go anywhere else, it jumps back onto its cell.</summary>
public sealed class DecorItem : SelectableObjects
{
    public DecorateHolder.DecorateType type;
    public Sprite? decorSprite;

    private string JumpID => "DecorItem " + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart() => decorSprite ??= GetComponent<SpriteRenderer>()?.Sprite;

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        Tweening.Kill(JumpID);
        base.OnPointerDrag(pointer);
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        base.OnPointerRelease(pointer);
        Node.LocalJumpTo(Vector3.Zero, 2, 1, 1).Id(JumpID);
    }
}
