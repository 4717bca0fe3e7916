using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Switches the greeting to English and back to Persian, then shares and waits for the toast to come and go.</summary>
[Plays(ServicesShowcase.Name)]
public sealed class ServicesShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.FindNode("Greeting") is not null, "the greeting");
        var greeting = World.FindNode("Greeting")!.GetComponent<TextLabel>()!;
        Expect(greeting.Text == Translation(Language.Persian) && greeting.RightToLeft, "the greeting is not in Persian");
        Moment("persian");

        yield return TapWorld(World.FindNode("English")!);
        yield return Wait(0.5);
        Expect(greeting.Text == Translation(Language.English) && !greeting.RightToLeft, "the greeting did not turn to English");
        Moment("english");

        yield return TapWorld(World.FindNode("Share")!);
        var toasts = Run.Engine.Device.Toasts;
        Expect(toasts.Current is not null, "sharing showed no toast");
        Expect(Run.Platform.ClipboardTexts.LastOrDefault() == ServicesShowcase.SharedText, "sharing copied nothing");
        yield return Wait(0.4);
        Moment("toast");

        yield return TapWorld(World.FindNode("Persian")!);
        yield return WaitUntil(() => toasts.Current is null, "the toast to go");
        Expect(greeting.Text == Translation(Language.Persian), "the greeting did not come back to Persian");
        Moment("end");
    }

    private string Translation(Language language) =>
        Run.Engine.Localization.TryTranslate(ServicesShowcase.Greeting, language, out var text) ? text : "";
}
