using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using DishType = Constants.DishWashingItemType;

/// <summary>
/// What takes the rubbing: the dish as it is drawn, in a rectangle as large as the dish's picture.
/// A plate takes it inside its round edge; a cup on its body, rim to foot, and on its handle. It
/// shows nothing.
/// </summary>
public sealed class DishOutline : UiGraphic
{
    // The shapes in units of the dish's square picture: (0, 0) its middle, 1 its half width, y up.
    private const float PlateRadius = 204f / 220;

    private static readonly (Vector2 Min, Vector2 Max) CupUpperBody = (Units(60, 292), Units(360, 62));
    private static readonly (Vector2 Middle, Vector2 Radii) CupLowerBody = (Units(210, 292), new Vector2(150, 110) / 220);
    private static readonly (Vector2 Middle, Vector2 Radii) CupHandle = (Units(350, 244), new Vector2(88, 112) / 220);

    protected override void Render(RenderContext context)
    {
    }

    protected override bool TakesPointerAt(Vector2 local)
    {
        var box = Rect.Rect;
        if (box.Width <= 0 || box.Height <= 0)
        {
            return false;
        }

        var at = new Vector2((local.X - box.Center.X) / (box.Width / 2), (local.Y - box.Center.Y) / (box.Height / 2));
        var type = Node.GetComponentInParent<DishWashingItem>()?.itemType ?? DishType.PLATE;
        return type == DishType.PLATE
            ? at.LengthSquared() <= PlateRadius * PlateRadius
            : InBox(at, CupUpperBody) || InOval(at, CupLowerBody) || InOval(at, CupHandle);
    }

    /// <summary>A point of the 440-pixel picture, y down, in the outline's units.</summary>
    private static Vector2 Units(float x, float y) => new((x - 220) / 220, (220 - y) / 220);

    private static bool InBox(Vector2 at, (Vector2 Min, Vector2 Max) box) =>
        at.X >= box.Min.X && at.X <= box.Max.X && at.Y >= box.Min.Y && at.Y <= box.Max.Y;

    private static bool InOval(Vector2 at, (Vector2 Middle, Vector2 Radii) oval)
    {
        var d = (at - oval.Middle) / oval.Radii;
        return d.LengthSquared() <= 1;
    }
}
