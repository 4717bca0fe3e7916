/*
 * Covers the star debt kept in the Store under PLAYER_STAR_COUNT: the menu must pay it into the
 * progress, clear it and take its overlay away. The debt is written in the prepare step, and the
 * second test runs without one.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>Stars still owed to the child fly into the menu's counter on arrival, once each.</summary>
public sealed class StarChargeTests
{
    [Fact]
    public void Owed_stars_fly_into_the_counter_each_adding_a_point_and_the_debt_is_cleared()
    {
        using var stage = new MenuStage(prepare: () =>
        {
            new Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
            Store.SetInt(ChargeStarPanel.PLAYER_STAR_COUNT, 3);
        });
        // Taking the starting progress as the base keeps the check independent of its value.
        var before = ZanthorelProgressManager.instance!.progress;

        stage.Run.StepSeconds(9);

        Assert.Equal(before + 3, ZanthorelProgressManager.instance!.progress);
        // The default of -1 tells a stored zero from a missing key, so the key must exist and hold
        // 0.
        Assert.Equal(0, Store.GetInt(ChargeStarPanel.PLAYER_STAR_COUNT, -1));
        Assert.False(ScreenOverlayManager.instance!.HasActivePanel());
        Assert.Null(World.FindNode("Charge Star"));
    }

    [Fact]
    public void Without_a_debt_the_veil_stays_off_and_the_counter_answers_taps_until_the_menu_fades()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();

        Assert.False(stage.Find<ChargeStarPanel>().GetComponent<Zanthorel.Engine.UI.UiImage>()!.Enabled);
        Assert.True(manager.userStarCollectedUI!.clickEnable);
        manager.FadeOutMainMenu(includeMainCharacter: false);
        Assert.False(manager.userStarCollectedUI.clickEnable);
    }
}
