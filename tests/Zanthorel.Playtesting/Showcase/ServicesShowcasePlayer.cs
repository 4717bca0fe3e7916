/*
 * Drives the services scene by taps and compares what it shows with the state of the engine.
 * Expected greetings come from the localization through Translation, while shares are judged by
 * the current toast and the platform's list of clipboard texts. Play yields to Share for each
 * share and lets the earlier toast go before it needs the next one.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Shares in Persian and sees the toast, switches the greeting to English, shares again, and comes back to Persian.</summary>
[Plays(ServicesShowcase.Name)]
public sealed class ServicesShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindNode("Greeting") is not null, "the greeting");
        // One label serves the whole run, since a language switch changes its text in place and
        // does not rebuild the scene.
        var greeting = World.FindNode("Greeting")!.GetComponent<TextLabel>()!;

        // Random taps before it may have left the scene in English.
        if (greeting.Text != Translation(Language.Persian))
        {
            yield return TapWorld(World.FindNode("Persian")!);
            yield return Wait(0.5);
        }

        Expect(greeting.Text == Translation(Language.Persian) && greeting.RightToLeft, "the greeting is not in Persian");
        Moment("persian");

        yield return Share();
        Moment("toast");
        // Without this wait the next Share could mistake the first toast for its own.
        yield return WaitUntil(() => Run.Engine.Device.Toasts.Current is null, "the toast to go");

        yield return TapWorld(World.FindNode("English")!);
        yield return Wait(0.5);
        Expect(greeting.Text == Translation(Language.English) && !greeting.RightToLeft, "the greeting did not turn to English");
        yield return Share();
        Moment("english");

        yield return TapWorld(World.FindNode("Persian")!);
        yield return WaitUntil(() => Run.Engine.Device.Toasts.Current is null, "the toast to go");
        Expect(greeting.Text == Translation(Language.Persian), "the greeting did not come back to Persian");
        Moment("end");
    }

    private IEnumerator Share()
    {
        // Counted before the tap, so earlier copies do not matter: with 2 texts before, there must
        // be 3 after, the last being the shared one.
        var shared = Run.Platform.ClipboardTexts.Count;
        yield return TapWorld(World.FindNode("Share")!);
        Expect(Run.Engine.Device.Toasts.Current is not null, "sharing showed no toast");
        Expect(Run.Platform.ClipboardTexts.Count == shared + 1 && Run.Platform.ClipboardTexts[^1] == ServicesShowcase.SharedText, "sharing copied nothing");
        yield return Wait(0.4);
    }

    /// <summary>
    /// Asks for a named language, not the current one, so the expected text does not depend on the
    /// switch being checked.
    /// </summary>
    private string Translation(Language language) =>
        Run.Engine.Localization.TryTranslate(ServicesShowcase.Greeting, language, out var text) ? text : "";
}
