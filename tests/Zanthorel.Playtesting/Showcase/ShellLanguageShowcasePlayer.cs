/*
 * Switches the language through the flag's panel and checks that the place returns in it each
 * time. A choice reloads the place, so Panel and FlagButton search the world at each use and no
 * node is kept across a reload. Choose makes the whole trip: it opens the panel, picks, confirms,
 * waits through Settled and checks the result.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Opens the language panel by the flag, chooses English and sees the place come back in English, then goes back to Persian the same way.</summary>
[Plays(ShellLanguageShowcase.Name)]
public sealed class ShellLanguageShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return Settled();
        Moment("start");
        if (ErrsNow(1))
        {
            yield return OpenPanel();
            Expect(Panel!.exitButton!.Node.ActiveSelf, "the flag's panel has no exit");
            yield return TapWorld(Panel.exitButton.Node);
            yield return WaitUntil(() => Panel is null, "the exit to close the panel");
        }

        // Both directions are tried from either start. From Persian the choices are English, then
        // Persian; from English they are Persian, then English, and the last step adds Persian
        // again, so the run ends in Persian.
        var other = Run.Engine.Localization.Current == Language.Persian ? Language.English : Language.Persian;
        yield return Choose(other);
        Moment(other.Code);
        yield return Choose(other == Language.Persian ? Language.English : Language.Persian);
        if (Run.Engine.Localization.Current != Language.Persian)
        {
            yield return Choose(Language.Persian);
        }

        Moment("end");
    }

    private static ZanthorelLocalizationPanel? Panel => World.Find<ZanthorelLocalizationPanel>();

    private static Node? FlagButton => World.FindNode("Language Button");

    private IEnumerator Settled()
    {
        // The pattern also holds when there is no loader at all, so only a loader that is busy
        // delays the run.
        yield return WaitUntil(() => FlagButton is not null && World.Find<SceneTransition.SceneLoader>() is not { Loading: true }, "the flag button");
        yield return Wait(1.2);
    }

    private IEnumerator OpenPanel()
    {
        // Accepts a panel that is already open, where a tap on the flag would not be needed.
        if (Panel is null)
        {
            yield return TapWorld(FlagButton!);
            yield return WaitUntil(() => Panel is not null, "the language panel");
        }

        yield return Wait(0.4);
    }

    private IEnumerator Choose(Language language)
    {
        yield return OpenPanel();
        var option = World.FindAll<ZanthorelLocalizationPanelItem>().Find(item => item.LanguageValue == language.Name);
        Expect(option is not null, $"the panel offers no {language.Name}");
        yield return TapWorld(option!.Node);
        yield return Wait(0.3);
        Moment($"choosing-{language.Code}");
        // Tapping an item only marks the choice; the continue button applies it and starts the
        // reload.
        yield return TapWorld(Panel!.continueButton!.Node);
        yield return WaitUntil(() => Panel is null, "the panel to go with the reloaded place");
        yield return Settled();
        // Looked up after the reload, because the earlier label went with the old scene. Its
        // direction must match too: right to left for Persian, left to right for English.
        var title = World.FindNode("Title")!.GetComponent<Zanthorel.Engine.Text.TextLabel>()!;
        Expect(Run.Engine.Localization.Current == language && title.RightToLeft == language.IsRightToLeft, $"the place did not come back in {language.Name}");
    }
}
