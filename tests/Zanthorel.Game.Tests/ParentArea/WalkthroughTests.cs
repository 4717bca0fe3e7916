/*
 * Plays the first visit to the parents' area in a headless game, from the dimmed page through the
 * texts to a skip or a quit midway. Visit loads the scene and returns the run with its walkthrough
 * and panel, and the caller disposes that run. Tap presses a node through the pointer input, and
 * UntilText waits until a step can be read and left. Tests call UntilText before Tap, because the
 * next button can be hidden between two steps.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Storage;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.ParentArea;

/// <summary>The walk through the parents' area on its first visit.</summary>
public sealed class WalkthroughTests
{
    /// <summary>
    /// Two visits given the same folder share their stored data, which is how a test quits and
    /// comes back.
    /// </summary>
    private static (HeadlessRun Run, ParentPanelTutorial Walk, ParentPanel Panel) Visit(string? folder = null)
    {
        var run = new HeadlessRun(new RunOptions { Seed = 3, DataFolder = folder });
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        return (run, World.Find<ParentPanelTutorial>()!, World.Find<ParentPanel>()!);
    }

    /// <summary>
    /// The pointer is pushed in surface coordinates, so the node's position goes from world to
    /// screen to surface. Press and release get a step of their own, so that they arrive in
    /// different frames, and the click animation is waited out with 0.05 s to spare.
    /// </summary>
    private static void Tap(HeadlessRun run, Node node)
    {
        var screen = Camera.Main!.WorldToScreen(node.Position);
        var surface = run.Engine.Drawing.Frame.ScreenToSurface(screen);
        run.Platform.PushPointer(InputSystem.PrimaryPointerId, PointerPhase.Began, surface);
        run.Step();
        run.Platform.PushPointer(InputSystem.PrimaryPointerId, PointerPhase.Ended, surface);
        run.Step();
        run.StepSeconds(ZanthorelButton.ClickAnimationSeconds + 0.05);
    }

    /// <summary>
    /// The step index alone does not tell that the text is up, so the description and the next
    /// button must be active too; the wait is limited to 5 seconds.
    /// </summary>
    private static void UntilText(HeadlessRun run, ParentPanelTutorial walk, int step) =>
        run.RunUntil(() => walk.tutoriaItemIndex == step && walk.tutorialDescriptionImage!.Node.ActiveSelf && walk.nextButton!.Node.ActiveSelf, 5, $"the text of step {step}");

    [Fact]
    public void The_first_visit_dims_the_page_shows_each_text_and_has_the_hand_press_each_tab_once_before_its_text()
    {
        var (run, walk, panel) = Visit();
        using var _ = run;
        var quizTab = panel.panels[1].tabButton;
        var presses = 0;
        // The test itself never taps this tab, so the press counted below comes from the
        // walkthrough.
        quizTab.AddClickListener(() => presses++);

        Assert.True(walk.backGroundImage!.Node.ActiveSelf);
        UntilText(run, walk, 0);
        Assert.Equal(walk.backGroundImageFadeValue, walk.backGroundImage.Color.A, 2);
        Assert.Equal(walk.tutorialItems[0].text, walk.tutorialDescriptionText!.Text);

        Tap(run, walk.nextButton!.Node);
        UntilText(run, walk, 1);
        Tap(run, walk.nextButton.Node);
        // The tab step hides the next button first, and its text comes after the tab was pressed.
        Assert.False(walk.nextButton.Node.ActiveSelf);
        UntilText(run, walk, 2);
        Assert.Equal(1, presses);
        Assert.Same(panel.panels[1], panel.activePanel);
        Assert.Equal(walk.tutorialItems[2].text, walk.tutorialDescriptionText.Text);
    }

    [Fact]
    public void A_tab_step_right_after_another_keeps_its_hand_while_the_last_one_fades_out()
    {
        var (run, walk, _) = Visit();
        using var __ = run;
        UntilText(run, walk, 0);
        Tap(run, walk.nextButton!.Node);
        UntilText(run, walk, 1);

        // Next follows the report tab's press within the hand's fade-out.
        walk.nextButton.InvokeOnClick(doItSilently: true);
        // The wait outlasts the hand's hiding and the fade by 0.3 s, so a fade-out left over from
        // the previous hand would have made this one transparent or inactive by now.
        run.StepSeconds(ParentPanelTutorial.HandHideSeconds + walk.backGroundImageFadeDuration + 0.3);
        Assert.True(walk.tutorialHand!.Node.ActiveSelf);
        Assert.True(walk.tutorialHand.Color.A > 0.99f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_skip_stores_the_flag_takes_the_dim_away_opens_the_report_and_the_next_visit_shows_nothing(int skipAt)
    {
        var (run, walk, panel) = Visit();
        using var _ = run;
        // With skipAt 3 the steps 0, 1 and 2 are tapped through and step 3 is skipped; with 0 the
        // loop does not run.
        for (var step = 0; step < skipAt; step++)
        {
            UntilText(run, walk, step);
            Tap(run, walk.nextButton!.Node);
        }

        UntilText(run, walk, skipAt);
        Tap(run, walk.skipButton!.Node);
        run.StepSeconds(walk.backGroundImageFadeDuration + 0.1);

        Assert.True(walk.DidTutorialPlayed);
        Assert.False(walk.backGroundImage!.Node.ActiveSelf);
        Assert.False(walk.tutorialDescriptionImage!.Node.ActiveSelf);
        Assert.Same(panel.panels[0], panel.activePanel);

        run.Load(ParentPanelScene.Name);
        run.Step(2);
        Assert.False(World.Find<ParentPanelTutorial>()!.IsRunning);
    }

    [Fact]
    public void A_walkthrough_left_by_quitting_starts_again_from_its_first_step()
    {
        var folder = Directory.CreateTempSubdirectory("zanthorel-walk-").FullName;
        try
        {
            var (run, walk, _) = Visit(folder);
            // The first run is disposed before the second visit opens the same folder.
            using (run)
            {
                UntilText(run, walk, 0);
                Tap(run, walk.nextButton!.Node);
                run.StepSeconds(0.5);
            }

            var (again, walkAgain, _) = Visit(folder);
            using var __ = again;
            // Leaving after one step must not store the flag, or the second visit would show
            // nothing.
            Assert.False(Store.HasKey(ParentPanelTutorial.DidTutorialPlayedKey));
            UntilText(again, walkAgain, 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
