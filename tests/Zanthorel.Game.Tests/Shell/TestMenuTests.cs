/*
 * Tests the hidden test menu: whether its setting creates it, how its switches and sliders
 * override prize chances, how a slider follows a drag, and where its floating button comes to
 * rest. The menu tests instantiate the template and step two frames before they read the static
 * instance. The snapping test needs no run, since it only calls a calculation on a popup it makes
 * itself.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class TestMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenuIsMadeOnlyWhenItsSettingIsOnAndLastsAcrossScenes(bool on)
    {
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, $"{{\"activateTestMenu\":{(on ? "true" : "false")}}}"));
        run.Load("Bootstrap");
        run.Step();
        run.Load(SleepRoom.Name);
        run.Step();

        // With the setting off there may be no instance at all, and the check must then give
        // false.
        Assert.Equal(on, ZanthorelTestMenuManager.instance.IsAlive());
    }

    [Fact]
    public void PrizeChancesAreOverriddenOnlyWhileTheirSwitchIsOnAndTheAnalyticsSwitchIsStoredBothWays()
    {
        using var run = new GameRun();
        run.AddCamera();
        ZanthorelTestMenuLook.Template.Instantiate();
        run.Step(2);
        var menu = ZanthorelTestMenuManager.instance!;
        // A chance of -1 means no override, which is what each reward reports while its switch is
        // off.
        Assert.Equal((-1f, -1f, -1f, -1f), (menu.BalloonRewardPercentage, menu.SpaceshipRewardPercentage, menu.StickerRewardPercentage, menu.MainCharacterCustomRewardPercentage));
        Assert.False(menu.balloonRewardSlider!.Interactable);

        menu.balloonRewardToggle!.IsOn = true;
        menu.balloonRewardSlider.Value = 25;
        // Only the balloon switch is on, so only its chance takes the slider's 25 and the
        // spaceship's stays at -1.
        Assert.Equal((25f, -1f), (menu.BalloonRewardPercentage, menu.SpaceshipRewardPercentage));
        Assert.True(menu.balloonRewardSlider.Interactable);
        Assert.EndsWith(" 25", menu.balloonRewardTitle!.Text, StringComparison.Ordinal);

        Assert.True(ZanthorelTestMenuManager.SkipCTEWithDoubleTapValue);
        menu.sendAnalyticsToggle!.IsOn = true;
        Assert.True(ZanthorelTestMenuManager.SendAnalyticsForTestValue);
        menu.sendAnalyticsToggle.IsOn = false;
        // Switching off must store a 0; with the fallback of -1, a key that was deleted or never
        // written would fail here.
        Assert.Equal(0, Store.GetInt(ZanthorelTestMenuManager.SendAnalyticsKey, -1));
        menu.skipCTEWithDoubleTapToggle!.IsOn = false;
        Assert.False(ZanthorelTestMenuManager.SkipCTEWithDoubleTapValue);
    }

    /// <summary>At either end half the knob lies beyond the track: a press on its middle must still take the slider along.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void A_slider_at_an_end_follows_a_drag_from_the_middle_of_its_knob(float end)
    {
        using var run = new GameRun();
        run.AddCamera();
        ZanthorelTestMenuLook.Template.Instantiate();
        run.Step(2);
        var menu = ZanthorelTestMenuManager.instance!;
        menu.ShowMenuWindow();
        // The slider is not interactable until its switch is on, so without this the drag would
        // have no effect.
        menu.balloonRewardToggle!.IsOn = true;
        var slider = menu.balloonRewardSlider!;
        slider.Value = end;
        // Gives the knob a frame to reach its end before its position is read.
        run.Step();

        var knob = Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(slider.HandleRect!.Node.Position);
        var middle = Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(slider.Node.Position);
        run.Pointer(Zanthorel.Engine.Platform.PointerPhase.Began, knob);
        run.Step();
        // Ten moves of a tenth of the way each, one per frame, so the slider sees a drag and not a
        // single jump.
        for (var i = 1; i <= 10; i++)
        {
            run.Pointer(Zanthorel.Engine.Platform.PointerPhase.Moved, Vector2.Lerp(knob, middle, i / 10f));
            run.Step();
        }

        run.Pointer(Zanthorel.Engine.Platform.PointerPhase.Ended, middle);
        run.Step();

        // The slider's own position is the middle of its track, so the value must end near 50 from
        // either end.
        Assert.InRange(slider.Value, 45f, 55f);
    }

    /// <summary>
    /// With a half size of 55 on a 1280 by 720 screen, the centre may lie from 55 to 1225 across
    /// and 55 to 665 up. (30, 360) is nearest the left edge, so only x changes, to 55. (1250, 700)
    /// is nearest the top, 20 away, and its x is also pulled in from 1250 to 1225.
    /// </summary>
    [Theory]
    [InlineData(30f, 360f, 55f, 360f)]
    [InlineData(1250f, 700f, 1225f, 665f)]
    [InlineData(600f, 20f, 600f, 55f)]
    [InlineData(10f, 10f, 55f, 55f)]
    public void TheButtonSticksToTheNearestEdgeKeptInsideTheScreen(float x, float y, float toX, float toY)
    {
        var popup = new ZanthorelTestMenuPopup { halfSize = new Vector2(55, 55) };

        Assert.Equal(new Vector2(toX, toY), popup.SnapTarget(new Vector2(x, y), new Vector2(1280, 720)));
    }
}
