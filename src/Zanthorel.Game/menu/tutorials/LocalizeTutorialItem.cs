using Zanthorel.Engine;

/// <summary>
/// A step of the parents' tour whose button depends on the reading direction: when it starts it takes
/// the button of the layout handler's layout for the current language and appends the step to the tour.
/// </summary>
public sealed class LocalizeTutorialItem : Component
{
    public ParentMainTutorial.TutorialItem tutorialItem = new();
    public LocalizationLayoutHandler? layoutHandler;
    public ParentMainTutorial? ParentMainTutorial;

    protected override void OnStart()
    {
        if (layoutHandler?.ActiveLayout is { } layout)
        {
            tutorialItem.buttonToClick = layout.GetComponentInChildren<ZanthorelButton>(includeInactive: true);
            tutorialItem.focusTarget = layout;
        }

        ParentMainTutorial?.AddTutorialItem(tutorialItem);
    }
}
