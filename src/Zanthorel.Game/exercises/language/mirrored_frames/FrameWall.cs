using System.Numerics;

/// <summary>
/// Where a room's frames hang, two rows of six from the upper left hook, and how large they are
/// against the standard frame: a room with larger frames spaces its hooks further apart.
/// </summary>
internal sealed record FrameWall(float Scale, Vector2 FirstHook, Vector2 Spacing)
{
    /// <summary>The standard frames and hooks.</summary>
    public static readonly FrameWall Standard = new(1f, new Vector2(-9.6f, 2.9f), new Vector2(2.55f, 2.45f));

    /// <summary>The size of a standard frame's collider.</summary>
    private static readonly Vector2 StandardFrameSize = new(1.8f, 2.0f);

    /// <summary>The size of a frame's collider.</summary>
    public Vector2 FrameSize => StandardFrameSize * Scale;

    /// <summary>How far above its hook a frame's nail is.</summary>
    public float NailHeight => 1.25f * Scale;

    public IEnumerable<Vector2> Hooks() =>
        from row in Enumerable.Range(0, 2)
        from column in Enumerable.Range(0, 6)
        select FirstHook + new Vector2(column * Spacing.X, -row * Spacing.Y);
}
