/*
 * Goes through the rating card and then the share prompt, judging each by the trace it leaves: the
 * rate mark, the clipboard texts or the stored count of refusals. The rating panel stays in the
 * world and is read through its card's scale and its dim, while a share prompt exists only until
 * it is answered, so a null Prompt means it is gone. Tidy closes both first, and Answer opens and
 * answers one prompt per call.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Opens the rating card and rates, closes it, then answers the share prompt yes (the text is shared) and, the second time, no (a no is counted).</summary>
[Plays(ShellPromptsShowcase.Name)]
public sealed class ShellPromptsShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindNode("Rate Button") is not null, "the rating button");
        yield return Tidy();
        Moment("start");

        yield return TapWorld(World.FindNode("Rate Button")!);
        yield return WaitUntil(() => Card.LocalScale.X > 0.99f, "the rating card to open");
        Moment("rate");
        yield return TapWorld(Card.Find("Rate")!);
        yield return Wait(0.4);
        Expect(ZanthorelRateApp.DidRatePanelOpen(), "rating did not mark the prompt as done");
        // Rating leaves the card open, and its dim lies over the letter button, so it has to close
        // before the share prompt can be asked for.
        yield return TapWorld(Card.Find("Close")!);
        yield return WaitUntil(() => !Dim.ActiveSelf, "the rating card to close");

        var shared = Run.Platform.ClipboardTexts.Count;
        yield return Answer(yes: true);
        // Contains is enough here, as the shared text may hold more than the term's own words.
        Expect(Run.Platform.ClipboardTexts.Count == shared + 1 && Run.Platform.ClipboardTexts[^1].Contains(Run.Engine.Localization.Translate(ZanthorelReferralPanelLook.TextTerm), StringComparison.Ordinal), "yes shared no text");

        // Read only now because Tidy may itself have answered no. A missing count reads as 0, so a
        // first refusal must give 1.
        var declined = Run.Engine.Store.GetInt(ZanthorelReferralPanelController.RejectedCountKey, 0);
        yield return Answer(yes: false);
        Expect(Run.Engine.Store.GetInt(ZanthorelReferralPanelController.RejectedCountKey, 0) == declined + 1, "no was not counted");
        Moment("end");
    }

    private static RatePanel Rating => World.Find<RatePanel>()!;

    private static Node Card => Rating.panel!;

    private static Node Dim => Rating.panelDim!;

    private static ZanthorelReferralPanel? Prompt => World.Find<ZanthorelReferralPanel>();

    private IEnumerator Answer(bool yes)
    {
        yield return TapWorld(World.FindNode("Share")!);
        // The prompt comes through the overlay queue and can exist before its card is shown, so
        // the card must be both active and full size.
        yield return WaitUntil(() => Prompt?.card is { ActiveSelf: true } card && card.LocalScale.X > 0.99f, "the share prompt");
        Moment(yes ? "share" : "share-again");
        yield return TapWorld((yes ? Prompt!.yesButton : Prompt!.noButton)!.Node);
        yield return WaitUntil(() => Prompt is null, "the share prompt to go");
    }

    /// <summary>Closes what random taps left open, the front first: a share prompt lies over the rating card.</summary>
    private IEnumerator Tidy()
    {
        // Several prompts may be queued, so each is refused in turn until none is left.
        while (Prompt is { } prompt)
        {
            yield return WaitUntil(() => prompt.card is { ActiveSelf: true } card && card.LocalScale.X > 0.99f, "a waiting share prompt");
            yield return TapWorld(prompt.noButton!.Node);
            // Waits for this very prompt to die; Prompt might already return the next one in the
            // queue.
            yield return WaitUntil(() => !prompt.IsAlive(), "the share prompt to go");
        }

        if (Dim.ActiveSelf)
        {
            // A moving card may be opening or closing. Once it rests, a scale above 0.5 means open
            // and in need of a tap, and a smaller one means it has already shrunk away.
            yield return WaitUntil(() => !Zanthorel.Engine.Tweens.Tweening.IsTweening(Card), "the card to settle");
            if (Card.LocalScale.X > 0.5f)
            {
                yield return TapWorld(Card.Find("Close")!);
            }

            yield return WaitUntil(() => !Dim.ActiveSelf || Card.LocalScale.X < 0.01f, "the rating card to close");
        }
    }
}
