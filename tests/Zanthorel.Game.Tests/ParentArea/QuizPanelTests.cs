using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class QuizPanelTests
{
    [Fact]
    public void AnAnswerRowShowsItsNumberUntilChosenAndAgainWhenAnotherIsChosen()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        var panel = World.Find<ParentPanel>()!;
        panel.StartQuiz(panel.quizItemDataList[1]);
        run.StepSeconds(0.5);
        World.Find<ZanthorelQuizInitPopup>()!.confirmButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(0.6);
        var quiz = World.Find<ZanthorelQuizPanel>()!;
        var rows = quiz.quizItemPrefabInstance!.optionUIList;

        rows[0].toggle!.IsOn = true;
        rows[2].toggle!.IsOn = true;
        run.Step();

        Assert.Equal([false, false, true, false], rows.Select(row => row.toggle!.IsOn));
        Assert.Equal([true, true, false, true], rows.Select(row => row.optionIndexText!.Node.ActiveSelf));
        Assert.NotEqual(Color.White, rows[0].optionIndexImage!.Color);

        for (var question = 0; question < 5; question++)
        {
            var shown = rows.Where(row => row.Node.ActiveSelf).ToList();
            shown[question % shown.Count].button!.InvokeOnClick(doItSilently: false);
            run.StepSeconds(0.5);
            quiz.bottomBarNextButton!.InvokeOnClick(doItSilently: false);
            run.StepSeconds(0.5);
            var states = string.Join(" ", rows.Select(row => $"{row.Node.ActiveSelf}/{row.toggle!.IsOn}/{row.optionIndexText!.Node.ActiveSelf}/{row.optionIndexImage!.Color.ToHex()}"));
            Assert.True(rows.Where(row => row.Node.ActiveSelf).All(row => row.optionIndexText!.Node.ActiveSelf), states);
        }
    }

    [Fact]
    public void AFourOptionAndAThreePartQuestionCountFourAndTheFourthNextFinishesOnce()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        var bank = World.Find<QuestionHandler>()!;
        var four = bank.questions.First(c => c.type == ZanthorelQuizQuestionContainer.ZanthorelQuizQuestionContainerType.FourOptionQuizQuestion && c.GetQuestion()!.validAges.Contains(ZanthorelQuestionAge.six_plus));
        var multi = bank.questions.First(c => c.type == ZanthorelQuizQuestionContainer.ZanthorelQuizQuestionContainerType.MultiSubQuestion && c.GetQuestion()!.validAges.Contains(ZanthorelQuestionAge.six_plus));
        bank.questions = [four, multi];
        var panel = World.Find<ParentPanel>()!;
        panel.StartQuiz(panel.quizItemDataList[2]);
        run.StepSeconds(0.5);
        World.Find<ZanthorelQuizInitPopup>()!.confirmButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(0.6);
        var quiz = World.Find<ZanthorelQuizPanel>()!;
        var counts = new List<string>();
        for (var item = 0; item < 4; item++)
        {
            counts.Add(quiz.topBarQuestionCountText!.Text);
            Assert.False(quiz.bottomBarNextButton!.Interactable);
            quiz.quizItemPrefabInstance!.optionUIList.First(row => row.Node.ActiveSelf).toggle!.IsOn = true;
            Assert.True(quiz.bottomBarNextButton.Interactable);
            quiz.bottomBarNextButton.InvokeOnClick(doItSilently: true);
            run.Step();
        }

        quiz.bottomBarNextButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(1);
        Assert.Equal(["1/4", "2/4", "3/4", "4/4"], counts);
        Assert.Single(ZanthorelQuizResultHandler.GetResultList());
        Assert.Equal(ZanthorelQuestionAge.six_plus, ZanthorelQuizResultHandler.GetLastQuizResult()!.quizType);
        Assert.NotNull(World.Find<ZanthorelQuizResultPanel>());
        Assert.DoesNotContain(four.zanthorelFourOptionQuizQuestion!.options, option => option!.isSelected);

        // The result keeps the questionnaire's header, and its way out leaves with the questionnaire.
        var header = World.Find<ZanthorelQuizResultPanel>()!.Node.Find("Header")!;
        Assert.Equal(Zanthorel.Engine.Localization.Terms.Translate("ParentPanel.QuizTitle"), header.Find("Title")!.GetComponent<Zanthorel.Engine.Text.TextLabel>()!.Text);
        header.Find("Close")!.GetComponent<ZanthorelButton>()!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(0.5);
        Assert.Null(World.Find<ZanthorelQuizPanel>());
        Assert.Null(World.Find<ZanthorelQuizResultPanel>());
    }

    [Theory]
    [InlineData(0, 90f)]
    [InlineData(50, 0f)]
    [InlineData(75, -45f)]
    [InlineData(100, -90f)]
    public void TheNeedlePointsAtTheFinalScore(int finalScore, float angle) =>
        Assert.Equal(angle, ZanthorelQuizResultPanel.NeedleAngle(finalScore), 3);

    [Fact]
    public void HistoryDatesReadAsTheirCalendarWrites()
    {
        var date = new DateTime(2023, 3, 25, 14, 5, 9);
        Assert.Equal("1402/01/05", ParentPanelQuizHistoryItem.GetPersianDateString(date));
        Assert.Equal("25/03/2023", ParentPanelQuizHistoryItem.GetDateString(date));
    }
}
