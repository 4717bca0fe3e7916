using System.Numerics;

/// <summary>
/// How the language exercises move what a child drags: a piece follows the pointer at a capped speed
/// and leans against its sideways move, and a piece let go flies home in a straight line.
/// </summary>
internal static class DraggedPiece
{
    /// <summary>Degrees a piece leans for each unit it moves sideways in one step.</summary>
    public const float LeanPerUnit = 100f;

    // The share of the gap to its lean that a piece turns in a frame, per second of that frame.
    private const float LeanRate = 10f;

    /// <summary>A point moved straight toward a target by at most <paramref name="distance"/>, never past it.</summary>
    public static Vector3 StepTowards(Vector3 from, Vector3 to, float distance)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= distance ? to : from + (gap * (distance / length));
    }

    /// <summary>The signed turn from one angle to another the short way round, in degrees.</summary>
    public static float ShortestTurn(float from, float to) => ((((to - from) % 360f) + 540f) % 360f) - 180f;

    /// <summary>An angle turned toward another the short way round, by the share of the gap a frame of that length allows.</summary>
    public static float Tilted(float current, float target, float frameSeconds) =>
        current + (ShortestTurn(current, target) * MathF.Min(1f, LeanRate * frameSeconds));

    /// <summary>A piece's angle after a step from <paramref name="oldX"/> to <paramref name="newX"/>: easing toward its lean against the move.</summary>
    public static float Leaned(float angle, float oldX, float newX, float frameSeconds) =>
        Tilted(angle, (oldX - newX) * LeanPerUnit, frameSeconds);
}
