using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// A first start: the language panel comes before the splash; the player picks a language by its flag
/// (English when making mistakes, then Persian again), continues, and rides through the splash and the
/// loading to the main menu. There the child answers who plays, follows the guided tutorial's hand
/// through its hole in the menu, flies to the exercise list, taps the guided tile, plays the whole
/// exercise, takes the reward, goes home to the menu and quits by the back key.
/// </summary>
[Plays("first-run", Kind = TargetKind.Journey, TimeLimitSeconds = 400)]
public sealed partial class FirstRunPlayer : StartupJourney
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => InMainMenu || Panel() is not null, "the language panel");
        if (Panel() is { } panel)
        {
            Moment("language");
            var continueButton = panel.continueButton!;
            Expect(!continueButton.Interactable, "continue can be pressed before a language is chosen");
            if (ErrsNow(1))
            {
                yield return TapWorld(Option(panel, Language.English.Name).Node);
                yield return Wait(0.4);
            }

            yield return TapWorld(Option(panel, Language.Persian.Name).Node);
            yield return Wait(0.4);
            Expect(continueButton.Interactable, "a chosen language leaves continue off");
            Moment("chosen");
            yield return TapWorld(continueButton.Node);
            yield return WaitUntil(() => Panel() is null, "the language panel to close");
            Expect(Run.Engine.Localization.Current == Language.Persian, "the chosen language is not the current one");
            Expect(ZanthorelLocalizationPanelHandler.localizationPanelShowed, "the answered panel is not remembered");
            yield return WaitUntil(() => World.FindNode("Splash") is { } splash && splash.GetComponent<Zanthorel.Engine.UI.UiImage>()!.Color.A > 0.9f, "the splash to fade in");
            Moment("splash");
        }

        yield return ArriveWithMusic();
        yield return ChooseTheChild();
        yield return MenuStep();
        yield return ListStep();
        yield return PlayTheGuidedExercise();
        yield return TakeTheReward();
        yield return HomeAndQuit();
    }

    private static ZanthorelLocalizationPanel? Panel() => World.Find<ZanthorelLocalizationPanel>();

    private ZanthorelLocalizationPanelItem Option(ZanthorelLocalizationPanel panel, string language)
    {
        var option = World.FindAll<ZanthorelLocalizationPanelItem>().Find(item => item.LanguageValue == language);
        Expect(option is not null, $"the panel offers no {language}");
        Expect(World.FindAll<ZanthorelLocalizationPanelItem>().Count(item => item.LanguageValue == language) == 1, $"{language} is offered twice");
        return option!;
    }
}
