using System.Numerics;

namespace Zanthorel.Engine.Physics.Navigation;

/// <summary>
/// The way a grid search found from one point to another: the start, the middles of the cells
/// between, and the end. A failed search has no points and says why.
/// </summary>
public sealed class GridPath
{
    internal GridPath(IReadOnlyList<Vector2> points, string? error)
    {
        Points = points;
        Error = error;
        for (var i = 1; i < points.Count; i++)
        {
            Length += Vector2.Distance(points[i - 1], points[i]);
        }
    }

    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>Why no way was found; none when one was.</summary>
    public string? Error { get; }

    public bool Found => Error is null;

    /// <summary>World units along the points.</summary>
    public float Length { get; }
}
