/*
 * Plays a parent's first start from the menu to the parents' area, where Walkthrough takes over.
 * Play branches on the stored tutorial choice: with one present it presses the lock itself,
 * otherwise it goes through ChooseTheParent and one TourStep per tour item. A finished tour
 * presses the lock on its own, so IntoTheParentsArea waits for the check to open and does not
 * press anything. A skipped tour must leave the lock alone, and that run ends in the menu. The
 * parental check is answered in one place, AnswerTheCheck, which gets its button from Answer.
 */
using System.Collections;
using System.Globalization;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// A parent's first start, the language chosen before: the chooser answered for a parent through the
/// parental check, the menu's tour step by step (its next pills and a tap in the hole), then the lock
/// it presses at its end, the check again, and the parents' area with its own walkthrough. At level 2,
/// in English, the tour is skipped halfway: nothing is pressed for the parent then, and the menu takes taps at once.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, TimeLimitSeconds = 300)]
public sealed partial class ParentTourPlayer : StartupJourney
{
    public const string Name = "parent-tour";

    public override int Levels => 2;

    public override void Prepare(HeadlessRun target)
    {
        base.Prepare(target);
        // Marks the language panel as already shown, so that the start goes on to the chooser.
        target.Engine.Store.SetInt(ZanthorelLocalizationPanelHandler.PanelShowedKey, 1);
        if (Settings.Level >= 2)
        {
            target.Engine.Store.SetString(Zanthorel.Engine.Localization.LocalizationSystem.LanguageKey, "en");
        }
    }

    public override IEnumerator Play()
    {
        yield return ArriveWithMusic();
        yield return Wait(0.5);
        if (ZanthorelTutorialHandler.instance!.DidUserSelectTutorialSelectionPanel)
        {
            // A start after an earlier one (the monkey's) asks nothing: the parents' area is behind the lock as always.
            yield return TapWorld(World.Find<MainMenuManager>()!.parentPanelButton!.Node);
            yield return IntoTheParentsArea();
            yield return Walkthrough();
            yield break;
        }

        yield return ChooseTheParent();
        var tour = World.Find<ParentMainTutorial>(includeInactive: true)!;
        yield return WaitUntil(() => tour.IsTutorialRunning, "the parents' tour");
        // Level 2 skips at step index 2, the third step; -1 matches no step, so level 1 plays the
        // tour through.
        var skipAt = Settings.Level >= 2 ? 2 : -1;
        for (var step = 0; step < tour.tutorialItems.Count && tour.IsTutorialRunning; step++)
        {
            yield return TourStep(tour, step, skip: step == skipAt);
        }

        // Holds for both ways out: a skipped tour must count as played too, or it would come back.
        Expect(!tour.IsTutorialRunning && tour.DidAllTutorialPlayed, "the tour did not end with its steps");
        if (skipAt >= 0)
        {
            // Gives a lock pressed by mistake time to open its check before the check is looked
            // at.
            yield return Wait(1);
            Expect(VerifyingQuestionPanel.instance is { IsOpen: false }, "a skipped tour pressed the lock for the parent");
            yield return TheMenuTakesTaps();
            yield break;
        }

        yield return IntoTheParentsArea();
        yield return Walkthrough();
    }

    private IEnumerator ChooseTheParent()
    {
        Doing = "waiting for the chooser";
        var panel = World.Find<ZanthorelTutorialSelectionPanel>(includeInactive: true)!;
        // The chooser grows into place; waiting until its scale is above 0.99 keeps the tap from
        // aiming at a button that is still moving.
        yield return WaitUntil(() => panel.panelDim!.Node.ActiveSelf && panel.panelDim.Node.GetChild(0).LocalScale.X > 0.99f, "the chooser");
        Moment("chooser");
        if (Settings.Mistakes)
        {
            // A wrong answer must close the check alone: the chooser stays and the stored choice
            // keeps -1, its value before any choice. The normal path below then starts from the
            // same state.
            yield return TapWorld(panel.parentButton!.Node);
            var check = VerifyingQuestionPanel.instance!;
            yield return WaitUntil(() => check.IsOpen, "the parental check from the chooser");
            yield return Wait(0.6);
            yield return TapWorld(Answer(check, right: false).Node);
            yield return WaitUntil(() => !check.IsOpen, "a wrong answer to close the check");
            yield return Wait(0.5);
            Expect(panel.panelDim!.Node.ActiveSelf, "a wrong answer closed the chooser");
            Expect(ZanthorelTutorialHandler.instance!.tutorialPanelSelectionValue.Value == -1, "a wrong answer stored a choice");
        }

        yield return TapWorld(panel.parentButton!.Node);
        yield return AnswerTheCheck("from the chooser");
        yield return WaitUntil(() => !panel.panelDim!.Node.ActiveSelf, "the chooser to close");
        // 0 stands for the parent, as opposed to -1 for no choice yet.
        Expect(ZanthorelTutorialHandler.instance!.tutorialPanelSelectionValue.Value == 0, "the parent's choice is not stored");
    }

    /// <summary>
    /// Plays one step: waits for its text, and for the hand if it points at a button, then skips,
    /// presses next or taps in the hole. Skipping returns early, because the tour's end is what
    /// counts there and not the step's text.
    /// </summary>
    private IEnumerator TourStep(ParentMainTutorial tour, int step, bool skip)
    {
        var item = tour.tutorialItems[step];
        Doing = $"waiting for step {step} of the tour";
        yield return WaitUntil(() => item.textPanel!.ActiveSelf, $"step {step} of the tour");
        if (item.buttonToClick is not null)
        {
            var at = item.buttonToClick.Node.Position + item.buttonToClickOffset;
            // The hand has arrived when it is visible, nearly opaque and within 0.05 of the button
            // plus its offset; an earlier look would catch it fading or in flight.
            yield return WaitUntil(() => tour.tutorialHand!.Node.ActiveSelf && tour.tutorialHand.Color.A > 0.99f && System.Numerics.Vector3.Distance(tour.tutorialHand.Node.Position, at) < 0.05f, $"the hand on the button of step {step}");
        }

        yield return Wait(0.6);
        Moment($"tour {step}");
        if (skip)
        {
            yield return TapWorld(tour.skipButton!.Node);
            yield return WaitUntil(() => !tour.IsTutorialRunning, "the skip to end the tour");
            yield break;
        }

        // A step without a next button ends by a tap in the hole of the dim, which lies at the
        // focus image.
        if (item.nextButton is { } next)
        {
            yield return TapWorld(next.Node);
        }
        else
        {
            if (Settings.Mistakes)
            {
                // A tap far from the hole is held back by the dim and leaves the step as it is.
                yield return Tap(new System.Numerics.Vector2(640, 300));
                yield return Wait(0.4);
                Expect(item.textPanel!.ActiveSelf, "a tap outside the hole ended the step");
            }

            yield return TapWorld(tour.parentFocusImage!.Node);
        }

        yield return WaitUntil(() => !item.textPanel!.ActiveSelf, $"step {step} to end", 5);
    }

    /// <summary>
    /// Expects the lock to have been pressed already, by the tour or by the caller; it waits for
    /// the check, answers it and waits until the loaded panel has an open tab.
    /// </summary>
    private IEnumerator IntoTheParentsArea()
    {
        var check = VerifyingQuestionPanel.instance!;
        yield return WaitUntil(() => check.IsOpen, "the lock pressed", 5);
        yield return AnswerTheCheck("after the tour");
        yield return WaitUntil(() => World.Find<ParentPanel>() is { activePanel: not null } && !SceneTransition.SceneLoader.Instance.Loading, "the parents' area", 10);
    }

    /// <summary>
    /// Opens the check by the lock and closes it again without an answer, which proves that no
    /// leftover dim holds the menu back and leaves the menu as it was.
    /// </summary>
    private IEnumerator TheMenuTakesTaps()
    {
        var manager = World.Find<MainMenuManager>()!;
        yield return TapWorld(manager.parentPanelButton!.Node);
        yield return WaitUntil(() => VerifyingQuestionPanel.instance!.IsOpen, "the lock to answer after the tour");
        Moment("menu after the tour");
        yield return TapWorld(VerifyingQuestionPanel.instance!.closeButton!.Node);
        yield return WaitUntil(() => !VerifyingQuestionPanel.instance!.IsOpen, "the check to close");
    }

    /// <summary>
    /// Returns right after tapping the right answer; waiting for what follows is left to the
    /// caller.
    /// </summary>
    private IEnumerator AnswerTheCheck(string when)
    {
        var check = VerifyingQuestionPanel.instance!;
        yield return WaitUntil(() => check.IsOpen, $"the parental check {when}");
        yield return Wait(0.6);
        Moment($"check {when}");
        yield return TapWorld(Answer(check, right: true).Node);
    }

    /// <summary>
    /// Compares each button's text with the answer and takes the first whose match equals the flag.
    /// With answer 7 and buttons 3, 7, 9, right gives 7 and wrong gives 3. First throws if no
    /// button fits.
    /// </summary>
    private static ZanthorelButton Answer(VerifyingQuestionPanel check, bool right) =>
        check.numpad!.optionButtons.First(button => (button.Node.GetComponentInChildren<TextLabel>()!.Text == check.t_answer.ToString(CultureInfo.InvariantCulture)) == right);
}
