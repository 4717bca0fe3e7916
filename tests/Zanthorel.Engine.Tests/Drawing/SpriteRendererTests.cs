/*
 * Checks sprite drawing by its pixels: placement, tint, mirroring, turning, slicing and the cost
 * of a still frame. Most tests build a DrawingStage, add sprites, draw, and compare the colour at
 * a world position through stage.At. The number of frames drawn matters, because a tint, a turn or
 * a sliced size that holds is served from a prepared copy only after some frames, and that copy
 * must look like the first frame. Tests that count rasterisations read the count from the sprite's
 * VectorPicture and give the picture a unique name, so that the count is their own.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using static Zanthorel.Engine.Tests.Drawing.Pixels;

namespace Zanthorel.Engine.Tests.Drawing;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// The lower left corner lies at minus pivot times size, with y upwards. For 50 × 300 pixels
    /// and pivot (0.5, 0) the size is 0.5 × 3 units, so the bounds start at (-0.25, 0).
    /// </summary>
    public static TheoryData<float, float, float, float, Rect> PivotCases => new()
    {
        // pixel width, height, pivot x, y → bounds in world units
        { 200, 100, 0.5f, 0.5f, new Rect(-1, -0.5f, 2, 1) },
        { 200, 100, 0, 0, new Rect(0, 0, 2, 1) },
        { 50, 300, 0.5f, 0, new Rect(-0.25f, 0, 0.5f, 3) },
        { 100, 100, 1, 1, new Rect(-1, -1, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(PivotCases))]
    public void Hundred_pixels_make_a_unit_and_the_pivot_sits_on_the_node(float width, float height, float pivotX, float pivotY, Rect expected)
    {
        using var stage = new DrawingStage();
        var box = Sprite.FromSvgText("box", $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'><rect width='{width}' height='{height}' fill='#fff'/></svg>");
        var sprite = box with { Pivot = new Vector2(pivotX, pivotY) };

        var renderer = stage.AddSprite(sprite);

        Assert.Equal(new Vector2(width, height) / 100f, sprite.WorldSize);
        Assert.Equal(expected, renderer.LocalBounds);
    }

    [Fact]
    public void Pivot_places_the_picture_on_the_node()
    {
        using var stage = new DrawingStage();
        // With the pivot in its lower left corner and the node at (1, 1), the one-unit square
        // covers 1 to 2 on both axes. So 1.5 is inside, while 0.5 and 2.3 are outside.
        stage.AddSprite(TestPictures.Square("#FFFFFF") with { Pivot = Vector2.Zero }, new Vector3(1, 1, 0));
        stage.Draw();

        AssertNear(SKColors.White, stage.At(1.5f, 1.5f), "up and right of the node");
        AssertNear(Black, stage.At(0.5f, 0.5f), "down and left of the node");
        AssertNear(Black, stage.At(2.3f, 1.5f), "past the picture's width");
    }

    [Fact]
    public void A_picture_at_its_own_size_lands_on_whole_pixels_and_a_camera_draws_only_its_drawn_part()
    {
        using var stage = new DrawingStage();
        // The position is off the pixel grid on purpose: at 36 pixels a unit, 0.3 is 10.8 pixels
        // and 0.17 is 6.12. Without snapping, the upright square's edges would blend and the row
        // check below would fail.
        stage.AddSprite(TestPictures.Square("#FFFFFF"), new Vector3(0.3f, 0.17f, 0));
        stage.AddSprite(TestPictures.Square("#FFFFFF"), new Vector3(0.3f, 2.17f, 0), r => r.Node.LocalAngle = 17f);
        stage.Draw();

        // Upright at its own size: copied onto whole pixels, so no edge pixel is a blend of picture and
        // background. Turned: filtered, so its edges blend.
        var uprightRow = Enumerable.Range(0, stage.Platform.PixelWidth).Select(x => stage.Platform.Pixel(x, (int)MathF.Floor(Row(stage, 0.17f))));
        Assert.All(uprightRow, pixel => Assert.True(pixel.Red is 0 or 255, $"an upright edge pixel was blended: {pixel}"));
        var turnedRow = Enumerable.Range(0, stage.Platform.PixelWidth).Select(x => stage.Platform.Pixel(x, (int)MathF.Floor(Row(stage, 2.17f))));
        Assert.Contains(turnedRow, pixel => pixel.Red is > 0 and < 255);

        // Covered below the middle by another camera: the background still fills it, the pictures do not.
        stage.AddSprite(TestPictures.Square("#FFFFFF", pixels: 2000), Vector3.Zero);
        // The part is given in fractions of the view with y from the bottom, so this is the upper
        // half. The 2000-pixel square is 20 units wide and reaches both sampled points, so black
        // at (0, -2) can come only from the limit.
        stage.Camera.DrawnPart = new Rect(0, 0.5f, 1, 0.5f);
        stage.Draw();
        AssertNear(SKColors.White, stage.At(0, 2), "above the middle");
        AssertNear(Black, stage.At(0, -2), "below the middle");
    }

    /// <summary>
    /// Gives the surface row of a world height by way of the camera and the current frame, so the
    /// tests need not know the stage's size in pixels. The result has a fraction; callers floor it
    /// to get the pixel that holds that height.
    /// </summary>
    private static float Row(DrawingStage stage, float worldY) =>
        stage.Engine.Drawing.Frame.ScreenToSurface(stage.Camera.WorldToScreen(new Vector3(0, worldY, 0))).Y;

    [Fact]
    public void Tint_multiplies_alpha_fades_and_greyscale_keeps_brightness()
    {
        using var stage = new DrawingStage();
        var white = TestPictures.Square("#FFFFFF");
        var red = TestPictures.Square("#FF0000", name: "red");
        // Each channel is multiplied: white by (0.5, 1, 0.25) gives (128, 255, 64). The sprite at
        // (-4, 2) has the same tint at alpha 0.5, and over black that halves again to (64, 128,
        // 32).
        stage.AddSprite(white, new Vector3(-4, 0, 0), r => r.Color = new Color(0.5f, 1, 0.25f));
        stage.AddSprite(white, new Vector3(-2, 0, 0), r => r.Color = Color.White.WithAlpha(0.5f));
        // Grey takes red at its brightness weight of about 0.299, and 255 × 0.299 is 76. A plain
        // mean of the channels would give 85.
        stage.AddSprite(red, new Vector3(0, 0, 0), r => r.Greyscale = true);
        stage.AddSprite(red, new Vector3(2, 0, 0), r => r.Color = new Color(0.5f, 0.5f, 0.5f));
        var toggled = stage.AddSprite(red, new Vector3(4, 0, 0), r => r.Greyscale = true);
        stage.AddSprite(white, new Vector3(-4, 2, 0), r => r.Color = new Color(0.5f, 1, 0.25f, 0.5f));
        stage.Draw();
        // Switched only after a frame was drawn in grey, so a look kept from that frame would show
        // up as grey in the final check.
        toggled.Greyscale = false;

        // From the second frame a tint that holds is drawn from a copy with the tint baked in.
        stage.Draw();
        stage.Draw();

        AssertNear(new SKColor(128, 255, 64), stage.At(-4, 0), "tinted");
        AssertNear(new SKColor(64, 128, 32), stage.At(-4, 2), "tinted and half faded over black");
        AssertNear(new SKColor(128, 128, 128), stage.At(-2, 0), "half faded over black");
        AssertNear(new SKColor(76, 76, 76), stage.At(0, 0), "red in grey");
        AssertNear(new SKColor(128, 0, 0), stage.At(2, 0), "red darkened");
        AssertNear(Red, stage.At(4, 0), "greyscale switched off again");
    }

    [Fact]
    public void A_tint_that_holds_is_baked_into_a_copy_drawn_without_a_filter_and_a_new_tint_goes_through_the_filter_again()
    {
        using var stage = new DrawingStage();
        // The image is kept to compare by reference: getting this same object back means nothing
        // was baked.
        var image = TestPictures.Square("#FFFFFF", name: $"baked-{Guid.NewGuid():N}").ImageAt(1f).Image;
        using var paint = new SpritePaint();
        var tint = new Color(0.5f, 1, 0.25f, 0.5f);

        // Baked answers for the tint last given to For, so the calls must stay in pairs in this
        // order. The first pair meets a new tint and gets the image with a filter; the second
        // meets the same tint again and gets the copy.
        _ = paint.For(tint, greyscale: false, fade: 1, antialias: false);
        var first = paint.Baked(image);
        _ = paint.For(tint, greyscale: false, fade: 1, antialias: false);
        var second = paint.Baked(image);
        // Any change of look must drop the copy at once, or the old tint would be drawn for a
        // frame.
        _ = paint.For(Color.White, greyscale: true, fade: 1, antialias: false);
        var changed = paint.Baked(image);

        Assert.Same(image, first.Image);
        Assert.NotNull(first.Paint.ColorFilter);
        Assert.NotSame(image, second.Image);
        Assert.Null(second.Paint.ColorFilter);
        // Only the colour is baked in; the alpha of 0.5 stays on the paint as 128. Held in both
        // places it would apply twice and leave a quarter.
        Assert.Equal(128, second.Paint.Color.Alpha);
        using (var pixels = second.Image.PeekPixels())
        {
            AssertNear(new SKColor(128, 255, 64), pixels.GetPixelColor(5, 5), "the baked copy");
        }

        Assert.Same(image, changed.Image);
        Assert.NotNull(changed.Paint.ColorFilter);
    }

    /// <summary>
    /// The picture is red on the left and blue on the right. One mirroring swaps the halves and two
    /// cancel out, as with the turn about y plus the flip. A half turn about z also swaps them,
    /// though it turns the picture upside down, which two plain halves cannot show.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool, bool> MirrorCases => new()
    {
        // how, turn, scale, flip x → is the left half blue?
        { "as drawn", Vector3.Zero, Vector3.One, false, false },
        { "flipped", Vector3.Zero, Vector3.One, true, true },
        { "turned 180° about y", new Vector3(0, 180, 0), Vector3.One, false, true },
        { "negative x scale", Vector3.Zero, new Vector3(-1, 1, 1), false, true },
        { "turned and flipped back", new Vector3(0, 180, 0), Vector3.One, true, false },
        { "turned 180° about z", new Vector3(0, 0, 180), Vector3.One, false, true },
    };

    [Theory]
    [MemberData(nameof(MirrorCases))]
    public void Flips_turns_and_negative_scales_mirror_the_picture(string how, Vector3 turn, Vector3 scale, bool flipX, bool blueOnTheLeft)
    {
        using var stage = new DrawingStage();
        var renderer = stage.AddSprite(TestPictures.Halves(), setUp: r => r.FlipX = flipX);
        renderer.Node.LocalEuler = turn;
        renderer.Node.LocalScale = scale;
        stage.Draw();

        var (left, right) = blueOnTheLeft ? (Blue, Red) : (Red, Blue);
        AssertNear(left, stage.At(-0.5f, 0), $"{how}, left");
        AssertNear(right, stage.At(0.5f, 0), $"{how}, right");
    }

    /// <summary>
    /// The last case has no angle but a negative x scale: a mirrored picture takes the same path as
    /// a turned one and is also rasterised a second time once it holds.
    /// </summary>
    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(180f, 1f)]
    [InlineData(0f, -1f)]
    public void A_picture_turned_the_same_way_frame_after_frame_is_rasterised_turned_once_and_looks_as_before(float angle, float scaleX)
    {
        using var stage = new DrawingStage();
        var name = $"turned-{Guid.NewGuid():N}";
        // The unique name is also written into the title, so both the name and the SVG text belong
        // to this run alone and the count starts fresh.
        var sprite = Sprite.FromSvgText(name, $"<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'><title>{name}</title><rect width='100' height='100' fill='#FF0000'/><rect x='100' width='100' height='100' fill='#0000FF'/></svg>");
        var picture = (VectorPicture)sprite.Source;
        // Off the middle by whole pixels (36 a unit), so the drawn rim has nothing to round.
        var renderer = stage.AddSprite(sprite, new Vector3(10f / 36, -5f / 36, 0));
        renderer.Node.LocalEuler = new Vector3(0, 0, angle);
        renderer.Node.LocalScale = new Vector3(scaleX, 1, 1);
        stage.Draw();
        // Taken from the first frame, drawn from the upright raster, as the look that the turned
        // raster must match.
        var sampled = Sampled(stage);
        Assert.Equal(1, picture.Rasterisations);

        // The draw above was the first held frame, so the loop adds FramesToHold - 1 more. All of
        // those use the first raster, and only the draw after the loop makes the second.
        for (var frame = 1; frame < TurnedRaster.FramesToHold; frame++)
        {
            stage.Draw();
            Assert.Equal(1, picture.Rasterisations);
        }

        stage.Draw();

        // The turned raster is drawn at whole pixels, so only the antialiased rim may differ.
        Assert.Equal(2, picture.Rasterisations);
        // Counts pixels whose colour moved by more than the slack. At 36 pixels a unit the picture
        // covers 72 × 36, or 2592 pixels, so a wrongly mirrored or missing raster would go far
        // past the limit of 120.
        var moved = Sampled(stage).Zip(sampled).Count(pair => !Near(pair.First, pair.Second, slack: 40));
        Assert.InRange(moved, 0, 120);
    }

    [Fact]
    public void A_picture_that_keeps_turning_is_not_rasterised_again()
    {
        using var stage = new DrawingStage();
        var sprite = TestPictures.Square("#FFFFFF", name: $"spinning-{Guid.NewGuid():N}");
        var renderer = stage.AddSprite(sprite);
        for (var frame = 0; frame < 10; frame++)
        {
            // The angle runs 10, 17, 24 up to 73 and differs in each frame, so no turn holds long
            // enough to earn a raster of its own.
            renderer.Node.LocalEuler = new Vector3(0, 0, 10 + (frame * 7));
            stage.Draw();
        }

        Assert.Equal(1, ((VectorPicture)sprite.Source).Rasterisations);
    }

    [Fact]
    public void A_picture_that_holds_its_turn_only_a_few_frames_at_a_time_is_not_rasterised_again()
    {
        using var stage = new DrawingStage();
        var sprite = TestPictures.Square("#FFFFFF", name: $"settling-{Guid.NewGuid():N}");
        var renderer = stage.AddSprite(sprite);
        // The integer division steps the angle once in three frames: frames 0 to 2 give 20°,
        // frames 3 to 5 give 20.01°. The test rests on TurnedRaster.FramesToHold being at least 3;
        // below that, each step would be rasterised. It also needs such tiny steps to count as new
        // turns, since 60 frames at one angle would pass the threshold.
        for (var frame = 0; frame < 60; frame++)
        {
            // A settling ball: a tiny turn, held for three frames.
            renderer.Node.LocalEuler = new Vector3(0, 0, 20 + (frame / 3 * 0.01f));
            stage.Draw();
        }

        Assert.Equal(1, ((VectorPicture)sprite.Source).Rasterisations);
    }

    /// <summary>
    /// Copies the surface row by row from the top, so equal indices in two lists mean the same
    /// pixel. The colours are values, so a list keeps its frame after later draws.
    /// </summary>
    private static List<SKColor> Sampled(DrawingStage stage)
    {
        var pixels = new List<SKColor>();
        for (var y = 0; y < stage.Platform.PixelHeight; y++)
        {
            for (var x = 0; x < stage.Platform.PixelWidth; x++)
            {
                pixels.Add(stage.Platform.Pixel(x, y));
            }
        }

        return pixels;
    }

    [Fact]
    public void Flip_y_mirrors_top_to_bottom_about_the_pivot()
    {
        using var stage = new DrawingStage();
        var sprite = TestPictures.Square("#FFFFFF") with { Pivot = Vector2.Zero };
        // With the pivot at the bottom edge the picture would cover y from 0 to 1. Flipping about
        // the pivot moves it to -1 to 0, and LocalBounds must move with it, or it would no longer
        // match what is drawn.
        var renderer = stage.AddSprite(sprite, setUp: r => r.FlipY = true);
        stage.Draw();

        AssertNear(SKColors.White, stage.At(0.5f, -0.5f), "below the node");
        AssertNear(Black, stage.At(0.5f, 0.5f), "above the node");
        Assert.Equal(new Rect(0, -1, 1, 1), renderer.LocalBounds);
    }

    /// <summary>
    /// Each case flattens the picture to a line or a point on screen, which leaves its transform
    /// without an inverse. Drawing must get by without one.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> InvisibleCases => new()
    {
        { "edge-on about y", new Vector3(0, 90, 0), Vector3.One },
        { "edge-on about x", new Vector3(270, 0, 0), Vector3.One },
        { "zero scale", Vector3.Zero, Vector3.Zero },
        { "zero x scale", Vector3.Zero, new Vector3(0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(InvisibleCases))]
    public void Edge_on_or_squashed_to_nothing_draws_nothing_and_fails_nothing(string how, Vector3 turn, Vector3 scale)
    {
        using var stage = new DrawingStage();
        var renderer = stage.AddSprite(TestPictures.Square("#FFFFFF"));
        renderer.Node.LocalEuler = turn;
        renderer.Node.LocalScale = scale;
        // The child inherits the flattened transform and must vanish too. Its offset and green
        // colour would make it stand out if it were drawn by its own transform alone.
        var child = new Node("child", renderer.Node) { LocalPosition = new Vector3(0.2f, 0, 0) };
        child.Add<SpriteRenderer>(r => r.Sprite = TestPictures.Square("#00FF00", name: "green"));
        stage.Draw();

        // A step of 0.05 units is 1.8 pixels at 36 a unit, so a stray sliver two pixels wide on
        // this row cannot slip between samples.
        for (var x = -2f; x <= 2f; x += 0.05f)
        {
            AssertNear(Black, stage.At(x, 0), $"{how} at {x}");
        }

        // Black pixels alone would not prove success, since an error caught by the engine while
        // drawing could leave the same picture.
        Assert.Empty(stage.Engine.CaughtErrors);
    }

    [Fact]
    public void Nine_slice_keeps_the_corners_and_stretches_the_middle()
    {
        using var stage = new DrawingStage();
        // When sliced, the size comes from Size and not from the picture. Centred at x = -3 and 4
        // units wide, the panel spans -5 to -1, with its side frames in the outer 0.2.
        var sliced = stage.AddSprite(TestPictures.Panel(), new Vector3(-3, 0, 0), r =>
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = new Vector2(4, 2);
        });
        var stretched = stage.AddSprite(TestPictures.Panel(), new Vector3(3, 0, 0));
        // Scaling by 4 makes the side frames 0.8 units thick, so 1.7 left of the centre is red
        // here, while the same offset in the sliced panel is already blue.
        stretched.Node.LocalScale = new Vector3(4, 2, 1);
        stage.Draw();

        Assert.Equal(new Rect(-2, -1, 4, 2), sliced.LocalBounds);

        // The frame stays 0.2 units thick on every side, whatever the size.
        AssertNear(Red, stage.At(-3 - 1.9f, 0), "sliced, left edge");
        AssertNear(Blue, stage.At(-3 - 1.7f, 0), "sliced, inside the left edge");
        AssertNear(Red, stage.At(-3 + 1.9f, 0.9f), "sliced, upper right corner");
        AssertNear(Blue, stage.At(-3, 0.7f), "sliced, under the top edge");
        AssertNear(Red, stage.At(-3, -0.9f), "sliced, bottom edge");
        AssertNear(Black, stage.At(-3 - 2.1f, 0), "sliced, outside");

        // Scaled as a whole, the frame grows with it.
        AssertNear(Red, stage.At(3 - 1.7f, 0), "stretched, left edge");
    }

    [Fact]
    public void Sliced_smaller_than_its_border_shrinks_the_frame_and_stays_inside_its_size()
    {
        using var stage = new DrawingStage();
        // Two borders of 0.2 need 0.4 units, twice the given size, so the frame has to shrink. The
        // panel ends 0.1 from the centre, which puts 0.05 inside and 0.2 outside.
        stage.AddSprite(TestPictures.Panel(), setUp: r =>
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = new Vector2(0.2f, 0.2f);
        });
        stage.Draw();

        AssertNear(Red, stage.At(0.05f, 0.05f), "inside");
        AssertNear(Black, stage.At(0.2f, 0), "outside");
        Assert.Empty(stage.Engine.CaughtErrors);
    }

    [Fact]
    public void A_still_sprite_and_line_draw_without_allocating()
    {
        using var stage = new DrawingStage();
        // A half-clear tint takes the sprite through the baked copy, so this path is measured
        // along with the sliced panel and the line.
        stage.AddSprite(TestPictures.Halves(), setUp: r => r.Color = new Color(1, 0.5f, 0.5f, 0.8f));
        stage.AddSprite(TestPictures.Panel(), new Vector3(3, 0, 0), r =>
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = new Vector2(3, 1);
        });
        var line = new Node("line").Add<LineRenderer>(l => l.Width = 0.2f);
        line.SetPoints([new Vector3(-4, -3, 0), new Vector3(4, -3, 0), new Vector3(4, 3, 0)]);

        // A few frames first: run alone, the second frame still pays one-off costs of the drawing library,
        // and the sliced panel is put together whole once its size has held.
        for (var frame = 0; frame < SlicedRaster.FramesToHold + 3; frame++)
        {
            stage.Engine.Drawing.DrawFrame();
        }

        // The counter covers this thread only, so tests running elsewhere do not add to it. The
        // smallest object made in each of the 20 frames would come to 480 bytes, above the limit
        // of 400. Read it only after the warm-up, or the one-off costs would count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            stage.Engine.Drawing.DrawFrame();
        }

        // Any allocation made every frame costs at least 24 bytes twenty times over; a one-off of the
        // runtime (a method compiled again at a higher tier) stays well below that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 400);
    }
}
