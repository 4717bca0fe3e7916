/*
 * Enters the minigame choice through the menu manager's ChangeState, enters it again while it is
 * current, and then checks that sleep mode keeps its panel hidden.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The minigame choice the main menu rests in after the album.</summary>
public sealed class MinigameSelectionPanelTests
{
    [Fact]
    public void Entering_shows_the_panel_with_a_bounce_from_full_size_and_sleep_hides_it_for_good_while_it_stays_current()
    {
        using var stage = new MenuStage(prepare: () =>
        {
            var node = new Node(nameof(ZanthorelTimerManager));
            node.Add(new ZanthorelTimerManager { _levelSelector = node.Add(new LevelSelector { LevelName = MainMenuScene.Name }) });
        });
        var manager = stage.Find<MainMenuManager>();
        var choice = stage.Find<MinigameSelectionPanel>();
        var panel = choice.panel!;

        manager.ChangeState(choice, null);
        Assert.True(panel.ActiveSelf);
        stage.Run.StepSeconds(0.3);
        // Half size stands for a bounce cut short. No step follows the second entry, so a scale of
        // 1 shows that the bounce restarts from full size.
        panel.LocalScale = new System.Numerics.Vector3(0.5f);
        manager.ChangeState(choice, null);
        Assert.Equal(1, panel.LocalScale.X, 3);

        ZanthorelTimerManager.instance!.StartSleepMode();
        Assert.False(panel.ActiveSelf);
        // Entering again after sleep must not bring the panel back, though the state stays
        // current.
        manager.ChangeState(choice, null);
        Assert.False(panel.ActiveSelf);
        Assert.Same(choice, manager.currentState);
    }
}
