/// <summary>
/// The steps of the child tutorial, across scenes. The tutorial is over when the step numbered
/// <see cref="Total"/> has been played; a step is shown only when its number is above the last one
/// finished, so the menu's items share one number and whichever is played first ends that step.
/// </summary>
public static class TutorialPriority
{
    /// <summary>The main menu: a flying planet or the play button.</summary>
    public const int MainMenu = 1;

    /// <summary>The exercise list's guided tile.</summary>
    public const int ExerciseList = 2;

    /// <summary>The number of steps, which is also the number of the last.</summary>
    public const int Total = 2;
}
