/*
 * Checks where rectangles end up, from their anchors, pivot, position and size, and that canvas,
 * parents and nodes keep in step. Expected corners are given in canvas units from the middle;
 * CanvasPoint turns world points back into these. Some tests read a value straight after a change,
 * and others run a Step first so that the layout can take up a moved node or camera. The last test
 * draws instead, to show that a change made during a frame reaches that same frame's picture.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiRectTests
{
    /// <summary>Anchor min, anchor max, pivot, anchored position, size delta; then the rectangle expected in a 400 by 200 parent centred on the canvas.</summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // Pinned to the middle, pivot in the middle.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(-50, -25), new(50, 25) },

        // The pivot at the lower left, moved.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, 20), new(100, 50), new(10, 20), new(110, 70) },

        // Pivots outside the rectangle put it beside its origin.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(-1, 0), Vector2.Zero, new(100, 50), new(100, 0), new(200, 50) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(2, 1), Vector2.Zero, new(100, 50), new(-200, -50), new(-100, 0) },

        // Stretched both ways, ten units in from each side and five from top and bottom.
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), new(-190, -95), new(190, 95) },

        // Stretched across, 30 high, 10 below the middle.
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, -10), new(0, 30), new(-200, -25), new(200, 5) },

        // In the upper-right corner, 5 in.
        { Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(50, 50), new(145, 45), new(195, 95) },

        // The middle half of the width, full height less 20, pivot at the bottom.
        { new(0.25f, 0), new(0.75f, 1), new(0.5f, 0), new(0, 10), new(0, -20), new(-100, -90), new(100, 90) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_delta_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Vector2 min, Vector2 max)
    {
        using var stage = new UiStage();
        var parent = stage.Box("Parent", Vector2.Zero, new Vector2(400, 200));
        // Size is the span between the anchors plus the size delta. In the last row the anchors
        // span 200 by 200, so (0, -20) gives 200 by 180. With the pivot at the bottom and 10 up
        // from the parent's lower edge at -100, it runs from -90 to 90.
        var child = new Node("Child", parent.Node).Add<UiRect>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot;
            r.AnchoredPosition = position;
            r.SizeDelta = sizeDelta;
        });

        // WorldPointAt takes fractions of the rectangle: zero is its lower-left corner and one its
        // upper-right.
        Assert.Equal(min, CanvasPoint(stage, child.WorldPointAt(Vector2.Zero)), Near.Vectors);
        Assert.Equal(max, CanvasPoint(stage, child.WorldPointAt(Vector2.One)), Near.Vectors);
        var origin = child.Node.LocalPosition;
        // The node's origin must lie at the pivot, even outside the rectangle. With min X 100, max
        // X 200 and pivot X -1, this gives 100 - 100 = 0.
        Assert.Equal(Vector2.Lerp(min, max, pivot), new Vector2(origin.X, origin.Y), Near.Vectors);
    }

    [Fact]
    public void Offsets_set_the_corners_and_read_back_and_the_parent_carries_its_children_when_it_grows()
    {
        using var stage = new UiStage();
        var parent = stage.Box("Parent", Vector2.Zero, new Vector2(400, 200));
        var child = new Node("Child", parent.Node).Add<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
        });
        // Offsets run from the anchored corners, positive to the right and up, so the upper-right
        // one is negative to come inwards. The size is then 400 - 10 - 10 = 380 by 200 - 10 - 20 =
        // 170.
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -20);

        Assert.Equal(new Vector2(10, 10), child.OffsetMin, Near.Vectors);
        Assert.Equal(new Vector2(-10, -20), child.OffsetMax, Near.Vectors);
        Assert.Equal(new Vector2(380, 170), child.Size, Near.Vectors);

        // No Step follows, so the child's size must be up to date as soon as it is read. Its
        // lower-left corner moves with the parent's, from -300 and -150 to -290 and -140.
        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 270), child.Size, Near.Vectors);
        Assert.Equal(new Vector2(-290, -140), CanvasPoint(stage, child.WorldPointAt(Vector2.Zero)), Near.Vectors);
    }

    [Fact]
    public void Moving_the_node_itself_is_kept_as_anchored_position()
    {
        using var stage = new UiStage();
        var parent = stage.Box("Parent", Vector2.Zero, new Vector2(400, 200));
        var child = new Node("Child", parent.Node).Add<UiRect>(r =>
        {
            r.Anchor = new Vector2(1, 0.5f);
            r.SizeDelta = new Vector2(20, 20);
        });
        // Lays the rectangle out once, so that the move below is a change to a settled node. The
        // early case further down covers the other order.
        stage.Step();

        // The anchor is the middle of the parent's right edge, at 200. The node goes to 170, and
        // the next step must record that as -30 from the anchor instead of putting the node back.
        child.Node.LocalPosition += new Vector3(-30, 5, 0);
        stage.Step();
        Assert.Equal(new Vector2(-30, 5), child.AnchoredPosition, Near.Vectors);

        // A move before the rectangle was first laid out counts too.
        var early = new Node("Early", parent.Node).Add<UiRect>(r => r.SizeDelta = new Vector2(20, 20));
        // No step has run since this node was made, so the layout meets a position already set and
        // must take it over as the anchored one.
        early.Node.LocalPosition = new Vector3(12, -7, 0);
        stage.Step();
        Assert.Equal(new Vector2(12, -7), early.AnchoredPosition, Near.Vectors);

        // Still 30 in from the right edge once the parent widens.
        parent.SizeDelta = new Vector2(600, 200);
        stage.Step();
        // The parent's right edge is now at 300, and 300 - 30 = 270. The node has moved while its
        // distance from the anchor is the same.
        Assert.Equal(new Vector2(270, 5), new Vector2(child.Node.LocalPosition.X, child.Node.LocalPosition.Y), Near.Vectors);
    }

    [Fact]
    public void A_second_rectangle_on_a_node_is_refused()
    {
        using var stage = new UiStage();
        var node = new Node("Image", stage.Root);
        node.Add(new UiImage());
        // The first rectangle came with the image. The refusal does not reach the caller as an
        // exception; it is found in the engine's caught errors.
        node.Add(new UiRect());
        Assert.Contains(stage.Engine.CaughtErrors, e => e.Contains("has a rectangle already", StringComparison.Ordinal));
    }

    [Fact]
    public void A_canvas_covers_its_cameras_view_and_follows_it()
    {
        using var stage = new UiStage();
        var canvas = stage.Canvas.Rect;
        Assert.Equal(new Vector2(1280, 720), canvas.Size, Near.Vectors);
        AssertCovers(stage.Camera, canvas);

        // Both the place and the zoom change, so a canvas that follows just one of them fails. The
        // step is needed for the canvas to catch up.
        stage.Camera.Node.Position = new Vector3(3, -1, -10);
        stage.Camera.OrthographicSize = 4;
        stage.Step();
        AssertCovers(stage.Camera, canvas);

        // Shown in the lower 80 % of the frame and scaled by height, it keeps 720 units high and widens.
        stage.Camera.Viewport = new Rect(0, 0, 1, 0.8f);
        stage.Canvas.MatchWidthOrHeight = 1;
        stage.Step();
        // The view is as wide as before but 0.8 times as high, so at a fixed height of 720 the
        // width becomes 1280 / 0.8 = 1600.
        Assert.Equal(new Vector2(1600, 720), canvas.Size, Near.Vectors);
        AssertCovers(stage.Camera, canvas);

        Screen.Orientation = Orientation.Portrait;
        // The full viewport is put back, so that the turned frame alone accounts for the new size.
        stage.Camera.Viewport = new Rect(0, 0, 1, 1);
        stage.Step();
        Assert.Equal(new Vector2(720, 1280), canvas.Size, Near.Vectors);
        AssertCovers(stage.Camera, canvas);
    }

    [Fact]
    public void A_change_in_a_frame_is_placed_before_that_frame_is_drawn()
    {
        using var stage = new UiStage();
        var box = stage.Image("Box", Vector2.Zero, new Vector2(100, 100), Color.White);
        // The box reaches 50 units from the middle at first and 250 once grown, so the point at
        // 200 tells the two apart.
        stage.Draw();
        Pixels.AssertNear(Pixels.Black, stage.PixelAtCanvas(200, 0), "before it grows");

        box.Node.Add<GrowInFrame>(g => g.Target = box.Rect);
        // The size changes in this frame's step. If layout ran at the start of the frame alone,
        // the picture would still show the old width.
        stage.Draw();
        Assert.Equal(new Vector2(500, 100), box.Rect.Size, Near.Vectors);
        Pixels.AssertNear(UiStage.White, stage.PixelAtCanvas(200, 0), "grown in the frame's own step");
    }

    /// <summary>
    /// The canvas root's own space has its origin at the middle, so the result can be compared with
    /// the expected corners directly. Depth is dropped.
    /// </summary>
    private static Vector2 CanvasPoint(UiStage stage, Vector3 world)
    {
        var local = stage.Root.WorldToLocal(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Compares two opposite corners in world units, which is enough for a canvas that is not
    /// turned against the camera.
    /// </summary>
    private static void AssertCovers(Camera camera, UiRect canvas)
    {
        var view = camera.WorldRect;
        var low = canvas.WorldPointAt(Vector2.Zero);
        var high = canvas.WorldPointAt(Vector2.One);
        Assert.Equal(view.Min, new Vector2(low.X, low.Y), Near.Vectors);
        Assert.Equal(view.Max, new Vector2(high.X, high.Y), Near.Vectors);
    }

    /// <summary>Widens its rectangle in its frame step, after the layout settled at the frame's start.</summary>
    private sealed class GrowInFrame : Component
    {
        /// <summary>
        /// Has to be set as the component is added, because the frame step uses it without a null
        /// check.
        /// </summary>
        public UiRect Target { get; set; } = null!;

        protected internal override void OnFrame() => Target.SizeDelta = new Vector2(500, 100);
    }
}
