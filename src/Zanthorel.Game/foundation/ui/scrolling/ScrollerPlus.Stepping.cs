using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Utility;

public sealed partial class ScrollerPlus
{
    /// <summary>Moves <paramref name="Step"/> items on (+1 the next, −1 the previous), within the rules of clamping, neighbours and wrapping.</summary>
    public void ScrollStep(int Step)
    {
        var count = items.Count;
        var current = currentItemIndex;
        var aimed = Step + current;
        if (clamped && (aimed < 0 || aimed >= count))
        {
            return;
        }

        var target = Wrap(aimed, count);
        if (!endlessMode && Math.Abs(current - target) > 1)
        {
            return;
        }

        if (makeLoop && count > 1)
        {
            if (Step + current + loopRange >= count)
            {
                CarryFirstToEnd();
                current = (current + count - 1) % count;
            }
            else if (Step + current - loopRange < 0)
            {
                CarryLastToStart();
                current = (current + count + 1) % count;
            }

            currentItemIndex = current;
            target = Math.Clamp(Step + current, 0, count);
        }

        ScrollTarget(target);
    }

    /// <summary>Brings the item at <paramref name="target"/> (counted round the list) to the viewport's middle.</summary>
    public void ScrollTarget(int target)
    {
        target = Wrap(target, items.Count);
        var moving = _content.Node;
        Tweening.KillTarget(moving);
        var by = viewport!.Node.Position - items[target].Node.Position;
        moving.MoveTo(moving.Position + by, easeDuration).Ease(ease).OnComplete(() => onChangeAnimationCompelet?.Invoke());
        previousItemIndex = currentItemIndex;
        currentItemIndex = target;
        onChange?.Invoke();
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    // The far item goes one spacing beyond the other end, so the row seems to run on.
    private void CarryFirstToEnd()
    {
        var (first, last, beforeLast) = (items[0], items[^1], items[^2]);
        first.Node.LocalPosition = last.Node.LocalPosition + (last.Node.LocalPosition - beforeLast.Node.LocalPosition);
        items.RemoveAt(0);
        items.Add(first);
    }

    private void CarryLastToStart()
    {
        var (first, second, last) = (items[0], items[1], items[^1]);
        last.Node.LocalPosition = first.Node.LocalPosition + (first.Node.LocalPosition - second.Node.LocalPosition);
        items.RemoveAt(items.Count - 1);
        items.Insert(0, last);
    }

    private void PunchSelectedItem()
    {
        if (selectedItemEase is null || selectedItemEaseDuration <= 0)
        {
            return;
        }

        var item = currentItem.Node;
        Tweening.KillTarget(item);
        item.LocalScale = Vector3.One;
        item.PunchScale(selectedItemAnimationValue, selectedItemEaseDuration, vibrato: 3, elasticity: 1f);
    }

    // Counted from the press, so the way the finger went before the drag was recognised counts too.
    private void BeginDrag(UiPointerEvent pointer) => beginDragMousePosition = new Vector3(pointer.PressScreenPosition, 0);

    // A long drag makes one step for each stretch of the drag range it covers.
    private void Drag(UiPointerEvent pointer)
    {
        var now = new Vector3(pointer.ScreenPosition, 0);
        var moved = (now - beginDragMousePosition) / Screen.Height;
        if (moved.Length() <= dragScrollingRange)
        {
            return;
        }

        var sideways = MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        var step = (sideways ? moved.X : moved.Y) > 0 ? 1 : -1;
        if (sideways ? reverseDragX : reverseDragY)
        {
            step = -step;
        }

        ScrollStep(step);
        beginDragMousePosition = now;
    }
}
