/*
 * Follows the first-run question from the stored answer to the tutorial that becomes active. Each
 * test shapes the Store, and where needed the settings, in the prepare step of a MenuStage, then
 * taps cards and number buttons. The outcome is read in three places that must agree: the stored
 * selection, the dimmed question panel and ZanthorelTutorialHandler's ActiveTutorialManager.
 */
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Choice = ZanthorelTutorialHandler.TutorialPanelSelectionValue;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The first run's question of who plays, and which tutorial it makes the active one.</summary>
public sealed class TutorialChoiceTests
{
    /// <summary>
    /// Handed over as the prepare step, it removes any stored answer, which is the condition for
    /// the question to appear.
    /// </summary>
    private static void Unanswered() => Store.DeleteKey(ZanthorelTutorialHandler.SelectionKey);

    [Fact]
    public void The_childs_card_stores_the_child_closes_the_question_and_starts_the_guided_tutorial()
    {
        // The guided tutorial is marked as not played here, since it has to start once the child
        // is chosen.
        using var stage = new MenuStage(tutorialPlayed: false, prepare: Unanswered);
        var panel = stage.Find<ZanthorelTutorialSelectionPanel>();
        var tutorial = stage.Find<TutorialManager>();
        stage.Run.StepSeconds(1);
        Assert.True(panel.panelDim!.Node.ActiveSelf);
        Assert.False(tutorial.IsTutorialRunning);

        // The question covers the menu: a press where the lock is does not reach it.
        stage.Tap(stage.Find<MainMenuManager>().parentPanelButton!.Node);
        Assert.False(stage.Find<VerifyingQuestionPanel>().IsOpen);

        stage.Tap(panel.childButton!.Node);
        // The answer is stored by the tap itself, before the tutorial has begun to run.
        Assert.Equal((int)Choice.ChildSelected, Store.GetInt(ZanthorelTutorialHandler.SelectionKey));
        stage.Run.RunUntil(() => tutorial.IsTutorialRunning, 10, "the guided tutorial");
        Assert.False(panel.panelDim.Node.ActiveSelf);
        Assert.Same(tutorial, ZanthorelTutorialHandler.instance!.ActiveTutorialManager);
    }

    [Fact]
    public void A_wrong_answer_to_the_check_keeps_the_question_and_a_right_one_stores_the_parent_and_starts_the_tour()
    {
        using var stage = new MenuStage(prepare: Unanswered);
        var panel = stage.Find<ZanthorelTutorialSelectionPanel>();
        var check = stage.Find<VerifyingQuestionPanel>();
        var tour = stage.Find<ParentMainTutorial>();
        stage.Run.StepSeconds(1);

        stage.Tap(panel.parentButton!.Node);
        Assert.True(check.IsOpen);
        stage.Tap(Answer(check, right: false).Node);
        stage.Run.StepSeconds(1);
        Assert.False(check.IsOpen);
        Assert.True(panel.panelDim!.Node.ActiveSelf);
        // NotSelected is also the default of the read, so a missing key and a stored NotSelected
        // both count as unanswered.
        Assert.Equal((int)Choice.NotSelected, Store.GetInt(ZanthorelTutorialHandler.SelectionKey, (int)Choice.NotSelected));

        // The wrong answer closed the check, so the parent's card has to be tapped again to get
        // another one.
        stage.Tap(panel.parentButton.Node);
        Assert.True(check.IsOpen);
        stage.Tap(Answer(check, right: true).Node);
        stage.Run.RunUntil(() => tour.IsTutorialRunning, 10, "the parents' tour");
        Assert.Equal((int)Choice.ParentSelected, Store.GetInt(ZanthorelTutorialHandler.SelectionKey));
        Assert.False(panel.panelDim.Node.ActiveSelf);
        Assert.Same(tour, ZanthorelTutorialHandler.instance!.ActiveTutorialManager);
        // Only one tutorial may run: choosing the parent must not start the guided one as well.
        Assert.False(stage.Find<TutorialManager>().IsTutorialRunning);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_tutorial_skipped_or_the_tour_switched_off_the_child_is_stored_and_nothing_is_asked(bool skipTutorial, bool activateParentTutorial)
    {
        using var stage = new MenuStage(prepare: () =>
        {
            // The parent is stored beforehand, so finding the child afterwards proves that the
            // stored answer was overwritten and not merely left alone.
            Store.SetInt(ZanthorelTutorialHandler.SelectionKey, (int)Choice.ParentSelected);
            var settings = ZanthorelSettingsProvider.GetZanthorelSettings();
            // Each row switches off the question by one setting alone: the first skips the
            // tutorial with the tour still on, the second only turns the tour off.
            settings.skipTutorial = skipTutorial;
            settings.activateParentTutorial = activateParentTutorial;
        });
        stage.Run.StepSeconds(1);

        Assert.Equal((int)Choice.ChildSelected, Store.GetInt(ZanthorelTutorialHandler.SelectionKey));
        Assert.False(stage.Find<ZanthorelTutorialSelectionPanel>().panelDim!.Node.ActiveSelf);
        Assert.Same(stage.Find<TutorialManager>(), ZanthorelTutorialHandler.instance!.ActiveTutorialManager);
    }

    [Fact]
    public void A_later_run_with_the_parent_stored_keeps_the_played_tour_active_without_showing_it()
    {
        using var stage = new MenuStage(prepare: () =>
        {
            Store.SetInt(ZanthorelTutorialHandler.SelectionKey, (int)Choice.ParentSelected);
            // Marks the tour as played, so that it can be the active tutorial without being shown
            // again.
            Store.SetInt(ParentMainTutorial.DidTutorialPlayedKey, ParentMainTutorial.TUTORIAL_PLAYED);
        });
        stage.Run.StepSeconds(1);
        var tour = stage.Find<ParentMainTutorial>();

        Assert.Same(tour, ZanthorelTutorialHandler.instance!.ActiveTutorialManager);
        Assert.True(tour.DidAllTutorialPlayed);
        Assert.False(tour.IsTutorialRunning);
        // With no question lying over the menu, the same button that was covered in the first test
        // now opens the check.
        stage.Tap(stage.Find<MainMenuManager>().parentPanelButton!.Node);
        Assert.True(stage.Find<VerifyingQuestionPanel>().IsOpen);
    }

    /// <summary>
    /// Finds the first number button whose label equals the answer when right is true, or differs
    /// from it when right is false. With an answer of 7, a button showing 5 compares as false and
    /// is therefore the one returned for a wrong answer. First throws if no button fits.
    /// </summary>
    internal static ZanthorelButton Answer(VerifyingQuestionPanel check, bool right) =>
        check.numpad!.optionButtons.First(button => (button.Node.GetComponentInChildren<TextLabel>()!.Text == check.t_answer.ToString(System.Globalization.CultureInfo.InvariantCulture)) == right);
}
