/// <summary>
/// The layers of the exercise list. Its objects stay on 0 to 11 so that the host can lift them by 20
/// while an exercise runs; the exercise draws on the low layers in between.
/// </summary>
public static class ExerciseListLayers
{
    /// <summary>The list's tiles and whatever is not named below.</summary>
    public const int List = 0;

    /// <summary>The space backdrop, which stays in sight above a running exercise.</summary>
    public const int Backdrop = 1;

    public const int Spaceship = 3;

    public const int LoadingPanel = 4;

    /// <summary>The character that cheers over an exercise; it follows the exercise into its scene.</summary>
    public const int Reaction = 5;

    /// <summary>The character that watches a running exercise from the top right; shown only then.</summary>
    public const int Watcher = 10;

    /// <summary>The top bar over a running exercise, which the host moves into the exercise's scene.</summary>
    public const int TopBar = 11;

    /// <summary>Layers the exercise camera never draws: the lifted list, the watcher and the top bar.</summary>
    public const uint HiddenFromExercise = 0xFFF0_0000u | (1u << Watcher) | (1u << TopBar);

    /// <summary>What the list camera draws while an exercise runs: the lifted backdrop and watcher, and the top bar.</summary>
    public const uint ShownOverExercise = (1u << (Backdrop + CTE_LoadManager.LayerShift)) | (1u << (Watcher + CTE_LoadManager.LayerShift)) | (1u << TopBar);
}
