/*
 * Covers four small widgets: a number pad, a gear loading overlay, a progress bar and a hint hand.
 * Each test builds its widget from plain nodes, with Pad and Gears wiring the larger two, and then
 * presses buttons or calls the widget directly. Outcomes are read from events, scales and active
 * flags. Timed behaviour is measured with the stage's Until, which steps until a condition holds
 * and returns the seconds it took.
 */
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class WidgetTests
{
    /// <summary>
    /// A leading zero is replaced, so 0 then 4 gives 4. A digit that would pass 2147483647 is
    /// dropped without an event: after 214748364 an 8 is ignored, but a following 7 still fits.
    /// Clearing reports no number, and typing starts afresh.
    /// </summary>
    [Theory]
    [InlineData("0 4 2", "0 4 42")]
    [InlineData("4 2 C", "4 42 none")]
    [InlineData("2 1 4 7 4 8 3 6 4 7 1", "2 21 214 2147 21474 214748 2147483 21474836 214748364 2147483647")]
    [InlineData("2 1 4 7 4 8 3 6 4 8 7", "2 21 214 2147 21474 214748 2147483 21474836 214748364 2147483647")]
    [InlineData("9 9 9 9 9 9 9 9 9 9 C 5", "9 99 999 9999 99999 999999 9999999 99999999 999999999 none 5")]
    public void ThePadBuildsItsNumberDigitByDigitAndIgnoresADigitThatWouldOverflow(string pressed, string heard)
    {
        using var stage = new UiKitStage();
        var (pad, changes) = Pad();
        foreach (var key in pressed.Split(' '))
        {
            (key == "C" ? pad.clearButton! : pad.numberButtons[int.Parse(key, System.Globalization.CultureInfo.InvariantCulture)]).Click();
        }

        Assert.Equal(heard, string.Join(' ', changes));
        // The start value of -1 can't come from the pad, so the last assertion tells a submitted
        // null from a submit that was never raised.
        int? submitted = -1;
        pad.onSubmit += (_, number) => submitted = number;
        pad.submitButton!.Click();
        Assert.Equal(pad.number, submitted);
        Assert.True(submitted is null or >= 0);
    }

    [Theory]
    [InlineData(true, 1.3)]
    [InlineData(false, 0.8)]
    public void AStepByStepLoadingReportsItsOutcomeOnceTheOverlayHasClosed(bool succeeds, double after)
    {
        using var stage = new UiKitStage();
        var loading = Gears(stage);
        bool? outcome = null;
        // The call returns a delegate that ends the loading. Until it is invoked the gears stay
        // up, here for 3 seconds.
        var finish = loading.StartAnimationStepByStep(ok => outcome = ok);
        stage.Advance(3);
        Assert.True(loading.bigGear.Node.ActiveSelf);

        finish(succeeds);
        // Success takes about 1.3 seconds and failure about 0.8. The outcome arrives only at the
        // end of that time, so gears, overlay and check mark must already be hidden when it does.
        var waited = stage.Until(() => outcome is not null);
        Assert.Equal(succeeds, outcome);
        Assert.InRange(waited, after - 0.1, after + 0.1);
        Assert.False(loading.bigGear.Node.ActiveSelf || loading.smallGear.Node.ActiveSelf);
        Assert.Equal(0, loading.Node.LocalScale.X, 2);
        Assert.Equal(0, loading.check.Node.LocalScale.X, 2);
    }

    /// <summary>
    /// The value 5 of 0 to 10 is one half, which a bar range of 0.2 to 0.6 turns into 0.2 + 0.5 ×
    /// 0.4 = 0.4. The bar range (0, 0) gives 1 here. The last number is the animation time SetValue
    /// returns, 0 when not animated.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.5f, 0f)]
    [InlineData(0f, 0f, false, 1f, 0f)]
    [InlineData(0.2f, 0.6f, true, 0.4f, 0.5f)]
    public void TheBarMapsTheValueOntoItsOwnRange(float from, float to, bool animated, float fill, float seconds)
    {
        using var stage = new UiKitStage();
        var image = new Node("Fill", stage.Canvas.Node).Add(new UiImage());
        var bar = image.Node.Add(new ZanthorelProgressBar { progressBarValue = image, progressBarRange = new Vector2(from, to) });
        stage.Step();
        Assert.Equal(UiImageKind.Filled, image.Kind);

        Assert.Equal(seconds, bar.SetValue(5, new Vector2(0, 10), animated));
        stage.Advance(0.6);
        Assert.Equal(fill, bar.GetValue(), 3);
    }

    [Fact]
    public void AHintHandPulsesThreeSecondsAfterItIsSwitchedOnAndRestsWhenSwitchedOff()
    {
        using var stage = new UiKitStage();
        var image = new Node("Hand", stage.Canvas.Node).Add(new UiImage());
        image.Enabled = false;
        image.Node.Add(new HintHand());
        var waited = stage.Until(() => image.Enabled);
        Assert.InRange(waited, 2.9, 3.2);
        Assert.True(Tweening.IsTweening(HintHand.SharedAnimationId));

        stage.Advance(0.3);
        image.Node.SetActive(false);
        // Scale, image and tween are checked straight after switching off, without a step, so the
        // hand has to reset itself as it is disabled.
        Assert.Equal(Vector3.One, image.Node.LocalScale);
        Assert.False(image.Enabled);
        Assert.False(Tweening.IsTweening(HintHand.SharedAnimationId));
    }

    private static (NumPad Pad, List<string> Changes) Pad()
    {
        // The node stays inactive while keys and pad are put together, so the pad first becomes
        // active with all its buttons in place.
        var node = new Node("Pad", startActive: false, parent: null);
        UiButton Key(string name) => new Node(name, node).Add(new UiButton());
        var pad = node.Add(new NumPad
        {
            numberButtons = Enumerable.Range(0, 10).Select(i => Key($"Digit {i}")).ToArray(),
            clearButton = Key("Clear"),
            submitButton = Key("Submit"),
        });
        node.SetActive(true);
        var changes = new List<string>();
        // A cleared pad reports null, written as "none" so that it stays visible in the joined
        // text.
        pad.onChanged += (_, number) => changes.Add(number?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");
        return (pad, changes);
    }

    private static GearLoading Gears(UiKitStage stage)
    {
        var node = new Node("Loading", stage.Canvas.Node);
        UiImage Part(string name, float scale) => new Node(name, node) { LocalScale = new Vector3(scale) }.Add(new UiImage());
        // The parts start at scale 0 and the gears inactive, the same hidden state that a finished
        // loading has to return to.
        var (big, small, check) = (Part("Big gear", 0), Part("Small gear", 0), Part("Check", 0));
        big.Node.SetActive(false);
        small.Node.SetActive(false);
        return node.Add(new GearLoading { bigGear = big, smallGear = small, check = check });
    }
}
