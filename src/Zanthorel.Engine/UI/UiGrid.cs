using System.Numerics;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Children in cells of one size, row by row (or column by column) from a start corner: from the
/// upper left for left-to-right reading, from the upper right for right to left.
/// </summary>
public sealed class UiGrid : UiLayout
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private UiCorner startCorner;
    private UiAxis startAxis;
    private UiGridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>The corner the first child goes to.</summary>
    public UiCorner StartCorner
    {
        get => startCorner;
        set => Set(ref startCorner, value);
    }

    /// <summary>Horizontal fills a row before the next; vertical a column.</summary>
    public UiAxis StartAxis
    {
        get => startAxis;
        set => Set(ref startAxis, value);
    }

    public UiGridConstraint Constraint
    {
        get => constraint;
        set => Set(ref constraint, value);
    }

    /// <summary>The columns or rows of a fixed constraint, at least 1.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set => Set(ref constraintCount, Math.Max(1, value));
    }

    internal override float PreferredWidth(UiLayoutPass pass, List<UiRect> children)
    {
        var columns = constraint == UiGridConstraint.Flexible
            ? (int)MathF.Ceiling(MathF.Sqrt(children.Count))
            : Columns(children.Count, float.NaN);
        return Padding.Horizontal + Span(columns, cellSize.X, spacing.X);
    }

    internal override float PreferredHeight(UiLayoutPass pass, List<UiRect> children, float width)
    {
        var rows = Rows(children.Count, Columns(children.Count, width - Padding.Horizontal));
        return Padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
    }

    internal override void Arrange(UiLayoutPass pass, Rect own, List<UiRect> children)
    {
        var count = children.Count;
        if (count == 0)
        {
            return;
        }

        var inner = Padding.Inside(own);
        var columns = Columns(count, inner.Width);
        var rows = Rows(count, columns);
        var left = inner.X + ((inner.Width - Span(columns, cellSize.X, spacing.X)) * ChildAlignment.X());
        var top = inner.YMax - ((inner.Height - Span(rows, cellSize.Y, spacing.Y)) * (1 - ChildAlignment.Y()));
        for (var i = 0; i < count; i++)
        {
            var (column, row) = startAxis == UiAxis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            if (startCorner is UiCorner.UpperRight or UiCorner.LowerRight)
            {
                column = columns - 1 - column;
            }

            if (startCorner is UiCorner.LowerLeft or UiCorner.LowerRight)
            {
                row = rows - 1 - row;
            }

            var x = left + (column * (cellSize.X + spacing.X));
            var y = top - ((row + 1) * cellSize.Y) - (row * spacing.Y);
            pass.PlaceChild(children[i], new Rect(x, y, cellSize.X, cellSize.Y), this);
        }
    }

    private static float Span(int cells, float cell, float gap) => cells <= 0 ? 0 : (cells * cell) + ((cells - 1) * gap);

    /// <summary>The columns for this many children in a row of <paramref name="width"/>; NaN asks for no width.</summary>
    private int Columns(int count, float width)
    {
        var fixedCount = Math.Max(1, constraintCount);
        return constraint switch
        {
            UiGridConstraint.FixedColumnCount => fixedCount,
            UiGridConstraint.FixedRowCount => Math.Max(1, (int)MathF.Ceiling(count / (float)fixedCount)),
            _ when float.IsNaN(width) || cellSize.X + spacing.X <= 0 => Math.Max(1, count),
            _ => Math.Max(1, (int)MathF.Floor((width + spacing.X + 1e-3f) / (cellSize.X + spacing.X))),
        };
    }

    private int Rows(int count, int columns) =>
        constraint == UiGridConstraint.FixedRowCount ? Math.Max(1, constraintCount) : Math.Max(1, (int)MathF.Ceiling(count / (float)columns));
}
