/*
 * Works through the older parents' area with taps and key presses, and checks what is shown
 * against what is stored. Play first closes whatever was left open, then goes through the limits
 * tab and hands over to Questionnaire for the second tab. Switches and result counts are read
 * before they are changed and compared afterwards, so the run does not depend on the settings or
 * history it starts with. Panel and Quiz search the world again at each use, so they follow nodes
 * that come and go.
 */
using System.Collections;
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// A parent in the earlier parents' area: types a limit of 15 hours, which is held to 10; switches the
/// music off and one exercise off; then fills a whole questionnaire for four to six year olds, reads
/// its result, and opens it again from the history.
/// </summary>
[Plays(ParentOldShowcase.Name)]
public sealed class ParentOldShowcasePlayer : Player
{
    private static ParentPanelOld Panel => World.Find<ParentPanelOld>()!;

    /// <summary>
    /// This is null while no questionnaire is in the world, which the waits below use as the sign
    /// that it has closed.
    /// </summary>
    private static ZanthorelOldQuizPanel? Quiz => World.Find<ZanthorelOldQuizPanel>();

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<ParentPanelOld>() is { activePanel: not null }, "the older parents' area");
        yield return Tidy();
        yield return TapWorld(Panel.tabButtons[0].Node);
        yield return Wait(0.3);
        Moment("limits");

        var limits = Panel.panels[0];
        yield return ScrollUntilSeen(limits, Panel.limit_timeLimitToggle!.Node);
        // The limit may already be on, and a tap would then switch it off, so it is tapped only
        // when off.
        if (!Panel.limit_timeLimitToggle.IsOn)
        {
            yield return TapWorld(Panel.limit_timeLimitToggle.Node);
            yield return Wait(0.5);
        }

        var input = Panel.limit_timeLimitInput!;
        yield return ScrollUntilSeen(limits, input.Node);
        yield return TapWorld(input.Node);
        // Four presses of Right bring the caret to the end of a text of up to four characters,
        // wherever the tap put it, and four of Backspace then empty the field. Without this, "15"
        // would be added to the old limit.
        for (var key = 0; key < 8; key++)
        {
            yield return PressKey(key < 4 ? Key.Right : Key.Backspace);
        }

        Run.Platform.PushText("15");
        yield return Wait(0.2);
        Expect(Panel.limit_timeLimitConfirmButton!.Node.ActiveSelf, "the confirm button did not show for a new limit");
        yield return TapWorld(Panel.limit_timeLimitConfirmButton.Node);
        yield return Wait(0.3);
        // The limit is typed in hours and stored in minutes: 15 is held to 10, and 10 * 60 = 600.
        // The field has to show the held value as well.
        Expect(ZanthorelTimerManager.kidTimeLimitDuration == 600 && input.Text == "10", "15 hours were not held to 10 and stored as 600 minutes");
        Moment("limit");

        var music = Panel.settings_backgroundMusicToggle!;
        // The state before the tap is kept so that the check holds whether the music began on or
        // off.
        var was = music.IsOn;
        yield return ScrollUntilSeen(limits, music.Node);
        yield return TapWorld(music.Node);
        yield return Wait(0.5);
        Expect(ParentPanel.GetBackGroundMusicSettingValue() == !was, "the music switch was not stored");

        yield return ScrollUntilSeen(limits, Panel.limit_CTEContentLimitScrollView!.Node);
        // The tiles can lie outside the view sideways, so the first one whose centre is between 80
        // and 640 across the screen is taken. First throws if there is none.
        var tile = World.FindAll<OldGameContentLimitScrollItem>().First(item => Camera.Main!.WorldToScreen(item.Node.Position).X is > 80 and < 640);
        var on = tile.IsChecked;
        yield return TapWorld(tile.Node);
        // The stored state is read only after the tile has changed and the loading cover is gone.
        yield return WaitUntil(() => tile.IsChecked != on && !Panel.loading!.background!.Node.ActiveSelf, "the tile to switch");
        Expect(Utils.GetCTEStateByParent(tile.game!) == !on, "the tile's switch was not stored");
        Moment("content");

        yield return Questionnaire();
    }

    private IEnumerator Questionnaire()
    {
        yield return TapWorld(Panel.tabButtons[1].Node);
        yield return WaitUntil(() => Panel.activePanel == Panel.panels[1], "the questionnaire tab");
        // Older results may exist, so the later checks expect one more than this count, not a
        // fixed number.
        var before = ZanthorelQuizResultHandler.GetResultList().Count;
        Moment("questionnaire tab");
        yield return ScrollUntilSeen(Panel.panels[1], Panel.quiz_startQuizButton!.Node);
        yield return TapWorld(Panel.quiz_startQuizButton.Node);
        yield return WaitUntil(() => World.Find<ZanthorelQuizOldInitPopup>() is not null, "the age box");
        yield return Wait(0.5);
        var box = World.Find<ZanthorelQuizOldInitPopup>()!;
        // This confirms before an age is chosen, which must leave the box open.
        yield return TapWorld(box.confirmButton!.Node);
        yield return Wait(0.2);
        Expect(box.IsAlive(), "the age box closed without an age");
        yield return TapWorld(box.ageRangeDropDown!.Node);
        yield return WaitUntil(() => box.ageRangeDropDown.List is not null, "the age list");
        // The entry for an age is one place further on than its enum value, because the list's
        // first child comes before the ages.
        yield return TapWorld(box.ageRangeDropDown.List!.Children.ElementAt(1 + (int)ZanthorelQuestionAge.four_six));
        yield return Wait(0.4);
        Moment("age chosen");
        yield return TapWorld(box.confirmButton.Node);

        // The questionnaire is held in a local so that the whole loop asks the same one, while its
        // page and question instances are read afresh for each question.
        var quiz = Quiz!;
        yield return WaitUntil(() => quiz.QuizStarted && quiz.quizItemPrefabInstance is not null, "the first question");
        var asked = 0;
        while (!quiz.QuizFinished)
        {
            // A page is settled when it is back at x 0 and the bottom bar has grown to full
            // height. A tap before that could miss a row that is still moving.
            yield return WaitUntil(() => quiz.scrollViewPrefabInstance is { } page && page.IsAlive() && page.GetComponent<Zanthorel.Engine.UI.UiRect>()!.AnchoredPosition.X == 0 && quiz.bottomBar!.LocalScale.Y > 0.99f, "the page to settle");
            yield return Wait(0.2);
            // Inactive rows are left out, so the random pick falls only on an option that is
            // showing.
            var rows = quiz.quizItemPrefabInstance!.optionUIList.Where(row => row.Node.ActiveSelf).ToList();
            yield return TapWorld(rows[Dice.Range(0, rows.Count)].Node);
            yield return WaitUntil(() => quiz.bottomBarNextButton!.Interactable, "next to take a press");
            if (asked == 1)
            {
                Moment("a question");
            }

            yield return TapWorld(quiz.bottomBarNextButton!.Node);
            yield return Wait(0.7);
            asked++;
        }

        // One press of next was counted for each turn of the loop, so an item skipped or asked
        // twice shows up as a different total.
        Expect(asked == QuizQuestions.TotalCount(quiz.quizQuestionList), "the questionnaire did not ask each item once");
        yield return Wait(3);
        Moment("result");
        Expect(ZanthorelQuizResultHandler.GetResultList().Count == before + 1, "the finished questionnaire was not stored");
        yield return TapWorld(quiz.topBarButton!.Node);
        yield return WaitUntil(() => Quiz is null, "the questionnaire to close");
        yield return Wait(0.6);
        var entries = World.FindAll<ZanthorelOldQuizResultPanel>();
        Expect(entries.Count == before + 1 && !Panel.quiz_historyListNoDataPanel!.ActiveSelf, "the history does not show the new result");
        Moment("history");
        yield return ScrollUntilSeen(Panel.panels[1], entries[^1].button!.Node);
        yield return TapWorld(entries[^1].button!.Node);
        // The flag tells a stored result opened for reading from a questionnaire being filled in.
        yield return WaitUntil(() => Quiz is { isResultChecking: true }, "the stored result to open");
        yield return Wait(2);
        Moment("stored result");
        yield return TapWorld(Quiz!.topBarButton!.Node);
        yield return WaitUntil(() => Quiz is null, "the result to close");
    }

    /// <summary>Closes a questionnaire or an age box random taps left open.</summary>
    private IEnumerator Tidy()
    {
        // The order matters: an expanded age list is closed by tapping its first child, then the
        // age box by its close button, then the questionnaire. The wait for the loading cover
        // comes last, so that Play starts on an uncovered panel.
        yield return Wait(1);
        if (World.Find<ZanthorelQuizOldInitPopup>() is { } box)
        {
            if (box.ageRangeDropDown!.IsExpanded)
            {
                yield return TapWorld(box.ageRangeDropDown.List!.Children.First());
                yield return Wait(0.3);
            }

            yield return TapWorld(box.closeButton!.Node);
            yield return WaitUntil(() => !box.IsAlive(), "the age box to close");
        }

        if (Quiz is { } quiz)
        {
            yield return TapWorld(quiz.topBarButton!.Node);
            yield return WaitUntil(() => Quiz is null, "the questionnaire to close");
        }

        yield return WaitUntil(() => !Panel.loading!.background!.Node.ActiveSelf, "the loading to close");
    }
}
