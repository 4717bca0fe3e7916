/*
 * Fills the quiz tab with a start entry for each questionnaire and a history of stored results,
 * and opens the questionnaire panel for either. A start entry leads to StartQuiz, whose panel
 * rebuilds the history when it is done; a history entry leads to ShowQuizResultPanel. Both
 * instantiate the same template, and only while no ZanthorelQuizPanel is found in the world.
 * InitQuizPanel clears nothing first, so a second call would add the start entries again.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanel
{
    public List<ParentPanelQuizItem.QuizItemData> quizItemDataList = [];
    public Template? quizMainPanelInstance;
    public UiScrollView? quizListScrollRect;
    public Template? quizListScrollRectItemPrefab;
    public UiScrollView? quizHistoryListScrollRect;
    public Template? quizHistoryListScrollRectItemPrefab;

    /// <summary>Lists the questionnaires, each with its start, and the history of finished ones.</summary>
    public void InitQuizPanel()
    {
        if (quizListScrollRect is null || quizListScrollRectItemPrefab is null)
        {
            return;
        }

        var content = quizListScrollRect.Content.Node;
        // The child already in the list is taken before entries are added, while it is still at
        // index 0; it is moved behind them afterwards.
        var fixedFirst = content.Children.Count > 0 ? content.Children[0] : null;
        foreach (var data in quizItemDataList)
        {
            var entry = quizListScrollRectItemPrefab.Instantiate(content);
            entry.LocalScale = TurnedBack(entry.Parent!);
            entry.GetComponent<ParentPanelQuizItem>()!.SetData(data, () => StartQuiz(data));
        }

        StartFromReadingSide(content);
        fixedFirst?.SetAsLastSibling();
        var rightToLeft = Terms.IsRightToLeft;
        quizListScrollRect.HorizontalNormalizedPosition = rightToLeft ? 1 : 0;
        quizListScrollRect.Content.Pivot = new System.Numerics.Vector2(rightToLeft ? -1 : 0, 0);
        if (quizHistoryListScrollRect is not null)
        {
            quizHistoryListScrollRect.HorizontalNormalizedPosition = rightToLeft ? 1 : 0;
            quizHistoryListScrollRect.Content.Pivot = new System.Numerics.Vector2(rightToLeft ? 1 : 0, 0);
        }

        InitQuizHistoryList(false);
        // The tab is recognised by the word quiz in its panel's node name, in either case, so
        // renaming that node would leave the tab button without the size correction.
        if (panels.Find(panel => panel.panel.Node.Name.Contains("quiz", StringComparison.OrdinalIgnoreCase)) is { } quizTab)
        {
            quizTab.tabButton.AddClickListener(FixQuizHistoryListSize);
        }
    }

    /// <summary>Rebuilds the history from the stored results, oldest first; an empty store leaves the list as it is.</summary>
    public void InitQuizHistoryList(bool fixListSize)
    {
        var results = ZanthorelQuizResultHandler.GetResultList();
        if (results.Count > 0 && quizHistoryListScrollRect is not null && quizHistoryListScrollRectItemPrefab is not null)
        {
            var content = quizHistoryListScrollRect.Content.Node;
            // Going from the last child to the first keeps the remaining indexes valid even if a
            // child leaves the list at once.
            for (var i = content.Children.Count - 1; i >= 0; i--)
            {
                World.Destroy(content.Children[i]);
            }

            foreach (var result in results)
            {
                var entry = quizHistoryListScrollRectItemPrefab.Instantiate(content);
                // When no questionnaire has the result's type, Find gives the default value, and
                // the entry is filled with that.
                var data = quizItemDataList.Find(item => item.type == result.quizType);
                entry.GetComponent<ParentPanelQuizHistoryItem>()!.SetData(data, result, () => ShowQuizResultPanel(result));
            }

            StartFromReadingSide(content);
        }

        // The first fill passes false and leaves the size to the tab button's click; a finished
        // questionnaire passes true, as the list has just been rebuilt.
        if (fixListSize)
        {
            FixQuizHistoryListSize();
        }
    }

    public void FixQuizHistoryListSize()
    {
        // Rows being destroyed are not counted, because a rebuild may leave them among the
        // children for a while. One old row replaced by two new ones counts as 2, not 3, and the
        // layout stays as it is.
        if (quizHistoryListScrollRect is not { } list || list.Content.Node.Children.Count(child => !child.IsBeingDestroyed) <= 2)
        {
            return;
        }

        list.Content.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        list.Content.SetAnchor(AnchorPresets.VertStretchRight, 0, 0);
        // The scroll position is set a moment after the anchors change, and the list may have been
        // destroyed in between.
        Invoker.Do(0.1f, () =>
        {
            if (list.IsAlive())
            {
                list.HorizontalNormalizedPosition = Terms.IsRightToLeft ? 1 : 0;
            }
        });
    }

    /// <summary>Opens a new questionnaire of that age group, unless one is open.</summary>
    public void StartQuiz(ParentPanelQuizItem.QuizItemData quizData)
    {
        if (World.Find<ZanthorelQuizPanel>() is not null || quizMainPanelInstance is null)
        {
            return;
        }

        var quiz = quizMainPanelInstance.Instantiate(Node.Parent!).GetComponentInChildren<ZanthorelQuizPanel>()!;
        quiz.InitializePanelForQuiz(quizData.type);
        // The handler belongs to this one panel, so each questionnaire that is started needs its
        // own.
        quiz.OnQuizDone += () =>
        {
            ZanthorelRateApp.OpenRatePanel(60);
            InitQuizHistoryList(true);
        };
    }

    /// <summary>Opens a stored result, unless a questionnaire is open.</summary>
    public void ShowQuizResultPanel(ZanthorelQuizResult result)
    {
        if (World.Find<ZanthorelQuizPanel>() is null && quizMainPanelInstance is not null)
        {
            quizMainPanelInstance.Instantiate(Node.Parent!).GetComponentInChildren<ZanthorelQuizPanel>()!.InitializePanelForResult(result);
        }
    }

    private static void StartFromReadingSide(Node content)
    {
        if (content.GetComponent<UiGrid>() is { } grid)
        {
            grid.StartCorner = Terms.IsRightToLeft ? UiCorner.UpperLeft : UiCorner.UpperRight;
        }
    }
}
