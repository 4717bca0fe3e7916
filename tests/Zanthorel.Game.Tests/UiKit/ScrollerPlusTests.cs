/*
 * Checks how a ScrollerPlus chooses its current item when stepped, wrapped or dragged, and when it
 * reports a move. The Scroller helper builds five items in a row, applies the settings of the test
 * and steps the stage until the scroller has started. Tests then call ScrollTarget or ScrollStep,
 * or drag the viewport, and compare indices, positions and events. The index and events change at
 * once, while the items need about half a second to arrive, so position checks come after an
 * Advance.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class ScrollerPlusTests
{
    /// <summary>
    /// Without endless mode a step past the end stays, 4 to 4; with it the step wraps, 4 to 0 or 0
    /// to 4. Clamping wins over endless mode, so 0 stepped back stays at 0 when both are set.
    /// </summary>
    [Theory]
    [InlineData(4, 1, false, false, 4)]
    [InlineData(4, 1, false, true, 0)]
    [InlineData(0, -1, true, true, 0)]
    [InlineData(0, -1, false, true, 4)]
    [InlineData(2, -1, true, false, 1)]
    public void AStepMovesToANeighbourAndFurtherOnlyInEndlessModeAndNeverPastAClampedEnd(int from, int step, bool clamped, bool endless, int to)
    {
        using var stage = new UiKitStage();
        var scroller = Scroller(stage, s => (s.clamped, s.endlessMode) = (clamped, endless));
        scroller.ScrollTarget(from);
        stage.Advance(0.6);

        scroller.ScrollStep(step);
        stage.Advance(0.6);
        Assert.Equal(to, scroller.currentItemIndex);
        Assert.True(Vector3.Distance(scroller.viewport!.Node.Position, scroller.currentItem.Node.Position) < 0.01f);
    }

    [Fact]
    public void WrappingCarriesTheFirstItemOneSpacingBeyondTheLastAndMovesOnToTheOldNext()
    {
        using var stage = new UiKitStage();
        var scroller = Scroller(stage, s => s.makeLoop = true);
        // The names are noted first because wrapping reorders the items list itself.
        var names = scroller.items.Select(i => i.Node.Name).ToList();
        scroller.ScrollTarget(3);
        stage.Advance(0.6);

        scroller.ScrollStep(1);
        Assert.Equal(names[4], scroller.currentItem.Node.Name);
        // The first item moves to the end, turning 0 1 2 3 4 into 1 2 3 4 0. Every other item
        // drops one index, so the old item 4 becomes current at index 3 and the old item 3 is
        // found at index 2.
        Assert.Equal((3, 2), (scroller.currentItemIndex, scroller.previousItemIndex));
        Assert.Equal(names[3], scroller.items[2].Node.Name);
        Assert.Equal(names[0], scroller.items[4].Node.Name);
        Assert.Equal(scroller.items[3].Node.LocalPosition.X + 100, scroller.items[4].Node.LocalPosition.X, 2);
    }

    [Theory]
    [InlineData(false, new[] { 1, 2 })]
    [InlineData(true, new[] { 4, 3 })]
    public void ADragOfAQuarterScreenMakesTwoStepsOnTheWay(bool reverseX, int[] visited)
    {
        using var stage = new UiKitStage();
        // Endless mode is on because the reversed drag leaves from item 0 backwards and should
        // reach 4 and then 3.
        var scroller = Scroller(stage, s => (s.reverseDragX, s.endlessMode) = (reverseX, true));
        stage.Advance(0.1);
        var seen = new List<int>();
        scroller.onChange += () => seen.Add(scroller.currentItemIndex);

        var at = stage.CanvasPointOf(scroller.viewport!.Node);
        stage.Press(at);
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 18 units make 180, a quarter of the 720 canvas height. Moving gradually
            // lets each step be heard in turn.
            stage.Drag(at + new Vector2(i * 18, 0));
        }

        stage.Release(at + new Vector2(180, 0));
        Assert.Equal(visited, seen);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.4f, true)]
    public void AMoveIsToldAtItsStartAndItsRestAndOnlyAPunchWithADurationAccentsTheItem(float punch, bool accented)
    {
        using var stage = new UiKitStage();
        var scroller = Scroller(stage, s => s.selectedItemEaseDuration = punch);
        // Start-up gets time to settle before the listeners are attached, so they hear only the
        // step made below.
        stage.Advance(0.6);
        var heard = new List<string>();
        scroller.onChange += () => heard.Add($"change {scroller.currentItemIndex}");
        scroller.onChangeAnimationCompelet += () => heard.Add("rest");

        scroller.ScrollStep(1);
        Assert.Equal(["change 1"], heard);
        // The move is still under way after 0.45 seconds and has come to rest by 0.55.
        stage.Advance(0.45);
        Assert.Equal(["change 1"], heard);
        stage.Advance(0.1);
        Assert.Equal(["change 1", "rest"], heard);
        stage.Advance(0.1);
        // This is 0.65 seconds after the step. An accent of 0.4 seconds is still visible then,
        // while a duration of 0 leaves the scale at exactly 1.
        Assert.Equal(accented, scroller.currentItem.Node.LocalScale.X != 1f);
    }

    /// <summary>A scroller with five 100-unit items in a row 100 apart, at the first item once started.</summary>
    private static ScrollerPlus Scroller(UiKitStage stage, Action<ScrollerPlus> setUp)
    {
        var scroller = ScrollerPlus.Create(stage.Canvas.Node);
        for (var i = 0; i < 5; i++)
        {
            var item = new Node($"Item {i}", scroller._content.Node);
            // An item has to be both a child of the content node, to move with it, and an entry in
            // items, to be counted.
            scroller.items.Add(item.Add(new UiRect { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(i * 100, 0) }));
            item.Add(new UiImage());
        }

        // Settings are applied after the items exist but before the first step, so the scroller
        // starts with both in place.
        setUp(scroller);
        stage.Step(2);
        return scroller;
    }
}
