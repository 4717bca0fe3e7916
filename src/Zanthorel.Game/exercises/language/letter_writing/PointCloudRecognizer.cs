using System.Numerics;

/// <summary>
/// Tells which letter template a drawn cloud of points is closest to. Two clouds are matched greedily,
/// point to nearest unmatched point, from several starting points and in both directions; early
/// matches weigh more than late ones, and the distance is the weighted mean, in units of the letter's
/// size, so that it does not depend on the number of points.
/// </summary>
public static class PointCloudRecognizer
{
    /// <summary>
    /// Turns the mean distance into the score's distance. At 4 the pass mark of 0.8 lies at a mean
    /// distance of a tenth of the letter's size: a letter drawn as a child draws it (wobbly, slanted,
    /// too big or small) lands above it, most scribbles below.
    /// </summary>
    internal const float DistanceScale = 4f;

    /// <summary>Added to the distance for each dot more or fewer than the template has.</summary>
    internal const float DotPenalty = 0.08f;

    /// <summary>The closest template and the score max(1 - d / 2, 0); "No match" with 0 when there is nothing to compare.</summary>
    public static GestureResult Classify(Gesture candidate, IReadOnlyList<Gesture> templates)
    {
        var best = float.MaxValue;
        var name = GestureResult.NoMatch;
        foreach (var template in templates)
        {
            if (template.Points.Length != candidate.Points.Length || candidate.Points.Length == 0)
            {
                continue;
            }

            var distance = GreedyCloudMatch(candidate.Points, template.Points) + (DotPenalty * Math.Abs(candidate.Dots - template.Dots));
            if (distance < best)
            {
                (best, name) = (distance, template.Name);
            }
        }

        return name == GestureResult.NoMatch ? new GestureResult(name, 0) : new GestureResult(name, MathF.Max(1 - (best * DistanceScale / 2), 0));
    }

    /// <summary>The least weighted mean distance between two clouds of the same size.</summary>
    internal static float GreedyCloudMatch(Vector2[] a, Vector2[] b)
    {
        var n = a.Length;
        var step = Math.Max(1, (int)MathF.Floor(MathF.Sqrt(n)));
        var best = float.MaxValue;
        for (var start = 0; start < n; start += step)
        {
            best = MathF.Min(best, MathF.Min(CloudDistance(a, b, start), CloudDistance(b, a, start)));
        }

        return best;
    }

    private static float CloudDistance(Vector2[] a, Vector2[] b, int start)
    {
        var n = a.Length;
        Span<bool> matched = stackalloc bool[n];
        var sum = 0f;
        var weights = 0f;
        var i = start;
        do
        {
            var nearest = -1;
            var least = float.MaxValue;
            for (var j = 0; j < n; j++)
            {
                if (!matched[j] && Vector2.Distance(a[i], b[j]) is var d && d < least)
                {
                    (least, nearest) = (d, j);
                }
            }

            matched[nearest] = true;
            var weight = 1 - (((i - start + n) % n) / (float)n);
            sum += weight * least;
            weights += weight;
            i = (i + 1) % n;
        }
        while (i != start);
        return sum / weights;
    }
}
