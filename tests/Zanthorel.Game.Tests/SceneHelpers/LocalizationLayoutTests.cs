/*
 * Checks how scene components adapt to the language's direction: which of two layouts is active,
 * how pinned elements are mirrored, which text settings are applied and which question set is
 * made. These components do their work when they start, so each test sets the language first, adds
 * the nodes and then steps the run. InLanguage, Canvas and Pinned prepare that state. A plain
 * GameRun begins in a right-to-left language, which some tests rely on.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.SceneHelpers;

public sealed class LocalizationLayoutTests
{
    [Fact]
    public void TheActiveLayoutFollowsTheDirectionFromBeforeTheFirstFrame()
    {
        using var run = new GameRun();
        var rtl = new Node("Right to left");
        var ltr = new Node("Left to right");
        var handler = new Node("Layout").Add(new LocalizationLayoutHandler { rtlLayout = rtl, ltrLayout = ltr });

        // The property already answers before any frame has run, so other components can ask for
        // the layout while they start.
        Assert.Same(rtl, handler.ActiveLayout);
        run.Step();
        Assert.True(handler.IsRTLLayoutActive);
        Assert.True(rtl.ActiveSelf);
        Assert.False(ltr.ActiveSelf);

        // A scene chooses once, when it starts: the language panel loads the scene again.
        run.Engine.Localization.SetLanguage(Language.English);
        // The property follows the new language at once, but the nodes keep the choice made at the
        // start. Only a handler that starts afterwards, like the one below, activates the
        // left-to-right node.
        Assert.Same(ltr, handler.ActiveLayout);
        Assert.True(rtl.ActiveSelf);
        var englishRtl = new Node("Right to left");
        var englishLtr = new Node("Left to right");
        new Node("Layout").Add(new LocalizationLayoutHandler { rtlLayout = englishRtl, ltrLayout = englishLtr });
        run.Step();
        Assert.False(englishRtl.ActiveSelf);
        Assert.True(englishLtr.ActiveSelf);
    }

    /// <summary>
    /// An element moves only when its isRTL differs from the current direction. In "en" the two
    /// right-to-left entries are candidates and the left-to-right one stays; in "fa" it is the
    /// other way round.
    /// </summary>
    [Theory]
    [InlineData("fa", false)]
    [InlineData("en", true)]
    public void ElementsAuthoredForTheOtherDirectionAreMirroredAndStretchedOnesStay(string language, bool mirrored)
    {
        using var run = InLanguage(language);
        var canvas = Canvas(run);
        var exit = Pinned(canvas, "Exit");
        var stretched = new Node("Backdrop", canvas.Node).Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(40, -20) });
        var authoredLeftToRight = Pinned(canvas, "Help", AnchorPresets.MiddleLeft, new Vector2(30, 0));
        new Node("Mover").Add(new LocalizationLayoutMover
        {
            gameObjects =
            [
                new ObjectModel { element = exit.Node, isRTL = true, currentPreset = AnchorPresets.TopLeft },
                new ObjectModel { element = stretched.Node, isRTL = true, currentPreset = AnchorPresets.StretchAll },
                new ObjectModel { element = authoredLeftToRight.Node, isRTL = false, currentPreset = AnchorPresets.MiddleLeft },
            ],
        });
        run.Step();
        run.Step();

        // Mirroring turns both axes: top left at (40, -20) becomes bottom right at (-40, 20),
        // which keeps the same distance from the opposite corner.
        Assert.Equal(mirrored ? new Vector3(-40, 20, 0) : new Vector3(40, -20, 0), exit.Node.LocalPosition);
        Assert.Equal(mirrored ? new Vector2(1, 0) : new Vector2(0, 1), exit.AnchorMin);
        Assert.Equal(exit.AnchorMin, exit.AnchorMax);
        // A stretched element has no side to swap, so its anchors and offset stay even though its
        // direction differs.
        Assert.Equal(new Vector2(40, -20), stretched.AnchoredPosition);
        Assert.Equal(Vector2.Zero, stretched.AnchorMin);
        Assert.Equal(mirrored ? new Vector3(30, 0, 0) : new Vector3(-30, 0, 0), authoredLeftToRight.Node.LocalPosition);
        // The middle of an axis is its own mirror image, so only x changes: (0, 0.5) becomes (1,
        // 0.5).
        Assert.Equal(mirrored ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f), authoredLeftToRight.AnchorMin);
    }

    [Fact]
    public void ADelayedPassWaitsItsRealSecondsAndAPlainObjectEndsIt()
    {
        using var run = InLanguage("en");
        var canvas = Canvas(run);
        var first = Pinned(canvas, "First");
        var last = Pinned(canvas, "Last");
        var model = (UiRect rect) => new ObjectModel { element = rect.Node, isRTL = true, currentPreset = AnchorPresets.TopLeft };
        new Node("Mover").Add(new LocalizationLayoutMover
        {
            startProcessDelay = 0.5f,
            gameObjects = [model(first), new ObjectModel { element = new Node("Plain"), isRTL = true }, model(last)],
        });

        // Twenty frames fall short of the half second, so nothing has moved yet; forty go beyond
        // it.
        run.Step(20);
        Assert.Equal(new Vector3(40, -20, 0), first.Node.LocalPosition);
        run.Step(20);
        Assert.Equal(new Vector3(-40, 20, 0), first.Node.LocalPosition);
        // The node without a rectangle logs an error and ends the pass, so entries after it keep
        // their place. The order of the list therefore matters.
        Assert.Equal(new Vector3(40, -20, 0), last.Node.LocalPosition);
        Assert.Contains(run.Logged, line => line.StartsWith("Error", StringComparison.Ordinal) && line.Contains("Plain", StringComparison.Ordinal));
    }

    [Fact]
    public void TextTakesTheSettingsOfTheCurrentDirection()
    {
        using var run = new GameRun();
        var node = new Node("Title");
        // The label starts with Regular weight, so the Bold found later can only come from the
        // setter.
        var label = node.Add(new TextLabel { Text = "12", FontSize = 30, AutoSize = true, Weight = FontWeight.Regular });
        node.Add(new LocalizationTextSettingSetter
        {
            setFontRange = true,
            setFontStyle = true,
            rtlFontRange = new Vector2(20, 40),
            ltrFontRange = new Vector2(10, 24),
        });
        run.Step();

        // Right to left gives right alignment, Persian digits and the range 20 to 40; left to
        // right gives the opposite flags and 10 to 24. A font range leaves AutoSize on, as it only
        // bounds the automatic size.
        Assert.Equal((TextAlignment.Right, true, false, 20f, 40f), (label.Alignment, label.PersianDigits, label.ForceLeftToRight, label.MinFontSize, label.MaxFontSize));
        Assert.Equal(FontWeight.Bold, label.Weight);
        Assert.True(label.AutoSize);

        run.Engine.Localization.SetLanguage(Language.English);
        var english = new Node("English title");
        var englishLabel = english.Add(new TextLabel { Text = "12", FontSize = 30, AutoSize = true });
        english.Add(new LocalizationTextSettingSetter { setFontRange = true, rtlFontRange = new Vector2(20, 40), ltrFontRange = new Vector2(10, 24) });
        run.Step();
        Assert.Equal((TextAlignment.Left, false, true, 10f, 24f), (englishLabel.Alignment, englishLabel.PersianDigits, englishLabel.ForceLeftToRight, englishLabel.MinFontSize, englishLabel.MaxFontSize));

        var fixedSize = new Node("Caption").Add(new TextLabel { Text = "Hi", FontSize = 30, AutoSize = true });
        fixedSize.Node.Add(new LocalizationTextSettingSetter { setFontSize = true, ltrFontSize = 18, rtlFontSize = 26 });
        run.Step();
        // A fixed size switches AutoSize off, or the label would go on choosing its own size.
        // English is still the language here, so 18 is taken and not 26.
        Assert.False(fixedSize.AutoSize);
        Assert.Equal(18, fixedSize.FontSize);
    }

    /// <summary>
    /// The dictionary has an entry for English alone. "en" therefore makes one child and logs
    /// nothing, while "fa" makes none and logs the name of the missing language.
    /// </summary>
    [Theory]
    [InlineData("en", 1, false)]
    [InlineData("fa", 0, true)]
    public void TheQuestionsOfTheCurrentLanguageAreMadeAndAMissingLanguageIsLogged(string language, int made, bool logged)
    {
        using var run = InLanguage(language);
        var holder = new Node("Questions");
        holder.Add(new LocalizationQuestionHandler
        {
            questionHandlerDict = { ["English"] = new Template("English questions", _ => { }) },
        });
        run.Step();

        Assert.Equal(made, holder.ChildCount);
        Assert.Equal(logged, run.Logged.Contains("Error: Failed to find QuestionHandler for \"Persian\" Language!!"));
    }

    private static GameRun InLanguage(string code)
    {
        var run = new GameRun();
        // The result is asserted so that a mistyped code fails here and does not leave the test
        // running in the starting language.
        Assert.True(run.Engine.Localization.SetLanguage(code));
        return run;
    }

    private static UiCanvas Canvas(GameRun run)
    {
        var camera = run.AddCamera();
        return new Node("Canvas").Add<UiCanvas>(c => c.Camera = camera);
    }

    /// <summary>A rectangle pinned by <paramref name="preset"/> at a local place: by default top left at (40, −20) of a 1280 by 720 canvas.</summary>
    private static UiRect Pinned(UiCanvas canvas, string name, AnchorPresets preset = AnchorPresets.TopLeft, Vector2? local = null)
    {
        var rect = new Node(name, canvas.Node).Add(new UiRect { SizeDelta = new Vector2(80, 80) });
        // Only the anchors are set here, and the place follows below. The order matters, because
        // the local position is meant relative to a rectangle that is already anchored.
        rect.SetAnchor(preset, onlySetAnchor: true);
        // The value is dropped: the read is made only so that the rectangle is worked out with the
        // new anchors before it is placed, and again after the move.
        _ = rect.Rect;
        var at = local ?? new Vector2(40, -20);
        rect.Node.LocalPosition = new Vector3(at, 0);
        _ = rect.Rect;
        return rect;
    }
}
