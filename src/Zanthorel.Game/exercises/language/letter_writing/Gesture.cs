using System.Numerics;

/// <summary>
/// A named cloud of points, made comparable: resampled to a fixed number of points, scaled to a unit
/// box and moved so that its centroid is the origin. Stroke order and direction are forgotten, so a
/// letter is recognised however its strokes were drawn.
/// </summary>
public sealed class Gesture
{
    /// <summary>Points a cloud is resampled to.</summary>
    public const int SamplingResolution = 32;

    /// <summary>
    /// Each stroke keeps at least this many points, however short it is, so that a letter's dots
    /// weigh enough to tell ب from ت and ج from چ.
    /// </summary>
    internal const int MinPointsPerStroke = 4;

    public Gesture(IReadOnlyList<GesturePoint> points, string name = "")
    {
        Name = name;
        Points = Normalize(points);
    }

    /// <summary>
    /// A stroke no longer than this share of the letter's size is a dot. Dots decide between letters
    /// of one shape (ب ت ث, ر ز ژ), and a cloud of points alone weighs them too lightly.
    /// </summary>
    internal const float DotShare = 0.12f;

    public string Name { get; }

    /// <summary>How many of its strokes are dots.</summary>
    public int Dots { get; private set; }

    /// <summary>The normalized cloud; empty when no point was given.</summary>
    public Vector2[] Points { get; }

    private Vector2[] Normalize(IReadOnlyList<GesturePoint> points)
    {
        if (points.Count == 0)
        {
            return [];
        }

        var strokes = points.GroupBy(p => p.StrokeID).Select(s => s.Select(p => new Vector2(p.X, p.Y)).ToArray()).ToList();
        var size = Extent(strokes.SelectMany(s => s));
        Dots = strokes.Count(s => strokes.Count > 1 && Extent(s) <= DotShare * size);
        var cloud = Resample(strokes);
        Scale(cloud);
        ToCentroid(cloud);
        return cloud;
    }

    /// <summary>Spreads the cloud's points over its strokes by length, each keeping its minimum.</summary>
    private static Vector2[] Resample(List<Vector2[]> strokes)
    {
        var floor = Math.Min(MinPointsPerStroke, SamplingResolution / strokes.Count);
        if (floor == 0)
        {
            // More strokes than points: one path through all of them.
            strokes = [[.. strokes.SelectMany(s => s)]];
            floor = 1;
        }

        var lengths = strokes.Select(PathLength).ToArray();
        var counts = Shares(lengths, SamplingResolution - (floor * strokes.Count)).Select(c => c + floor).ToArray();
        var cloud = new List<Vector2>(SamplingResolution);
        for (var s = 0; s < strokes.Count; s++)
        {
            cloud.AddRange(ResampleStroke(strokes[s], lengths[s], counts[s]));
        }

        return [.. cloud];
    }

    /// <summary>Splits <paramref name="total"/> in proportion to the lengths, by largest remainders; evenly when all are 0.</summary>
    internal static int[] Shares(float[] lengths, int total)
    {
        var sum = lengths.Sum();
        var exact = lengths.Select(l => sum > 0 ? total * l / sum : total / (float)lengths.Length).ToArray();
        var counts = exact.Select(e => (int)MathF.Floor(e)).ToArray();
        var left = total - counts.Sum();
        foreach (var i in Enumerable.Range(0, lengths.Length).OrderByDescending(i => exact[i] - counts[i]).Take(left))
        {
            counts[i]++;
        }

        return counts;
    }

    /// <summary>Points at equal distances along the stroke, its ends included; a point stroke repeats its point.</summary>
    private static IEnumerable<Vector2> ResampleStroke(Vector2[] stroke, float length, int count)
    {
        if (count == 1 || length <= 0)
        {
            var middle = stroke.Aggregate(Vector2.Zero, (a, p) => a + p) / stroke.Length;
            return Enumerable.Repeat(count == 1 ? middle : stroke[0], count);
        }

        var spacing = length / (count - 1);
        var result = new List<Vector2>(count) { stroke[0] };
        var walked = 0f;
        var previous = stroke[0];
        for (var i = 1; i < stroke.Length && result.Count < count; i++)
        {
            var next = stroke[i];
            var step = Vector2.Distance(previous, next);
            while (step > 0 && walked + step >= spacing && result.Count < count)
            {
                var t = (spacing - walked) / step;
                previous = Vector2.Lerp(previous, next, t);
                result.Add(previous);
                step = Vector2.Distance(previous, next);
                walked = 0;
            }

            walked += step;
            previous = next;
        }

        while (result.Count < count)
        {
            // Rounding may leave the last point short of the stroke's end.
            result.Add(stroke[^1]);
        }

        return result;
    }

    private static float Extent(IEnumerable<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return MathF.Max(max.X - min.X, max.Y - min.Y);
    }

    private static float PathLength(Vector2[] stroke)
    {
        var length = 0f;
        for (var i = 1; i < stroke.Length; i++)
        {
            length += Vector2.Distance(stroke[i - 1], stroke[i]);
        }

        return length;
    }

    /// <summary>The same scale on both axes, by the larger side, so that tall letters stay tall and flat ones flat.</summary>
    private static void Scale(Vector2[] cloud)
    {
        var min = cloud.Aggregate(new Vector2(float.MaxValue), Vector2.Min);
        var max = cloud.Aggregate(new Vector2(float.MinValue), Vector2.Max);
        var size = MathF.Max(max.X - min.X, max.Y - min.Y);
        var factor = size > 0 ? 1 / size : 1;
        for (var i = 0; i < cloud.Length; i++)
        {
            cloud[i] = (cloud[i] - min) * factor;
        }
    }

    private static void ToCentroid(Vector2[] cloud)
    {
        var centroid = cloud.Aggregate(Vector2.Zero, (a, p) => a + p) / cloud.Length;
        for (var i = 0; i < cloud.Length; i++)
        {
            cloud[i] -= centroid;
        }
    }
}
