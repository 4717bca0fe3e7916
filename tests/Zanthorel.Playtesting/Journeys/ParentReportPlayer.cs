/*
 * Drives the parents' area by pointer as a coroutine, and checks what it shows and stores. Prepare
 * writes the results that the report's checks later count, so the numbers in those checks depend
 * on the seeded data. Play runs three stages on one ParentPanel: ReadReport waits until the panel
 * exists and clears leftover boxes, then Questionnaire and ChangeSettings work on tabs 1 and 2
 * through OpenTab. The stages are protected so that a derived player can run them from another
 * start. Stored settings and history may survive from earlier use, so the stages compare with a
 * starting value or first bring a switch into a known state.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// A parent reads the report of a child who has played a dozen exercises over the week: scrolls the
/// page, switches the pie's period, filters a chart by ability, and goes back, which turns the screen
/// to landscape again.
/// </summary>
[Plays(ParentPanelScene.Name)]
public class ParentReportPlayer : Player
{
    /// <summary>
    /// The checks in ReadReport rest on this table. The oldest entry is 140 hours back, inside a
    /// week's 168, and the leading numbers 1 to 4 make the four abilities expected in the week's
    /// pie. 3_1 and 3_2 are the two memory exercises counted there, so a changed row may need a
    /// changed check.
    /// </summary>
    private static readonly (string Game, int HoursAgo)[] Played =
    [
        ("4_25", 1), ("4_25", 3), ("1_1", 5), ("1_1", 26), ("4_25", 30), ("3_1", 50), ("1_1", 75), ("2_1", 80), ("4_25", 100), ("1_1", 120), ("3_2", 130), ("4_25", 140),
    ];

    public override void Prepare(HeadlessRun target)
    {
        // The engine is made current first because the helpers below are static and are not handed
        // the target.
        target.Engine.MakeCurrent();
        EarlierRuns.WalkthroughSeen();
        foreach (var (game, hoursAgo) in Played)
        {
            var start = Time.LocalNow.AddHours(-hoursAgo).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            // Four rounds with one right answer each, so an exercise adds 4 right answers; the
            // wrong ones alternate 0, 1, 0, 1. The times differ between entries: 3 hours ago gives
            // 4 + 0 + 3 = 7, then 8, 9 and 10.
            GameAnalyseData.RoundData[] rounds = [.. Enumerable.Range(0, 4).Select(round => new GameAnalyseData.RoundData { timeLength = 4 + round + (hoursAgo % 5), rightAnswersCount = 1, wrongAnswersCount = round % 2 })];
            Utils.SaveGameAnalyseData(new GameAnalyseData { gameID = game, level = 1, startTime = start, roundData = rounds, gameScore = 8, maxPossibleScore = 10 }, sendToServer: false);
        }
    }

    public override IEnumerator Play()
    {
        yield return ReadReport();
        // Looked up after ReadReport, which has waited for the panel to exist; the later stages
        // reuse this reference.
        var panel = World.Find<ParentPanel>()!;
        yield return Questionnaire(panel);
        yield return ChangeSettings(panel);
        yield return TapWorld(panel.exitButton!.Node);
        yield return WaitUntil(() => Screen.Orientation == Orientation.Landscape, "the screen to turn back to landscape", 5);
        Moment("left");
    }

    /// <summary>The report: the page scrolled, the pie's period changed, a chart filtered by ability.</summary>
    protected IEnumerator ReadReport()
    {
        // Waits for an active tab as well as the panel, since the steps below dereference
        // activePanel.
        yield return WaitUntil(() => World.Find<ParentPanel>() is { activePanel: not null }, "the parent area");
        var panel = World.Find<ParentPanel>()!;
        Expect(Screen.Orientation == Orientation.Portrait, "the parent area is not in portrait");
        Expect(!panel.noDataPopupGameObject!.ActiveSelf, "the no-data notice shows over a dozen results");
        Expect(panel.mainChartGO!.ActiveSelf, "the most played chart is empty with four abilities played");
        yield return PutAwayWhatIsOpen(panel);
        yield return OpenTab(panel, 0);
        Moment("report");

        var page = panel.activePanel!.panel;
        var pie = World.Find<CTEDoneChart>()!;
        // The filter can lie outside the visible part of the page, so it is scrolled into view
        // before the tap aims at it.
        yield return ScrollUntilSeen(page, pie.lastWeekFilter!.Node);
        yield return TapWorld(pie.lastWeekFilter!.Node);
        yield return Wait(0.6);
        Expect(pie.timeFilter == CTEDoneChart.TimeFilter.Week && pie.chart!.Slices.Count == 4, "the week's pie does not hold the four abilities");
        Moment("the week");

        // Several charts share this manager type, so the one for right answers is picked by its
        // chart type; First throws if there is none.
        var chart = World.FindAll<KidProgressChartManager>().First(manager => manager.chartType == KidProgressChartManager.ChartType.RightAnswerCount);
        yield return ScrollUntilSeen(page, chart.chartCognitiveFilter!.Node);
        yield return TapWorld(chart.chartCognitiveFilter!.Node);
        yield return WaitUntil(() => chart.chartCognitiveFilter.List is not null, "the ability list");
        // The row is picked by the ability's enum value, so the list's children must stand in the
        // same order as CognitiveAbility.
        var memory = chart.chartCognitiveFilter.List!.Children.ElementAt((int)CognitiveAbility.Memory);
        yield return TapWorld(memory);
        yield return Wait(0.6);
        // Two memory exercises with four rounds of one right answer each: 2 * 4 * 1 = 8.
        Expect(chart.chart!.Bars.Sum(bar => bar.Value) == 8, "the memory filter does not count the two memory exercises' right answers");
        Moment("memory only");

        Moment("lower down");
    }

    /// <summary>A whole questionnaire for four to six year olds, answered by pointer, to its result and back to a history of one.</summary>
    protected IEnumerator Questionnaire(ParentPanel panel)
    {
        var tab = panel.panels[1];
        yield return OpenTab(panel, 1);
        // Taken before the run, so the check at the end holds for a history that already has
        // entries: with 2 before, 3 are expected.
        var before = ZanthorelQuizResultHandler.GetResultList().Count;
        Moment("questionnaires");
        // Matched by the translated title, so the entry is found in whichever language is running.
        var entry = World.FindAll<ParentPanelQuizItem>().First(item => item.titleText!.Text == Zanthorel.Engine.Localization.Terms.Translate("ParentPanel.QuizFourSix"));
        yield return ScrollUntilSeen(tab.panel, entry.startQuiz!.Node);
        yield return TapWorld(entry.startQuiz.Node);
        yield return WaitUntil(() => World.Find<ZanthorelQuizInitPopup>() is not null, "the questionnaire's start box");
        yield return Wait(0.6);
        Moment("start box");
        yield return TapWorld(World.Find<ZanthorelQuizInitPopup>()!.confirmButton!.Node);
        var quiz = World.Find<ZanthorelQuizPanel>()!;
        yield return WaitUntil(() => quiz.QuizStarted, "the first question");
        var asked = 0;
        // One pass answers one question. Next must refuse a press until a row is chosen, and the
        // pause after it lets the quiz move on before QuizFinished and the rows are read again.
        while (!quiz.QuizFinished)
        {
            // Collected anew for each question, leaving out inactive rows, which a pointer could
            // not hit.
            var rows = quiz.quizItemPrefabInstance!.optionUIList.Where(row => row.Node.ActiveSelf).ToList();
            Expect(!quiz.bottomBarNextButton!.Interactable, "next takes a press before an answer is chosen");
            yield return TapWorld(rows[Dice.Range(0, rows.Count)].Node);
            yield return WaitUntil(() => quiz.bottomBarNextButton.Interactable, "next to take a press");
            if (asked == 1)
            {
                Moment("a question");
            }

            yield return TapWorld(quiz.bottomBarNextButton.Node);
            yield return Wait(0.5);
            asked++;
        }

        // The counter rises once per press of next, so a repeated or dropped question makes it
        // differ from the list's total.
        Expect(asked == QuizQuestions.TotalCount(quiz.quizQuestionList), "the questionnaire did not ask each of its items once");
        yield return WaitUntil(() => World.Find<ZanthorelQuizResultPanel>() is not null, "the result page");
        yield return Wait(1.5);
        Moment("result");
        yield return TapWorld(World.Find<ZanthorelQuizResultPanel>()!.closeButton!.Node);
        yield return WaitUntil(() => World.Find<ZanthorelQuizPanel>() is null, "the questionnaire to close");
        // Checks the stored results and the history rows on the page separately, since one could
        // be updated without the other.
        Expect(ZanthorelQuizResultHandler.GetResultList().Count == before + 1 && World.FindAll<ParentPanelQuizHistoryItem>().Count == before + 1, "the history does not hold the finished questionnaire");
        Moment("history");
    }

    /// <summary>The settings: a limit of 60 minutes, the music off, an exercise switched off, the content list explained.</summary>
    protected IEnumerator ChangeSettings(ParentPanel panel)
    {
        var tab = panel.panels[2];
        yield return OpenTab(panel, 2);
        Moment("settings");
        // A limit left on is switched off first, so that the next tap surely switches it on and
        // must reveal the minutes.
        if (panel.timeLimitSettingToggle!.IsOn)
        {
            yield return TapWorld(panel.timeLimitSettingToggle.Node);
            yield return Wait(0.5);
        }

        yield return TapWorld(panel.timeLimitSettingToggle.Node);
        yield return Wait(0.5);
        Expect(panel.timeLimitSettingContainerGO!.ActiveSelf, "switching the limit on did not show its minutes");
        int[] lengths = [20, 40, 60, 120];
        // Three steps up with wrap-around, read before the presses. From 20 (index 0) it is (0 + 3
        // + 4) % 4 = 3, so 120; from 60 (index 2) it is 9 % 4 = 1, so 40. A value not in the list
        // has index -1 and gives 6 % 4 = 2, so 60.
        var expected = lengths[(Array.IndexOf(lengths, ZanthorelTimerManager.kidTimeLimitDuration) + 3 + lengths.Length) % lengths.Length];
        yield return TapWorld(panel.timeLimitSettingIncreaseTimeLimitButton!.Node);
        yield return Wait(0.4);
        yield return TapWorld(panel.timeLimitSettingIncreaseTimeLimitButton.Node);
        yield return Wait(0.4);
        yield return TapWorld(panel.timeLimitSettingIncreaseTimeLimitButton.Node);
        yield return Wait(0.4);
        Expect(ZanthorelTimerManager.kidTimeLimitDuration == expected, $"three steps up stored {ZanthorelTimerManager.kidTimeLimitDuration}, not {expected}");
        // The same idea as with the limit: music that is off goes on first, so the tap after this
        // block tests switching it off.
        if (!panel.backgroundMusicSettingToggle!.IsOn)
        {
            yield return TapWorld(panel.backgroundMusicSettingToggle.Node);
            yield return Wait(0.5);
        }

        yield return TapWorld(panel.backgroundMusicSettingToggle.Node);
        yield return Wait(0.5);
        Expect(!ParentPanel.GetBackGroundMusicSettingValue(), "the music switch did not store off");

        var row = World.FindAll<GameContentLimitScrollItem>().First(item => item.game?.GetGameNumericName("_") == "4_25");
        yield return ScrollUntilSeen(tab.panel, row.toggle!.Node);
        // Two scrolls are needed: the page brings the row of exercises into view, then the row
        // itself is dragged sideways to the toggle.
        yield return SlideRowUntilSeen(panel.contentLimitScrollRect!, row.toggle.Node);
        // An exercise already switched off is switched on first. The loading gear must finish
        // before the next tap, which would otherwise fall into the running change.
        if (!row.toggle.IsOn)
        {
            yield return TapWorld(row.toggle.Node);
            yield return WaitUntil(() => !panel.loading!.background!.Node.ActiveSelf, "the loading gear to finish", 6);
        }

        yield return TapWorld(row.toggle.Node);
        yield return WaitUntil(() => !panel.loading!.background!.Node.ActiveSelf, "the loading gear to finish", 6);
        Expect(!Utils.GetCTEStateByParent(row.game!), "switching counting animals off was not stored");
        Moment("switched off");
        yield return TapWorld(panel.contentLimitInfoButton!.Node);
        yield return Wait(0.8);
        Moment("explained");
        yield return TapWorld(panel.parentPanelPopup!.confirmButton!.Node);
        yield return Wait(0.8);
    }

    /// <summary>Closes what random taps may have left open: a questionnaire, its start box, the confirm box.</summary>
    private IEnumerator PutAwayWhatIsOpen(ParentPanel panel)
    {
        if (World.Find<ZanthorelQuizInitPopup>() is { } start)
        {
            yield return TapWorld(start.closeButton!.Node);
            yield return Wait(0.8);
        }

        if (World.Find<ZanthorelQuizPanel>() is { } quiz)
        {
            yield return TapWorld(quiz.topBarCloseButton!.Node);
            yield return Wait(0.8);
        }

        // Looked at after the questionnaire has been closed, so a confirm box that closing it may
        // raise is caught too. Deny is preferred while it is visible, which turns a pending
        // question down; a box without it is closed by confirm.
        if (panel.parentPanelPopup!.panelDim!.Enabled)
        {
            var popup = panel.parentPanelPopup;
            yield return TapWorld((popup.denyButton!.Node.ActiveSelf ? popup.denyButton : popup.confirmButton)!.Node);
            yield return Wait(0.8);
        }

        yield return WaitUntil(() => !panel.loading!.background!.Node.ActiveSelf, "the loading gear to finish", 6);
    }

    /// <summary>
    /// Does nothing if the tab is already open. The index counts from 0, while the message counts
    /// from 1.
    /// </summary>
    private IEnumerator OpenTab(ParentPanel panel, int index)
    {
        var tab = panel.panels[index];
        if (panel.activePanel != tab)
        {
            yield return TapWorld(tab.tabButton.Node);
            yield return WaitUntil(() => panel.activePanel == tab, $"tab {index + 1}");
        }
    }

    /// <summary>Drags a row sideways until <paramref name="node"/> stands inside the page.</summary>
    private IEnumerator SlideRowUntilSeen(UiScrollView row, Node node)
    {
        // A drag moves the row about a third of the page; the row grows with every playable exercise.
        var camera = Camera.Main!;
        for (var tries = 0; tries < 60; tries++)
        {
            var x = camera.WorldToScreen(AimOf(node)).X;
            // In view means more than 120 from either side edge, so the node is not tapped at the
            // very border.
            if (x > 120 && x < Screen.Width - 120)
            {
                yield break;
            }

            var middle = new Vector2(Screen.Width / 2, camera.WorldToScreen(AimOf(row.Node)).Y);
            // Moves the node towards the middle, at most 260 per drag. On a screen 720 wide, a
            // node at 1000 gives 360 - 1000 = -640, clamped to -260, a drag to the left. The
            // position is measured again after each drag has settled.
            var distance = Math.Clamp((Screen.Width / 2) - x, -260, 260);
            yield return Drag(middle, middle + new Vector2(distance, 0), 1.2);
            yield return Wait(1);
        }

        // Reached after sixty drags without success; the failed expectation reports it instead of
        // letting the caller tap outside the view.
        Expect(false, $"{node.Name} never came into the row's view");
    }
}
