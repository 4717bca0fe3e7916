/*
 * Goes through phone registration twice on the bench, once to completion and once to a
 * cancellation, and checks the stored number after each. Play first has Tidy close a panel that
 * was left open, since the register button has to start from a closed one. OpenPanel and Type do
 * the repeated tapping. The bench's Outcome, written by the panel's own callbacks, tells how an
 * opening ended.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Registers a number by pointer: a wrong start shows the error, a held delete clears it, the right
/// number turns the field green; looks at the code page and comes back, confirms, and the number is
/// stored; a second opening closed by its cross is a cancellation that keeps the number.
/// </summary>
[Plays(ParentPhoneShowcase.Name)]
public sealed class ParentPhoneShowcasePlayer : Player
{
    /// <summary>
    /// The grouped text expected below, "0912 345 6789", is written out from these eleven digits,
    /// so the two have to change together.
    /// </summary>
    public const string Number = "09123456789";

    private static SMSPanelManager Panel => World.Find<SMSPanelManager>()!;

    private static ParentPhoneShowcase.Bench Bench => World.Find<ParentPhoneShowcase.Bench>()!;

    /// <summary>
    /// Scale alone is not enough, since it can pass 0.99 while the opening tween still runs and the
    /// keys are still moving.
    /// </summary>
    private static bool Open => Panel.Node.LocalScale.X > 0.99f && !Zanthorel.Engine.Tweens.Tweening.IsTweening(Panel.Node);

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindNode("Register") is not null, "the register button");
        yield return Tidy();
        Moment("bench");

        yield return OpenPanel();
        Moment("number page");
        yield return Type(Panel._phoneNumberNumPad!, "12");
        Expect(Panel._phoneNumberInput!.errorObject!.ActiveSelf, "a number starting 12 shows no error");
        Moment("wrong start");
        var delete = Panel._phoneNumberNumPad!.deleteButton!.Node;
        // Press and release are sent separately, 1.4 seconds apart, because a tap would not test
        // the held delete. Both digits must be gone, or the full number typed next would follow
        // "12".
        Press(ScreenPointOf(delete));
        yield return Wait(1.4);
        Release(ScreenPointOf(delete));
        yield return Wait(0.3);
        Expect(Panel._phoneNumberInput.text.Length == 0, "holding delete did not clear the entry");

        yield return Type(Panel._phoneNumberNumPad, Number);
        Expect(Panel._phoneNumberInput.isEntryCorrect && Panel._phoneNumberInput.displayText!.Text == "0912 345 6789", "the typed number is not correct or not grouped");
        Moment("typed");

        yield return TapWorld(World.FindNode("Code Page Control")!);
        yield return WaitUntil(() => Panel._verifyPanel!.ActiveSelf, "the code page");
        yield return Type(Panel._codeNumPad!, "1234");
        yield return TapWorld(Panel._gender!.Node.Find("Girl")!);
        yield return Wait(0.5);
        Moment("code page");
        yield return TapWorld(Panel._changePhoneNumberBTN!.Node);
        yield return WaitUntil(() => Panel._smsPanel!.ActiveSelf, "the number page again");
        // Going back must drop the four code digits and the chosen gender, so the code page starts
        // empty next time.
        Expect(Panel._codeInput!.text.Length == 0 && !Panel._gender.AnyTogglesOn(), "changing the number kept the code or the gender");

        yield return TapWorld(Panel._confirmBTN!.Node);
        yield return Wait(1);
        Moment("storing");
        // Outcome changes only when the panel calls back, so this waits for the whole storing
        // step, for up to 10 seconds.
        yield return WaitUntil(() => Bench.Outcome == "completed", "the panel to close as completed", 10);
        Expect(SMSPanelManager.GetUserPhoneNumber(out var stored) && stored == Number, "the number was not stored");
        Moment("stored");

        yield return OpenPanel();
        yield return TapWorld(Panel._closeButton!.Node);
        // Outcome still reads "completed" from the first opening, so "cancelled" can only come
        // from this one.
        yield return WaitUntil(() => Bench.Outcome == "cancelled", "the cross to cancel");
        Expect(SMSPanelManager.GetUserPhoneNumber(out stored) && stored == Number, "cancelling lost the stored number");
        Moment("cancelled");
    }

    private IEnumerator OpenPanel()
    {
        yield return TapWorld(World.FindNode("Register")!);
        yield return WaitUntil(() => Open, "the panel to open");
    }

    private IEnumerator Type(SMSNumPad pad, string digits)
    {
        foreach (var digit in digits)
        {
            // Keys are found by node name, such as "Key 7" for the digit 7, so a digit without
            // such a node fails here.
            yield return TapWorld(pad.Node.Find($"Key {digit}")!);
            yield return Wait(0.25);
        }
    }

    /// <summary>Closes a panel random taps left open.</summary>
    private IEnumerator Tidy()
    {
        // The panel's scale tells open from closed, and it can be read only once no tween is
        // changing it.
        yield return WaitUntil(() => !Zanthorel.Engine.Tweens.Tweening.IsTweening(Panel.Node), "the panel to settle", 10);
        if (Panel.Node.LocalScale.X > 0.5f)
        {
            // A code check waits for the count-down; its loading's end closes the panel.
            yield return WaitUntil(() => Panel._loading!.Node.LocalScale.X < 0.01f || Panel.Node.LocalScale.X < 0.5f, "a loading to end", 25);
            yield return WaitUntil(() => !Zanthorel.Engine.Tweens.Tweening.IsTweening(Panel.Node), "the panel to settle", 10);
            // The scale is tested again because the end of a loading may have closed the panel
            // already, leaving no cross to tap.
            if (Panel.Node.LocalScale.X > 0.5f)
            {
                yield return TapWorld(Panel._closeButton!.Node);
            }

            yield return WaitUntil(() => Panel.Node.LocalScale.X < 0.01f, "the panel to close");
        }
    }
}
