/*
 * Plays the parents' tour on the real main menu and checks its text, its pointing hand, its two
 * ways to end and the flag that stops it from showing again. ParentChosen stores the choice before
 * the menu loads, StartTour begins the tour and waits for its first card, and the tests then go
 * from step to step by tapping. The layout test is the exception: it builds a tour and its layouts
 * from bare nodes in a GameRun, without the menu.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Choice = ZanthorelTutorialHandler.TutorialPanelSelectionValue;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The parents' tour of the menu: its steps, its hand, its end and its stored flag.</summary>
public sealed class ParentTourTests
{
    private static void ParentChosen() => Store.SetInt(ZanthorelTutorialHandler.SelectionKey, (int)Choice.ParentSelected);

    private static ParentMainTutorial StartTour(MenuStage stage)
    {
        var tour = stage.Find<ParentMainTutorial>();
        // Lets the menu settle for half a second before the tour is started by hand.
        stage.Run.StepSeconds(0.5);
        tour.StartTutorial();
        stage.Run.RunUntil(() => tour.tutorialItems[0].textPanel!.ActiveSelf, 5, "the tour's first step");
        return tour;
    }

    /// <summary>
    /// Waits until the given step's card is up before tapping its button, so steps must be passed
    /// in order and the step needs a next button.
    /// </summary>
    private static void Next(MenuStage stage, ParentMainTutorial tour, int step)
    {
        stage.Run.RunUntil(() => tour.tutorialItems[step].textPanel!.ActiveSelf, 5, $"step {step}");
        stage.Tap(tour.tutorialItems[step].nextButton!.Node);
    }

    /// <summary>
    /// Shown means active, almost opaque and within 0.05 units of the button plus the step's own
    /// offset. A hand that is still fading or moving therefore does not count.
    /// </summary>
    private static bool HandShownOn(ParentMainTutorial tour, ParentMainTutorial.TutorialItem item) =>
        tour.tutorialHand!.Node.ActiveInHierarchy && tour.tutorialHand.Color.A > 0.99f
        && Vector3.Distance(tour.tutorialHand.Node.Position, item.buttonToClick!.Node.Position + item.buttonToClickOffset) < 0.05f;

    [Fact]
    public void Each_of_two_steps_in_a_row_that_point_at_a_button_shows_the_hand_on_its_own_button()
    {
        using var stage = new MenuStage(prepare: ParentChosen);
        var tour = StartTour(stage);
        Next(stage, tour, 0);
        var play = tour.tutorialItems[1];
        stage.Run.RunUntil(() => HandShownOn(tour, play), 5, "the hand on the play button");

        // The play button's hand is still fading out when the lock's step shows its own.
        Next(stage, tour, 1);
        var parent = tour.tutorialItems[2];
        Assert.NotNull(parent.buttonToClick);
        // Waits out the previous hand's fade and then some. If the old fade could still hide the
        // shared hand, it would be gone by now and the check would fail.
        stage.Run.StepSeconds(ParentMainTutorial.HandHideSeconds + 1.2);
        Assert.True(HandShownOn(tour, parent));
    }

    [Theory]
    [InlineData("fa", 800, 600)]
    [InlineData("en", 800, 600)]
    [InlineData("fa", 1920, 1080)]
    [InlineData("en", 1920, 1080)]
    public void Every_step_has_its_text_at_one_size_and_its_hand_whole_on_the_screen(string language, int width, int height)
    {
        // The language goes into the store before the menu loads, so the texts are laid out in it
        // from the start.
        using var stage = new MenuStage(width: width, height: height, prepare: () =>
        {
            ParentChosen();
            Store.SetString(Zanthorel.Engine.Localization.LocalizationSystem.LanguageKey, language);
        });
        var tour = StartTour(stage);
        var frame = stage.Run.Engine.Drawing.Frame;
        var sizes = new List<float>();
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var step = 0; step < tour.tutorialItems.Count; step++)
        {
            var item = tour.tutorialItems[step];
            stage.Run.RunUntil(() => item.textPanel!.ActiveSelf, 5, $"step {step}");
            stage.Run.StepSeconds(0.1);
            var text = item.textPanel!.GetComponentInChildren<Zanthorel.Engine.Text.TextLabel>()!;
            sizes.Add(text.FittedFontSize);
            // Half a unit of slack absorbs rounding in the layout; anything more means the text is
            // taller than its card.
            Assert.True(text.Bounds.Height <= text.Node.GetComponent<Zanthorel.Engine.UI.UiRect>()!.Rect.Height + 0.5f, $"the text of step {step} overflows its card");
            if (item.buttonToClick is not null)
            {
                stage.Run.RunUntil(() => HandShownOn(tour, item), 5, $"the hand of step {step}");
                // All four corners are tested, because the hand's centre can be on the screen
                // while an edge is cut off.
                tour.tutorialHand!.GetComponent<Zanthorel.Engine.UI.UiRect>()!.GetWorldCorners(corners);
                foreach (var corner in corners)
                {
                    var screen = Zanthorel.Engine.Drawing.Camera.Main!.WorldToScreen(corner);
                    Assert.True(frame.Contains(new Vector2(screen.X, screen.Y)), $"the hand of step {step} reaches {screen} off the {frame.Width}x{frame.Height} screen");
                }
            }

            stage.Run.StepSeconds(0.6);
            // A step without a next button is advanced by tapping the focused parent image
            // instead.
            stage.Tap(item.nextButton?.Node ?? tour.parentFocusImage!.Node);
        }

        // Every step must reach the shared tour size; a text shrunk to fit its card would give a
        // smaller number here.
        Assert.All(sizes, size => Assert.Equal(MainMenuScene.TourTextSize, size, 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_stores_the_flag_and_raises_its_event_and_only_a_tour_played_through_presses_the_lock(bool skip)
    {
        using var stage = new MenuStage(prepare: ParentChosen);
        var tour = StartTour(stage);
        var ended = 0;
        tour.OnTutorialProcessFinished += () => ended++;
        var check = stage.Find<VerifyingQuestionPanel>();
        for (var step = 0; step < tour.tutorialItems.Count; step++)
        {
            var item = tour.tutorialItems[step];
            stage.Run.RunUntil(() => item.textPanel!.ActiveSelf, 5, $"step {step}");
            // Steps 0 and 1 are played normally and the skip comes on the third, so the tour is
            // cut off in the middle.
            if (skip && step == 2)
            {
                stage.Tap(tour.skipButton!.Node);
                break;
            }

            stage.Run.StepSeconds(0.6);
            stage.Tap(item.nextButton?.Node ?? tour.parentFocusImage!.Node);
        }

        Assert.False(tour.IsTutorialRunning);
        Assert.Equal(1, ended);
        Assert.True(tour.DidAllTutorialPlayed);
        Assert.Equal(ParentMainTutorial.TUTORIAL_PLAYED, Store.GetInt(ParentMainTutorial.DidTutorialPlayedKey));
        stage.Run.StepSeconds(1);
        // The lock opens the parental check, so the check is open after a full tour and closed
        // after a skipped one. The second stepped before this gives a late press time to happen.
        Assert.Equal(!skip, check.IsOpen);
        Assert.False(tour.tutorialHand!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("fa", "Right to left")]
    [InlineData("en", "Left to right")]
    public void A_step_of_a_layout_points_at_the_button_for_the_reading_direction_and_comes_after_the_steps_set(string language, string expected)
    {
        using var run = new Fixture.GameRun();
        run.Engine.Localization.SetLanguage(Zanthorel.Engine.Localization.Language.Find(language)!);
        // One step is set beforehand, so the step added by the layout must be the second and last.
        var tour = new Node("Tour").Add(new ParentMainTutorial { tutorialItems = [new ParentMainTutorial.TutorialItem()] });
        Node Layout(string name)
        {
            var layout = new Node(name);
            new Node("Button", layout).Add(new ZanthorelButton());
            return layout;
        }

        // Both layouts hold a button of the same name, so the test tells them apart by the layout
        // node's name and by the button instance.
        var handler = new Node("Layouts").Add(new LocalizationLayoutHandler { rtlLayout = Layout("Right to left"), ltrLayout = Layout("Left to right") });
        new Node("Step").Add(new LocalizeTutorialItem { layoutHandler = handler, ParentMainTutorial = tour });
        // The layout's step is read only after this step of the run.
        run.Step();

        var step = tour.tutorialItems[^1];
        Assert.Equal(2, tour.tutorialItems.Count);
        Assert.Equal(expected, step.focusTarget!.Name);
        Assert.Same(step.focusTarget.GetChild(0).GetComponent<ZanthorelButton>(), step.buttonToClick);
    }

    [Fact]
    public void A_tour_left_by_quitting_counts_as_seen_and_the_next_start_does_not_show_it()
    {
        // Both stages use this folder, so what the first one stores is there for the second, as
        // after a restart.
        var folder = Directory.CreateTempSubdirectory("zanthorel-tour-").FullName;
        try
        {
            using (var stage = new MenuStage(prepare: ParentChosen, dataFolder: folder))
            {
                var tour = StartTour(stage);
                // Only the first step is passed; the stage is then disposed with the tour
                // unfinished.
                Next(stage, tour, 0);
                stage.Run.StepSeconds(0.5);
            }

            using var later = new MenuStage(dataFolder: folder);
            var again = later.Find<ParentMainTutorial>();
            // The start is requested openly, so it is the stored flag that must keep the tour and
            // its overlay away.
            again.StartTutorial();
            later.Run.StepSeconds(1);
            Assert.True(again.DidAllTutorialPlayed);
            Assert.False(again.IsTutorialRunning);
            Assert.False(ScreenOverlayManager.instance!.HasActivePanel());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
