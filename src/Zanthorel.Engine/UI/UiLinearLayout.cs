using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Children one after another along an axis, <see cref="Spacing"/> apart: a row from the left, a
/// column from the top. A child keeps its own size unless the layout controls that axis, which gives
/// it the size it asks for; room left over along the axis goes to children that expand or are
/// flexible, and across it an expanding child fills the row.
/// </summary>
public abstract class UiLinearLayout : UiLayout
{
    private float spacing;
    private bool controlChildWidth;
    private bool controlChildHeight;
    private bool expandChildWidth;
    private bool expandChildHeight;

    private protected UiLinearLayout(bool horizontal) => Horizontal = horizontal;

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Sizes the children's widths to what they ask for (and what they expand into); off, each keeps its own.</summary>
    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Set(ref controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Set(ref controlChildHeight, value);
    }

    /// <summary>With the width controlled: children share room left over in a row, and fill a column's width.</summary>
    public bool ExpandChildWidth
    {
        get => expandChildWidth;
        set => Set(ref expandChildWidth, value);
    }

    public bool ExpandChildHeight
    {
        get => expandChildHeight;
        set => Set(ref expandChildHeight, value);
    }

    private bool Horizontal { get; }

    internal override float PreferredWidth(UiLayoutPass pass, List<UiRect> children)
    {
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var width = ChildWidth(pass, children[i], float.NaN);
            total = Horizontal ? total + width : MathF.Max(total, width);
        }

        return Padding.Horizontal + total + (Horizontal ? Gaps(children.Count) : 0);
    }

    internal override float PreferredHeight(UiLayoutPass pass, List<UiRect> children, float width)
    {
        var inner = width - Padding.Horizontal;
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var height = ChildHeight(pass, child, ChildWidth(pass, child, inner), float.NaN);
            total = Horizontal ? MathF.Max(total, height) : total + height;
        }

        return Padding.Vertical + total + (Horizontal ? 0 : Gaps(children.Count));
    }

    internal override void Arrange(UiLayoutPass pass, Rect own, List<UiRect> children)
    {
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var inner = Padding.Inside(own);
        Span<Vector2> sizes = count <= 64 ? stackalloc Vector2[count] : new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var width = ChildWidth(pass, children[i], inner.Width);
            sizes[i] = new Vector2(width, Horizontal ? float.NaN : ChildHeight(pass, children[i], width, inner.Height));
        }

        if (Horizontal)
        {
            Share(children, sizes, inner.Width - SumAlong(sizes) - Gaps(count), controlChildWidth, expandChildWidth);
            for (var i = 0; i < count; i++)
            {
                sizes[i].Y = ChildHeight(pass, children[i], sizes[i].X, inner.Height);
            }
        }
        else
        {
            Share(children, sizes, inner.Height - SumAlong(sizes) - Gaps(count), controlChildHeight, expandChildHeight);
        }

        var room = (Horizontal ? inner.Width : inner.Height) - SumAlong(sizes) - Gaps(count);
        var cursor = Horizontal ? inner.X + (room * ChildAlignment.X()) : inner.YMax - (room * (1 - ChildAlignment.Y()));
        for (var i = 0; i < count; i++)
        {
            var size = sizes[i];
            Rect area;
            if (Horizontal)
            {
                area = new Rect(cursor, inner.Y + ((inner.Height - size.Y) * ChildAlignment.Y()), size.X, size.Y);
                cursor += size.X + spacing;
            }
            else
            {
                area = new Rect(inner.X + ((inner.Width - size.X) * ChildAlignment.X()), cursor - size.Y, size.X, size.Y);
                cursor -= size.Y + spacing;
            }

            pass.PlaceChild(children[i], area, this);
        }
    }

    private float Gaps(int count) => count > 1 ? spacing * (count - 1) : 0;

    private float SumAlong(Span<Vector2> sizes)
    {
        var sum = 0f;
        foreach (var size in sizes)
        {
            sum += Horizontal ? size.X : size.Y;
        }

        return sum;
    }

    /// <summary>The width a child takes; <paramref name="room"/> is the row's inner width, NaN while measuring.</summary>
    private float ChildWidth(UiLayoutPass pass, UiRect child, float room)
    {
        if (!controlChildWidth)
        {
            return pass.OwnWidth(child);
        }

        return !Horizontal && expandChildWidth && !float.IsNaN(room) ? room : pass.PreferredWidth(child);
    }

    private float ChildHeight(UiLayoutPass pass, UiRect child, float width, float room)
    {
        if (!controlChildHeight)
        {
            return pass.OwnHeight(child, width);
        }

        return Horizontal && expandChildHeight && !float.IsNaN(room) ? room : pass.PreferredHeight(child, width);
    }

    /// <summary>Gives room left over along the axis to the children by their flexibility, when the layout sizes that axis.</summary>
    private void Share(List<UiRect> children, Span<Vector2> sizes, float room, bool controlled, bool expand)
    {
        if (!controlled || room <= 0)
        {
            return;
        }

        var weights = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            weights += UiLayoutPass.Flexibility(children[i], Horizontal, expand);
        }

        if (weights <= 0)
        {
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            var extra = room * UiLayoutPass.Flexibility(children[i], Horizontal, expand) / weights;
            if (Horizontal)
            {
                sizes[i].X += extra;
            }
            else
            {
                sizes[i].Y += extra;
            }
        }
    }
}

/// <summary>Children side by side from the left (from the right with <see cref="UiLayout.Reverse"/>).</summary>
public sealed class UiRow : UiLinearLayout
{
    public UiRow()
        : base(horizontal: true)
    {
    }
}

/// <summary>Children one under another from the top.</summary>
public sealed class UiColumn : UiLinearLayout
{
    public UiColumn()
        : base(horizontal: false)
    {
    }
}
