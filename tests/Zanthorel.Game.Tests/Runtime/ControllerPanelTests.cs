/*
 * Shows the exercise list's controller panel and checks the rows it builds, the state a row's
 * switch stores and the play and close buttons. Each test replaces the container's games first and
 * shows the panel afterwards, because the rows are made from the games present when it is shown.
 * Show and Hide toggle the panel's node and step the run, so its work is done before anything is
 * read.
 */
using Zanthorel.Engine;

namespace Zanthorel.Game.Tests.Runtime;

/// <summary>The exercise list's controller panel: which exercises get a row, and what a row's switch stores.</summary>
public sealed class ControllerPanelTests
{
    [Fact]
    public void Only_enabled_exercises_present_in_the_build_get_a_row()
    {
        using var stage = new ListStage();
        var present = ScriptedExerciseScene.Game();
        var missing = ScriptedExerciseScene.Game();
        // The scripted scene is 0_7, so number 99 names an exercise without a scene, and it gets
        // no row although it is enabled.
        missing.exerciseNumber = 99;
        var disabled = ScriptedExerciseScene.Game();
        disabled.isEnable = false;
        GameContainer.instance!.Games = [missing, present, disabled];

        var panel = Show(stage);

        var row = Assert.Single(panel.items);
        Assert.Equal(CTE_GameController_UI.Title(present), row.gameNameText.Text);
        Assert.Same(panel.scroller.Content.Node, row.Node.Parent);
        Hide(stage, panel);
        Assert.Empty(panel.items);
        Assert.Empty(panel.scroller.Content.Node.Children);
    }

    [Fact]
    public void A_row_of_an_exercise_switched_off_starts_off_and_turning_it_on_stores_it_on()
    {
        using var stage = new ListStage();
        var game = ScriptedExerciseScene.Game();
        // The state is stored before the panel is shown, since the row takes its starting position
        // from it.
        Utils.ChangeCTEStateByParent(game, false);
        GameContainer.instance!.Games = [game];

        var row = Assert.Single(Show(stage).items);
        Assert.False(row.activeToggle.IsOn);
        Assert.False(Utils.GetCTEStateByParent(game));

        row.activeToggle.IsOn = true;
        Assert.True(Utils.GetCTEStateByParent(game));
        row.activeToggle.IsOn = false;
        Assert.False(Utils.GetCTEStateByParent(game));
    }

    [Fact]
    public void The_play_button_opens_the_exercise_with_its_tutorial_and_close_hides_the_panel()
    {
        using var stage = new ListStage();
        GameContainer.instance!.Games = [ScriptedExerciseScene.Game()];
        var panel = Show(stage);

        panel.items[0].playButton.InvokeOnClick(doItSilently: true);
        stage.Run.RunUntil(() => World.Find<ScriptedExercise>() is { overly: not null }, 5, "the exercise");
        Assert.True(stage.Host.HasActiveCTE);

        panel.closeButton.InvokeOnClick(doItSilently: true);
        stage.Run.StepSeconds(0.5);
        Assert.False(panel.Node.ActiveSelf);
    }

    private static CTEsControllerPanel Show(ListStage stage)
    {
        // The panel starts inactive, so a search among active nodes alone would miss it.
        var node = World.FindAll<CTEsControllerPanel>(includeInactive: true).Single().Node;
        Assert.False(node.ActiveSelf);
        node.SetActive(true);
        stage.Run.StepSeconds(0.1);
        return node.GetComponent<CTEsControllerPanel>()!;
    }

    private static void Hide(ListStage stage, CTEsControllerPanel panel)
    {
        panel.Node.SetActive(false);
        stage.Run.StepSeconds(0.1);
    }
}
