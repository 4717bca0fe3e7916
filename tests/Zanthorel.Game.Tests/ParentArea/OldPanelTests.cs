/*
 * Exercises the older parent panel: its typed time limit, the tab it opens on, the quiz started
 * from it, the result page, and the switch that chooses between the older and the newer area. Open
 * writes the stored tab and limit before loading the showcase scene, since the panel shows them as
 * soon as it is up. Started goes on from there through the age popup to a running quiz, with
 * Choose filling in the popup.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Showcase;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class OldPanelTests
{
    /// <summary>
    /// Characters that are not digits are skipped, so "-3" reads as 3 and text without digits as 0.
    /// A Persian digit counts as a digit. The last row is too long for a 64-bit integer and must
    /// still end at the largest limit, 10, not overflow.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("15", 10)]
    [InlineData("", 0)]
    [InlineData("abc", 0)]
    [InlineData("-3", 3)]
    [InlineData("2 ساعت", 2)]
    [InlineData("۴", 4)]
    [InlineData("99999999999999999999999", 10)]
    public void TheTypedLimitReadsOnlyDigitsAndIsHeldToTheLargest(string typed, int hours) =>
        Assert.Equal(hours, ParentPanelOld.ReadLimit(typed, 10));

    /// <summary>
    /// Storage is in minutes and the field in hours: 120 shows as 2, and typing 15 is held to 10
    /// and stored as 600. The confirm button stays hidden while the typed value equals the stored
    /// one. An empty field stores 0, which means no limit.
    /// </summary>
    [Fact]
    public void ALimitIsStoredInWholeHoursAndTheFirstTabIsUsedOnce()
    {
        using (var run = Open(awakeTab: 1, storedMinutes: 120))
        {
            var panel = World.Find<ParentPanelOld>()!;
            Assert.Equal(panel.panels[1], panel.activePanel);
            Assert.True(panel.limit_timeLimitToggle!.IsOn);
            var input = panel.limit_timeLimitInput!;
            Assert.Equal("2", input.Text);

            input.Text = "2";
            Assert.False(panel.limit_timeLimitConfirmButton!.Node.ActiveSelf);
            input.Text = "1x5";
            Assert.Equal("15", input.Text);
            Assert.True(panel.limit_timeLimitConfirmButton.Node.ActiveSelf);
            panel.limit_timeLimitConfirmButton.InvokeOnClick(true);
            Assert.Equal(600, ZanthorelTimerManager.kidTimeLimitDuration);
            Assert.Equal("10", input.Text);

            input.Text = "";
            panel.limit_timeLimitConfirmButton.InvokeOnClick(true);
            Assert.Equal(0, ZanthorelTimerManager.kidTimeLimitDuration);
        }

        // Built by hand, not through Open, because Open would write a tab itself and hide whether
        // the first run had used up the stored one.
        using (var again = new HeadlessRun(new RunOptions { Seed = 5 }))
        {
            again.Load(ParentOldShowcase.Name);
            again.Step(2);
            var panel = World.Find<ParentPanelOld>()!;
            Assert.Equal(panel.panels[0], panel.activePanel);
            Assert.True(panel.quiz_historyListNoDataPanel!.ActiveSelf);
        }
    }

    /// <summary>
    /// Two ways of having nothing to ask. With no bank, the failure surfaces as an exception from
    /// Step and the close button must still work. With an empty bank, the failure comes after an
    /// age is chosen, and the panel must be gone two steps later without a saved result.
    /// </summary>
    [Fact]
    public void WithoutABankOrWithoutQuestionsForTheAgeThePanelStillCloses()
    {
        using var run = Open();
        World.Destroy(World.Find<QuestionHandler>()!.Node);
        // Lets the destruction take effect before the quiz looks for the bank.
        run.Step();
        World.Find<ParentPanelOld>()!.quiz_startQuizButton!.InvokeOnClick(true);
        Assert.Contains("Question Handler is NULL", Assert.Throws<RunFailedException>(() => run.Step()).Message, StringComparison.Ordinal);
        World.Find<ZanthorelOldQuizPanel>()!.topBarButton!.InvokeOnClick(true);
        run.Step(2);
        Assert.Null(World.Find<ZanthorelOldQuizPanel>());

        new Node("Empty Bank").Add(new QuestionHandler());
        run.Step();
        World.Find<ParentPanelOld>()!.quiz_startQuizButton!.InvokeOnClick(true);
        run.StepSeconds(0.5);
        Choose(World.Find<ZanthorelQuizOldInitPopup>()!, ZanthorelQuestionAge.six_plus);
        Assert.Contains("no question", Assert.Throws<RunFailedException>(() => run.StepSeconds(1)).Message, StringComparison.Ordinal);
        run.Step(2);
        Assert.Null(World.Find<ZanthorelOldQuizPanel>());
        Assert.Empty(ZanthorelQuizResultHandler.GetResultList());
    }

    /// <summary>
    /// All three presses fall in the same frame, before the slide can end, so only the first may
    /// count. The sum is 1 whether that one step leads to the next sub-question or to the next
    /// question.
    /// </summary>
    [Fact]
    public void PressingBothButtonsDuringASlideMakesOnePage()
    {
        using var run = Open();
        var quiz = Started(run);
        var item = quiz.quizItemPrefabInstance!;
        item.optionUIList[0].toggle!.IsOn = true;

        quiz.bottomBarNextButton!.InvokeOnClick(true);
        quiz.bottomBarPrevButton!.InvokeOnClick(true);
        quiz.bottomBarNextButton.InvokeOnClick(true);
        run.StepSeconds(2);

        Assert.Single(World.FindAll<ZanthorelQuizItem>());
        Assert.Equal(1, quiz.currentQuizQuestion + quiz.currentQuizSubQuestion);
    }

    /// <summary>
    /// No caller hands the page a result, so it has to fetch the last saved one. A score of 1 fills
    /// the bar to 0.85, not to its end, and the fill is read after 2.5 seconds.
    /// </summary>
    [Fact]
    public void AResultPageWithoutACallerReadsTheLastResultOnItsStoredRange()
    {
        using var run = Open();
        var result = new ZanthorelQuizResult(Time.LocalNow);
        result.scores.Add(new(CognitiveAbility.Language, 1));
        ZanthorelQuizResultHandler.SaveNewResult(result);
        var page = OldQuizLook.ResultPage.Instantiate(World.FindNode("Parent Canvas")).GetComponent<ZanthorelOldQuizResultPanel>()!;

        run.StepSeconds(2.5);

        var bar = page.Node.GetComponentInChildren<ZanthorelOldQuizResultProgressItem>()!;
        Assert.Equal("زبان", bar.cognitiveText!.Text);
        Assert.Equal(0.85f, bar.scoreProgressBar!.FillAmount, 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheWayToTheParentsLeadsToTheOlderAreaOnlyWhileItsSwitchIsZero(int stored, bool older)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 5 });
        run.Engine.MakeCurrent();
        // Written before the move to the parent area, because the switch is what decides which of
        // the two panels that move brings up.
        Zanthorel.Engine.Storage.Store.SetInt(ZanthorelNetworkManager.ParentPanelABTestKey, stored);
        run.Load(ParentRowsShowcase.Name);
        run.Step();

        new Node("Way").Add(new LevelSelector { LevelName = ParentPanelScene.Name }).GoToLevel(false);
        run.Step(3);

        Assert.Equal(older, World.Find<ParentPanelOld>() is not null);
        Assert.Equal(!older, World.Find<ParentPanel>() is not null);
    }

    private static void Choose(ZanthorelQuizOldInitPopup box, ZanthorelQuestionAge age)
    {
        // Entry 0 of the drop-down is not an age, so an age with enum value n sits at entry n + 1.
        box.ageRangeDropDown!.Value = 1 + (int)age;
        box.confirmButton!.InvokeOnClick(true);
    }

    private static ZanthorelOldQuizPanel Started(HeadlessRun run)
    {
        World.Find<ParentPanelOld>()!.quiz_startQuizButton!.InvokeOnClick(true);
        run.StepSeconds(0.5);
        Choose(World.Find<ZanthorelQuizOldInitPopup>()!, ZanthorelQuestionAge.four_six);
        run.StepSeconds(2);
        return World.Find<ZanthorelOldQuizPanel>()!;
    }

    private static HeadlessRun Open(int awakeTab = 0, int storedMinutes = 0)
    {
        var run = new HeadlessRun(new RunOptions { Seed = 5 });
        run.Engine.MakeCurrent();
        ParentPanelOld.SetAwakePanel(awakeTab);
        ZanthorelTimerManager.kidTimeLimitDuration = storedMinutes;
        run.Load(ParentOldShowcase.Name);
        run.Step(2);
        return run;
    }
}
