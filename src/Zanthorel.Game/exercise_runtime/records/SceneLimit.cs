/// <summary>
/// The values one difficulty setting may take in an exercise's scene: as many options as it has places,
/// words no longer than its slots. The catalogue's table must keep every level within it.
/// </summary>
public sealed class SceneLimit
{
    public HardnessParameterType type;

    public int min;

    public int max;

    /// <summary>A value this one never exceeds at the same level, such as the options for the right answers among them; none when <c>NONE</c>.</summary>
    public HardnessParameterType notAbove;

    /// <summary>The scene builds its places once a run, so the value may not change from round to round.</summary>
    public bool sameEveryRound;
}
