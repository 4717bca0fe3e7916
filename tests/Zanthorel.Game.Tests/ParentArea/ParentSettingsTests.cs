/*
 * Checks the parent panel's settings: the daily time limit, the music switch and the list of games
 * that may be switched off. Settings stores a limit and then loads the panel, so the panel starts
 * out showing that value. The tests then work the controls and read back both the display and the
 * stored state.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class ParentSettingsTests
{
    /// <summary>
    /// The lengths form a ring of 20, 40, 60 and 120 minutes: from 40, two steps up reach 120 and a
    /// third wraps to 20. A stored 45 is not in the ring, so a step up lands on the first length
    /// and a step down on the last.
    /// </summary>
    [Theory]
    [InlineData(40, "++", 120)]
    [InlineData(40, "+++", 20)]
    [InlineData(20, "-", 120)]
    [InlineData(45, "-", 120)]
    [InlineData(45, "+", 20)]
    [InlineData(60, "--", 20)]
    public void TheLimitStepsRoundItsFourLengthsAndEachStepIsStored(int stored, string presses, int shown)
    {
        using var run = Settings(stored);
        var panel = World.Find<ParentPanel>()!;

        foreach (var press in presses)
        {
            panel.ChangeTimeLimitValue(press == '+');
        }

        Assert.True(panel.timeLimitSettingToggle!.IsOn);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.timeLimitSettingTimeValueText!.Text);
        Assert.Equal(shown, ZanthorelTimerManager.kidTimeLimitDuration);
    }

    /// <summary>
    /// With the limit off, a step must leave the stored 0 alone. The music key is read with a
    /// default of 1, so the 0 can only come from a stored value, not from a missing one.
    /// </summary>
    [Fact]
    public void TheLimitOffStoresNoLimitAndTheStepsDoNothingTheMusicSwitchStoresAndMutes()
    {
        using var run = Settings(40);
        var panel = World.Find<ParentPanel>()!;

        panel.timeLimitSettingToggle!.IsOn = false;
        panel.ChangeTimeLimitValue(true);
        panel.backgroundMusicSettingToggle!.IsOn = false;

        Assert.Equal(0, ZanthorelTimerManager.kidTimeLimitDuration);
        Assert.False(panel.timeLimitSettingContainerGO!.ActiveSelf);
        Assert.Equal(0, Store.GetInt(ParentPanel.BackgroundMusicSettingKey, 1));
        Assert.False(ParentPanel.GetBackGroundMusicSettingValue());
    }

    [Fact]
    public void SwitchingOffIsRefusedAtTheMinimumAndStoredAboveIt()
    {
        using var run = Settings(0);
        var catalogue = GameContainer.instance!;
        var row = World.FindAll<GameContentLimitScrollItem>().First(item => item.game is not null);
        // Leaves on just as many games as the minimum needs beside the active minigames. With a
        // minimum of 10 and 3 minigames, the first 7 games are kept and the rest go off.
        foreach (var game in catalogue.Games.Skip(ParentPanel.minimumActiveCTEOrMinigame - Utils.GetParentActiveMinigameCount()))
        {
            Utils.ChangeCTEStateByParent(game, false);
        }

        Utils.ChangeCTEStateByParent(row.game!, true);
        // Counted before the press and asserted after it, so the refusal is known to have happened
        // exactly at the minimum.
        var on = catalogue.GetParentActiveCTECount() + Utils.GetParentActiveMinigameCount();
        row.toggle!.IsOn = false;
        run.Step();
        Assert.Equal(ParentPanel.minimumActiveCTEOrMinigame, on);
        Assert.True(row.toggle.IsOn);
        Assert.True(Utils.GetCTEStateByParent(row.game!));

        // Turning on one more game, other than the row's own, lifts the total one above the
        // minimum, and the same press is now accepted.
        Utils.ChangeCTEStateByParent(catalogue.Games.Last(game => game != row.game), true);
        row.toggle.IsOn = false;
        run.StepSeconds(3);
        Assert.False(Utils.GetCTEStateByParent(row.game!));
        Assert.False(World.Find<ParentPanelLoading>()!.background!.Node.ActiveSelf);
    }

    private static HeadlessRun Settings(int limit)
    {
        var run = new HeadlessRun(new RunOptions { Seed = 3 });
        ZanthorelTimerManager.kidTimeLimitDuration = limit;
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        return run;
    }
}
