/*
 * Draws images on a black stage and compares single pixels with the colours expected there, for
 * fills, slicing, stretching, proportions and tint. In the table-driven test a look is a phrase
 * that Dress turns into image settings, and ColorNamed turns the table's colour words into pixel
 * colours. A second test follows one sliced panel through changes of size, fade and tint, and
 * counts how often its slices are put together into a raster. Its steps share that running count,
 * so their order matters.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiImageTests
{
    private static readonly SKColor White = UiStage.White;
    private static readonly SKColor Black = Pixels.Black;

    /// <summary>A look for a 400 by 200 image at the canvas's middle; then canvas points and the colours expected there.</summary>
    public static TheoryData<string, (float X, float Y, string Color)[]> Looks => new()
    {
        { "fill from the left, half", [(-100, 0, "white"), (100, 0, "black")] },
        { "fill from the right, half", [(-100, 0, "black"), (100, 0, "white")] },
        { "fill from the bottom, a quarter", [(0, -80, "white"), (0, 0, "black")] },
        { "fill from the top, a quarter", [(0, 80, "white"), (0, 0, "black")] },
        { "radial from the top, a quarter, clockwise", [(50, 50, "white"), (-50, 50, "black"), (50, -50, "black"), (-50, -50, "black")] },
        { "radial from the top, a quarter, counter-clockwise", [(-50, 50, "white"), (50, 50, "black"), (-50, -50, "black")] },
        { "radial from the left, three quarters, clockwise", [(-50, 50, "white"), (50, 50, "white"), (50, -50, "white"), (-50, -50, "black")] },
        { "empty fill", [(0, 0, "black"), (-150, 50, "black")] },

        // A 20-pixel border stays 20 units wide when sliced, and grows with the image when stretched.
        { "sliced panel", [(-192, 0, "red"), (-170, 0, "blue"), (0, 92, "red"), (0, 70, "blue")] },
        { "stretched panel", [(-170, 0, "red"), (-100, 0, "blue")] },

        // The two-to-one picture fitted in the 400 by 200 image, then in a square one.
        { "halves", [(-100, 0, "red"), (100, 0, "blue")] },
        { "halves kept in proportion in a square", [(-50, 0, "red"), (50, 0, "blue"), (0, 75, "black")] },
        { "plain colour", [(-190, 90, "green"), (190, -90, "green"), (210, 0, "black")] },
    };

    /// <summary>
    /// Points are canvas units from the middle, with y upwards, so the image covers -200 to 200 by
    /// -100 to 100. A quarter filled from the bottom reaches from -100 up to -50: the point at -80
    /// is white and the one at 0 is black.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Images_fill_slice_and_keep_proportions(string look, (float X, float Y, string Color)[] expected)
    {
        using var stage = new UiStage();
        var image = stage.Image("Image", Vector2.Zero, new Vector2(400, 200), Color.White);
        Dress(image, look);
        stage.Draw();

        foreach (var (x, y, color) in expected)
        {
            Pixels.AssertNear(ColorNamed(color), stage.PixelAtCanvas(x, y), $"{look} at ({x}, {y})");
        }
    }

    [Fact]
    public void A_sliced_panel_held_still_is_put_together_once_and_keeps_its_look_through_a_fade_but_not_a_new_size_or_tint()
    {
        using var stage = new UiStage();
        var image = stage.Image("Panel", Vector2.Zero, new Vector2(400, 200), Color.White);
        image.Sprite = TestPictures.Panel();
        image.Kind = UiImageKind.Sliced;
        var group = image.Node.Add<UiGroup>();

        // A panel growing every frame, as in a pop-in, is drawn in slices throughout.
        for (var i = 0; i < 8; i++)
        {
            // The width differs in every frame, from 360 to 395, so no raster would serve twice
            // and none may be made.
            image.Rect.SizeDelta = new Vector2(360 + (5 * i), 200);
            stage.Draw();
        }

        Assert.Equal(0, image.SlicedRastersMade);

        image.Rect.SizeDelta = new Vector2(400, 200);
        stage.Step(8, draw: true);
        // Eight still frames are enough for the raster to be made, and the count of 1 shows that
        // the later ones use it again.
        Assert.Equal(1, image.SlicedRastersMade);
        AssertLook("held still", Pixels.Red, Pixels.Blue);

        group.Alpha = 0.5f;
        stage.Step(4, draw: true);
        Assert.Equal(1, image.SlicedRastersMade);
        // The group's alpha is applied when the raster is drawn, not baked into it, so the fade
        // needs no new one. Half of 255 over black gives 128.
        AssertLook("faded", new SKColor(128, 0, 0), new SKColor(0, 0, 128));

        group.Alpha = 1;
        image.Color = new Color(0.5f, 1, 1);
        stage.Draw();
        // The tint multiplies the sprite's colours: red is halved to 128, while blue, at full
        // strength in the tint, stays. The first frame must already show it, so the old raster may
        // not be drawn again.
        AssertLook("tinted, in its first frame", new SKColor(128, 0, 0), Pixels.Blue);
        stage.Step(8, draw: true);
        Assert.Equal(2, image.SlicedRastersMade);
        AssertLook("tinted, held", new SKColor(128, 0, 0), Pixels.Blue);

        image.Rect.SizeDelta = new Vector2(300, 200);
        stage.Step(8, draw: true);
        Assert.Equal(3, image.SlicedRastersMade);
        // The panel now ends 150 from the middle, so -142 lies 8 inside its border and -170 is off
        // it.
        Pixels.AssertNear(new SKColor(128, 0, 0), stage.PixelAtCanvas(-142, 0), "the narrower panel's border");
        Pixels.AssertNear(Black, stage.PixelAtCanvas(-170, 0), "beside the narrower panel");

        // Reads points that fit a panel of 400 by 200 only: -192 is 8 units inside the left edge
        // and -215 is 15 outside it. The narrower panel above is therefore checked at points of
        // its own.
        void AssertLook(string when, SKColor border, SKColor middle)
        {
            // The border stays 20 units wide: its corners and edges are not stretched with the panel.
            Pixels.AssertNear(border, stage.PixelAtCanvas(-192, 0), $"{when}: the left border");
            Pixels.AssertNear(border, stage.PixelAtCanvas(0, 92), $"{when}: the top border");
            Pixels.AssertNear(border, stage.PixelAtCanvas(192, -92), $"{when}: a corner");
            Pixels.AssertNear(middle, stage.PixelAtCanvas(-170, 0), $"{when}: the middle near the border");
            Pixels.AssertNear(middle, stage.PixelAtCanvas(60, -40), $"{when}: the middle");
            Pixels.AssertNear(Black, stage.PixelAtCanvas(-215, 0), $"{when}: beside the panel");
        }
    }

    [Fact]
    public void Native_size_is_the_sprites_pixels_and_fill_reads_back_clamped()
    {
        using var stage = new UiStage();
        var image = stage.Image("Image", Vector2.Zero, new Vector2(10, 10), Color.White);
        image.Sprite = TestPictures.Halves();
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), image.Rect.Size, Near.Vectors);

        image.FillAmount = 5;
        Assert.Equal(1, image.FillAmount);
        // NaN needs a case of its own, since an ordinary clamp lets it through.
        image.FillAmount = float.NaN;
        Assert.Equal(0, image.FillAmount);
    }

    /// <summary>
    /// Reads the settings out of the words of the look, so a new fill or radial row needs no code
    /// here if it keeps to these words. Other looks need a case in the switch below.
    /// </summary>
    private static void Dress(UiImage image, string look)
    {
        image.Sprite = TestPictures.Square("#FFFFFF", name: "white");
        if (look.StartsWith("fill", StringComparison.Ordinal) || look.StartsWith("radial", StringComparison.Ordinal) || look == "empty fill")
        {
            image.Kind = UiImageKind.Filled;
            image.FillMethod = look.StartsWith("radial", StringComparison.Ordinal) ? UiFillMethod.Radial
                : look.Contains("left", StringComparison.Ordinal) || look.Contains("right", StringComparison.Ordinal) ? UiFillMethod.Horizontal
                : UiFillMethod.Vertical;
            image.FillOrigin = look.Contains("left", StringComparison.Ordinal) ? UiFillOrigin.Left
                : look.Contains("right", StringComparison.Ordinal) ? UiFillOrigin.Right
                : look.Contains("bottom", StringComparison.Ordinal) ? UiFillOrigin.Bottom
                : UiFillOrigin.Top;
            // The longer phrase has to be tried first: "three quarters" also contains "quarter"
            // and would come out as 0.25. With no amount named, as in "empty fill", the result is
            // 0.
            image.FillAmount = look.Contains("half", StringComparison.Ordinal) ? 0.5f
                : look.Contains("three quarters", StringComparison.Ordinal) ? 0.75f
                : look.Contains("quarter", StringComparison.Ordinal) ? 0.25f
                : 0;
            // Looks for "counter" because "counter-clockwise" contains "clockwise" as well.
            image.Clockwise = !look.Contains("counter", StringComparison.Ordinal);
            return;
        }

        switch (look)
        {
            case "sliced panel":
                image.Sprite = TestPictures.Panel();
                image.Kind = UiImageKind.Sliced;
                break;
            case "stretched panel":
                image.Sprite = TestPictures.Panel();
                break;
            case "halves":
                image.Sprite = TestPictures.Halves();
                break;
            case "halves kept in proportion in a square":
                image.Sprite = TestPictures.Halves();
                // The picture is 200 by 100, so in the square it keeps its full width and covers
                // only -50 to 50 in height. The point at 75 above the middle stays black.
                image.PreserveAspect = true;
                image.Rect.SizeDelta = new Vector2(200, 200);
                break;
            case "plain colour":
                image.Sprite = null;
                image.Color = new Color(0, 1, 0);
                break;
        }
    }

    /// <summary>
    /// Names not listed give black, the colour of the stage where the image paints nothing.
    /// </summary>
    private static SKColor ColorNamed(string name) => name switch
    {
        "white" => White,
        "red" => Pixels.Red,
        "blue" => Pixels.Blue,
        "green" => UiStage.Green,
        _ => Black,
    };
}
