/*
 * Plays through the phone number panel by pressing its on-screen keys: entering a number, moving
 * on to the code page, going back, and letting the code's countdown run out. Opened loads the
 * showcase and starts the intro itself, then waits a second so that the keys are ready. Key finds
 * a key by the digit in its node name.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Showcase;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class PhonePanelTests
{
    /// <summary>
    /// Digits are grouped 4, 3 and 4, and a twelfth digit is ignored. A wrong beginning such as
    /// "12" is an error at once, while a short number that begins well is merely not correct yet.
    /// </summary>
    [Theory]
    [InlineData("0", false, false, "0")]
    [InlineData("12", false, true, "12")]
    [InlineData("09123", false, false, "0912 3")]
    [InlineData("0912345", false, false, "0912 345")]
    [InlineData("09123456", false, false, "0912 345 6")]
    [InlineData("0912345678", false, false, "0912 345 678")]
    [InlineData("09123456789", true, false, "0912 345 6789")]
    [InlineData("091234567890", true, false, "0912 345 6789")]
    public void ThePhoneFieldGroupsItsDigitsAndJudgesTheEntry(string typed, bool correct, bool error, string shown)
    {
        using var run = Opened();
        var panel = World.Find<SMSPanelManager>()!;
        foreach (var digit in typed)
        {
            Key(panel._phoneNumberNumPad!, digit).InvokeOnClick(true);
        }

        var field = panel._phoneNumberInput!;
        Assert.Equal(correct, field.isEntryCorrect);
        Assert.Equal(error, field.errorObject!.ActiveSelf);
        Assert.Equal(shown, field.displayText!.Text);
        // Only the row with an error puts the message to the test; for the others the text is
        // compared with itself.
        Assert.Equal(error ? SMSPanelManager.MustStartText : field.displayErrorText!.Text, field.displayErrorText!.Text);
    }

    /// <summary>
    /// Closing and reopening comes first, because handlers added again at each opening would make
    /// one press act several times. Accept, change and accept again must then empty the code field
    /// once in all.
    /// </summary>
    [Fact]
    public void TheSwapAndChangeButtonsActOnceAfterManyOpenings()
    {
        using var run = Opened();
        var panel = World.Find<SMSPanelManager>()!;
        panel._closeButton!.InvokeOnClick(true);
        run.StepSeconds(1);
        panel.IntroAnimation(true, false);
        run.StepSeconds(1);

        panel._phoneNumberNumPad!.CustomButton!.InvokeOnClick(true);
        Assert.False(panel._phoneNumberNumPad.CustomButton.Interactable);
        run.StepSeconds(1);
        Assert.True(panel._phoneNumberNumPad.CustomButton.Interactable);

        var clears = 0;
        panel._codeNumPad!.OnNumpadTextChanged += text => clears += text.Length == 0 ? 1 : 0;
        foreach (var digit in "09123456789")
        {
            Key(panel._phoneNumberNumPad, digit).InvokeOnClick(true);
        }

        panel.AcceptPhoneNumberForTest();
        panel._changePhoneNumberBTN!.InvokeOnClick(true);
        panel.AcceptPhoneNumberForTest();
        Assert.Equal(1, clears);
    }

    /// <summary>
    /// One step in, the countdown reads 9 seconds, and 9.6 seconds later it is at zero and the
    /// confirm button has become the resend button. The confirm caption is kept beforehand so that
    /// its return can be checked.
    /// </summary>
    [Fact]
    public void TheCountDownTurnsConfirmIntoResendAndEndsAnUnansweredResendAsAFailure()
    {
        using var run = Opened();
        var panel = World.Find<SMSPanelManager>()!;
        foreach (var digit in "09123456789")
        {
            Key(panel._phoneNumberNumPad!, digit).InvokeOnClick(true);
        }

        panel.AcceptPhoneNumberForTest();
        var caption = panel._confirmCodeBTN!.Node.GetComponentInChildren<TextLabel>(true)!;
        var confirm = caption.Text;
        run.Step();
        Assert.Equal("00:09", panel._timer!.Text);
        run.StepSeconds(9.6);
        Assert.Equal("00:00", panel._timer.Text);
        Assert.Equal(SMSPanelManager.ResendLabel, caption.Text);

        // The same button now asks for a new code. Nothing answers, so the loading is still up
        // after 2 seconds and has ended in the try-again toast after 12, with the countdown
        // running again on the same page.
        panel._confirmCodeBTN.InvokeOnClick(true);
        run.StepSeconds(2);
        Assert.NotNull(panel._loading!.currentLoading);
        run.StepSeconds(10);

        Assert.Equal(SMSPanelManager.TryAgainToast, run.Engine.Device.Toasts.Current?.Text);
        Assert.Equal(confirm, caption.Text);
        Assert.True(panel._timerState);
        Assert.True(panel._verifyPanel!.ActiveSelf);
    }

    private static ZanthorelButton Key(SMSNumPad pad, char digit) => pad.Node.Find($"Key {digit}")!.GetComponent<ZanthorelButton>()!;

    private static HeadlessRun Opened()
    {
        var run = new HeadlessRun(new RunOptions { Seed = 7 });
        run.Load(ParentPhoneShowcase.Name);
        run.Step(2);
        World.Find<SMSPanelManager>()!.IntroAnimation(true, false);
        run.StepSeconds(1);
        return run;
    }
}
