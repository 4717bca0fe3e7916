/*
 * Drives toggles, sliders, dropdowns and text fields with clicks, drags and key events, then
 * checks their values, their events and the nodes they move or show. The helpers at the end build
 * a control from plain nodes and hand it its parts, such as a fill, a caption or a label, through
 * which the tests see what the control did. The sizes set there are the source of the distances in
 * the tests, so the two must change together. Event lists are compared whole, so an extra or
 * missing event fails as well.
 */
using System.Numerics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Input;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

public sealed class UiControlTests
{
    private static readonly Vector2 Middle = UiStage.Middle;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toggle_group_keeps_one_choice(bool allowSwitchOff)
    {
        using var stage = new UiStage();
        var group = stage.Root.Add<UiToggleGroup>(g => g.AllowSwitchOff = allowSwitchOff);
        var changes = new List<string>();
        var toggles = new UiToggle[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            var image = stage.Image($"Toggle {i}", new Vector2((i - 1) * 150, 0), new Vector2(100, 100), Color.White);
            var check = stage.Box($"Check {i}", Vector2.Zero, new Vector2(50, 50), image.Node).Node;
            // The handler below needs its own copy: a for loop has one variable for all its
            // rounds, so by the time of the clicks every handler would read i as 3.
            var index = i;
            toggles[i] = image.Node.Add<UiToggle>(t =>
            {
                t.Group = group;
                t.Checkmark = check;
            });
            toggles[i].ValueChanged += on => changes.Add($"{index} {(on ? "on" : "off")}");
        }

        stage.Click(Middle + new Vector2(-150, 0));
        stage.Click(Middle + new Vector2(150, 0));
        // The order is part of the check: the group turns the old choice off before the new one
        // reports that it is on.
        Assert.Equal(["0 on", "0 off", "2 on"], changes);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([false, false, true], toggles.Select(t => t.Checkmark!.ActiveSelf));
        Assert.Same(toggles[2], group.ActiveToggle);

        // Clicking the chosen one again turns it off only when the group allows none.
        stage.Click(Middle + new Vector2(150, 0));
        // With switching off allowed, this third click leaves the group with no choice at all;
        // otherwise it changes nothing.
        Assert.Equal(!allowSwitchOff, toggles[2].IsOn);
        Assert.Equal(!allowSwitchOff, group.AnyTogglesOn());
    }

    /// <summary>The slider's direction and whole-number rounding, where along the track the drag ends; then the value and the fill's anchors.</summary>
    [Theory]
    [InlineData(UiSliderDirection.LeftToRight, false, 0.75f, 7.5f, 0, 0.75f)]
    [InlineData(UiSliderDirection.RightToLeft, false, 0.75f, 2.5f, 0.75f, 1)]
    [InlineData(UiSliderDirection.LeftToRight, true, 0.62f, 6, 0, 0.6f)]
    [InlineData(UiSliderDirection.LeftToRight, false, 1.5f, 10, 0, 1)]
    public void A_slider_follows_a_drag_along_its_track(UiSliderDirection direction, bool whole, float along, float value, float fillMin, float fillMax)
    {
        using var stage = new UiStage();
        var slider = Slider(stage, direction, whole);
        var committed = new List<float>();
        slider.ValueCommitted += committed.Add;

        // A drag starts at the slider's zero end, but its end point is measured from the left in
        // both directions. For right to left, 0.75 along is x = -200 + 300 = 100, a quarter of the
        // way from the right end, so the value is 2.5. At 1.5 the pointer leaves the track and the
        // value stops at 10.
        var start = Middle + new Vector2(direction == UiSliderDirection.RightToLeft ? 200 : -200, 0);
        var end = Middle + new Vector2(-200 + (400 * along), 0);
        stage.Drag(start, end);

        Assert.Equal(value, slider.Value, 3);
        // A whole drag commits once, with the final value after rounding and clamping.
        Assert.Equal([value], committed);
        Assert.Equal(fillMin, slider.FillRect!.AnchorMin.X, 3);
        Assert.Equal(fillMax, slider.FillRect.AnchorMax.X, 3);
        // The handle sits at the moving edge of the fill: the fill's right edge from left to
        // right, its left edge from right to left.
        Assert.Equal(direction == UiSliderDirection.RightToLeft ? 1 - (value / 10) : value / 10, slider.HandleRect!.AnchorMin.X, 3);
    }

    [Fact]
    public void A_slider_inside_a_dragging_list_slides_rather_than_scrolls()
    {
        using var stage = new UiStage();
        var list = stage.Image("List", Vector2.Zero, new Vector2(1000, 600), Color.Black).Node;
        var scroll = list.Add<DragLog>(d => d.Heard = stage.Heard);
        var slider = Slider(stage, UiSliderDirection.LeftToRight, whole: false, parent: list);

        // The pointer ends 300 units along the 400-unit track, hence 7.5. The list under the
        // slider listens for drags too, so the checks below show that the slider, being nearer to
        // the pointer, kept the drag from it.
        stage.Drag(Middle, Middle + new Vector2(100, 0));
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.DoesNotContain("DragStart List", stage.Heard);
        Assert.Equal(Vector2.Zero, scroll.Moved);
    }

    [Fact]
    public void A_dropdown_opens_under_itself_chooses_an_option_and_closes()
    {
        using var stage = new UiStage();
        var dropdown = Dropdown(stage);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        Assert.Equal("Red", dropdown.Caption!.Text);

        stage.Click(Middle);
        Assert.True(dropdown.IsExpanded);
        // Items are told apart by the name their template gives them. The list itself and the text
        // nodes inside the items have rects too, and must not be counted.
        var items = dropdown.List!.GetComponentsInChildren<UiRect>().Where(r => r.Node.Name.StartsWith("Item", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, items.Length);
        Assert.Equal(["Red", "Green", "Blue"], items.Select(i => i.Node.GetComponentInChildren<TextLabel>()!.Text));

        // The list hangs from the control's lower edge, 50 below the middle, one 40-unit item after another.
        var third = items[2].WorldPointAt(new Vector2(0.5f, 0.5f));
        var thirdOnScreen = stage.Camera.WorldToScreen(third);
        // The control is 100 high, so the list starts 50 below the middle. The third item's centre
        // lies two items and a half further down: 40 + 40 + 20 = 100.
        Assert.Equal(Middle + new Vector2(0, -50 - 100), thirdOnScreen, Near.Vectors);

        stage.Click(thirdOnScreen);
        stage.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);
        Assert.Equal("Blue", dropdown.Caption.Text);
        // The closed list must also stop catching the pointer where its item was.
        Assert.Null(stage.Engine.Ui.NodeAt(thirdOnScreen));

        // A click beside an open list closes it and chooses nothing.
        stage.Click(Middle);
        // This point lies outside both the control, which reaches 150 to the side and 50 up, and
        // the list below it.
        stage.Click(Middle + new Vector2(400, 200));
        stage.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_text_field_takes_persian_typing_backspace_and_the_arrows_right_to_left()
    {
        using var stage = new UiStage();
        var field = TextField(stage);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;

        stage.Click(Middle);
        Assert.True(field.IsFocused);
        Assert.True(field.Placeholder!.ActiveSelf);
        stage.Type(new TextEvent("سلا"), new TextEvent("م"));
        Assert.Equal("سلام", field.Text);
        Assert.Equal("سلام", field.Label!.Text);
        Assert.False(field.Placeholder.ActiveSelf);

        // Right to left, the right arrow goes back through the text.
        stage.Type(new KeyEvent(Key.Right, true), new KeyEvent(Key.Right, false));
        // The caret stood after the fourth letter, so one step back puts it at 3, and the next
        // letter goes in before the last one.
        Assert.Equal(3, field.CaretIndex);
        stage.Type(new TextEvent("ز"));
        Assert.Equal("سلازم", field.Text);
        stage.Type(new KeyEvent(Key.Left, true), new KeyEvent(Key.Left, false), new KeyEvent(Key.Backspace, true), new KeyEvent(Key.Backspace, true), new KeyEvent(Key.Backspace, false));
        // The left arrow moves the caret from 4 to the end at 5. Two presses with a single
        // release, as from a held key, then delete one letter each.
        Assert.Equal("سلا", field.Text);

        // Typed and deleted in one frame, in order; a letter with its vowel mark goes in one stroke.
        stage.Type(new TextEvent("ab"), new KeyEvent(Key.Backspace, true), new KeyEvent(Key.Backspace, false), new TextEvent("c"));
        Assert.Equal("سلاac", field.Text);
        stage.Type(new TextEvent("سَ"));
        stage.Type(new KeyEvent(Key.Backspace, true), new KeyEvent(Key.Backspace, false));
        // The letter and its mark are two characters in the string, yet one backspace takes both
        // and leaves the text as it was.
        Assert.Equal("سلاac", field.Text);

        stage.Type(new KeyEvent(Key.Enter, true), new KeyEvent(Key.Enter, false));
        Assert.Equal(["سلاac"], submitted);
        Assert.False(field.IsFocused);
        stage.Type(new TextEvent("x"));
        Assert.Equal("سلاac", field.Text);
    }

    [Fact]
    public void The_caret_of_a_right_to_left_field_ends_left_of_the_text_and_a_press_elsewhere_lets_go()
    {
        using var stage = new UiStage();
        var field = TextField(stage);
        stage.Click(Middle);
        var caret = field.Caret!;
        var empty = caret.Rect.WorldPointAt(new Vector2(0.5f, 0.5f));
        Assert.True(caret.Node.ActiveSelf);

        stage.Type(new TextEvent("کتاب"));
        var typed = caret.Rect.WorldPointAt(new Vector2(0.5f, 0.5f));
        var text = field.Label!.GetCharacterBoxes();
        Assert.True(typed.X < empty.X, "the caret moved left as the Persian word grew");
        // In right-to-left text the end is the left edge of the leftmost letter, so that is where
        // the caret must stand after typing.
        Assert.Equal(text.Min(b => b.WorldBottomLeft.X), typed.X, 1);

        // A press at the word's right end puts the caret before its first letter.
        stage.Click(stage.Camera.WorldToScreen(text[0].WorldBottomRight) + new Vector2(-2, 5));
        // The first letter is the rightmost. The press is moved 2 left and 5 up from its lower
        // right corner to land inside its box, nearer to its right edge.
        Assert.Equal(0, field.CaretIndex);

        stage.Click(Middle + new Vector2(0, 250));
        Assert.False(field.IsFocused);
        Assert.False(caret.Node.ActiveSelf);
    }

    /// <summary>
    /// Builds a slider over a track 400 long with a top value of 10, so 40 units of drag make a
    /// step of 1. The fill and the handle are children of the track because the slider places them
    /// by anchors, which are fractions of their parent.
    /// </summary>
    private static UiSlider Slider(UiStage stage, UiSliderDirection direction, bool whole, Node? parent = null)
    {
        var track = stage.Image("Track", Vector2.Zero, new Vector2(400, 40), Color.White, parent);
        var fill = new Node("Fill", track.Node).Add<UiRect>(r => r.SizeDelta = Vector2.Zero);
        var handle = new Node("Handle", track.Node).Add<UiRect>(r => r.SizeDelta = new Vector2(40, 0));
        return track.Node.Add<UiSlider>(s =>
        {
            s.MaxValue = 10;
            s.WholeNumbers = whole;
            s.Direction = direction;
            s.FillRect = fill;
            s.HandleRect = handle;
        });
    }

    private static UiDropdown Dropdown(UiStage stage)
    {
        var control = stage.Image("Dropdown", Vector2.Zero, new Vector2(300, 100), Color.White);
        var label = UiStage.Stretched(new Node("Caption", control.Node), Vector2.Zero).Node.Add<TextLabel>(t => t.FontSize = 30);
        var dropdown = control.Node.Add<UiDropdown>(d =>
        {
            d.Caption = label;
            d.ListTemplate = new Template("List", node =>
            {
                node.Add<UiRect>();
                node.Add<UiImage>(i => i.Color = new Color(0.2f, 0.2f, 0.2f));
                // The column sets the items' width but leaves their height alone, so the 40 from
                // the item template holds, and the fitter makes the list as tall as its items
                // together.
                node.Add<UiColumn>(c =>
                {
                    c.ControlChildWidth = true;
                    c.ExpandChildWidth = true;
                });
                node.Add<UiContentFit>(f => f.Vertical = UiFit.Preferred);
            });
            d.ItemTemplate = new Template("Item", node =>
            {
                node.Add<UiRect>(r => r.SizeDelta = new Vector2(0, 40));
                node.Add<UiImage>();
                new Node("Text", node).Add<UiRect>().Node.Add<TextLabel>(t => t.FontSize = 24);
            });
        });
        // Adding options is enough to show the first one in the caption, with no click and no
        // change event.
        dropdown.AddOptions("Red", "Green", "Blue");
        return dropdown;
    }

    private static UiTextField TextField(UiStage stage)
    {
        var box = stage.Image("Field", Vector2.Zero, new Vector2(500, 80), Color.White);
        // Keeps the text 40 narrower than the box, so that it does not run to the box's edges.
        var text = UiStage.Stretched(new Node("Text", box.Node), new Vector2(-40, 0)).Node;
        var label = text.Add<TextLabel>(t =>
        {
            t.FontSize = 40;
            t.Color = Color.Black;
        });
        var hint = new Node("Hint", box.Node);
        hint.Add<UiRect>();
        return box.Node.Add<UiTextField>(f =>
        {
            f.Label = label;
            f.Placeholder = hint;
            f.RightToLeft = true;
        });
    }
}
