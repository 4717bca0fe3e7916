/*
 * Runs the questionnaire page of the older parents' area: a button that starts a new questionnaire
 * and a list of stored results. Both ways of opening a ZanthorelOldQuizPanel first look for one in
 * the World, so a second is not stacked on it. When a new questionnaire is done, its OnQuizDone
 * event rebuilds the list.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanelOld
{
    public ZanthorelButton? quiz_startQuizButton;
    public UiScrollView? quiz_historyList;
    public Template? quiz_mainPanelInstance;
    public Template? quiz_historyItemInstance;
    public Node? quiz_historyListNoDataPanel;

    /// <summary>Shows a stored result in the older questionnaire panel, unless one is open.</summary>
    public void OpenQuizResult(ZanthorelQuizResult result)
    {
        if (World.Find<ZanthorelOldQuizPanel>() is null)
        {
            NewQuizPanel().InitializePanel(result);
        }
    }

    private void FillQuiz()
    {
        quiz_startQuizButton?.AddClickListener(OpenNewQuiz);
        FillHistory();
    }

    private void OpenNewQuiz()
    {
        if (World.Find<ZanthorelOldQuizPanel>() is not null)
        {
            return;
        }

        var panel = NewQuizPanel();
        panel.OnQuizDone += () => ZanthorelRateApp.OpenRatePanel(60);
        // Subscribed before InitializePanel starts the panel. The event comes after the result is
        // stored, so the rebuilt list can include it.
        panel.OnQuizDone += FillHistory;
        panel.InitializePanel(null);
    }

    private ZanthorelOldQuizPanel NewQuizPanel() =>
        quiz_mainPanelInstance!.Instantiate(Node.Parent).GetComponentInChildren<ZanthorelOldQuizPanel>(true)!;

    /// <summary>
    /// Rebuilds the list from nothing, so it can run again without doubling entries; it does
    /// nothing if the list or its template is missing.
    /// </summary>
    private void FillHistory()
    {
        if (quiz_historyList is null || quiz_historyItemInstance is null)
        {
            return;
        }

        var content = quiz_historyList.Content.Node;
        // ToList takes a snapshot, so destroying entries does not disturb the loop.
        foreach (var entry in content.Children.Reverse().ToList())
        {
            World.Destroy(entry);
        }

        var results = ZanthorelQuizResultHandler.GetResultList();
        quiz_historyListNoDataPanel?.SetActive(results.Count == 0);
        foreach (var result in results)
        {
            var page = quiz_historyItemInstance.Instantiate(content).GetComponent<ZanthorelOldQuizResultPanel>()!;
            // Both mappings are set before SetData, the same order ShowResult uses in the
            // questionnaire panel.
            page.ResultPresentMapping = ZanthorelOldQuizPanel.resultPresentMapping;
            page.ResultSaveMapping = ZanthorelOldQuizPanel.resultSaveMapping;
            page.SetData(result);
        }
    }
}
