/*
 * Tests the three message boxes, Dialogbox, YesOrNoMessageBox and LargeButtonMessageBox, on a
 * UiKitStage that supplies taps and time. The stage is opened before any box is made, and Advance
 * lets the show and hide animations play. The checks separate what happens at once, such as
 * IsShown turning false, from what waits for the animation, such as the node being switched off.
 */
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Style = Korvex.Zanthorel.DialogboxMessageButton.Style;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class MessageBoxTests
{
    [Fact]
    public void ADefaultMessageShowsItsHeaderAShadeThatClosesAndTwoButtonsThatDoNothing()
    {
        using var stage = new UiKitStage();
        var box = Dialogbox.Create(new DialogboxMessage { text = "سلام" }, null);
        var closes = 0;
        box.OnClose += _ => closes++;
        stage.Advance(0.8);

        // The message gives only its text, so the header and both buttons below are the defaults.
        Assert.Equal(("پیام", "سلام", TextAlignment.Right), (box.header.Text, box.textbox.Text, box.textbox.Alignment));
        Assert.True(box.closeButton.Node.ActiveInHierarchy);
        Assert.Equal(0.3f, box.touchBlocker.GetComponent<UiImage>()!.Color.A, 3);
        Assert.Equal([("رد", Style.Deny), ("تایید", Style.Accept)], box.buttons.Select(b => (Caption(b.Button), b.Record.style)));
        Assert.Equal(["Deny", "Accept"], box.buttons.Select(b => b.Button.Node.Name));

        foreach (var (button, _) in box.buttons)
        {
            stage.TapOn(button.Node);
        }

        // Long enough for a hide to have finished, so a box that had begun to close on a button
        // tap would be caught here.
        stage.Advance(0.8);
        Assert.True(box.IsShown && box.Node.ActiveSelf);
        Assert.Equal(0, closes);

        // This point lies outside the panel, so the tap lands on the shade.
        stage.Tap(new System.Numerics.Vector2(-600, 330));
        Assert.False(box.IsShown);
        stage.Advance(0.6);
        // IsShown drops with the tap, but the node stays active while the box fades: still on
        // after 0.6 seconds, off by 0.8.
        Assert.True(box.Node.ActiveSelf);
        stage.Advance(0.2);
        Assert.Equal((false, 1), (box.Node.ActiveSelf, closes));
    }

    [Theory]
    [InlineData("shade", false)]
    [InlineData("close button", true)]
    public void TheShadeClosesOnlyWhenTheMessageSaysSoAndTheCloseButtonAlways(string tapped, bool closes)
    {
        using var stage = new UiKitStage();
        // An empty button list means no buttons at all, whereas a list left unset gives the two
        // default ones.
        var box = Dialogbox.Create(new DialogboxMessage { text = "?", touchBlockerIsCloseButton = false, buttons = [] }, null);
        stage.Advance(0.8);
        Assert.Empty(box.buttons);

        if (tapped == "shade")
        {
            stage.Tap(new System.Numerics.Vector2(-600, 330));
        }
        else
        {
            stage.TapOn(box.closeButton.Node);
        }

        stage.Advance(0.8);
        Assert.Equal(closes, !box.Node.ActiveSelf);
    }

    [Fact]
    public void ATimedMessageHidesItselfAndANewMessageRestartsTheTime()
    {
        using var stage = new UiKitStage();
        var box = Dialogbox.Create(new DialogboxMessage { text = "یک", duration = 3 }, null);
        stage.Advance(2);
        // Comes two seconds into the first three. The box is still shown at four seconds, which
        // the first timer would not allow, and hides by 5.1, just over three seconds after this
        // call.
        box.Init(new DialogboxMessage { text = "دو", duration = 3 });
        stage.Advance(2);
        Assert.True(box.IsShown);
        stage.Advance(1.1);
        Assert.False(box.IsShown);
        stage.Advance(0.8);
        Assert.False(box.Node.ActiveSelf);
    }

    [Fact]
    public void EachButtonCallsTheCallbackItsRecordHeldAtInitAndANewMessageReplacesTheButtons()
    {
        using var stage = new UiKitStage();
        var heard = new List<string>();
        var ok = new DialogboxMessageButton { text = "باشه", style = Style.Normal, onClick = r => heard.Add(r.text) };
        var box = Dialogbox.Create(new DialogboxMessage { text = "پیام کوتاه", buttons = [ok] }, null);
        box.OnClick += (_, r) => heard.Add("box " + r.text);
        // Too late to matter: the box took the callback when it was set up, so this one must never
        // be heard.
        ok.onClick = _ => heard.Add("changed later");
        var first = box.buttons.Single().Button;
        stage.Advance(0.8);

        stage.TapOn(first.Node);
        // The button record's own callback runs before the box's OnClick.
        Assert.Equal(["باشه", "box باشه"], heard);

        box.Hide(withAnimation: false);
        box.Init(new DialogboxMessage { text = "دوباره" });
        // The replaced buttons are checked after one step; the new message names no buttons, so
        // the two defaults take their place.
        stage.Step();
        Assert.False(first.IsAlive());
        Assert.Equal(2, box.buttons.Count);
    }

    [Fact]
    public void ABoxShownAgainDuringItsHideAnimationStaysShown()
    {
        using var stage = new UiKitStage();
        var box = Dialogbox.Create(new DialogboxMessage { text = "سلام" }, null);
        var closes = 0;
        box.OnClose += _ => closes++;
        stage.Advance(0.8);

        box.Hide(withAnimation: true);
        // Partway through the hide, which needs more than 0.6 seconds, so Show has an unfinished
        // animation to overrule.
        stage.Advance(0.3);
        box.Show();
        stage.Advance(1);
        Assert.True(box.IsShown && box.Node.ActiveSelf);
        Assert.Equal(1, box.panel.Alpha, 3);
        // An interrupted hide must not count as a close, even after the time it would have ended.
        Assert.Equal(0, closes);
    }

    [Theory]
    [InlineData("Confirm", "confirmed")]
    [InlineData("Cancel", "")]
    public void AYesOrNoBoxRunsTheChosenCallbackThenClosesAndIsGone(string button, string heard)
    {
        using var stage = new UiKitStage();
        var said = "";
        // Cancel has no callback, so the box must cope with null and still close.
        var box = YesOrNoMessageBox.Create().SetData("آیا مطمئن هستید؟", closeAfterButtonClick: true, () => said = "confirmed", null);
        box.Show();
        stage.Advance(0.6);
        Assert.Equal(1, box.panel.Node.LocalScale.X, 3);

        stage.TapOn(box.panel.Node.Find($"Buttons/{button}")!);
        // The callback is checked before the rest of the closing time has run; the box and its
        // static instance are gone only after that.
        stage.Advance(0.3);
        Assert.Equal(heard, said);
        stage.Advance(0.6);
        Assert.False(box.IsAlive());
        Assert.Null(YesOrNoMessageBox.instance);
    }

    [Fact]
    public void ALargeButtonBoxCallsItsCloseCallbackOnceBeforeShrinkingAndTakesOnlyItsNewListeners()
    {
        using var stage = new UiKitStage();
        var heard = new List<string>();
        var box = LargeButtonMessageBox.Create();
        // Set up twice on purpose: the second call has to replace the listeners of the first, so
        // "old" is never heard.
        box.InitMessage("دانلود کنیم؟", "بله", "نه", () => heard.Add("old"), () => { }, isCancelable: false);
        box.InitMessage("دانلود کنیم؟", "بله", "نه", () => heard.Add("large"), () => heard.Add("small"), isCancelable: true).Show(true, 0);
        // Noting the panel's scale shows when the callback runs: 1.0 means the shrinking had not
        // begun.
        box.OnHideMessageBox(() => heard.Add($"closing at scale {box._panel.LocalScale.X:0.0}"));
        stage.Advance(0.6);
        Assert.True(box.isShowing());
        Assert.Equal("بله", box._largeButton.Node.GetComponentInChildren<TextLabel>()!.Text);

        box.ClickLargeButtonForTest();
        // A second request to close while the box is already hiding; the close callback must not
        // run again.
        stage.Tap(new System.Numerics.Vector2(-600, 330));
        stage.Advance(0.6);
        Assert.Equal(["large", "closing at scale 1.0"], heard);
        Assert.False(box.isShowing());

        box.Show(false, 0);
        box.Hide(false, () => heard.Add("hidden"));
        // Without animation the hide callback runs inside Hide, so no time is advanced. The
        // earlier close callback is not repeated for this second hide.
        Assert.Equal(["large", "closing at scale 1.0", "hidden"], heard);
    }

    /// <summary>
    /// Reads the first label under the button, so a button without one fails the test.
    /// </summary>
    private static string Caption(UiButton button) => button.Node.GetComponentInChildren<TextLabel>()!.Text;
}
