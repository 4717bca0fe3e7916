using System.Numerics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// One settling of the layout: places rectangles from the top down, each in its parent's rectangle,
/// and measures what fitters and layout groups ask for from the bottom up, each measure once a pass.
/// </summary>
internal sealed class UiLayoutPass(UiSystem ui)
{
    public int Number { get; private set; }

    public void Begin() => Number++;

    /// <summary>The highest rectangle that must be placed again when <paramref name="rect"/> changed.</summary>
    public static UiRect LayoutRoot(UiRect rect)
    {
        var root = rect;
        while (root.ParentRect is { IsActiveAndEnabled: true } parent && DependsOnChildren(parent.Node))
        {
            root = parent;
        }

        return root;
    }

    /// <summary>Places a rectangle by its own rules in its parent's rectangle, then everything below it.</summary>
    public void Place(UiRect rect)
    {
        PlaceSelf(rect);
        PlaceChildren(rect);
    }

    /// <summary>Places a child over the area its layout group gave it, then everything below it.</summary>
    public void PlaceChild(UiRect child, Rect area, UiLayout layout)
    {
        child.PlaceOver(area, layout);
        Done(child);
        PlaceChildren(child);
    }

    /// <summary>The width a rectangle asks for: set on its layout element, given by its layout group or its text, or its own.</summary>
    public float PreferredWidth(UiRect rect)
    {
        if (rect.WidthPass == Number)
        {
            return rect.MeasuredWidth;
        }

        var node = rect.Node;
        float width;
        if (Active<UiLayoutElement>(node) is { PreferredWidth: >= 0 } element)
        {
            width = element.PreferredWidth;
        }
        else if (Active<UiLayout>(node) is { } layout)
        {
            width = layout.PreferredWidth(this, layout.Gather());
        }
        else if (Active<TextLabel>(node) is { } label)
        {
            ui.Measured(label);
            width = label.MeasureAt(0).X;
        }
        else
        {
            width = rect.OwnSize.X;
        }

        rect.WidthPass = Number;
        rect.MeasuredWidth = width;
        return width;
    }

    /// <summary>The height a rectangle asks for when it is <paramref name="width"/> wide.</summary>
    public float PreferredHeight(UiRect rect, float width)
    {
        if (rect.HeightPass == Number && rect.HeightMeasuredAt == width)
        {
            return rect.MeasuredHeight;
        }

        var node = rect.Node;
        float height;
        if (Active<UiLayoutElement>(node) is { PreferredHeight: >= 0 } element)
        {
            height = element.PreferredHeight;
        }
        else if (Active<UiLayout>(node) is { } layout)
        {
            height = layout.PreferredHeight(this, layout.Gather(), width);
        }
        else if (Active<TextLabel>(node) is { } label)
        {
            ui.Measured(label);
            height = label.MeasureAt(width).Y;
        }
        else
        {
            height = rect.OwnSize.Y;
        }

        rect.HeightPass = Number;
        rect.HeightMeasuredAt = width;
        rect.MeasuredHeight = height;
        return height;
    }

    /// <summary>The width a child keeps in a layout that does not size it: what its fitter asks for, or its own.</summary>
    public float OwnWidth(UiRect child) =>
        Active<UiContentFit>(child.Node) is { Horizontal: UiFit.Preferred } ? PreferredWidth(child) : child.OwnSize.X;

    /// <summary>The height a child keeps in a layout that does not size it, when it is <paramref name="width"/> wide.</summary>
    public float OwnHeight(UiRect child, float width) =>
        Active<UiContentFit>(child.Node) is { Vertical: UiFit.Preferred } ? PreferredHeight(child, width) : child.OwnSize.Y;

    /// <summary>How much of the room left over a child takes along one axis, against its siblings.</summary>
    public static float Flexibility(UiRect child, bool horizontal, bool expand)
    {
        var own = Active<UiLayoutElement>(child.Node) is { } element ? (horizontal ? element.FlexibleWidth : element.FlexibleHeight) : 0;
        return MathF.Max(own, expand ? 1 : 0);
    }

    internal static T? Active<T>(Node node)
        where T : Component
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T { IsActiveAndEnabled: true } match)
            {
                return match;
            }
        }

        return null;
    }

    private static bool DependsOnChildren(Node node) => Active<UiLayout>(node) is not null || Active<UiContentFit>(node) is not null;

    private void PlaceSelf(UiRect rect)
    {
        var node = rect.Node;
        if (Active<UiCanvas>(node) is { Camera: not null } canvas)
        {
            canvas.Follow();
        }
        else if (Active<UiAspectFit>(node) is { Mode: UiAspectMode.FitInParent or UiAspectMode.EnvelopeParent } cover)
        {
            rect.PlaceOver(cover.Cover(rect.ParentRectNow), null);
        }
        else
        {
            rect.PlaceByAnchors(rect.ParentRectNow, Fitted(rect));
        }

        Done(rect);
    }

    /// <summary>The sizes a content or aspect fitter sets, NaN on an axis it leaves; none when neither acts.</summary>
    private Vector2? Fitted(UiRect rect)
    {
        var fit = Active<UiContentFit>(rect.Node);
        var aspect = Active<UiAspectFit>(rect.Node);
        if (fit is null && aspect is null)
        {
            return null;
        }

        var parent = rect.ParentRectNow.Size;
        var natural = ((rect.AnchorMax - rect.AnchorMin) * parent) + rect.SizeDelta;
        var width = fit?.Horizontal == UiFit.Preferred ? PreferredWidth(rect) : float.NaN;
        var height = fit?.Vertical == UiFit.Preferred ? PreferredHeight(rect, float.IsNaN(width) ? natural.X : width) : float.NaN;
        if (aspect is { Mode: UiAspectMode.WidthControlsHeight, AspectRatio: > 0 })
        {
            height = (float.IsNaN(width) ? natural.X : width) / aspect.AspectRatio;
        }
        else if (aspect is { Mode: UiAspectMode.HeightControlsWidth, AspectRatio: > 0 })
        {
            width = (float.IsNaN(height) ? natural.Y : height) * aspect.AspectRatio;
        }

        return new Vector2(width, height);
    }

    private void PlaceChildren(UiRect rect)
    {
        var node = rect.Node;
        if (Active<UiLayout>(node) is { } layout)
        {
            layout.Arrange(this, rect.PlacedRect, layout.Gather());
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Active<UiRect>(node.GetChild(i)) is { } child && child.PlacedInPass != Number)
            {
                Place(child);
            }
        }
    }

    private void Done(UiRect rect)
    {
        rect.PlacedInPass = Number;
        rect.Settled();
    }
}
