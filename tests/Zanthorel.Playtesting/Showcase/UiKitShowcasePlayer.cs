/*
 * Plays through the showcase as one coroutine whose steps run strictly in order, each yielding
 * until its taps and waits are done. Tidy first brings the scene to a known state, then each step
 * acts by pointer, waits, and checks the result on the board with Expect; Moment marks named
 * points on the way. The fixed waits are matched to durations set elsewhere, such as the gears'
 * delay and the bar's animation, so those must be changed together.
 */
using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// Works the app kit's showcase by pointer: types a number and confirms it through the gears, clicks
/// and double-clicks, flips and slides the switches that wake the rocket, holds the star, answers the
/// message box and the question, and closes three queued cards, the first with a double tap: the first
/// added shows at once, the others follow highest priority first.
/// </summary>
[Plays(UiKitShowcase.Name)]
public sealed class UiKitShowcasePlayer : Player
{
    /// <summary>
    /// Set at the start of Play, before the steps that read it.
    /// </summary>
    private UiKitShowcaseBoard board = null!;

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<UiKitShowcaseBoard>() is not null, "the showcase board");
        board = World.Find<UiKitShowcaseBoard>()!;
        yield return Tidy();
        Moment("start");

        // Types 4 then 2, so the number is 42 and the bar should reach 0.42.
        yield return TypeAndConfirm(4, 2);
        yield return Buttons();
        yield return WakeTheRocket();
        yield return Boxes();
        yield return QueuedCards();
        Moment("end");
    }

    /// <summary>Closes whatever random taps left open, front first, and waits out a loading.</summary>
    private IEnumerator Tidy()
    {
        yield return WaitUntil(() => !board.IsLoading, "the gears to stop");
        if (YesOrNoMessageBox.instance is { } asking)
        {
            // The question may be opening or closing: either it dies by itself or its panel
            // reaches full size and can be tapped.
            yield return WaitUntil(() => !asking.IsAlive() || asking.panel.Node.LocalScale.X > 0.99f, "the question to settle");
            if (asking.IsAlive())
            {
                yield return TapWorld(asking.cancelButton.Node);
                yield return WaitUntil(() => !asking.IsAlive(), "the question to close");
            }
        }

        if (board.Box is { IsShown: true } box)
        {
            yield return Wait(0.8);
            yield return TapWorld(box.closeButton.Node);
            // The message box is hidden and kept for reuse, so this looks at ActiveSelf, while the
            // question is checked with IsAlive.
            yield return WaitUntil(() => !box.Node.ActiveSelf, "the message box to close");
        }

        // Each pass waits until the count has dropped by one, so the loop ends when the queue is
        // empty.
        while (ScreenOverlayManager.instance!.HasActivePanel())
        {
            yield return CloseShowingCard(doubleTap: false);
        }

        // Drops any half-typed number, which would otherwise end up in front of the digits typed
        // next.
        yield return TapWorld(KeyNode("C"));
    }

    private IEnumerator TypeAndConfirm(params int[] digits)
    {
        foreach (var digit in digits)
        {
            yield return TapWorld(KeyNode(digit.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // The digits are joined as text: 4 and 2 become "42", then 42.
        var number = int.Parse(string.Concat(digits), System.Globalization.CultureInfo.InvariantCulture);
        Expect(board.pad.number == number && board.display.Text == number.ToString(System.Globalization.CultureInfo.InvariantCulture), $"the pad shows \"{board.display.Text}\" after typing {number}");
        Moment("typed");

        yield return TapWorld(KeyNode("OK"));
        // Checked straight after the tap, because the pad's submit sets IsLoading without waiting
        // for a punch.
        Expect(board.IsLoading, "confirming the number started no loading");
        // One second falls inside the 1.5 seconds before the board ends the loading, so the gears
        // are still turning.
        yield return Wait(1);
        Moment("loading");
        yield return WaitUntil(() => !board.IsLoading, "the gears to finish");
        Expect(board.Confirmed == number, $"the gears confirmed {board.Confirmed} for {number}");
        // Outlasts the bar's 0.6-second animation, so the value read next is the final one.
        yield return Wait(0.8);
        // Holds for numbers up to 100 only, since the board caps the bar there.
        Expect(MathF.Abs(board.stars.GetValue() - (number / 100f)) < 0.01f, $"the star bar is filled to {board.stars.GetValue()} for {number}");
        Moment("stars filled");
    }

    private IEnumerator Buttons()
    {
        var clicks = board.PlayClicks;
        yield return TapWorld(board.play.Node);
        // The click arrives after the punch animation, so the count must not have moved yet.
        Expect(board.PlayClicks == clicks, "the play button clicked before its punch had played");
        yield return Wait(0.3);
        Expect(board.PlayClicks == clicks + 1, $"one tap on play made {board.PlayClicks - clicks} clicks");
        yield return DoubleTap(ScreenPointOf(board.play.Node));
        yield return Wait(0.3);
        // One click from the single tap and two from the double tap make three; the message takes
        // the first one off.
        Expect(board.PlayClicks == clicks + 3, $"a double tap on play made {board.PlayClicks - clicks - 1} clicks, not two");

        // Remembered because earlier taps may have left the star in either state; the check is
        // that it flipped.
        var selected = board.star.State == ZanthorelButton.ButtonState.Selected;
        var star = ScreenPointOf(board.star.Node);
        Press(star);
        yield return Wait(0.6);
        Expect(board.star.Node.LocalScale.X < 0.95f * board.star.defaultScaleSize.X, "holding the star did not shrink it");
        Moment("holding the star");
        Release(star);
        yield return Wait(0.6);
        Expect((board.star.State == ZanthorelButton.ButtonState.Selected) != selected, "the star did not change its state");
    }

    private IEnumerator WakeTheRocket()
    {
        // An awake rocket means both switches are on, so turning one off is enough to put it to
        // sleep.
        if (board.rocket.Interactable)
        {
            yield return TurnOff(board.music);
        }

        var clicks = board.RocketClicks;
        yield return TapWorld(board.rocket.Node);
        yield return Wait(0.3);
        Expect(board.RocketClicks == clicks, "the rocket took a tap while asleep");

        // Sound is switched by a tap and music by a slide, so both ways of working a switch get
        // tried.
        if (!board.sound.IsOn)
        {
            yield return TapWorld(board.sound.handle.Node);
        }

        yield return SlideOn(board.music);
        Expect(board.sound.IsOn && board.music.IsOn && board.rocket.Interactable, "both switches on did not wake the rocket");
        Moment("switches on");
        yield return TapWorld(board.rocket.Node);
        yield return Wait(0.3);
        Expect(board.RocketClicks == clicks + 1, "the awake rocket did not take a tap");
    }

    private IEnumerator Boxes()
    {
        yield return TapWorld(board.message.Node);
        yield return WaitUntil(() => board.Box is { IsShown: true }, "the message box");
        yield return Wait(0.8);
        Moment("message");
        // The message has a single button, whose handler hides the box.
        yield return TapWorld(board.Box!.buttons[0].Button.Node);
        yield return WaitUntil(() => !board.Box.Node.ActiveSelf, "the message box to close after its button");

        yield return TapWorld(board.question.Node);
        yield return WaitUntil(() => YesOrNoMessageBox.instance is { } box && box.panel.Node.LocalScale.X > 0.99f, "the question");
        Moment("question");
        // Kept in a local so that the closing is checked on this very question.
        var asking = YesOrNoMessageBox.instance!;
        yield return TapWorld(asking.confirmButton.Node);
        yield return WaitUntil(() => !asking.IsAlive(), "the question to close");
        Expect(board.Answer == "بله", $"confirming answered \"{board.Answer}\"");
    }

    private IEnumerator QueuedCards()
    {
        // Emptied before the tap, since the first card reports its name as soon as it shows and
        // older names would spoil the comparison.
        board.CardsShown.Clear();
        yield return TapWorld(board.queue.Node);
        yield return CloseShowingCard(doubleTap: true, moment: "queued cards");
        yield return CloseShowingCard(doubleTap: false);
        yield return CloseShowingCard(doubleTap: false);
        Expect(board.CardsShown.SequenceEqual(["Rocket Card", "Trophy Card", "Bulb Card"]), $"the cards showed in the order {string.Join(", ", board.CardsShown)}");
        Expect(!ScreenOverlayManager.instance!.HasActivePanel(), "the queue is not empty after the last card closed");
    }

    /// <summary>Waits for the showing card to open, closes it, and waits for the next to begin or the queue to empty.</summary>
    private IEnumerator CloseShowingCard(bool doubleTap, string? moment = null)
    {
        var manager = ScreenOverlayManager.instance!;
        // Read afresh on each call, and null when no panel is showing or it is another kind of
        // overlay.
        ShowcaseOverlayCard? Showing() => manager.currentPanel?.Get<IScreenOverlay>() as ShowcaseOverlayCard;
        // A waiting card has its parts switched off and a new one grows from zero, so both the
        // active flag and the scale are needed before tapping.
        yield return WaitUntil(() => Showing() is { } c && c.card.ActiveSelf && c.card.LocalScale.X > 0.99f && !manager.IsClosing, "a card to open");
        if (moment is not null)
        {
            Moment(moment);
        }

        var card = Showing()!;
        var count = manager.GetActivePanelCount();
        var close = ScreenPointOf(card.closeButton.Node);
        yield return doubleTap ? DoubleTap(close) : Tap(close);
        // Wants exactly one card fewer, so a double tap that closed two would not pass.
        yield return WaitUntil(() => manager.GetActivePanelCount() == count - 1 && !manager.IsClosing, "the card to close");
        Expect(!card.IsAlive(), $"{card.Name} stayed after it closed");
    }

    /// <summary>
    /// Expects the toggle to be on; a tap on one that is off would turn it on and fail the check.
    /// </summary>
    private IEnumerator TurnOff(SwitchToggle toggle)
    {
        yield return TapWorld(toggle.handle.Node);
        yield return Wait(0.4);
        Expect(!toggle.IsOn, $"a tap did not turn {toggle.Name} off");
    }

    /// <summary>Drags the handle to the far end of its track and lets go.</summary>
    private IEnumerator SlideOn(SwitchToggle toggle)
    {
        // A switch already on is turned off first, so that the drag has something to change.
        if (toggle.IsOn)
        {
            yield return TurnOff(toggle);
        }

        var from = ScreenPointOf(toggle.handle.Node);
        var (_, right) = toggle.EndPoints();
        // The end point is an offset in the box's own units, so it is scaled to world units first:
        // 40 at a scale of 0.01 would be 0.4.
        var end = Camera.Main!.WorldToScreen(toggle.box.Node.Position + new Vector3(right * toggle.box.Node.WorldScale.X, 0));
        // Aims 30 screen units beyond the end so that the handle is pulled all the way.
        yield return Drag(from, end + new Vector2(30, 0), 0.4);
        yield return Wait(0.4);
        Expect(toggle.IsOn, $"sliding {toggle.Name} to its end did not turn it on");
    }

    /// <summary>
    /// The pad component sits on the card node, so the path starts from the card's child "Keys".
    /// </summary>
    private Node KeyNode(string key) => board.pad.Node.Find($"Keys/Key {key}")!;
}
