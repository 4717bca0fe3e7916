using System.Numerics;

/// <summary>
/// Turns a pointer held over a writing area into the points of a letter. Points are taken by distance,
/// not by frame: a new one only once the pointer has moved <see cref="SampleSpacing"/> from the last, so
/// a slow hand gives the same stroke as a quick one. A stroke that never moved that far is a dot, kept
/// as a small circle around where the finger lifted, which is how the templates hold dots too.
/// </summary>
public sealed class StrokeRecorder
{
    /// <summary>Screen units the pointer must move before its next point is taken.</summary>
    public const float SampleSpacing = 8f;

    /// <summary>A stroke stands when one of its steps is at least this long; shorter, it is a dot.</summary>
    public const float DotStep = 8f;

    public const float DotRadius = 2f;

    public const int DotPoints = 100;

    /// <summary>The point the pointer lifted at is kept too, unless it is closer than this to the last.</summary>
    private const float Closest = 0.5f;

    private readonly List<GesturePoint> points = [];

    /// <summary>Every point of the letter so far, y growing downward.</summary>
    public IReadOnlyList<GesturePoint> Points => points;

    /// <summary>Number of the current stroke; -1 before the first.</summary>
    public int StrokeID { get; private set; } = -1;

    /// <summary>True from a stroke's first point until the pointer lifts.</summary>
    public bool InStroke { get; private set; }

    /// <summary>Screen position of the last point taken.</summary>
    public Vector2 LastPoint { get; private set; }

    /// <summary>Starts a stroke at a screen point of an area (part).</summary>
    public void Begin(Vector2 screen, int part)
    {
        StrokeID++;
        InStroke = true;
        Take(screen, part);
    }

    /// <summary>Takes the point when the pointer has moved far enough; true when it did.</summary>
    public bool Follow(Vector2 screen, int part)
    {
        if (!InStroke || Vector2.Distance(screen, LastPoint) < SampleSpacing)
        {
            return false;
        }

        Take(screen, part);
        return true;
    }

    /// <summary>Ends the stroke where the pointer lifted; true when it stood as a line, false when it became a dot.</summary>
    public bool End(Vector2 screen, int part)
    {
        InStroke = false;
        if (Vector2.Distance(screen, LastPoint) >= Closest)
        {
            Take(screen, part);
        }

        var id = StrokeID;
        var stroke = points.Where(p => p.StrokeID == id).ToList();
        if (stroke.Count >= 2 && LongestStep(stroke) >= DotStep)
        {
            return true;
        }

        points.RemoveAll(p => p.StrokeID == id);
        points.AddRange(DotAround(screen, id, part));
        return false;
    }

    /// <summary>Lets go of a stroke without ending it, as when the pointer lifts outside every area.</summary>
    public void Drop() => InStroke = false;

    /// <summary>Forgets the letter.</summary>
    public void Clear()
    {
        points.Clear();
        StrokeID = -1;
        InStroke = false;
    }

    /// <summary>The points of the current stroke as screen positions (y up), for its line.</summary>
    public IEnumerable<Vector2> CurrentStroke()
    {
        var id = StrokeID;
        return points.Where(p => p.StrokeID == id).Select(p => new Vector2(p.X, -p.Y));
    }

    /// <summary>The points of the letter drawn in one area.</summary>
    public List<GesturePoint> InPart(int part) => [.. points.Where(p => p.Part == part)];

    /// <summary>A dot's circle of points around a screen point, in gesture points.</summary>
    public static IEnumerable<GesturePoint> DotAround(Vector2 screen, int strokeID, int part) =>
        Enumerable.Range(0, DotPoints).Select(k =>
        {
            var angle = k * 2 * MathF.PI / DotPoints;
            return new GesturePoint(screen.X + (DotRadius * MathF.Cos(angle)), -(screen.Y + (DotRadius * MathF.Sin(angle))), strokeID, part);
        });

    private void Take(Vector2 screen, int part)
    {
        points.Add(new GesturePoint(screen.X, -screen.Y, StrokeID, part));
        LastPoint = screen;
    }

    private static float LongestStep(List<GesturePoint> stroke)
    {
        var longest = 0f;
        for (var i = 1; i < stroke.Count; i++)
        {
            longest = MathF.Max(longest, Vector2.Distance(new Vector2(stroke[i].X, stroke[i].Y), new Vector2(stroke[i - 1].X, stroke[i - 1].Y)));
        }

        return longest;
    }
}
