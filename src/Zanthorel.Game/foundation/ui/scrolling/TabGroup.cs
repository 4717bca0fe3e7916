using Zanthorel.Engine;

/// <summary>A strip of tabs over a stack of pages: the selected tab is lit, and only its page shows.</summary>
public sealed class TabGroup : Component
{
    /// <summary>Background of the selected tab; the others are white.</summary>
    public static readonly Color SelectedColor = new(0.9342616f, 1f, 0.4292453f, 1f);

    public List<TabButton>? tabButtons;

    /// <summary>The pages; the one whose index is the selected tab's place among its siblings shows.</summary>
    public List<Node> objectsToSwap = [];

    public void Subscribe(TabButton button) => (tabButtons ??= []).Add(button);

    public void OnTabSelected(TabButton button)
    {
        foreach (var tab in tabButtons ?? [])
        {
            tab.background.Color = Color.White;
        }

        button.background.Color = SelectedColor;
        var index = button.Node.SiblingIndex;
        for (var page = 0; page < objectsToSwap.Count; page++)
        {
            objectsToSwap[page].SetActive(page == index);
        }
    }

    // The pages keep the state the scene gave them until a tab is chosen.
    protected override void OnStart()
    {
        if (tabButtons is [var first, ..])
        {
            first.background.Color = SelectedColor;
        }
    }
}
