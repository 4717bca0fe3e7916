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
}
