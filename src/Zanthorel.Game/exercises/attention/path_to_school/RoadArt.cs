using System.Globalization;
using System.Numerics;
using System.Text;
using Zanthorel.Engine.Drawing;

namespace Minigame.PathToSchool;

/// <summary>
/// The roads of the meadow: each is a few bends it passes through, smoothed into a curve of evenly
/// spaced points, and a picture drawn along exactly those points, so the picture, the walk and the
/// touch area agree.
/// </summary>
internal static class RoadArt
{
    /// <summary>World units between two points of a road.</summary>
    private const float Spacing = 0.3f;

    /// <summary>Width of the road's surface and of its darker edge, in world units.</summary>
    private const float Width = 0.5f;
    private const float EdgeWidth = 0.64f;

    /// <summary>Radius of the round patch where the road's animal waits.</summary>
    private const float PadRadius = 0.66f;

    /// <summary>A smooth curve through the bends, as points about <see cref="Spacing"/> apart from the first bend to the last.</summary>
    public static List<Vector2> Points(IReadOnlyList<Vector2> bends) => Even(Curve(bends));

    /// <summary>The road's picture along the same curve, with its pivot on the first bend, in a colour of its own.</summary>
    public static Sprite Picture(string name, IReadOnlyList<Vector2> bends, string face, string edge)
    {
        var points = Curve(bends);
        var margin = PadRadius + 0.1f;
        var min = points.Aggregate(Vector2.Min) - new Vector2(margin);
        var max = points.Aggregate(Vector2.Max) + new Vector2(margin);
        var size = (max - min) * Sprite.PixelsPerUnit;
        var path = PathThrough(points, min, max);
        var start = Pixel(points[0], min, max);
        var svg = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size.X:0}\" height=\"{size.Y:0}\" viewBox=\"0 0 {size.X:0} {size.Y:0}\">")
            .Append(CultureInfo.InvariantCulture, $"<path d=\"{path}\" fill=\"none\" stroke=\"{edge}\" stroke-width=\"{EdgeWidth * 100:0}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>")
            .Append(CultureInfo.InvariantCulture, $"<path d=\"{path}\" fill=\"none\" stroke=\"{face}\" stroke-width=\"{Width * 100:0}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>")
            .Append(CultureInfo.InvariantCulture, $"<path d=\"{path}\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.55\" stroke-width=\"7\" stroke-dasharray=\"16 20\" stroke-linecap=\"round\"/>")
            .Append(CultureInfo.InvariantCulture, $"<circle cx=\"{start.X:0}\" cy=\"{start.Y + 6:0}\" r=\"{PadRadius * 100:0}\" fill=\"{edge}\"/>")
            .Append(CultureInfo.InvariantCulture, $"<circle cx=\"{start.X:0}\" cy=\"{start.Y:0}\" r=\"{PadRadius * 100:0}\" fill=\"#FFF8EC\"/>")
            .Append(CultureInfo.InvariantCulture, $"<circle cx=\"{start.X:0}\" cy=\"{start.Y:0}\" r=\"{(PadRadius - 0.12f) * 100:0}\" fill=\"{face}\" opacity=\"0.45\"/>")
            .Append("</svg>")
            .ToString();
        var pivot = (points[0] - min) / (max - min);
        return Sprite.FromSvgText(name, svg) with { Pivot = pivot };
    }

    /// <summary>Many points along the smooth curve through the bends, close enough to draw it.</summary>
    private static List<Vector2> Curve(IReadOnlyList<Vector2> bends)
    {
        const int Steps = 60;
        var dense = new List<Vector2>();
        for (var i = 0; i < bends.Count - 1; i++)
        {
            var before = bends[Math.Max(0, i - 1)];
            var after = bends[Math.Min(bends.Count - 1, i + 2)];
            for (var k = 0; k < Steps; k++)
            {
                dense.Add(CatmullRom(before, bends[i], bends[i + 1], after, k / (float)Steps));
            }
        }

        dense.Add(bends[^1]);
        return dense;
    }

    /// <summary>The point a fraction <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/> on the curve through all four.</summary>
    private static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2 * from) + ((to - before) * t) + (((2 * before) - (5 * from) + (4 * to) - after) * t2) + (((3 * from) - before - (3 * to) + after) * t3));
    }

    private static List<Vector2> Even(List<Vector2> dense)
    {
        var even = new List<Vector2> { dense[0] };
        var travelled = 0f;
        for (var i = 1; i < dense.Count; i++)
        {
            travelled += Vector2.Distance(dense[i - 1], dense[i]);
            if (travelled >= Spacing)
            {
                even.Add(dense[i]);
                travelled = 0;
            }
        }

        if (even[^1] != dense[^1])
        {
            even.Add(dense[^1]);
        }

        return even;
    }

    private static string PathThrough(List<Vector2> points, Vector2 min, Vector2 max)
    {
        var path = new StringBuilder();
        // Every third point of the dense curve is smooth enough to see; the last one ends it.
        var drawn = Enumerable.Range(0, points.Count).Where(i => i % 3 == 0 || i == points.Count - 1);
        foreach (var i in drawn)
        {
            var at = Pixel(points[i], min, max);
            path.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? "M" : " L")} {at.X:0.#} {at.Y:0.#}");
        }

        return path.ToString();
    }

    /// <summary>A world point as a pixel of the picture, whose y runs down.</summary>
    private static Vector2 Pixel(Vector2 point, Vector2 min, Vector2 max) =>
        new((point.X - min.X) * Sprite.PixelsPerUnit, (max.Y - point.Y) * Sprite.PixelsPerUnit);
}
