/*
 * Checks when the game asks for a rating or a share, and that it stops asking. The rating opens a
 * store address by chance and remembers that it did; the share prompt compares a stored count of
 * refusals with a limit. Chances of 100 and 0 or below take the luck out of the tests.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class PromptTests
{
    private const string StorePage = "https://store.example/zanthorel";

    /// <summary>
    /// The chance is clamped to 0 to 100: 150 acts as 100 and -5 as 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 1)]
    [InlineData(150f, 1)]
    [InlineData(-5f, 0)]
    [InlineData(0f, 0)]
    public void TheRatingOpensByItsClampedChanceAndNeverASecondTime(float percent, int opened)
    {
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, $"{{\"storePageAddress\":\"{StorePage}\"}}"));
        // Fifty tries show both rules: at 100 a forgotten mark would open the page fifty times,
        // and at 0 it must not open once.
        for (var i = 0; i < 50; i++)
        {
            ZanthorelRateApp.OpenRatePanel(percent);
        }

        Assert.Equal(opened, run.Platform.OpenedAddresses.Count);
        Assert.Equal(opened == 1, ZanthorelRateApp.DidRatePanelOpen());
        // In the rows with no chance this is the first opening, in the others it comes too late;
        // either way one address remains.
        ZanthorelRateApp.OpenRatePanel(100);
        ZanthorelRateApp.OpenRatePanel(100);
        Assert.Equal(StorePage, Assert.Single(run.Platform.OpenedAddresses).ToString());
    }

    [Fact]
    public void TheSharePromptOpensWhileTheNosAreAtMostTheLimitAndAYesStoresTheLimit()
    {
        using var run = new GameRun();
        new Node("Overlays").Add(new ScreenOverlayManager());
        var controller = new Node("Share").Add(new ZanthorelReferralPanelController { panelInstance = ZanthorelReferralPanelLook.Template, numberOfPanelRejectedByUser = 2 });
        run.Step();

        var opened = new List<int>();
        for (var count = 0; count <= 3; count++)
        {
            Store.SetInt(ZanthorelReferralPanelController.RejectedCountKey, count);
            controller.OpenPanel(100);
            if (World.Find<ZanthorelReferralPanel>() is { } panel)
            {
                opened.Add(count);
                run.Step();
                panel.noButton!.InvokeOnClick(doItSilently: true);
                // The panel gets sixty frames to go away, or the next pass would find the old one
                // and count it as opened.
                run.Step(60);
            }
        }

        Assert.Equal([0, 1, 2], opened);
        // The last pass wrote 3 itself; as no panel opened, nothing has changed it.
        Assert.Equal(3, Store.GetInt(ZanthorelReferralPanelController.RejectedCountKey));

        Store.SetInt(ZanthorelReferralPanelController.RejectedCountKey, 1);
        controller.OpenPanel(100);
        run.Step();
        World.Find<ZanthorelReferralPanel>()!.yesButton!.InvokeOnClick(doItSilently: true);
        run.Step(60);
        Assert.Equal(2, Store.GetInt(ZanthorelReferralPanelController.RejectedCountKey));
        Assert.Null(World.Find<ZanthorelReferralPanel>());
    }
}
