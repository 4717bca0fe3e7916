/*
 * Follows the choice of language at first start, from the splash scene through the panel to the
 * language the engine ends up in. Settings are added as content while the run is built, because
 * the scene reads them once loaded; they decide whether the panel appears. Choosing an option
 * changes the panel, and pressing Continue applies the choice and records that the panel was
 * shown.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Shell;

public sealed class LanguageChoiceTests
{
    [Fact]
    public void TheFirstRunPanelOffersEachLanguageOnceAndItsAnswerLetsTheSplashGoOnInTheChosenLanguage()
    {
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, "{\"activateLocalizationPanels\":true}"));
        run.Load(SplashScene.Name);
        run.Step();
        var panel = World.Find<ZanthorelLocalizationPanel>()!;
        var splash = World.Find<ZanthorelSplashScreen>()!;
        Assert.Equal(Orientation.Portrait, Screen.Orientation);
        var options = World.FindAll<ZanthorelLocalizationPanelItem>();
        // The values are sorted first, so the test does not depend on the order in which FindAll
        // returns the options.
        Assert.Equal(["English", "Persian"], options.Select(option => option.LanguageValue).Order());
        Assert.False(panel.continueButton!.Interactable);
        // The handler is called directly, past the disabled button, to show that it refuses by
        // itself while nothing is chosen.
        panel.OnContinueButtonPressed();
        Assert.True(panel.IsAlive());

        options.Single(option => option.LanguageValue == "English").Toggle.IsOn = true;
        Assert.True(panel.continueButton.Interactable);
        panel.OnContinueButtonPressed();
        run.Step();

        Assert.False(panel.IsAlive());
        Assert.Equal(Language.English, run.Engine.Localization.Current);
        Assert.Equal((Orientation.Landscape, true), (Screen.Orientation, ZanthorelLocalizationPanelHandler.localizationPanelShowed));
        // The mark is kept in the store as well as in the static field.
        Assert.Equal(1, Store.GetInt(ZanthorelLocalizationPanelHandler.PanelShowedKey));
        // The splash picture needs some frames before it becomes visible; any alpha above 0 shows
        // that it went on after the panel closed.
        run.Step(20);
        Assert.True(splash.splashImage!.Color.A > 0);

        // The scene is loaded again in the same run: the recorded mark must now keep the panel
        // away.
        run.Load(SplashScene.Name);
        run.Step();
        Assert.Null(World.Find<ZanthorelLocalizationPanel>());
    }

    [Fact]
    public void WithThePanelsOffTheDefaultLanguageIsSetAndTheFlagButtonHidesItself()
    {
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, "{\"localizationDefaultLanguage\":\"English\"}"));
        run.Load(SplashScene.Name);
        var flag = new Node("Flag").Add(new ZanthorelLocalizationButton());
        run.Step(2);

        Assert.Null(World.Find<ZanthorelLocalizationPanel>());
        Assert.Equal(Language.English, run.Engine.Localization.Current);
        // The button switches off its own node, so ActiveSelf is read and not a state inherited
        // from a parent.
        Assert.False(flag.Node.ActiveSelf);
    }

    [Fact]
    public void TheContinueButtonReadsInTheLanguageChosenBeforeTheGameIsInIt()
    {
        using var run = HeadlessRun.Boot(SplashScene.Name);
        run.Step();
        var panel = World.Find<ZanthorelLocalizationPanel>()!;
        var caption = panel.continueButton!.Node.GetComponentInChildren<TextLabel>()!;
        var options = World.FindAll<ZanthorelLocalizationPanelItem>();

        // English comes twice, before and after Persian, so the caption must follow the choice in
        // both directions and not just change once.
        foreach (var (language, reads) in new[] { ("English", "Continue"), ("Persian", "ادامه"), ("English", "Continue") })
        {
            options.Single(option => option.LanguageValue == language).Toggle.IsOn = true;
            run.Step();
            Assert.Equal(reads, caption.Text);
        }

        // The last option chosen was English, yet the engine stays in Persian, because Continue
        // was not pressed.
        Assert.Equal(Language.Persian, run.Engine.Localization.Current);
    }
}
