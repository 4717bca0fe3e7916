/*
 * Carries a property along a chain of points that begins at its start value. Prepare fills in that
 * first point and measures each segment, and ValueAt then turns eased progress into a distance,
 * finds the segment holding it and asks PointOn for the place there. Prepare has to run before
 * ValueAt, which depends on the measured lengths and their total.
 */
using System.Numerics;

namespace Zanthorel.Engine.Tweens;

/// <summary>
/// Moves from where the object is through a list of points at an even speed, on straight lines or on a
/// smooth curve (Catmull-Rom) that passes through every point.
/// </summary>
internal sealed class PathTween : Tweener
{
    /// <summary>
    /// More samples bring a smooth segment's measured length closer to the curve, at the cost of
    /// more work in Prepare.
    /// </summary>
    private const int SamplesPerCurve = 8;

    private readonly Vector3[] points;
    private readonly float[] lengths;
    private readonly PathKind kind;
    private readonly float duration;
    private float total;

    public PathTween(TweenSystem system, Node node, TweenAccess access, ReadOnlySpan<Vector3> through, PathKind kind, float seconds)
        : base(system, node, access, access.Mask)
    {
        // Slot 0 is kept for the start value, unknown until Prepare, so n given points make n
        // segments.
        points = new Vector3[through.Length + 1];
        through.CopyTo(points.AsSpan(1));
        lengths = new float[through.Length];
        this.kind = kind;
        duration = seconds;
    }

    public override float Duration => duration;

    internal override void Prepare()
    {
        points[0] = new Vector3(StartValue.X, StartValue.Y, StartValue.Z);
        total = 0f;
        for (var i = 0; i < lengths.Length; i++)
        {
            lengths[i] = SegmentLength(i);
            total += lengths[i];
        }
    }

    internal override Vector4 ValueAt(float eased, float linear, int loop)
    {
        if (lengths.Length == 0)
        {
            return StartValue;
        }

        // Clamping holds curves that overshoot, such as OutBack, at the path's ends. With lengths
        // 3 and 1, eased 0.875 is distance 3.5, which lands halfway along the second segment.
        var distance = Math.Clamp(eased, 0f, 1f) * total;
        var segment = 0;
        while (segment < lengths.Length - 1 && distance > lengths[segment])
        {
            distance -= lengths[segment];
            segment++;
        }

        // A repeated point can give a segment of zero length; using 1 avoids dividing by zero,
        // which would yield NaN.
        var along = lengths[segment] > 0f ? Math.Clamp(distance / lengths[segment], 0f, 1f) : 1f;
        return new Vector4(PointOn(segment, along), 0);
    }

    private float SegmentLength(int segment)
    {
        if (kind == PathKind.Linear)
        {
            return Vector3.Distance(points[segment], points[segment + 1]);
        }

        // Adds up straight chords between samples, so the result can fall slightly short of the
        // true curve.
        var length = 0f;
        var previous = points[segment];
        for (var step = 1; step <= SamplesPerCurve; step++)
        {
            var next = PointOn(segment, step / (float)SamplesPerCurve);
            length += Vector3.Distance(previous, next);
            previous = next;
        }

        return length;
    }

    private Vector3 PointOn(int segment, float t)
    {
        var from = points[segment];
        var to = points[segment + 1];
        if (kind == PathKind.Linear)
        {
            return Vector3.Lerp(from, to, t);
        }

        // The end segments lack an outer neighbour, so their own end point is used twice.
        var before = points[Math.Max(0, segment - 1)];
        var after = points[Math.Min(points.Length - 1, segment + 2)];
        return CatmullRom(before, from, to, after, t);
    }

    private static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        // Gives from at t = 0 and to at t = 1; before and after only bend the curve between.
        return 0.5f * ((2f * from)
            + ((to - before) * t)
            + (((2f * before) - (5f * from) + (4f * to) - after) * t2)
            + (((3f * from) - before - (3f * to) + after) * t3));
    }
}
