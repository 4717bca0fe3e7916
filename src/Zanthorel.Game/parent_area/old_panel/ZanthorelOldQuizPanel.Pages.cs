/*
 * Moves the older questionnaire from item to item and ends it. Next and Previous change
 * currentQuizQuestion and currentQuizSubQuestion, then UpdateQuestion slides the old page out and
 * schedules NewPage, which builds a page from those two indices. The sliding flag ignores presses
 * in between. On the last item Next calls Finish, which scores the answers, raises OnQuizDone and
 * shows the result; InitializePanel also uses ShowResult for a stored one.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class ZanthorelOldQuizPanel
{
    private void Next()
    {
        if (sliding)
        {
            return;
        }

        if (quizItemPrefabInstance?.GetCurrentQuestionContainer(currentQuizSubQuestion) is null)
        {
            Log.Error("previousQuestion is NULL!!");
        }

        // The caption decides: UpdateBottomBar puts the finish text there on the last item. The
        // two texts must therefore differ, or the questionnaire would not end; a missing caption
        // ends it.
        if (NextCaption?.Text != bottomBarNextButtonText)
        {
            Finish();
            return;
        }

        if (quizQuestionList.Count > 0)
        {
            // With three sub-questions the bound is 1, so 0 and 1 step on within the question and
            // 2 moves to the next one.
            if (quizQuestionList[currentQuizQuestion].GetQuestion() is ZanthorelQuizMultiSubQuestion multi && currentQuizSubQuestion <= multi.subQuestions.Length - 2)
            {
                currentQuizSubQuestion++;
            }
            else if (currentQuizQuestion + 1 < quizQuestionList.Count)
            {
                currentQuizQuestion++;
                currentQuizSubQuestion = 0;
            }

            UpdateBottomBar();
        }

        UpdateQuestion(RIGHT);
        UpdateTopBar();
    }

    private void Previous()
    {
        if (sliding)
        {
            return;
        }

        quizItemPrefabInstance?.GetCurrentQuestionContainer(currentQuizSubQuestion);
        if (quizQuestionList.Count == 0)
        {
            return;
        }

        if (quizQuestionList[currentQuizQuestion].GetQuestion() is ZanthorelQuizMultiSubQuestion && currentQuizSubQuestion > 0)
        {
            currentQuizSubQuestion--;
        }
        else if (currentQuizQuestion == 0)
        {
            // Already at the very first item, so no page moves.
            return;
        }
        else
        {
            currentQuizQuestion--;
            // Going back enters a question at its last sub-question: index 2 of three.
            currentQuizSubQuestion = quizQuestionList[currentQuizQuestion].GetQuestion() is ZanthorelQuizMultiSubQuestion previous ? previous.subQuestions.Length - 1 : 0;
        }

        UpdateQuestion(LEFT);
        UpdateTopBar();
        UpdateBottomBar();
    }

    /// <summary>The shown page leaves towards <paramref name="direction"/> and the new one comes in from the other side.</summary>
    private void UpdateQuestion(int direction)
    {
        sliding = true;
        // For RIGHT the old page goes to +900 and the new one starts at -900; LEFT mirrors this.
        var side = direction == RIGHT ? 1f : -1f;
        if (scrollViewPrefabInstance.IsAlive())
        {
            // Kept in a local so that the callback destroys this page, whatever the field holds by
            // then.
            var old = scrollViewPrefabInstance!;
            if (questionScrollRect is not null)
            {
                questionScrollRect.Vertical = false;
            }

            Slide(old, side * SlideDistance).OnComplete(() => World.Destroy(old));
            // Waits 0.6 seconds, just longer than the slide of 0.5.
            Invoker.Do(SlideSeconds + 0.1f, () => NewPage(side));
        }
        else
        {
            Invoker.Do(0, () => NewPage(side));
        }
    }

    private void NewPage(float side)
    {
        // The call is delayed, so the panel may have been closed or finished meanwhile.
        if (!this.IsAlive() || QuizFinished)
        {
            return;
        }

        var page = scrollViewPrefab!.Instantiate(fragmentParent);
        page.SiblingIndex = 1;
        page.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-side * SlideDistance, 0);
        scrollViewPrefabInstance = page;
        questionScrollRect = page.GetComponent<UiScrollView>();
        var item = quizItemPrefab!.Instantiate(questionScrollRect!.Content.Node).GetComponent<ZanthorelQuizItem>()!;
        quizItemPrefabInstance = item;
        // Subscribed before SetQuestion, so changes raised while it fills the page are heard; the
        // next lines then set the button from the answers present, which lets an answered item be
        // passed at once.
        item.OnUserSelectChange += on => bottomBarNextButton!.Interactable = on;
        item.SetQuestion(quizQuestionList[currentQuizQuestion], currentQuizSubQuestion);
        bottomBarNextButton!.Interactable = item.AnyTogglesOn;
        bottomBarPrevButton!.Interactable = true;
        // Released once the page and its item exist, before the page slides in.
        sliding = false;
        Invoker.Do(0.1f, () =>
        {
            if (page.IsAlive())
            {
                Slide(page, 0).OnComplete(() => questionScrollRect.NormalizedPosition = new Vector2(0, 1));
            }
        });
    }

    private Tween Slide(Node page, float x)
    {
        var rect = page.GetComponent<UiRect>()!;
        // Only X is animated; Y is read afresh at each step and kept.
        return Tween.To(() => rect.AnchoredPosition.X, value => rect.AnchoredPosition = new Vector2(value, rect.AnchoredPosition.Y), x, SlideSeconds);
    }

    private void Finish()
    {
        if (QuizFinished)
        {
            return;
        }

        bottomBarNextButton!.Interactable = false;
        bottomBarPrevButton!.Interactable = false;
        // Set before scoring, so a repeated call stops at the check above. Scoring comes before
        // OnQuizDone because listeners such as FillHistory read the stored results.
        QuizFinished = true;
        var result = QuizScoring.Finish(questionHandler!, quizQuestionList, null);
        OnQuizDone?.Invoke();
        ShowResult(result);
    }

    private void ShowResult(ZanthorelQuizResult result)
    {
        // A stored result opens with no question page, so there may be nothing to remove.
        if (scrollViewPrefabInstance.IsAlive())
        {
            World.Destroy(scrollViewPrefabInstance!);
        }

        CloseBottomBar();
        topBarText?.Text = topBarTitleResultText;
        var page = quizResultPrefab!.Instantiate(fragmentParent).GetComponent<ZanthorelOldQuizResultPanel>()!;
        page.ResultPresentMapping = resultPresentMapping;
        page.ResultSaveMapping = resultSaveMapping;
        page.SetData(result);
    }
}
