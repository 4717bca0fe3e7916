/*
 * Checks how sprites are turned into rasters, kept, shared and let go, and how pictures are found
 * by name in the packages and in a content folder. Most tests draw through a DrawingStage and then
 * read VectorPicture.Rasterisations, which counts the rasters made for a picture, or a weak
 * reference to the raster itself. Rasters are shared by runs in the same process, so these tests
 * put a new Guid into each picture's name to keep their counts apart. Loads, unloads and the wait
 * before a gone scene's rasters are let go all advance with frames, so the number of Draw calls
 * matters.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using static Zanthorel.Engine.Tests.Drawing.Pixels;

namespace Zanthorel.Engine.Tests.Drawing;

public sealed class PictureTests
{
    [Fact]
    public void A_vector_picture_is_rasterised_once_a_size_bucket_and_shared_between_runs()
    {
        // The name goes into the SVG text as its title, and equal text is the same picture. A new
        // Guid keeps rasters made by other tests out of this count.
        var name = $"once-{Guid.NewGuid():N}";
        var sprite = TestPictures.Square("#FFFFFF", name: name);
        var picture = (VectorPicture)sprite.Source;
        using var stage = new DrawingStage();
        var renderer = stage.AddSprite(sprite);
        stage.Draw();
        stage.Draw();
        renderer.Node.LocalScale = new Vector3(1.1f, 1.1f, 1);
        stage.Draw();
        renderer.Node.LocalScale = new Vector3(1.2f, 1.2f, 1);
        stage.Draw();
        // One raster serves scale 1. Scales 1.1 and 1.2 both round up to the 1.25 step, so they
        // share a second one.
        Assert.Equal(2, picture.Rasterisations);

        renderer.Node.LocalScale = new Vector3(3, 3, 1);
        stage.Draw();
        Assert.Equal(3, picture.Rasterisations);

        using var other = new DrawingStage();
        // The same name gives the same text and so the same picture. This run draws it at the size
        // the first run started with and finds that raster already made.
        other.AddSprite(TestPictures.Square("#FFFFFF", name: name));
        other.Draw();
        Assert.Equal(3, picture.Rasterisations);
    }

    [Fact]
    public void A_raster_goes_with_the_last_scene_that_drew_it_and_stays_while_a_loaded_scene_still_draws_it()
    {
        var shared = TestPictures.Square("#FFFFFF", name: $"shared-{Guid.NewGuid():N}");
        var own = TestPictures.Square("#FF0000", name: $"own-{Guid.NewGuid():N}");
        // Not a using declaration, because the test disposes this stage half way to see what the
        // end of a run lets go.
        var stage = new DrawingStage();
        stage.AddSprite(shared, new Vector3(-2, 0, 0));
        stage.Draw();

        // An exercise over the list draws the list's picture too, and one of its own.
        void OpenExercise(out Scenes.Scene exercise)
        {
            // LoadAdditive draws a frame, so the scene is loaded before the sprites are moved into
            // it. They are made outside it and would otherwise not go when it unloads.
            exercise = stage.LoadAdditive();
            stage.Engine.Scenes.MoveToScene(stage.AddSprite(shared, new Vector3(2, 0, 0)).Node, exercise);
            stage.Engine.Scenes.MoveToScene(stage.AddSprite(own).Node, exercise);
            stage.Draw();
        }

        OpenExercise(out var first);
        Assert.Equal((1, 1), (((VectorPicture)shared.Source).Rasterisations, ((VectorPicture)own.Source).Rasterisations));

        // A scene opened at once in the gone one's place finds what it draws too still made.
        stage.Engine.Scenes.UnloadAsync(first);
        stage.Draw();
        OpenExercise(out var second);
        Assert.Equal((1, 1), (((VectorPicture)shared.Source).Rasterisations, ((VectorPicture)own.Source).Rasterisations));

        stage.Engine.Scenes.UnloadAsync(second);
        // Forty frames outlast the wait after which a gone scene's rasters are let go.
        for (var i = 0; i < 40; i++)
        {
            stage.Draw();
        }

        OpenExercise(out _);
        // The first scene drew the shared picture all along, so its raster stayed at 1. The
        // exercise's own picture had no drawer left and had to be made again, which gives 2.
        Assert.Equal((1, 2), (((VectorPicture)shared.Source).Rasterisations, ((VectorPicture)own.Source).Rasterisations));

        // The run's end lets go of what its scenes kept.
        stage.Dispose();
        using var later = new DrawingStage();
        later.AddSprite(shared, new Vector3(-2, 0, 0));
        later.Draw();
        // Goes from 1 to 2: after the first run ended nothing held the raster, so a later run has
        // to make it anew.
        Assert.Equal(2, ((VectorPicture)shared.Source).Rasterisations);
    }

    [Fact]
    public void Once_a_gone_scenes_rasters_are_let_go_their_pixels_go_back_to_the_system_as_the_next_scene_loads()
    {
        using var stage = new DrawingStage();
        var raster = DrawnInASceneThatWent(stage, "#00FF00");

        // Loaded before the gone scene's rasters are let go, a scene finds nothing to give back yet.
        stage.LoadAdditive();
        for (var i = 0; i < 40; i++)
        {
            stage.Draw();
        }

        // The rasters went during the forty frames, but letting them go does not itself ask for
        // memory to be returned; the next scene load does, once.
        Assert.Equal(0, stage.Engine.Drawing.MemoryReturnsAsked);
        stage.LoadAdditive();
        Assert.Equal(1, stage.Engine.Drawing.MemoryReturnsAsked);

        // Other runs of the process may have had the last spaced return; the raster is gone after any.
        Platform.MemoryReturn.Now();
        Assert.False(raster.IsAlive);
    }

    [Fact]
    public void Giving_back_at_once_lets_a_gone_scenes_rasters_go_without_the_frames_it_would_wait()
    {
        using var stage = new DrawingStage();
        var raster = DrawnInASceneThatWent(stage, "#0000FF");
        // No frame is drawn between the unload and this call, so the raster can only have gone
        // through the call and not through the usual wait.
        stage.Engine.Drawing.GiveBackNow();
        Assert.False(raster.IsAlive);
    }

    [Fact]
    public void A_gone_scene_that_let_no_raster_go_costs_the_next_load_no_return()
    {
        using var stage = new DrawingStage();
        // This sprite stays in the stage's first scene. The scene loaded next draws nothing of its
        // own, so its unload has no raster to let go and the later load has no reason to ask.
        stage.AddSprite(TestPictures.Square("#FF00FF", name: $"kept-{Guid.NewGuid():N}"));
        var empty = stage.LoadAdditive();
        stage.Draw();
        stage.Engine.Scenes.UnloadAsync(empty);
        for (var i = 0; i < 40; i++)
        {
            stage.Draw();
        }

        stage.LoadAdditive();
        Assert.Equal(0, stage.Engine.Drawing.MemoryReturnsAsked);
    }

    [Fact]
    public void A_raster_no_drawer_has_shown_for_a_while_goes_though_its_scene_stays_and_one_in_view_stays_made()
    {
        using var stage = new DrawingStage();
        var shown = TestPictures.Square("#0000FF", name: $"shown-{Guid.NewGuid():N}");
        var closed = TestPictures.Square("#FFFF00", name: $"closed-{Guid.NewGuid():N}");
        stage.AddSprite(shown, new Vector3(-2, 0, 0));
        var popup = stage.AddSprite(closed, new Vector3(2, 0, 0));
        stage.Draw();
        // Destroys only the node; its scene stays loaded, so the raster cannot go by way of an
        // unload.
        stage.Engine.DestroyNow(popup.Node);
        // Idleness is measured in real time, not in frames. The sleep comes before the draw so
        // that the closed picture was last shown over a second ago while the shown one is fresh.
        Thread.Sleep(1200);
        stage.Draw();

        // A second is far longer than any other test of the process holds a raster between its draws.
        PictureCache.Shared.ForgetIdle(TimeSpan.FromSeconds(1));
        stage.AddSprite(shown, new Vector3(0, 1, 0));
        // The first picture is found still made and stays at 1; the closed one was forgotten and
        // is rasterised a second time.
        stage.AddSprite(closed, new Vector3(2, 0, 0));
        stage.Draw();
        Assert.Equal((1, 2), (((VectorPicture)shown.Source).Rasterisations, ((VectorPicture)closed.Source).Rasterisations));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the image is left in the caller's stack
    /// frame, which could keep it alive through a collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeakRasterOf(SpriteRenderer renderer) => new(renderer.DrawnImage.Image);

    /// <summary>The raster of a picture drawn in a scene of its own, which has just unloaded; its rasters are not let go yet.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawnInASceneThatWent(DrawingStage stage, string fill)
    {
        var scene = stage.LoadAdditive();
        var renderer = stage.AddSprite(TestPictures.Square(fill, name: $"gone-{Guid.NewGuid():N}"));
        stage.Engine.Scenes.MoveToScene(renderer.Node, scene);
        stage.Draw();
        // Taken after the draw, since the raster exists only then, and before the unload, while
        // the renderer still has it.
        var raster = WeakRasterOf(renderer);
        stage.Engine.Scenes.UnloadAsync(scene);
        // This frame carries out the unload that the line above only asked for.
        stage.Draw();
        return raster;
    }

    /// <summary>
    /// One full rectangle covers every pixel. An opacity of 0.99 lets a little through everywhere,
    /// and a circle leaves the corners clear, so neither of those may be marked opaque.
    /// </summary>
    [Theory]
    [InlineData("<rect width='100' height='100' fill='#3A7'/>", SKAlphaType.Opaque)]
    [InlineData("<rect width='100' height='100' fill='#3A7' opacity='0.99'/>", SKAlphaType.Premul)]
    [InlineData("<circle cx='50' cy='50' r='50' fill='#3A7'/>", SKAlphaType.Premul)]
    public void A_raster_that_lets_nothing_through_is_marked_opaque(string shape, SKAlphaType expected)
    {
        using var stage = new DrawingStage();
        var sprite = Sprite.FromSvgText($"opaque-{Guid.NewGuid():N}", $"<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>{shape}</svg>");

        var image = sprite.ImageAt(1f).Image;

        Assert.Equal(expected, image.AlphaType);
        using var pixels = image.PeekPixels();
        // The colour #3A7 is short for #33AA77. GetPixelColor gives colours without the alpha
        // multiplied in, so the centre's green is 0xAA for the 0.99 rectangle as well.
        Assert.Equal(new SKColor(0x33, 0xAA, 0x77).Green, pixels!.GetPixelColor(50, 50).Green);
    }

    [Fact]
    public void A_raster_is_made_for_the_size_the_picture_is_shown_at()
    {
        using var stage = new DrawingStage();
        var sprite = TestPictures.Square("#FFFFFF", name: $"sized-{Guid.NewGuid():N}");
        var picture = (VectorPicture)sprite.Source;
        var renderer = stage.AddSprite(sprite);
        stage.Draw();

        // 100 pixels at 36 device pixels a unit: exactly the 36 pixels it covers.
        var cameraScale = stage.PixelsPerUnit / 100;
        Assert.Equal(36, sprite.ImageAt(RasterBuckets.ScaleFor(cameraScale, cameraScale)).Image.Width);

        renderer.Node.LocalScale = new Vector3(1.6f, 1.6f, 1);
        stage.Draw();
        Assert.Equal(2, picture.Rasterisations);
        var grown = sprite.ImageAt(RasterBuckets.ScaleFor(cameraScale * 1.6f, cameraScale)).Image;
        // Sizes step by a factor of 1.25. A scale of 1.6 is just over the second step, 1.5625, and
        // takes the third, about 1.95, so the raster is some 70 pixels wide, between the 57.6
        // needed and the upper bound of 72.
        Assert.InRange(grown.Width, 36 * 1.6f, 36 * 1.6f * 1.25f);
        Assert.Equal(grown.Width, grown.Height);
        // Asking by hand for the size the frame used makes no third raster, which shows that the
        // frame had drawn from this one.
        Assert.Equal(2, picture.Rasterisations);
    }

    [Fact]
    public void An_ended_renderer_that_something_still_holds_no_longer_keeps_its_raster()
    {
        var sprite = TestPictures.Square("#00FF00", name: $"held-{Guid.NewGuid():N}");
        var (held, raster) = DrawnThenEnded(sprite);

        // The first collection finds the unreachable objects, the wait lets their finalizers run,
        // and the second collects what those still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(raster.IsAlive);
        // Keeps the renderer reachable up to this point. Without it the runtime could collect the
        // renderer early, and the test would pass even if an ended renderer kept its raster.
        GC.KeepAlive(held);
    }

    // A manager's field that outlives its scene holds the renderer; the run that drew it has ended.
    private static (SpriteRenderer Held, WeakReference Raster) DrawnThenEnded(Sprite sprite)
    {
        using var stage = new DrawingStage();
        var renderer = stage.AddSprite(sprite);
        stage.Draw();
        var raster = new WeakReference(renderer.DrawnImage.Image);
        // Shows that the weak reference had a live raster to begin with; an empty one would make
        // the caller's check meaningless.
        Assert.True(raster.IsAlive);
        World.Destroy(renderer.Node);
        // Destroy is carried out by a frame, so the renderer has really ended before the stage is
        // disposed on return.
        stage.Draw();
        return (renderer, raster);
    }

    [Theory]
    [InlineData(1.1f, 1.1f)]
    [InlineData(1.3f, 0.7f)]
    public void A_still_upright_picture_is_rasterised_for_exactly_the_pixels_it_covers(float scaleX, float scaleY)
    {
        using var stage = new DrawingStage();
        var name = $"exact-{Guid.NewGuid():N}";
        var sprite = Sprite.FromSvgText(name, $"<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><title>{name}</title><rect width='50' height='100' fill='#FF0000'/><rect x='50' width='50' height='100' fill='#0000FF'/></svg>");
        var picture = (VectorPicture)sprite.Source;
        var renderer = stage.AddSprite(sprite);
        renderer.Node.LocalScale = new Vector3(scaleX, scaleY, 1);
        stage.Draw();
        stage.Draw();

        // 100 pixels at 36 device pixels a unit, scaled: one raster, of the whole device pixels covered,
        // rather than one on the grid a step larger that each frame would filter down.
        var width = (int)MathF.Round(36 * scaleX);
        // For scale 1.1 both sides are 39.6, rounded to 40. For 1.3 by 0.7 they are 46.8 and 25.2,
        // rounded to 47 by 25, so width and height are sized apart.
        var height = (int)MathF.Round(36 * scaleY);
        Assert.Equal(1, picture.Rasterisations);
        // Asks for exactly this size. The count checked next is still 1, so the frames had already
        // made it and nothing new was needed.
        Assert.Equal(width, sprite.ImageSized(width, height)!.Value.Image.Width);
        Assert.Equal(1, picture.Rasterisations);
        // Compared without slack: a raster drawn pixel for pixel keeps its pure colours, sampled
        // here in the middle of each half.
        Assert.Equal(new SKColor(0xFF, 0, 0), stage.At(-0.25f * scaleX, 0));
        Assert.Equal(new SKColor(0, 0, 0xFF), stage.At(0.25f * scaleX, 0));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0f, false)]
    [InlineData(17f, true)]
    public void A_large_raster_drawn_filtered_is_drawn_only_where_it_shows_and_looks_the_same(float turn, bool antialias)
    {
        // A foreground framing the view: shapes at its rim and corners, clear in the middle.
        var name = $"frame-{Guid.NewGuid():N}";
        var sprite = Sprite.FromSvgText(name, $"<svg xmlns='http://www.w3.org/2000/svg' width='800' height='500'><title>{name}</title><rect x='0' y='380' width='800' height='120' fill='#3A7'/><circle cx='70' cy='60' r='45' fill='#F00'/><path d='M700 0 L800 0 L800 140 Z' fill='#FC0'/><circle cx='420' cy='250' r='7' fill='#00F' opacity='0.5'/></svg>");
        var drawn = sprite.ImageAt(1f);
        // The green band runs from x 0 to 800 and down to the bottom edge, so the raster's edges
        // are not clear.
        Assert.False(drawn.ClearEdges);
        Assert.NotNull(drawn.Entry!.ShownCells);
        // A picture that is filled throughout has no empty part to leave out, so it carries no
        // cells.
        Assert.Null(TestPictures.Square("#FFFFFF", pixels: 400, name: $"full-{Guid.NewGuid():N}").ImageAt(1f).Entry!.ShownCells);

        using var paint = new SKPaint { IsAntialias = antialias, Color = SKColors.White.WithAlpha(200) };
        // The target is 3.2 units at 133.7 pixels, about 428 pixels for a raster of 800, so it is
        // drawn shrunk and filtered, at a fractional position. The paint's alpha of 200 would also
        // reveal a pixel that two neighbouring cells both painted.
        AssertShownAsAWholeDraw(drawn, new SKSizeI(480, 320), new SKPoint(240.3f, 160.6f), turn, 133.7f, new SKRect(-1.6f, -1, 1.6f, 1), paint);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(17f)]
    public void Only_the_part_of_a_raster_that_shows_is_sampled_and_the_picture_looks_the_same(float turn)
    {
        var name = $"margin-{Guid.NewGuid():N}";
        var sprite = Sprite.FromSvgText(name, $"<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'><title>{name}</title><rect x='120' y='20' width='50' height='30' fill='#3A7'/><circle cx='150' cy='70' r='12' fill='#F00'/></svg>");
        var drawn = sprite.ImageAt(1f);

        // The shapes span x 120-170 and y 20-82; one clear pixel is kept round them.
        Assert.Equal(new SKRectI(119, 19, 171, 83), drawn.Shown);

        using var paint = new SKPaint { IsAntialias = true };
        // Two units at 110 pixels spread the 200-pixel raster over 220, so this case enlarges the
        // picture where the one above shrinks it.
        AssertShownAsAWholeDraw(drawn, new SKSizeI(300, 200), new SKPoint(150.3f, 100.6f), turn, 110, new SKRect(-1, -0.5f, 1, 0.5f), paint);
    }

    /// <summary>
    /// Draws <paramref name="drawn"/> over <paramref name="target"/>, turned and scaled about
    /// <paramref name="at"/>, once whole and once as the engine draws what shows of it, and finds the
    /// two pictures alike pixel for pixel.
    /// </summary>
    private static void AssertShownAsAWholeDraw(SpriteImage drawn, SKSizeI size, SKPoint at, float turn, float scale, SKRect target, SKPaint paint)
    {
        using var whole = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var shown = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        // Both canvases get the same background and transform, so a difference can only come from
        // the way the picture is drawn.
        foreach (var surface in new[] { whole, shown })
        {
            // Navy is neither clear nor black, so a part wrongly left out or painted dark would
            // differ from the whole draw.
            surface.Canvas.Clear(SKColors.Navy);
            surface.Canvas.Translate(at.X, at.Y);
            surface.Canvas.RotateDegrees(turn);
            surface.Canvas.Scale(scale);
        }

        whole.Canvas.DrawImage(drawn.Image, target, sampling, paint);
        SpriteDrawing.DrawShown(shown.Canvas, drawn.Image, drawn.Entry, target, sampling, paint);

        using var a = whole.PeekPixels();
        using var b = shown.PeekPixels();
        for (var y = 0; y < size.Height; y++)
        {
            for (var x = 0; x < size.Width; x++)
            {
                // A slack of 2 allows for rounding in the filter and the blend, but not for a seam
                // or a missing edge.
                AssertNear(a.GetPixelColor(x, y), b.GetPixelColor(x, y), $"pixel {x}, {y}", slack: 2);
            }
        }
    }

    /// <summary>
    /// One case zooms in and the other out. Either way the scale changes by 1.25 in all, a single
    /// size step, so one or two rasters a picture are enough for the whole zoom.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f)]
    [InlineData(4f, 5f)]
    public void A_zooming_camera_keeps_the_rasters_in_hand_and_once_it_stops_the_exact_ones_are_made_off_the_frame(float from, float to)
    {
        using var stage = new DrawingStage();
        stage.Camera.OrthographicSize = from;

        // A room's worth of pictures in view, each of its own.
        var sprites = Enumerable.Range(0, 12).Select(i => TestPictures.Square("#FFFFFF", name: $"zoom-{i}-{Guid.NewGuid():N}")).ToArray();
        var pictures = sprites.Select(sprite => (VectorPicture)sprite.Source).ToArray();
        // Lays the twelve one-unit squares out in four columns, x -1.5 to 1.5, and three rows, y
        // -1 to 1. The row uses whole-number division, so sprites 0 to 3 share the lowest one.
        var renderers = sprites.Select((sprite, i) => stage.AddSprite(sprite, new Vector3((i % 4) - 1.5f, (i / 4) - 1f, 0))).ToArray();
        stage.Draw();
        for (var i = 1; i <= 30; i++)
        {
            stage.Camera.OrthographicSize = from + ((to - from) * i / 30f);
            stage.Draw();
        }

        // Each frame of the zoom needed a size of its own; a new raster a frame would be 31 by now.
        Assert.All(pictures, picture => Assert.InRange(picture.Rasterisations, 1, 2));
        var held = renderers.Select(renderer => renderer.DrawnImage.Image).ToArray();
        // Counted before the first still frame, because that frame may set the exact rasters going
        // on another thread.
        var madeBefore = pictures.Select(picture => picture.Rasterisations).ToArray();

        // The frame the camera is still again makes none of the exact rasters: each drawer draws the one in hand ...
        stage.Draw();
        // Compares the image objects themselves: a new raster of the same size would fail here.
        Assert.All(renderers.Select((renderer, i) => (renderer, i)), pair => Assert.Same(held[pair.i], pair.renderer.DrawnImage.Image));

        // ... while the exact ones are made elsewhere, with no frame drawn.
        Assert.True(
            SpinWait.SpinUntil(() => pictures.Select((picture, i) => picture.Rasterisations > madeBefore[i]).All(made => made), TimeSpan.FromSeconds(20)),
            "the exact rasters were not made off the frame thread");
        // The still frame above was the first of RasterAhead.Frames, and this loop draws the rest
        // but one more. The exact rasters are ready by now, yet the held one is still drawn, so
        // the change waits for the frame count and not just for the raster.
        for (var i = 1; i < RasterAhead.Frames; i++)
        {
            stage.Draw();
            Assert.Same(held[0], renderers[0].DrawnImage.Image);
        }

        // A few frames on, every picture at rest is drawn from the raster of exactly the pixels it covers.
        stage.Draw();
        var exact = (int)MathF.Round(stage.PixelsPerUnit);
        Assert.All(renderers, renderer => Assert.Equal((exact, exact), (renderer.DrawnImage.Image.Width, renderer.DrawnImage.Image.Height)));
        // One raster more than before for each picture: the exact one is made once, although
        // several frames went by while it was waiting.
        Assert.All(pictures.Select((picture, i) => (picture, i)), pair => Assert.Equal(madeBefore[pair.i] + 1, pair.picture.Rasterisations));
        Assert.Equal(SKColors.White, stage.At(-1.5f, -1f));
    }

    /// <summary>
    /// Bucket n stands for 1.25 to the power n, and a scale between two steps takes the larger: 1.3
    /// is over 1.25 and goes to 2. Zero, negative and NaN scales end at the lowest bucket, -40, and
    /// infinity at the highest, 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.25f, 1)]
    [InlineData(1.3f, 2)]
    [InlineData(0.8f, -1)]
    [InlineData(0f, -40)]
    [InlineData(-3f, -40)]
    [InlineData(float.NaN, -40)]
    [InlineData(float.PositiveInfinity, 40)]
    public void Scales_round_up_to_powers_of_a_quarter(float scale, int bucket)
    {
        Assert.Equal(bucket, RasterBuckets.BucketOf(scale));
        // The second argument of ScaleFor is the base the steps are counted from, so a scale and a
        // base that are both multiplied by 0.72 land in the same bucket.
        Assert.Equal(0.72f * RasterBuckets.ScaleOf(bucket), RasterBuckets.ScaleFor(scale * 0.72f, 0.72f), 4);
    }

    [Fact]
    public void Package_pictures_are_found_by_name_and_alias()
    {
        using var stage = new DrawingStage();
        var cow = Sprite.Icon("cow", pixelSize: 256);
        Assert.Equal("icon:cow", cow.Name);
        // A hundred picture pixels make one world unit, so 256 pixels are 2.56 units.
        Assert.Equal(new Vector2(2.56f, 2.56f), cow.WorldSize);
        Assert.True(cow.IsVector);

        // The right hand is the left one mirrored.
        var left = Sprite.Icon("backhand-index-pointing-left");
        var right = Sprite.Icon("backhand-index-pointing-right");
        using var leftPixels = left.ImageAt(1).Image.PeekPixels();
        using var rightPixels = right.ImageAt(1).Image.PeekPixels();
        var width = leftPixels.Width;
        var differences = 0;
        for (var y = 0; y < leftPixels.Height; y += 4)
        {
            for (var x = 0; x < width; x += 4)
            {
                // Compares each fourth pixel with the one at the mirrored column, width - 1 - x.
                // The slack of 40 forgives edges that are smoothed a little differently.
                differences += Near(leftPixels.GetPixelColor(x, y), rightPixels.GetPixelColor(width - 1 - x, y), 40) ? 0 : 1;
            }
        }

        Assert.Equal(0, differences);
        // The same spot differs between the two unmirrored pictures. Were the hand symmetric, the
        // comparison above would hold without any mirroring.
        Assert.NotEqual(leftPixels.GetPixelColor(width / 4, leftPixels.Height / 2), rightPixels.GetPixelColor(width / 4, leftPixels.Height / 2));
        // An unknown icon throws here, unlike Sprites.Get, which gives null for a name it cannot
        // find.
        Assert.Throws<KeyNotFoundException>(() => Sprite.Icon("no-such-picture"));
    }

    [Fact]
    public void A_package_picture_draws_through_a_camera()
    {
        using var stage = new DrawingStage();
        stage.AddSprite(Sprite.Icon("cow", pixelSize: 300));
        stage.Draw();

        var lit = 0;
        // At 300 pixels the picture is 3 units wide, so these steps of 0.1 cross it from edge to
        // edge in about thirty samples, at least half of which must not be background.
        for (var x = -1.5f; x < 1.5f; x += 0.1f)
        {
            lit += Near(stage.At(x, 0), Black) ? 0 : 1;
        }

        Assert.InRange(lit, 15, 30);
    }

    [Fact]
    public void Pictures_are_found_by_name_in_the_content_folder_once_a_run()
    {
        using var content = new TempContent();
        content.Write("art/backdrops/farm.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='200'><rect width='400' height='200' fill='#7CC95A'/></svg>");
        content.WritePng("art/dot.png", 30, 20);
        content.Write(IconLibrary.RelativePath, "{\"icons\":{\"dot\":{\"body\":\"<circle cx='8' cy='8' r='8'/>\"}},\"width\":16,\"height\":16}");
        // Made after the files are written, and it makes its engine the current one, which is
        // where the static Sprites.Get looks.
        using var stage = new DrawingStage(contentFolder: content.Folder);

        var farm = Sprites.Get("art/backdrops/farm");
        Assert.NotNull(farm);
        Assert.Equal("art/backdrops/farm", farm.Name);
        Assert.Equal(new Vector2(4, 2), farm.WorldSize);
        Assert.Same(farm, Sprites.Get("art/backdrops/farm"));

        var dot = Sprites.Get("art/dot");
        Assert.NotNull(dot);
        Assert.False(dot.IsVector);
        // Raster files follow the same rule of 100 pixels a unit, so 30 by 20 pixels are 0.3 by
        // 0.2.
        Assert.Equal(new Vector2(0.3f, 0.2f), dot.WorldSize);
        Assert.Same(dot, Sprites.Get("art/dot"));

        var icon = Sprites.Get("icon:dot");
        Assert.NotNull(icon);
        // The icon is drawn on a grid of 16 but measures one unit, so its world size does not come
        // from that grid.
        Assert.Equal(new Vector2(1, 1), icon.WorldSize);

        var made = TestPictures.Square("#123456");
        stage.Engine.Drawing.Sprites.Add("art/made", made);
        // A picture added by code is found under its name although no such file exists.
        Assert.Same(made, Sprites.Get("art/made"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pictures_read_ahead_side_by_side_are_the_ones_later_found_and_the_missing_are_still_reported_once(bool inBackground)
    {
        using var content = new TempContent();
        content.Write("art/backdrops/farm.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='200'><rect width='400' height='200' fill='#7CC95A'/></svg>");
        content.Write("art/broken.svg", "<svg this is not");
        content.Write("art/made.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10'/></svg>");
        content.Write(IconLibrary.RelativePath, "{\"icons\":{\"dot\":{\"body\":\"<circle cx='8' cy='8' r='8'/>\"}},\"width\":16,\"height\":16}");
        using var stage = new DrawingStage(contentFolder: content.Folder);
        var warnings = new List<string>();
        using (Log.Listen((level, text) =>
        {
            // Other runs log side by side; only this one's pictures count.
            if (text.Contains("art/", StringComparison.Ordinal) || text.Contains("icon:", StringComparison.Ordinal))
            {
                // The log can be heard from other threads, so the list is guarded.
                lock (warnings)
                {
                    warnings.Add(text);
                }
            }
        }))
        {
            // Mixes good names with a missing file, a broken one, a name given twice and an empty
            // one; preparing must get through all of them without throwing.
            string[] names = ["art/backdrops/farm", "icon:dot", "art/nothing-here", "art/broken", "icon:dot", "art/made", ""];
            var made = TestPictures.Square("#123456");
            if (inBackground)
            {
                // A picture made in code while the files are read stands before the file of its name;
                // the next preparation keeps what the background read.
                stage.Engine.Drawing.Sprites.PrepareInBackground(() => names);
                stage.Engine.Drawing.Sprites.Add("art/made", made);
                stage.Engine.Drawing.Sprites.Prepare([]);
            }
            else
            {
                stage.Engine.Drawing.Sprites.Prepare(names);
                stage.Engine.Drawing.Sprites.Add("art/made", made);
            }

            // Preparing must leave this thread's current engine as it was, since the static
            // lookups below depend on it.
            Assert.Same(stage.Engine, Engine.CurrentOrNone);
            // Reading ahead keeps quiet about the missing and the broken picture; they are
            // reported when somebody asks for them.
            Assert.Empty(warnings);
            Assert.Same(made, Sprites.Get("art/made"));

            var farm = Sprites.Get("art/backdrops/farm");
            Assert.Equal(new Vector2(4, 2), farm?.WorldSize);
            Assert.Same(farm, Sprites.Get("art/backdrops/farm"));
            Assert.Equal(new Vector2(1, 1), Sprites.Get("icon:dot")?.WorldSize);
            Assert.Null(Sprites.Get("art/nothing-here"));
            Assert.Null(Sprites.Get("art/broken"));
            // Asked a second time on purpose: the check at the end allows only one warning for
            // this name.
            Assert.Null(Sprites.Get("art/broken"));
        }

        Assert.Single(warnings, text => text.Contains("art/nothing-here", StringComparison.Ordinal));
        Assert.Single(warnings, text => text.Contains("art/broken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_preparation_does_not_wait_for_a_background_reading_still_going()
    {
        using var content = new TempContent();
        content.Write("art/ahead.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='300' height='100'><rect width='300' height='100'/></svg>");
        content.Write("art/now.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100'/></svg>");
        using var stage = new DrawingStage(contentFolder: content.Folder);
        var sprites = stage.Engine.Drawing.Sprites;
        // The first event holds the background reading inside its names callback; the second tells
        // the test that the reading has got there.
        using var held = new ManualResetEventSlim();
        using var reading = new ManualResetEventSlim();
        sprites.PrepareInBackground(() =>
        {
            reading.Set();
            held.Wait(TimeSpan.FromSeconds(30));
            return ["art/ahead"];
        });
        try
        {
            Assert.True(reading.Wait(TimeSpan.FromSeconds(10)));
            // Runs on a thread of its own so that a preparation that blocks shows up as a failed
            // Join after 10 seconds, well before the callback's own 30 seconds run out.
            var preparing = new Thread(() =>
            {
                stage.Engine.MakeCurrent();
                sprites.Prepare(["art/now"]);
            });
            preparing.Start();
            Assert.True(preparing.Join(TimeSpan.FromSeconds(10)), "the preparation waited for the reading ahead");
        }
        finally
        {
            // Released in the finally block so that a failed assertion does not leave the
            // background reading waiting out its 30 seconds.
            held.Set();
        }

        stage.Engine.MakeCurrent();
        Assert.Equal(new Vector2(1, 1), Sprites.Get("art/now")?.WorldSize);
        // The name is found although its reading was held back until just now, so Get need not be
        // told that the background has finished.
        Assert.Equal(new Vector2(3, 1), Sprites.Get("art/ahead")?.WorldSize);
    }

    /// <summary>
    /// A missing picture is a warning, an error in a strict run, and nothing at all when it is
    /// optional. A broken file is reported even when optional, because the picture is there but
    /// cannot be read.
    /// </summary>
    public static TheoryData<string, bool, bool, LogLevel?> MissingCases => new()
    {
        // name, strict run, optional → what the log says
        { "art/nothing-here", false, false, LogLevel.Warning },
        { "art/nothing-here", true, false, LogLevel.Error },
        { "art/nothing-here", true, true, null },
        { "icon:no-such-picture", true, false, LogLevel.Error },
        { "../outside/the/content", true, false, LogLevel.Error },
        { "art/broken", true, true, LogLevel.Error },
        { "art/broken", false, false, LogLevel.Warning },
    };

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void A_missing_picture_draws_nothing_and_is_reported_as_the_run_asks(string name, bool strict, bool optional, LogLevel? expected)
    {
        using var content = new TempContent();
        content.Write("art/broken.svg", "<svg this is not");
        content.Write(IconLibrary.RelativePath, "{\"icons\":{\"dot\":{\"body\":\"<circle cx='8' cy='8' r='8'/>\"}},\"width\":16,\"height\":16}");
        var lines = new List<(LogLevel Level, string Text)>();
        using var stage = new DrawingStage(strict: strict, contentFolder: content.Folder);
        using (Log.Listen((level, text) =>
        {
            if (text.Contains(name, StringComparison.Ordinal))
            {
                lock (lines)
                {
                    lines.Add((level, text));
                }
            }
        }))
        {
            Assert.Null(stage.Engine.Drawing.Sprites.Get(name, optional));
            // The name is asked for three times in all, with the renderer below, and still only
            // one line may be logged.
            Assert.Null(stage.Engine.Drawing.Sprites.Get(name, optional));
            // AddSprite takes the node's name from the square and sets it as the sprite; setUp
            // then replaces it with the lookup's null, so the renderer draws with no sprite.
            stage.AddSprite(TestPictures.Square("#FFFFFF"), setUp: r => r.Sprite = stage.Engine.Drawing.Sprites.Get(name, optional));
            stage.Draw();
        }

        Assert.Equal(expected is null ? [] : [expected.Value], lines.Select(l => l.Level));
        AssertNear(Black, stage.At(0, 0), "where the picture would be");
        // Even in a strict run the missing picture only shows in the log, and drawing without a
        // sprite raises no error.
        Assert.Empty(stage.Engine.CaughtErrors);
    }
}
