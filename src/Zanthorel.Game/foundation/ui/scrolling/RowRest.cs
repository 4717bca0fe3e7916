using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// Brings a vertical grid list to rest on whole rows: when the child lets it stop between two rows, it
/// glides on to the nearer one, so no row stays cut by the list's edge. It sits on the scroll view's node;
/// a list whose view is whole rows tall then shows only whole rows whenever it is still.
/// </summary>
public sealed class RowRest : Component
{
    /// <summary>Seconds the content must stand still before it is moved to a row.</summary>
    public const float StillSeconds = 0.15f;

    public const float GlideSeconds = 0.25f;

    private UiScrollView? view;
    private UiGrid? grid;
    private float lastOffset = float.NaN;
    private float still;

    /// <summary>The tween name of this list's glides, made its own at creation.</summary>
    private string glideId = "";

    /// <summary>How far the content is scrolled down from its top, in the viewport's units.</summary>
    public float Offset => view is null ? 0 : (1 - view.VerticalNormalizedPosition) * Travel(view);

    protected override void OnCreate() => glideId = "RowRest " + Id;

    protected override void OnStart()
    {
        view = Node.GetComponent<UiScrollView>();
        grid = view?.Content.Node.GetComponent<UiGrid>();
    }

    protected override void OnFrame()
    {
        if (view is null || grid is null)
        {
            return;
        }

        var offset = Offset;
        if (view.IsDragging || view.IsMoving || offset != lastOffset)
        {
            (lastOffset, still) = (offset, 0);
            return;
        }

        still += Time.Delta;
        var travel = Travel(view);
        var step = grid.CellSize.Y + grid.Spacing.Y;
        if (still < StillSeconds || travel <= 0 || step <= 0 || Tweening.IsTweening(glideId))
        {
            return;
        }

        var row = Math.Clamp(MathF.Round(offset / step) * step, 0, travel);
        if (MathF.Abs(row - offset) > 0.5f)
        {
            var list = view;
            Tween.To(() => list.VerticalNormalizedPosition, value => list.VerticalNormalizedPosition = value, 1 - (row / travel), GlideSeconds).Id(glideId);
        }
    }

    protected override void OnEnd() => Tweening.Kill(glideId);

    private static float Travel(UiScrollView view) => Math.Max(0, view.Content.Rect.Height - view.Viewport.Rect.Height);
}
