/*
 * Drives the parent area's quiz through its real scene and checks what the player sees. The
 * questionnaire tests load ParentPanelScene, start a quiz from a quizItemDataList entry, confirm
 * the popup and then work the rows and the next button of ZanthorelQuizPanel. The bar layout test
 * instantiates the result page itself after saving a result. Time must be stepped between these
 * actions, because a panel can be found only once it has opened. The last two tests call static
 * helpers for the needle angle and the history dates.
 */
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
        // The popup has to be open before it can be found and confirmed, and the questionnaire
        // likewise needs the wait after the confirmation.
        run.StepSeconds(0.5);
        World.Find<ZanthorelQuizInitPopup>()!.confirmButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(0.6);
        var quiz = World.Find<ZanthorelQuizPanel>()!;
        var rows = quiz.quizItemPrefabInstance!.optionUIList;

        // Two choices in a row with no frame between them: the second must switch the first off,
        // and the first row's number must come back.
        rows[0].toggle!.IsOn = true;
        rows[2].toggle!.IsOn = true;
        run.Step();

        Assert.Equal([false, false, true, false], rows.Select(row => row.toggle!.IsOn));
        // The exact opposite of the toggle states: a chosen row hides its number and the others
        // show theirs.
        Assert.Equal([true, true, false, true], rows.Select(row => row.optionIndexText!.Node.ActiveSelf));
        Assert.NotEqual(Color.White, rows[0].optionIndexImage!.Color);

        // Answers five questions through the audible click path and checks that no choice carries
        // over into the next question. The modulo varies the row, so four visible rows are chosen
        // in the order 0, 1, 2, 3, 0.
        for (var question = 0; question < 5; question++)
        {
            var shown = rows.Where(row => row.Node.ActiveSelf).ToList();
            shown[question % shown.Count].button!.InvokeOnClick(doItSilently: false);
            run.StepSeconds(0.5);
            quiz.bottomBarNextButton!.InvokeOnClick(doItSilently: false);
            run.StepSeconds(0.5);
            // Used only as the failure message, giving every row's visibility, toggle, number and
            // colour.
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
        // Must happen before StartQuiz, which picks its questions from this bank. One four-option
        // and one three-part question make four items, hence the "/4" in the counter.
        bank.questions = [four, multi];
        var panel = World.Find<ParentPanel>()!;
        panel.StartQuiz(panel.quizItemDataList[2]);
        run.StepSeconds(0.5);
        World.Find<ZanthorelQuizInitPopup>()!.confirmButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(0.6);
        var quiz = World.Find<ZanthorelQuizPanel>()!;
        var counts = new List<string>();
        // The next button is locked until a row is chosen, and it must lock again on the following
        // item, which is why it is checked at the top of each pass.
        for (var item = 0; item < 4; item++)
        {
            counts.Add(quiz.topBarQuestionCountText!.Text);
            Assert.False(quiz.bottomBarNextButton!.Interactable);
            quiz.quizItemPrefabInstance!.optionUIList.First(row => row.Node.ActiveSelf).toggle!.IsOn = true;
            Assert.True(quiz.bottomBarNextButton.Interactable);
            quiz.bottomBarNextButton.InvokeOnClick(doItSilently: true);
            run.Step();
        }

        // A further press after the fourth item has finished the quiz. Exactly one stored result
        // shows that it does not finish twice.
        quiz.bottomBarNextButton!.InvokeOnClick(doItSilently: true);
        run.StepSeconds(1);
        Assert.Equal(["1/4", "2/4", "3/4", "4/4"], counts);
        Assert.Single(ZanthorelQuizResultHandler.GetResultList());
        Assert.Equal(ZanthorelQuestionAge.six_plus, ZanthorelQuizResultHandler.GetLastQuizResult()!.quizType);
        Assert.NotNull(World.Find<ZanthorelQuizResultPanel>());
        // Finishing clears the choices on the bank's own question objects, so a later quiz starts
        // unanswered.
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
    [InlineData("fa")]
    [InlineData("en")]
    public void EachResultBarKeepsItsNameItsShareAndItsTrackApartInsideTheCard(string language)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        // Set before the scene loads, so the panels are built in the language and reading
        // direction under test.
        run.Engine.Localization.SetLanguage(Zanthorel.Engine.Localization.Language.Find(language)!);
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        var panel = World.Find<ParentPanel>()!;
        panel.StartQuiz(panel.quizItemDataList[1]);
        run.StepSeconds(0.5);
        var quiz = World.Find<ZanthorelQuizPanel>()!;
        // The page is handed no result, so this one has to be in the history before the page is
        // created. The four shares differ, which gives bars of different lengths, one of them
        // full.
        ZanthorelQuizResultHandler.SaveNewResult(new ZanthorelQuizResult(new DateTime(2026, 1, 2))
        {
            finalScore = 60,
            scores = [new(CognitiveAbility.Language, 0.6f), new(CognitiveAbility.Attention, 1), new(CognitiveAbility.Memory, 0.2f), new(CognitiveAbility.Math, 0.5f)],
        });
        var page = quiz.quizResultPrefab!.Instantiate(quiz.fragmentParent!);
        // Lets the page finish moving before anything is measured.
        run.StepSeconds(1.5);
        run.StepSeconds(1);

        var card = Box(page.Find("Card")!);
        foreach (var bar in page.GetComponentsInChildren<ZanthorelQuizResultProgressItem>())
        {
            // Order matters below: 0 is the ability's name, 1 the share text, and 2 the track,
            // which is the parent of the filled bar.
            var parts = new[] { bar.cognitiveText!.Node, bar.scoreProgressBarAmount!.Node, bar.scoreProgressBar!.Node.Parent! }.Select(Box).ToList();
            Assert.All(parts, part => Assert.True(part.Min.X >= card.Min.X && part.Max.X <= card.Max.X, $"{bar.Node.Name} leaves the card"));
            // Either side will do, since the name stands left or right of the track depending on
            // the language.
            Assert.True(parts[2].Min.X >= parts[0].Max.X || parts[2].Max.X <= parts[0].Min.X, $"{bar.Node.Name}'s name lies over its track");
            Assert.True(parts[2].Min.X >= parts[1].Max.X || parts[2].Max.X <= parts[1].Min.X, $"{bar.Node.Name}'s share lies over its track");

            // The share shows as a pill with round ends, as long as the share of the track, grown from the reading side.
            var pill = bar.scoreProgressBar.Node.GetComponentInChildren<UiRoundedBox>()!;
            var (track, shown) = (parts[2], Box(pill.Node));
            Assert.True(pill.CornerRadius < 0 && pill.Node.ActiveInHierarchy);
            // On a track 200 wide, a fill of 0.6 has to show as a pill 120 wide.
            Assert.Equal(bar.scoreProgressBar.FillAmount * (track.Max.X - track.Min.X), shown.Max.X - shown.Min.X, 2);
            // Persian reads from the right, so there the pill shares the track's right edge,
            // otherwise its left edge.
            Assert.Equal(language == "fa" ? track.Max.X : track.Min.X, language == "fa" ? shown.Max.X : shown.Min.X, 2);
            Assert.Equal(track.Max.Y - track.Min.Y, shown.Max.Y - shown.Min.Y, 2);
        }
    }

    /// <summary>
    /// Gives a node's world bounds from two diagonal corners. Min and Max sort each axis
    /// separately, so it does not matter which of the two corners is the lower one.
    /// </summary>
    private static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Box(Node node)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        node.GetComponent<UiRect>()!.GetWorldCorners(corners);
        return (System.Numerics.Vector3.Min(corners[0], corners[2]), System.Numerics.Vector3.Max(corners[0], corners[2]));
    }

    /// <summary>
    /// The angle falls 1.8 degrees per point from 90 at zero: a score of 75 gives 90 - 135 = -45.
    /// </summary>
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
        // The Persian year 1402 began on 21 March 2023, so 25 March is its fifth day. The time of
        // day must not appear in either string.
        var date = new DateTime(2023, 3, 25, 14, 5, 9);
        Assert.Equal("1402/01/05", ParentPanelQuizHistoryItem.GetPersianDateString(date));
        Assert.Equal("25/03/2023", ParentPanelQuizHistoryItem.GetDateString(date));
    }
}
