using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>
/// Draws a result bar's share as a pill with round ends. The bar's filled image keeps the share and
/// its growing side but is not drawn itself: this stretches its own rounded box over that share of
/// the track, from the same side, so the pill is as long as the share.
/// </summary>
public sealed class ResultBarPill : Component
{
    /// <summary>The bar's filled image, whose fill amount and origin the pill follows.</summary>
    public UiImage? share;

    /// <summary>The rounded box's rectangle, under the share's.</summary>
    public UiRect? pill;

    private float shownAmount = -1;
    private UiFillOrigin shownOrigin;

    /// <summary>A filled image that keeps the share, and under it the pill in <paramref name="color"/> that shows it.</summary>
    public static UiImage Build(Node fill, UiFillOrigin origin, Color color)
    {
        var share = fill.Add(new UiImage { Kind = UiImageKind.Filled, FillOrigin = origin, FillAmount = 0, Color = color.WithAlpha(0), RaycastTarget = false });
        var node = new Node("Pill", fill);
        var pill = node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = Vector2.Zero });
        node.Add(new UiRoundedBox { Color = color, CornerRadius = -1, Shadow = false, RaycastTarget = false });
        fill.Add(new ResultBarPill { share = share, pill = pill }).Follow();
        return share;
    }

    protected override void OnFrame() => Follow();

    /// <summary>Lays the pill over the share of the track the image would fill now.</summary>
    public void Follow()
    {
        if (share is null || pill is null || (share.FillAmount == shownAmount && share.FillOrigin == shownOrigin))
        {
            return;
        }

        (shownAmount, shownOrigin) = (share.FillAmount, share.FillOrigin);
        var (from, to) = shownOrigin switch
        {
            UiFillOrigin.Right => (new Vector2(1 - shownAmount, 0), Vector2.One),
            UiFillOrigin.Top => (new Vector2(0, 1 - shownAmount), Vector2.One),
            UiFillOrigin.Bottom => (Vector2.Zero, new Vector2(1, shownAmount)),
            _ => (Vector2.Zero, new Vector2(shownAmount, 1)),
        };
        pill.AnchorMin = from;
        pill.AnchorMax = to;
        pill.OffsetMin = Vector2.Zero;
        pill.OffsetMax = Vector2.Zero;
        pill.Node.SetActive(shownAmount > 0);
    }
}
