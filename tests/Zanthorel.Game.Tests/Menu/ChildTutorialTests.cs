/*
 * Plays the tutorial through a MenuStage as a child would: wait for a step, wait until its hole
 * has narrowed, tap it and follow the flight to the exercise list. TutorialManager runs the steps
 * and holds their state, and a detector radius that is not null marks the time when a tap counts.
 * TapTheHole wraps that wait and tap for the test that goes through both steps. The remaining
 * tests cover the recorded run, the survival of the chooser across scene loads, and a menu whose
 * steps are all stored.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The child tutorial's step in the main menu.</summary>
public sealed class ChildTutorialTests
{
    [Fact]
    public void The_menu_step_dims_around_its_target_answers_the_hole_once_narrowed_and_leaves_the_tutorial_unfinished()
    {
        using var stage = new MenuStage(tutorialPlayed: false);
        var tutorial = stage.Find<TutorialManager>();
        stage.Run.RunUntil(() => tutorial.IsTutorialRunning, 10, "the tutorial to start");
        var item = tutorial.ItutorialItems.Single(candidate => candidate.IsShowingTutorial);
        Assert.Equal(TutorialPriority.MainMenu, item.Priority);
        stage.Run.RunUntil(() => tutorial.manager!.Node.ActiveSelf, 5, "the hole");
        var hole = tutorial.manager!.Node;

        // This tap comes before the hole has narrowed, so the step must still be showing after it;
        // the 1.2 seconds then let the narrowing end.
        stage.Tap(hole);
        Assert.True(item.IsShowingTutorial);
        stage.Run.StepSeconds(1.2);
        Assert.True(tutorial.hand!.ActiveSelf);
        Assert.Equal(item.ColliderWidth, tutorial.tutorialTouchDetector!.Radius);
        stage.Tap(hole);

        stage.Run.RunUntil(() => !item.IsShowingTutorial, 5, "the step to finish");
        Assert.Null(tutorial.tutorialTouchDetector.Radius);
        Assert.False(tutorial.hand.ActiveSelf);
        stage.Run.RunUntil(() => World.Scenes.Active.Name == "CTEPanel", 10, "the flight to the exercise list");
        Assert.Equal(TutorialPriority.MainMenu, tutorial.lastTutorialPriority);
        // One step is done but the exercise list's is still to come, so neither the overall flag
        // nor the key of step 0 may be set yet.
        Assert.False(tutorial.DidAllTutorialPlayed);
        Assert.False(Store.HasKey(TutorialManager.FlagKey(0)));
    }

    [Fact]
    public void After_the_menus_step_the_lists_step_ends_the_tutorial_and_every_step_is_stored_as_played()
    {
        using var stage = new MenuStage(tutorialPlayed: false);
        var tutorial = stage.Find<TutorialManager>();
        var ended = 0;
        tutorial.OnTutorialProcessFinished += () => ended++;
        TapTheHole(stage, tutorial);
        stage.Run.RunUntil(() => World.Scenes.Active.Name == CTEPanelScene.Name && tutorial.IsTutorialRunning, 20, "the list's step");
        Assert.Equal(TutorialPriority.ExerciseList, tutorial.ItutorialItems.Single(item => item.IsShowingTutorial).Priority);

        TapTheHole(stage, tutorial);
        stage.Run.RunUntil(() => ended > 0, 10, "the tutorial to end");
        // Running on after the first end gives a second OnTutorialProcessFinished the time to show
        // up in the count.
        stage.Run.StepSeconds(0.5);

        Assert.Equal(1, ended);
        Assert.True(tutorial.DidAllTutorialPlayed);
        Assert.All(Enumerable.Range(0, TutorialPriority.Total), step => Assert.True(tutorial.DidTutorialItemPlayed(step)));
        // Comparing with true lets a missing overlay manager pass, since no instance means no
        // queued panel.
        Assert.False(ScreenOverlayManager.instance?.HasPanelInQueue(typeof(TutorialManager)) == true);
    }

    [Fact]
    public void A_recorded_run_notes_its_way_through_and_only_a_recorded_run_may_stand_in_for_the_childs_tap()
    {
        using var stage = new MenuStage(tutorialPlayed: false);
        var tutorial = stage.Find<TutorialManager>();
        stage.Run.RunUntil(() => tutorial.tutorialTouchDetector!.Radius is not null, 15, "the hole to narrow");
        var item = tutorial.ItutorialItems.Single(candidate => candidate.IsShowingTutorial);

        tutorial.SimulateClickOnTutorial();
        stage.Run.StepSeconds(1.5);
        // Without a started record in testOBJ the simulated click has no effect, even after the
        // hole has narrowed.
        Assert.True(item.IsShowingTutorial);

        var record = new TutorialManagerTest { start = true };
        TutorialManager.testOBJ = record;
        record.ItemShown(0);
        tutorial.SimulateClickOnTutorial();
        stage.Run.RunUntil(() => !item.IsShowingTutorial, 5, "the step to finish");
        Assert.True(record.didUserOpenedFirstTutorial);
        Assert.False(record.didSecondTutorialPlayed);

        // The menu's half alone leaves didSecondTutorialPlayed false; the list's half is fed to
        // the record by hand here instead of loading its scene.
        record.PanelStarted();
        record.ItemShown(1);
        record.HoleTapped();
        Assert.True(record.DidFirstScenarioPassed);
        Assert.True(record.DidAnyScenarioPassed);
        Assert.False(record.DidThirdScenarioPassed);
    }

    private static void TapTheHole(MenuStage stage, TutorialManager tutorial)
    {
        stage.Run.RunUntil(() => tutorial.tutorialTouchDetector!.Radius is not null, 15, "the hole to narrow");
        stage.Tap(tutorial.manager!.Node);
    }

    [Fact]
    public void The_chooser_outlives_the_menu_and_the_pruning_of_persistent_objects_and_its_copy_made_on_each_return_goes_quietly()
    {
        using var stage = new MenuStage(tutorialPlayed: false, prepare: () => new Node(nameof(DontDestroyOnLoadManager)).Add(new DontDestroyOnLoadManager()));
        var chooser = stage.Find<ZanthorelTutorialHandler>();
        var driver = stage.Find<TutorialManager>();

        // Each return loads the menu scene again and with it another chooser; two rounds show that
        // the copies do not add up.
        for (var visit = 0; visit < 2; visit++)
        {
            stage.Run.Load(CTEPanelScene.Name);
            stage.Run.Step(3);
            stage.Run.Load(MainMenuScene.Name);
            stage.Run.Step(3);
        }

        Assert.Same(chooser, ZanthorelTutorialHandler.instance);
        // Inactive objects are counted too, so a copy that was only switched off would fail here.
        Assert.Single(World.FindAll<ZanthorelTutorialHandler>(includeInactive: true));
        Assert.Equal([driver], World.FindAll<TutorialManager>(includeInactive: true));
        Assert.Same(driver, chooser.ActiveTutorialManager);
    }

    [Fact]
    public void Once_every_step_is_stored_nothing_is_shown_and_taps_reach_the_menu()
    {
        using var stage = new MenuStage();
        var tutorial = stage.Find<TutorialManager>();
        stage.Run.StepSeconds(2);

        Assert.True(tutorial.DidAllTutorialPlayed);
        Assert.False(tutorial.IsTutorialRunning);
        Assert.False(ScreenOverlayManager.instance!.HasActivePanel());
        // A tutorial overlay would catch this tap, so the opened question panel shows that nothing
        // lies over the menu.
        stage.Tap(stage.Find<MainMenuManager>().parentPanelButton!.Node);
        Assert.True(stage.Find<VerifyingQuestionPanel>().IsOpen);
    }
}
