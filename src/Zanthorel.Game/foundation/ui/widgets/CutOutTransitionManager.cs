using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A cut-out screen transition on an interface image whose rectangle is the hole: it closes in on a
/// point of the world, and the call it returns opens it out again.
/// </summary>
public sealed class CutOutTransitionManager : Singleton<CutOutTransitionManager>
{
    private static readonly Vector2 NearSize = new(150, 150);
    private const float OpenedScale = 15f;

    /// <summary>
    /// Centres the hole on <paramref name="worldPosition"/>, narrows it to a small circle, holds, closes it,
    /// then calls <paramref name="finish"/>. The call returned opens the hole out to well past the screen.
    /// </summary>
    public Action StartTransition(Vector3 worldPosition, Action? finish)
    {
        var image = GetComponent<UiImage>()!;
        var rect = image.Rect;
        var camera = Camera.Main;
        if (camera is not null && rect.ParentRect is { } parent
            && parent.ScreenToLocal(camera.WorldToScreen(worldPosition), rect.Canvas?.Camera ?? camera, out var local))
        {
            rect.AnchoredPosition = local - ParentAnchorPoint(rect, parent);
        }

        image.Enabled = true;
        var remembered = rect.Size;
        Tween.Sequence()
            .Append(rect.SizeTo(NearSize, 1f))
            .AppendInterval(1f)
            .Append(rect.SizeTo(Vector2.Zero, 1f))
            .AppendCallback(() => finish?.Invoke());

        return () => rect.SizeTo(remembered * OpenedScale, 3f).OnComplete(() =>
        {
            image.Enabled = false;
            rect.Size = remembered;
        });
    }

    // The anchored position counts from the anchors' point in the parent, not from its pivot.
    private static Vector2 ParentAnchorPoint(UiRect rect, UiRect parent)
    {
        var box = parent.Rect;
        var anchor = (rect.AnchorMin + rect.AnchorMax) / 2;
        return new Vector2(box.X + (anchor.X * box.Width), box.Y + (anchor.Y * box.Height));
    }
}
