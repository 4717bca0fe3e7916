/*
 * Exercises the helpers that scenes rest on: anchor presets, camera lookup, the splash picture,
 * clicks and followers, the border, pointer tests and sprite colour and fit. Each test opens its
 * own GameRun, builds nodes in the world it provides and reads the state the components leave
 * behind. Components that work by frame show a change of input, position or camera after run.Step,
 * so steps stand between a change and its assertion. The private builders give known starting
 * values, and several expected numbers are those values left untouched.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.SceneHelpers;

public sealed class SceneHelperTests
{
    /// <summary>
    /// Anchors run from 0 to 1 with y = 1 at the top, so TopLeft is (0, 1). The rects start at 0.25
    /// and 0.75, which differs from the expected pair in each row but BottomStretch; there the
    /// anchors must still read 0.25 and 0.75 after the call.
    /// </summary>
    [Theory]
    [InlineData(AnchorPresets.TopLeft, 0, 1, 0, 1)]
    [InlineData(AnchorPresets.TopCenter, 0.5f, 1, 0.5f, 1)]
    [InlineData(AnchorPresets.TopRight, 1, 1, 1, 1)]
    [InlineData(AnchorPresets.MiddleLeft, 0, 0.5f, 0, 0.5f)]
    [InlineData(AnchorPresets.MiddleCenter, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(AnchorPresets.MiddleRight, 1, 0.5f, 1, 0.5f)]
    [InlineData(AnchorPresets.BottomLeft, 0, 0, 0, 0)]
    [InlineData(AnchorPresets.BottonCenter, 0.5f, 0, 0.5f, 0)]
    [InlineData(AnchorPresets.BottomRight, 1, 0, 1, 0)]
    [InlineData(AnchorPresets.BottomStretch, 0.25f, 0.25f, 0.75f, 0.75f)]
    [InlineData(AnchorPresets.VertStretchLeft, 0, 0, 0, 1)]
    [InlineData(AnchorPresets.VertStretchRight, 1, 0, 1, 1)]
    [InlineData(AnchorPresets.VertStretchCenter, 0.5f, 0, 0.5f, 1)]
    [InlineData(AnchorPresets.HorStretchTop, 0, 1, 1, 1)]
    [InlineData(AnchorPresets.HorStretchMiddle, 0, 0.5f, 1, 0.5f)]
    [InlineData(AnchorPresets.HorStretchBottom, 0, 0, 1, 0)]
    [InlineData(AnchorPresets.StretchAll, 0, 0, 1, 1)]
    public void APresetSetsTheAnchorsAndTheOffsetsUnlessOnlyTheAnchorsAreAsked(AnchorPresets preset, float minX, float minY, float maxX, float maxY)
    {
        using var run = new GameRun();
        var moved = Rect("Moved");
        var pinned = Rect("Pinned");

        // Both rects get the same offsets, so a difference in their positions can come from
        // onlySetAnchor alone.
        moved.SetAnchor(preset, 12, -7);
        pinned.SetAnchor(preset, 12, -7, onlySetAnchor: true);

        foreach (var rect in new[] { moved, pinned })
        {
            Assert.Equal(new Vector2(minX, minY), rect.AnchorMin);
            Assert.Equal(new Vector2(maxX, maxY), rect.AnchorMax);
        }

        Assert.Equal(new Vector2(12, -7), moved.AnchoredPosition);
        // (3, 4) is the position that Rect gave; the offsets 12 and -7 must be ignored here.
        Assert.Equal(new Vector2(3, 4), pinned.AnchoredPosition);
    }

    [Fact]
    public void TheCanvasTakesTheMainCameraOrTheNamedOneAndLooksAgainOnlyWhenAsked()
    {
        using var run = new GameRun();
        var main = run.AddCamera();
        new Node("Side Camera").Add<Camera>();
        // The finders are made while no node is called Late Camera, so the two that ask for it
        // must come up empty on the first step.
        var toMain = Finder("To main", "", checkOnUpdate: false);
        var toLater = Finder("To later", "Late Camera", checkOnUpdate: true);
        var toNone = Finder("To none", "Late Camera", checkOnUpdate: false);
        var toSide = Finder("To side", "Side Camera", checkOnUpdate: false);
        run.Step();

        Assert.Same(main, toMain.Camera);
        Assert.Equal("Side Camera", toSide.Camera?.Node.Name);
        Assert.Null(toLater.Camera);
        Assert.Null(toNone.Camera);

        // This camera arrives after the first lookup. Only the finder with checkOnUpdate may pick
        // it up; the other one with the same name keeps its null.
        var late = new Node("Late Camera").Add<Camera>();
        run.Step(2);
        Assert.Same(late, toLater.Camera);
        Assert.Null(toNone.Camera);
    }

    [Fact]
    public void TheSplashTakesAPictureOfTheAppsEditionInItsProportionsAndDrawsAgainWhenShownAgain()
    {
        using var run = new GameRun();
        // The widths are 100 to 400 at a height of 100, giving the ratios 1, 2, 3 and 4. A ratio
        // left over from an earlier picture would therefore not match the sprite now shown.
        var pictures = Enumerable.Range(1, 4).Select(i => Picture($"splash {i}", 100 * i, 100)).ToList();
        // The node starts inactive so that the setter has its image, fitter and list before the
        // first activation makes it choose.
        var node = new Node("Splash", startActive: false, parent: null);
        var image = node.Add<UiImage>();
        var fitter = node.Add<UiAspectFit>();
        node.Add(new ImageSetter
        {
            image = image,
            ratioFitter = fitter,
            imageList =
            [
                new ImageSetter.SplashImage { projectType = 1, images = [Picture("other edition", 50, 300)] },
                new ImageSetter.SplashImage { projectType = 0, images = pictures },
            ],
        });

        var shown = new HashSet<string>();
        // Four pictures and thirty showings: were the choice even, the same picture each time
        // would have a chance of 1 in 4 to the power 29, so more than one name can be expected at
        // the end.
        for (var i = 0; i < 30; i++)
        {
            node.SetActive(true);
            var sprite = Assert.IsType<Sprite>(image.Sprite);
            // The picture of projectType 1 is not in this list, so choosing from the wrong edition
            // fails here.
            Assert.Contains(sprite, pictures);
            Assert.Equal(sprite.PixelSize.X / sprite.PixelSize.Y, fitter.AspectRatio, 4);
            shown.Add(sprite.Name);
            node.SetActive(false);
        }

        Assert.True(shown.Count > 1);
    }

    [Fact]
    public void AClickOnTheImageCallsBackAndTheFollowerSitsOverItsTarget()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        var canvas = new Node("Canvas").Add<UiCanvas>(c => c.Camera = camera);
        var picture = new Node("Reward", canvas.Node);
        picture.Add(new UiRect { SizeDelta = new Vector2(200, 200) });
        picture.Add<UiImage>();
        var clicks = 0;
        // The callback counts instead of setting a flag, so a press reported twice, on Began and
        // again on Ended, would show as 2.
        picture.Add<ImageClickDetector>().OnClick = () => clicks++;
        var target = new Node("Ship") { Position = new Vector3(2, -1, 0) };
        var tag = new Node("Tag", canvas.Node);
        tag.Add(new UiRect { SizeDelta = new Vector2(50, 20) });
        tag.Add(new GameObjectFollower { target = target });
        run.Step();

        // The point has to lie inside the 200 by 200 picture. Press and release each get a step of
        // their own, so the detector meets them in separate frames.
        run.Pointer(PointerPhase.Began, new Vector2(640, 360));
        run.Step();
        run.Pointer(PointerPhase.Ended, new Vector2(640, 360));
        run.Step();
        Assert.Equal(1, clicks);

        // The target moves after the follower has already run once, which shows that the tag
        // tracks it by frame and does not merely take a starting position. X and Y are compared to
        // three decimals; depth is left out.
        target.Position = new Vector3(-3, 2, 0);
        run.Step();
        Assert.Equal(target.Position.X, tag.Position.X, 3);
        Assert.Equal(target.Position.Y, tag.Position.Y, 3);
    }

    [Fact]
    public void TheCachedMainCameraIsLookedUpAgainOnceItHasEnded()
    {
        using var run = new GameRun();
        var first = run.AddCamera();
        Assert.Same(first, CameraUtility.main);
        Assert.Equal(first.ScreenToWorld(run.Engine.Input.PointerPosition), CameraUtility.MouseWorldPoint());

        // The node ends at once, without waiting for a frame, while CameraUtility has already
        // handed out its camera. The next read must notice that the cached one is gone and return
        // the second.
        World.DestroyNow(first.Node);
        var second = run.AddCamera();
        Assert.Same(second, CameraUtility.main);
    }

    /// <summary>
    /// The starting anchors and position are chosen to stand apart from the preset results, so that
    /// a value left alone can be told from a value written.
    /// </summary>
    private static UiRect Rect(string name) =>
        new Node(name).Add(new UiRect { AnchorMin = new Vector2(0.25f, 0.25f), AnchorMax = new Vector2(0.75f, 0.75f), AnchoredPosition = new Vector2(3, 4) });

    /// <summary>
    /// Name and flag are set before the finder joins the node, so its first lookup already uses
    /// them. The canvas is returned because the finder's result is read from canvas.Camera.
    /// </summary>
    private static UiCanvas Finder(string name, string cameraName, bool checkOnUpdate)
    {
        var node = new Node(name);
        var canvas = node.Add<UiCanvas>();
        node.Add(new CanvasCameraFinder { cameraName = cameraName, checkOnUpdate = checkOnUpdate });
        return canvas;
    }

    /// <summary>
    /// The SVG has a size but no shapes: the tests that use it need the pixel size and the name,
    /// not the content.
    /// </summary>
    private static Sprite Picture(string name, int width, int height) =>
        Sprite.FromSvgText(name, $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'/>");

    [Fact]
    public void TheBorderFollowsTheCameraInXAndYAndCoversItsView()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        camera.Node.Position = new Vector3(3, 2, -10);
        var border = new Node("Border") { Position = new Vector3(0, 0, 4) }.Add<BoarderScaler>();
        run.Step();
        // X and Y come from the camera, while the border keeps its own depth of 4 instead of
        // taking -10.
        Assert.Equal(new Vector3(3, 2, 4), border.Node.Position);
        Assert.Equal(camera.ViewHeight, border.rectTransform!.Size.Y, 3);
        Assert.Equal(camera.ViewHeight * Screen.Width / Screen.Height, border.rectTransform.Size.X, 3);

        // The camera changes depth and size but keeps x = 3 and y = 2, so the border must stay at
        // (9, 9) where it was put by hand. Its size is still brought up to date: an orthographic
        // size of 7 gives a view height of 14.
        border.Node.Position = new Vector3(9, 9, 4);
        camera.Node.Position = new Vector3(3, 2, -20);
        camera.OrthographicSize = 7;
        run.Step();
        Assert.Equal(new Vector3(9, 9, 4), border.Node.Position);
        Assert.Equal(14, border.rectTransform.Size.Y, 3);

        border.scaleMode = true;
        // The component is switched off and on after the change of scaleMode, so that it starts
        // afresh in the new mode.
        border.Enabled = false;
        border.Enabled = true;
        run.Step();
        Assert.Equal(new Vector2(Screen.Width, Screen.Height), border.rectTransform.Size);
        // In this mode the rectangle is measured in screen pixels and the scale brings it back to
        // the view: Screen.Height times 14 / Screen.Height is 14 world units.
        Assert.Equal(14 / Screen.Height, border.Node.WorldScale.Y, 5);
    }

    [Fact]
    public void APointerOverTheInterfaceCountsUnlessTheImageCarriesTheExceptedName()
    {
        using var run = new GameRun();
        var camera = run.AddCamera();
        var canvas = new Node("Canvas").Add<UiCanvas>(c => c.Camera = camera);
        var planet = new Node("Planet", canvas.Node);
        planet.Add(new UiRect { SizeDelta = new Vector2(200, 200) });
        planet.Add<UiImage>();
        var seen = new List<bool>();
        new Node("Probe").Add<PointerProbe>(p => p.Seen = seen);
        run.Step();

        // The first press lands on the planet's image and the later one, at (50, 50), beside it,
        // so the probe sees both cases in one run.
        run.Pointer(PointerPhase.Began, new Vector2(640, 360));
        run.Step();
        run.Pointer(PointerPhase.Ended, new Vector2(640, 360));
        run.Step();
        run.Pointer(PointerPhase.Began, new Vector2(50, 50));
        run.Step();

        // The probe adds two answers in a frame, first without an excepted name and then with
        // PLANET. Over the image that reads true, false; the node is called Planet, so case must
        // not matter. Taking the first and last pair leaves open whether the release frame adds
        // one too.
        Assert.Equal([true, false], seen.Take(2));
        Assert.Equal([false, false], seen.TakeLast(2));
    }

    [Fact]
    public void TheAverageColourTakesEveryPixelAndAFittedSpriteNeedsARectangle()
    {
        using var run = new GameRun();
        var halves = Sprite.FromSvgText("halves", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='50' height='100' fill='#ff0000'/><rect x='50' width='50' height='100' fill='#0000ff'/></svg>");
        var mean = Dyrk.Utility.AverageColorFromTexture(halves);
        // Half the pixels are red, so the mean is 255 / 2 = 127.5. The expected 127, where
        // MathF.Round would give 128, shows that the fraction is dropped.
        Assert.Equal(127, (int)MathF.Round(mean.R * 255));
        Assert.Equal(0, (int)MathF.Round(mean.G * 255));
        Assert.Equal(127, (int)MathF.Round(mean.B * 255));
        Assert.Equal(1, mean.A);

        var renderer = new Node("Decoration").Add<SpriteRenderer>();
        // The fit takes its bounds from a UiRect on the renderer's node. Without one it must
        // throw, and the same call succeeds once the rectangle is added.
        var error = Assert.Throws<InvalidOperationException>(() => SpriteAspectRatioFitterUtility.SetSpriteWithRectTransfomAspect(renderer, halves, SpriteAspectMode.FitIn));
        Assert.Contains("RectTransform Is Not Exist", error.Message);
        renderer.Node.Add(new UiRect { SizeDelta = new Vector2(4, 2) });
        SpriteAspectRatioFitterUtility.SetSpriteWithRectTransfomAspect(renderer, halves, SpriteAspectMode.FitIn);
        // The square sprite has to fit inside 4 by 2: the shorter side limits it, so it becomes 2
        // by 2.
        Assert.Equal(new Vector2(2, 2), renderer.Size);
    }

    // Asks, while a touch is down, with the planet's own name and with none: the menu planets ask so.
    private sealed class PointerProbe : Component
    {
        public List<bool> Seen { get; set; } = [];

        protected override void OnFrame()
        {
            // The touch count is checked first so that frames without a touch add nothing and the
            // pairs in Seen stay tied to presses.
            if (Zanthorel.Engine.Input.Pointer.Touches.Count > 0)
            {
                Seen.Add(Dyrk.Utility.IsPointerOverUIObject(""));
                Seen.Add(Dyrk.Utility.IsPointerOverUIObject("PLANET"));
            }
        }
    }
}
