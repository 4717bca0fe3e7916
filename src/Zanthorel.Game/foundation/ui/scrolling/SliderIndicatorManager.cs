using Zanthorel.Engine;
using Zanthorel.Engine.UI;

/// <summary>A row of page dots for a pager, one a page, made from a template; the page in view is lit.</summary>
public sealed class SliderIndicatorManager : Component
{
    public UiScrollSnap scrollSnap = null!;

    /// <summary>The dot each page gets a copy of.</summary>
    public SliderIndicator indicator = null!;

    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public List<SliderIndicator> indicators = [];
    public int selectedPanel;

    protected override void OnStart()
    {
        for (var page = 0; page < scrollSnap.Count; page++)
        {
            var dot = Node.Clone(indicator.Node, Node).GetComponent<SliderIndicator>()!;
            dot.Node.SetActive(true);
            dot.SetColor(activeColor, deactiveColor);
            indicators.Add(dot);
        }

        scrollSnap.IndexChanged += Centred;
        selectedPanel = scrollSnap.Index;
        if (selectedPanel < indicators.Count)
        {
            indicators[selectedPanel].On();
        }
    }

    private void Centred(int centred)
    {
        if (selectedPanel < indicators.Count)
        {
            indicators[selectedPanel].Off();
        }

        if (centred < indicators.Count)
        {
            indicators[centred].On();
        }

        selectedPanel = centred;
    }
}
