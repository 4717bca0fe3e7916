/*
 * Turns a list of points and a style into Skia paths and draws them, keeping the result between
 * frames. Draw compares the caller's version number and style with those last built and, on a
 * difference, has Build measure the line, release the old paths and shaders and make new ones.
 * Build also leaves the shared paint set up for the kind of line it made, so later draws only
 * replay the pieces. The code expects at least two points, which LineRenderer checks before it
 * calls, and Dispose must be the last call.
 */
using System.Numerics;
using SkiaSharp;

namespace Zanthorel.Engine.Drawing;

/// <summary>Everything but the points that decides how a line looks.</summary>
internal readonly record struct LineStyle(float StartWidth, float EndWidth, Color StartColor, Color EndColor, bool Loop, bool RoundCaps, bool RoundJoins)
{
    /// <summary>
    /// Compared exactly: the slightest difference in width takes the line from a plain stroke to a
    /// built outline.
    /// </summary>
    public bool OneWidth => StartWidth == EndWidth;

    public bool OneColor => StartColor == EndColor;
}

/// <summary>
/// The geometry of a line, rebuilt only when its points or style change. One width and colour is a
/// stroked path; a changing width is an outline of quads and discs filled as one; a changing colour
/// draws each segment with its own gradient. (Segments of a translucent gradient line overlap a
/// little at their joins.)
/// </summary>
internal sealed class LineShape : IDisposable
{
    private readonly SKPathBuilder builder = new();
    private readonly List<SKPath> pieces = [];
    /// <summary>
    /// Either empty or in step with the pieces: the shader at an index colours the piece at that
    /// index.
    /// </summary>
    private readonly List<SKShader> shaders = [];
    /// <summary>
    /// One entry more than there are segments: segment i starts at entry i and ends at entry i + 1.
    /// </summary>
    private readonly List<float> along = [];
    private readonly SKColor[] pair = new SKColor[2];
    private readonly SKPaint paint = new() { IsAntialias = true };
    /// <summary>
    /// LineRenderer counts versions up from 0, so -1 matches none and the first draw builds.
    /// </summary>
    private int builtVersion = -1;
    private LineStyle builtStyle;

    public void Draw(SKCanvas canvas, IReadOnlyList<Vector3> points, int version, LineStyle style)
    {
        // The points themselves are not compared, so a moved point shows only if the caller also
        // raised the version.
        if (version != builtVersion || style != builtStyle)
        {
            Build(points, style);
            builtVersion = version;
            builtStyle = style;
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            paint.Shader = i < shaders.Count ? shaders[i] : null;
            canvas.DrawPath(pieces[i], paint);
        }

        // Lets go of the shader, so the paint does not hold one that the next Clear disposes.
        paint.Shader = null;
    }

    public void Dispose()
    {
        Clear();
        builder.Dispose();
        paint.Dispose();
    }

    private void Build(IReadOnlyList<Vector3> points, LineStyle style)
    {
        // Must come before the pieces are made, as widths and gradient colours are read from the
        // fractions it stores.
        Measure(points, style.Loop);
        Clear();
        if (style.OneColor && style.OneWidth)
        {
            BuildStroke(points, style);
        }
        else if (style.OneColor)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Color = style.StartColor.ToSkia();
            builder.Reset();
            for (var segment = 0; segment < SegmentCount(points.Count, style.Loop); segment++)
            {
                AddPiece(points, segment, style);
            }

            // The whole outline is one path, so a translucent colour is blended once even where
            // quads and discs overlap.
            pieces.Add(builder.Detach());
        }
        else
        {
            BuildGradients(points, style);
        }
    }

    private void BuildStroke(IReadOnlyList<Vector3> points, LineStyle style)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = style.StartColor.ToSkia();
        // Above zero here, since LineRenderer skips a line with no width at either end; Skia would
        // draw a zero stroke width as a hairline.
        paint.StrokeWidth = style.StartWidth;
        paint.StrokeCap = style.RoundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        paint.StrokeJoin = style.RoundJoins ? SKStrokeJoin.Round : SKStrokeJoin.Bevel;
        builder.Reset();
        builder.MoveTo(Point(points[0]));
        for (var i = 1; i < points.Count; i++)
        {
            builder.LineTo(Point(points[i]));
        }

        if (style.Loop)
        {
            builder.Close();
        }

        pieces.Add(builder.Detach());
    }

    private void BuildGradients(IReadOnlyList<Vector3> points, LineStyle style)
    {
        paint.Style = SKPaintStyle.Fill;
        // Skia multiplies a shader by the paint's alpha, so opaque white keeps a colour left from
        // an earlier build from fading the gradients.
        paint.Color = SKColors.White;
        for (var segment = 0; segment < SegmentCount(points.Count, style.Loop); segment++)
        {
            builder.Reset();
            AddPiece(points, segment, style);
            pieces.Add(builder.Detach());
            pair[0] = Color.Lerp(style.StartColor, style.EndColor, along[segment]).ToSkia();
            pair[1] = Color.Lerp(style.StartColor, style.EndColor, along[segment + 1]).ToSkia();
            var from = Point(points[segment]);
            var to = Point(points[(segment + 1) % points.Count]);
            // Points that coincide give a gradient no direction, so a flat colour stands in.
            // Clamping carries the end colours on into the discs that reach past the segment.
            shaders.Add(from == to
                ? SKShader.CreateColor(pair[0])
                : SKShader.CreateLinearGradient(from, to, pair, SKShaderTileMode.Clamp));
        }
    }

    /// <summary>
    /// One segment's quad, the join at its start and, at the ends of an open line, the caps. Every
    /// contour winds the same way, so filled together they make one shape without holes.
    /// </summary>
    private void AddPiece(IReadOnlyList<Vector3> points, int segment, LineStyle style)
    {
        var count = points.Count;
        var a = Point(points[segment]);
        var b = Point(points[(segment + 1) % count]);
        var halfA = Width(style, along[segment]) / 2;
        var halfB = Width(style, along[segment + 1]) / 2;
        var normal = Normal(a, b);
        // A segment too short to have a direction gets no quad, but its discs are still added, so
        // with round caps it shows as a dot.
        if (normal != SKPoint.Empty)
        {
            AddPolygon([a + Scale(normal, halfA), b + Scale(normal, halfB), b - Scale(normal, halfB), a - Scale(normal, halfA)]);
        }

        var isFirst = segment == 0 && !style.Loop;
        var isLast = segment == SegmentCount(count, style.Loop) - 1 && !style.Loop;
        if (isFirst ? style.RoundCaps : style.RoundJoins)
        {
            builder.AddCircle(a.X, a.Y, halfA, SKPathDirection.Clockwise);
        }
        else if (!isFirst)
        {
            // A bevel: one triangle on each side between the previous segment's edge and this
            // one's. The one on the outside of the bend fills the gap, the other falls on the
            // inside. Adding count before the remainder makes segment 0 of a loop look back to the
            // last point.
            var previous = Normal(Point(points[(segment - 1 + count) % count]), a);
            AddPolygon([a, a + Scale(previous, halfA), a + Scale(normal, halfA)]);
            AddPolygon([a, a - Scale(previous, halfA), a - Scale(normal, halfA)]);
        }

        if (isLast && style.RoundCaps)
        {
            builder.AddCircle(b.X, b.Y, halfB, SKPathDirection.Clockwise);
        }
    }

    /// <summary>Each point's distance along the line as a fraction of its length (the loop's end point last).</summary>
    private void Measure(IReadOnlyList<Vector3> points, bool loop)
    {
        along.Clear();
        along.Add(0);
        var total = 0f;
        for (var segment = 0; segment < SegmentCount(points.Count, loop); segment++)
        {
            total += Vector2.Distance(Flat(points[segment]), Flat(points[(segment + 1) % points.Count]));
            along.Add(total);
        }

        for (var i = 0; i < along.Count; i++)
        {
            along[i] = total > 0 ? along[i] / total : 0;
        }
    }

    // Clockwise as the path's space sees it, like the discs, so the fill is one union.
    private void AddPolygon(Span<SKPoint> corners)
    {
        // The shoelace sum: positive means clockwise with y down, as Skia reckons it. (0,0),
        // (1,0), (1,1) gives 1 and stays; a negative sum is reversed, because under the winding
        // fill opposite contours would cancel out where they overlap.
        var twiceArea = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            twiceArea += (corners[i].X * next.Y) - (next.X * corners[i].Y);
        }

        if (twiceArea < 0)
        {
            corners.Reverse();
        }

        builder.AddPoly(corners, close: true);
    }

    /// <summary>
    /// Four points make 4 segments looped and 3 open. Two points make one even when looped, as the
    /// way back would retrace it.
    /// </summary>
    private static int SegmentCount(int points, bool loop) => loop && points > 2 ? points : points - 1;

    private static float Width(LineStyle style, float t) => style.StartWidth + ((style.EndWidth - style.StartWidth) * t);

    /// <summary>
    /// The unit vector at right angles to the segment: from (0,0) to (3,4) the length is 5 and the
    /// result (-0.8, 0.6). Below a millionth of a unit it is empty, which avoids dividing by zero.
    /// </summary>
    private static SKPoint Normal(SKPoint from, SKPoint to)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        return length < 1e-6f ? SKPoint.Empty : new SKPoint(-dy / length, dx / length);
    }

    private static SKPoint Scale(SKPoint vector, float by) => new(vector.X * by, vector.Y * by);

    private static SKPoint Point(Vector3 point) => new(point.X, point.Y);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// Paths and shaders hold native memory and belong to this object, so they are disposed before
    /// the lists forget them.
    /// </summary>
    private void Clear()
    {
        foreach (var shader in shaders)
        {
            shader.Dispose();
        }

        foreach (var piece in pieces)
        {
            piece.Dispose();
        }

        shaders.Clear();
        pieces.Clear();
    }
}
