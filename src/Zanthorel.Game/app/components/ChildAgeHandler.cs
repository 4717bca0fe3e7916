using Zanthorel.Engine;

/// <summary>The age question: a tap on any age locks all three and presses the next button at once, quietly.</summary>
public sealed class ChildAgeHandler : Component
{
    public ZanthorelButton? threeToFiveButton;
    public ZanthorelButton? fiveToSevenButton;
    public ZanthorelButton? plusSevenButton;
    public ZanthorelButton? nextButton;

    protected override void OnStart()
    {
        foreach (var button in AgeButtons())
        {
            button.AddClickListener(OnAgeChosen);
        }
    }

    private IEnumerable<ZanthorelButton> AgeButtons() =>
        new[] { threeToFiveButton, fiveToSevenButton, plusSevenButton }.OfType<ZanthorelButton>();

    private void OnAgeChosen()
    {
        foreach (var button in AgeButtons())
        {
            button.Interactable = false;
        }

        nextButton?.InvokeOnClick(doItSilently: true);
    }
}
