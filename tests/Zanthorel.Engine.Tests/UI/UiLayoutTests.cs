/*
 * Checks where rows, columns and grids put their children, and how fitters size a node from its
 * content or by a ratio. Each test builds a small tree of boxes around the canvas's middle and
 * compares sizes, or corners that CanvasPoint turns into canvas units. Three tests then change the
 * content and step once, so a change deep in the tree has to reach the outer nodes within that
 * frame.
 */
using System.Numerics;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiLayoutTests
{
    /// <summary>
    /// A layout in a 400 by 200 box with 5 of padding, aligned to the upper left, over three children
    /// of 60, 80 and 40 by 40; then the lower-left corners the children get, first to last.
    /// </summary>
    public static TheoryData<string, bool, Vector2[]> Layouts => new()
    {
        { "row", false, [new(-195, 55), new(-125, 55), new(-35, 55)] },
        { "row", true, [new(-55, 55), new(-145, 55), new(-195, 55)] },
        { "column", false, [new(-195, 55), new(-195, 5), new(-195, -45)] },
        { "column", true, [new(-195, -45), new(-195, 5), new(-195, 55)] },

        // Cells of 50 by 40, 10 apart, two columns.
        { "grid", false, [new(-195, 55), new(-135, 55), new(-195, 5)] },
        { "grid", true, [new(-195, 5), new(-135, 55), new(-195, 55)] },
        { "grid from the upper right", false, [new(-135, 55), new(-195, 55), new(-135, 5)] },
    };

    /// <summary>
    /// The box's upper left corner is (-200, 100), so 5 of padding and a height of 40 put the first
    /// lower-left corner at (-195, 55). The row goes on at -195 + 60 + 10 = -125 and -125 + 80 + 10
    /// = -35. Reversed, the last child comes first, which puts the 80-wide one at -195 + 40 + 10 =
    /// -145.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rows_columns_and_grids_place_their_children_in_order_or_reversed(string kind, bool reverse, Vector2[] corners)
    {
        using var stage = new UiStage();
        var box = stage.Box("Box", Vector2.Zero, new Vector2(400, 200));
        UiLayout layout = kind switch
        {
            "row" => box.Node.Add<UiRow>(r => r.Spacing = 10),
            "column" => box.Node.Add<UiColumn>(c => c.Spacing = 10),
            _ => box.Node.Add<UiGrid>(g =>
            {
                g.CellSize = new Vector2(50, 40);
                g.Spacing = new Vector2(10, 10);
                g.Constraint = UiGridConstraint.FixedColumnCount;
                // The corner changes only the order in which cells are taken: the block of cells
                // stays at the box's upper left, and the first child gets its right-hand column,
                // at -135.
                g.StartCorner = kind.EndsWith("right", StringComparison.Ordinal) ? UiCorner.UpperRight : UiCorner.UpperLeft;
            }),
        };
        layout.Padding = UiPadding.All(5);
        layout.Reverse = reverse;
        var children = new[] { 60f, 80f, 40f }.Select((width, i) => stage.Box($"Child {i}", Vector2.Zero, new Vector2(width, 40), box.Node)).ToArray();

        for (var i = 0; i < children.Length; i++)
        {
            // The test runs no step of its own before this, so the layout has to be up to date
            // when a position is read.
            Assert.Equal(corners[i], CanvasPoint(stage, children[i].WorldPointAt(Vector2.Zero)), Near.Vectors);
        }
    }

    [Fact]
    public void Nested_layouts_fit_their_content_and_grow_within_the_frame_a_child_is_added()
    {
        using var stage = new UiStage();
        var column = stage.Box("Column", Vector2.Zero, Vector2.Zero);
        column.Node.Add<UiColumn>(c =>
        {
            c.Spacing = 10;
            c.Padding = UiPadding.All(10);
            c.ControlChildWidth = true;
            c.ControlChildHeight = true;
        });
        column.Node.Add<UiContentFit>(f =>
        {
            f.Horizontal = UiFit.Preferred;
            f.Vertical = UiFit.Preferred;
        });
        var first = Row(stage, "First", column.Node);
        stage.Box("A", Vector2.Zero, new Vector2(50, 30), first.Node);
        stage.Box("B", Vector2.Zero, new Vector2(70, 30), first.Node);
        var second = Row(stage, "Second", column.Node);
        stage.Box("C", Vector2.Zero, new Vector2(100, 50), second.Node);

        // The first row is 50 + 5 + 70 = 125 wide. The column takes the wider row plus padding,
        // 125 + 20 = 145, and stacks the heights: 10 + 30 + 10 + 50 + 10 = 110.
        Assert.Equal(new Vector2(145, 110), column.Size, Near.Vectors);
        Assert.Equal(new Vector2(125, 30), first.Size, Near.Vectors);

        stage.Box("D", Vector2.Zero, new Vector2(50, 60), second.Node);
        stage.Step();
        // The second row is now the wider one, 100 + 5 + 50 = 155, and as tall as the new box, 60.
        // That makes the column 155 + 20 = 175 by 10 + 30 + 10 + 60 + 10 = 120.
        Assert.Equal(new Vector2(175, 120), column.Size, Near.Vectors);
        Assert.Equal(new Vector2(155, 60), second.Size, Near.Vectors);

        // The column is centred on its pivot, and its rows stack from its top edge.
        Assert.Equal(new Vector2(-77.5f, 20), CanvasPoint(stage, first.WorldPointAt(Vector2.Zero)), Near.Vectors);
    }

    [Fact]
    public void A_child_that_fits_its_content_keeps_its_fitted_size_in_a_row_that_does_not_size_it()
    {
        using var stage = new UiStage();
        var row = stage.Box("Row", Vector2.Zero, new Vector2(400, 100));
        row.Node.Add<UiRow>(r => r.Spacing = 10);
        var fitted = stage.Box("Fitted", Vector2.Zero, new Vector2(5, 5), row.Node);
        fitted.Node.Add<UiRow>(r => r.Padding = new UiPadding(10, 10, 0, 0));
        fitted.Node.Add<UiContentFit>(f =>
        {
            f.Horizontal = UiFit.Preferred;
            f.Vertical = UiFit.Preferred;
        });
        var inner = stage.Box("Inner", Vector2.Zero, new Vector2(80, 40), fitted.Node);
        var next = stage.Box("Next", Vector2.Zero, new Vector2(50, 40), row.Node);

        Assert.Equal(new Vector2(100, 40), fitted.Size, Near.Vectors);
        // The fitted width is 80 plus 10 of padding on either side. The outer row has to place its
        // children after that fit: with the starting width of 5, the next box would stand at -185
        // instead of -90.
        Assert.Equal(-200 + 100 + 10, CanvasPoint(stage, next.WorldPointAt(Vector2.Zero)).X, 3);

        inner.SizeDelta = new Vector2(130, 40);
        stage.Step();
        Assert.Equal(-200 + 150 + 10, CanvasPoint(stage, next.WorldPointAt(Vector2.Zero)).X, 3);
    }

    [Fact]
    public void A_label_that_fits_its_text_widens_a_fitted_row_when_the_text_grows()
    {
        using var stage = new UiStage();
        var row = stage.Box("Row", Vector2.Zero, Vector2.Zero);
        row.Node.Add<UiRow>(r =>
        {
            r.ControlChildWidth = true;
            r.ControlChildHeight = true;
        });
        row.Node.Add<UiContentFit>(f => f.Horizontal = UiFit.Preferred);
        var label = new Node("Label", row.Node);
        label.Add<UiRect>();
        var text = label.Add<TextLabel>(t =>
        {
            t.Text = "سلام";
            t.FontSize = 40;
        });
        stage.Step();
        var narrow = row.Size.X;

        text.Text = "سلام دوستان من";
        stage.Step();
        Assert.True(row.Size.X > narrow * 2, $"{narrow} grew only to {row.Size.X}");
        // The label is the row's one child and there is no padding, so the row, the label's rect
        // and the measured text must all have the same width.
        Assert.Equal(row.Size.X, label.GetComponent<UiRect>()!.Size.X, 3);
        Assert.Equal(row.Size.X, text.Width, 3);
    }

    /// <summary>The aspect mode, the ratio and the child's own size delta; then the size expected in a 400 by 200 parent.</summary>
    public static TheoryData<UiAspectMode, float, Vector2, Vector2> Aspects => new()
    {
        { UiAspectMode.FitInParent, 1, new(10, 10), new(200, 200) },
        { UiAspectMode.EnvelopeParent, 1, new(10, 10), new(400, 400) },
        { UiAspectMode.WidthControlsHeight, 2, new(100, 10), new(100, 50) },
        { UiAspectMode.HeightControlsWidth, 0.5f, new(10, 80), new(40, 80) },
    };

    /// <summary>
    /// In the two parent modes the child's own size plays no part: a square fits inside 400 by 200
    /// at 200 and covers it at 400. In the others one side is kept and the ratio, width over
    /// height, gives the other: 100 / 2 = 50, and 80 * 0.5 = 40.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aspects))]
    public void An_aspect_fitter_keeps_the_ratio(UiAspectMode mode, float ratio, Vector2 own, Vector2 size)
    {
        using var stage = new UiStage();
        var parent = stage.Box("Parent", Vector2.Zero, new Vector2(400, 200));
        var child = stage.Box("Child", new Vector2(30, 30), own, parent.Node);
        child.Node.Add<UiAspectFit>(a =>
        {
            a.Mode = mode;
            a.AspectRatio = ratio;
        });

        Assert.Equal(size, child.Size, Near.Vectors);
        if (mode is UiAspectMode.FitInParent or UiAspectMode.EnvelopeParent)
        {
            // These modes also centre the child in its parent, so the offset of 30 it was made
            // with must be gone.
            Assert.Equal(-size / 2, CanvasPoint(stage, child.WorldPointAt(Vector2.Zero)), Near.Vectors);
        }
    }

    /// <summary>
    /// The row starts with no size of its own, as the column above it sets one from what the row
    /// asks for. Its children keep their own heights.
    /// </summary>
    private static UiRect Row(UiStage stage, string name, Node parent)
    {
        var row = stage.Box(name, Vector2.Zero, Vector2.Zero, parent);
        row.Node.Add<UiRow>(r =>
        {
            r.Spacing = 5;
            r.ControlChildHeight = false;
        });
        return row;
    }

    /// <summary>
    /// Goes through the root's local space, whose origin is the canvas's middle, so expected values
    /// can be written in layout units whatever the scale of the canvas in the world.
    /// </summary>
    private static Vector2 CanvasPoint(UiStage stage, Vector3 world)
    {
        var local = stage.Root.WorldToLocal(world);
        return new Vector2(local.X, local.Y);
    }
}
