/*
 * Tests a SwitchToggle by tapping it, dragging its handle and writing its value from code. The
 * Switch helper creates the toggle from its template, applies the settings and records each value
 * that onValueChanged reports. EndPoints gives the two rest positions of the handle, and the tests
 * compare them with its local X. The value and its event change at once, while handle and colour
 * slide, so they are read after 0.3 seconds.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class SwitchToggleTests
{
    [Theory]
    [InlineData(false, "Handle")]
    [InlineData(false, "Switch")]
    [InlineData(true, "Handle")]
    public void ATapFlipsTheSwitchOnceAndSlidesTheHandleToItsEnd(bool reverse, string tapped)
    {
        using var stage = new UiKitStage();
        var (toggle, changes) = Switch(stage, s => s.reverse = reverse);
        var (left, right) = toggle.EndPoints();
        // Reverse swaps the ends, so a switch that is off then rests on the right and slides left
        // when turned on.
        Assert.Equal(reverse ? right.X : left.X, Handle(toggle), 2);

        var target = tapped == "Handle" ? toggle.handle.Node : toggle.Node;
        // The handle of an unreversed switch rests on the left, so a point 95 units right of the
        // middle hits the switch itself and not the handle.
        stage.Tap(stage.CanvasPointOf(target) + (tapped == "Switch" ? new Vector2(95, 0) : Vector2.Zero));
        Assert.Equal([true], changes);
        stage.Advance(0.3);
        Assert.Equal(reverse ? left.X : right.X, Handle(toggle), 2);
        AssertNear(toggle.boxIsOnColor, toggle.box.Color);
    }

    /// <summary>
    /// Only a changed value raises the event: a switch that is on and dragged to the right stays on
    /// with 0 events. A handle let go exactly in the middle counts as on, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(false, 400, true, 1)]
    [InlineData(true, 400, true, 0)]
    [InlineData(true, -400, false, 1)]
    [InlineData(false, 0, true, 1)]
    public void ADraggedHandleStaysWithinTheEndsAndSettlesOnTheNearerOne(bool on, float dragX, bool endsOn, int changes)
    {
        using var stage = new UiKitStage();
        var (toggle, heard) = Switch(stage, s => s.isOn = on);
        var (left, right) = toggle.EndPoints();
        var middle = stage.CanvasPointOf(toggle.box.Node);

        stage.Press(stage.CanvasPointOf(toggle.handle.Node));
        stage.Drag(middle + new Vector2(dragX / 2, 30));
        stage.Drag(middle + new Vector2(dragX, 30));
        // The handle follows the finger along X only and stops at the ends: 400 is cut to the
        // right end, and the 30 units upwards leave Y at 0.
        Assert.Equal(Math.Clamp(dragX, left.X, right.X), Handle(toggle), 1);
        Assert.Equal(0, toggle.handle.Node.LocalPosition.Y, 2);
        stage.Release(middle + new Vector2(dragX, 30));

        Assert.Equal(endsOn, toggle.IsOn);
        Assert.Equal(changes, heard.Count);
        stage.Advance(0.3);
        Assert.Equal(endsOn ? right.X : left.X, Handle(toggle), 2);
    }

    [Fact]
    public void ANonInteractableSwitchIgnoresTapsWritesAndDragsButCanBeReverted()
    {
        using var stage = new UiKitStage();
        var (toggle, heard) = Switch(stage);
        var (left, _) = toggle.EndPoints();
        toggle.Interactable = false;
        Assert.False(toggle.handle.Interactable);

        stage.TapOn(toggle.handle.Node);
        toggle.IsOn = true;
        stage.Press(stage.CanvasPointOf(toggle.handle.Node));
        stage.Drag(stage.CanvasPointOf(toggle.box.Node) + new Vector2(200, 0));
        stage.Drag(stage.CanvasPointOf(toggle.box.Node) + new Vector2(400, 0));
        // Checked before the release as well, because a handle that followed the finger and then
        // sprang back would pass the later check.
        Assert.Equal(left.X, Handle(toggle), 2);
        stage.Release(stage.CanvasPointOf(toggle.box.Node) + new Vector2(400, 0));
        Assert.False(toggle.IsOn);
        Assert.Equal(left.X, Handle(toggle), 2);

        // A revert flips the value even while the switch is locked, here from off to on, and
        // raises no event.
        toggle.RevertValueChange();
        Assert.True(toggle.IsOn);
        Assert.Empty(heard);
    }

    [Fact]
    public void WritingTheSameValueRaisesNothingAndARevertUndoesAFlipWithoutASecondEvent()
    {
        using var stage = new UiKitStage();
        var (toggle, heard) = Switch(stage);
        toggle.IsOn = false;
        Assert.Empty(heard);

        stage.TapOn(toggle.handle.Node);
        // The tap has already reported true. The revert takes value, handle and colour back, and
        // the list still holding one entry shows that it did so silently.
        toggle.RevertValueChange();
        stage.Advance(0.3);
        Assert.Equal([true], heard);
        Assert.False(toggle.IsOn);
        Assert.Equal(toggle.EndPoints().Left.X, Handle(toggle), 2);
        AssertNear(toggle.boxIsOffColor, toggle.box.Color);
    }

    private static (SwitchToggle Toggle, List<bool> Changes) Switch(UiKitStage stage, Action<SwitchToggle>? setUp = null)
    {
        var toggle = SwitchToggleTemplate.Create(stage.Canvas.Node);
        // Settings come before the listener and the first step, so an initial value isn't recorded
        // as a change.
        setUp?.Invoke(toggle);

        var changes = new List<bool>();
        toggle.onValueChanged += s => changes.Add(s.IsOn);
        stage.Step();
        return (toggle, changes);
    }

    /// <summary>
    /// Colours are compared as four-component vectors with a tolerance of 0.001, since a blended
    /// colour may miss its target by a rounding error.
    /// </summary>
    private static void AssertNear(Zanthorel.Engine.Color expected, Zanthorel.Engine.Color actual) =>
        Assert.True(Vector4.Distance(new(expected.R, expected.G, expected.B, expected.A), new(actual.R, actual.G, actual.B, actual.A)) < 1e-3, $"{actual} is not {expected}");

    private static float Handle(SwitchToggle toggle) => toggle.handle.Node.LocalPosition.X;
}
