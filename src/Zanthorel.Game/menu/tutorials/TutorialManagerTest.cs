/// <summary>
/// Records how one first run went through the child tutorial, for checking it against the expected
/// ways through: both steps opened, the second skipped, the first skipped, or both skipped. The driver
/// fills it while one is attached; the skip marks are set by whoever lets the child skip.
/// </summary>
public sealed class TutorialManagerTest
{
    public bool start;
    public bool didFirstTutorialPlayed;
    public bool didUserOpenedFirstTutorial;
    public bool didUserSkipedFirstTutorial;
    public bool didUserComeBack;
    public bool didSecondTutorialPlayed;
    public bool didUserOpenedSecondTutorial;
    public bool didUserSkipedSecondTutorial;

    public bool DidFirstScenarioPassed =>
        start && didFirstTutorialPlayed && didUserOpenedFirstTutorial && didUserComeBack && didSecondTutorialPlayed && didUserOpenedSecondTutorial;

    public bool DidSecondScenarioPassed =>
        start && didFirstTutorialPlayed && didUserOpenedFirstTutorial && didUserComeBack && didSecondTutorialPlayed && didUserSkipedSecondTutorial;

    public bool DidThirdScenarioPassed =>
        start && didFirstTutorialPlayed && didUserSkipedFirstTutorial && didSecondTutorialPlayed && didUserOpenedSecondTutorial;

    public bool DidFourthScenarioPassed =>
        start && didFirstTutorialPlayed && didUserSkipedFirstTutorial && didSecondTutorialPlayed && didUserSkipedSecondTutorial;

    public bool DidAnyScenarioPassed =>
        DidFirstScenarioPassed || DidSecondScenarioPassed || DidThirdScenarioPassed || DidFourthScenarioPassed;

    /// <summary>The panel got past its checks: the first time the run starts, later the child came back.</summary>
    public void PanelStarted()
    {
        if (start)
        {
            didUserComeBack = true;
        }
        else
        {
            start = true;
        }
    }

    /// <summary>The item at <paramref name="index"/> of the scene's list is shown.</summary>
    public void ItemShown(int index)
    {
        if (index == 0 && !didFirstTutorialPlayed)
        {
            didFirstTutorialPlayed = true;
        }
        else if (index > 0 && didFirstTutorialPlayed)
        {
            didSecondTutorialPlayed = true;
        }
    }

    /// <summary>The child tapped the hole.</summary>
    public void HoleTapped()
    {
        if (!didFirstTutorialPlayed)
        {
            return;
        }

        if (didSecondTutorialPlayed)
        {
            didUserOpenedSecondTutorial = true;
        }
        else
        {
            didUserOpenedFirstTutorial = true;
        }
    }
}
