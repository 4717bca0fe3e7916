using System.Numerics;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// Draws a line through points, in world units (the default) or in its node's units. Width and
/// colour run from the start values at the first point to the end values at the last, by length
/// along the line. Caps and joins are round unless switched off.
/// </summary>
public sealed class LineRenderer : Renderer, IColorTarget
{
    private readonly List<Vector3> points = [];
    // Holds drawing resources of this renderer alone: a clone makes its own.
    [NoClone]
    private readonly LineShape shape = new();
    private int pointsVersion;

    /// <summary>How many points the line has; new points start at the origin.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            var count = Math.Max(0, value);
            if (count < points.Count)
            {
                points.RemoveRange(count, points.Count - count);
            }

            while (points.Count < count)
            {
                points.Add(Vector3.Zero);
            }

            pointsVersion++;
        }
    }

    /// <summary>True: the points are world positions and the node's pose is ignored. False: they move with the node.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public bool RoundCaps { get; set; } = true;

    public bool RoundJoins { get; set; } = true;

    /// <summary>Width in world units at the first point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>The start width; setting it sets both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The start colour; setting it sets both ends, so a colour tween recolours the whole line.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public Vector3 GetPoint(int index) => points[index];

    public void SetPoint(int index, Vector3 point)
    {
        points[index] = point;
        pointsVersion++;
    }

    /// <summary>Replaces every point.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        foreach (var point in newPoints)
        {
            points.Add(point);
        }

        pointsVersion++;
    }

    protected internal override void Render(RenderContext context)
    {
        if (points.Count < 2 || (StartWidth <= 0 && EndWidth <= 0) || (StartColor.A <= 0 && EndColor.A <= 0))
        {
            return;
        }

        var canvas = context.Canvas;
        if (WorldSpace)
        {
            canvas.SetMatrix(context.WorldToDevice);
        }
        else
        {
            // The canvas points y down in node units; the points are y up.
            canvas.Scale(1, -1);
        }

        var fade = context.Alpha;
        var start = StartColor.WithAlpha(StartColor.A * fade);
        var end = EndColor.WithAlpha(EndColor.A * fade);
        var style = new LineStyle(MathF.Max(0, StartWidth), MathF.Max(0, EndWidth), start, end, Loop, RoundCaps, RoundJoins);
        shape.Draw(canvas, points, pointsVersion, style);
    }

    protected internal override void OnEnd() => shape.Dispose();
}
