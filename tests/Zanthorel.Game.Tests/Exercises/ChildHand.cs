using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Zanthorel.Game.Tests.Exercises;

/// <summary>
/// Writes letters as a child does, from the shipped templates: bigger or smaller, wider or narrower,
/// slanted and turned a little, with a wobbly hand, dots tapped a little off their place, strokes in
/// any order and direction, and the pointer moving a pixel or so a frame, as a slow mouse does.
/// </summary>
internal sealed class ChildHand(int seed)
{
    /// <summary>How far the hand wanders off the line, in template units (a letter is about 100).</summary>
    private const float WobbleUnits = 3.5f;

    private readonly Random random = new(seed);

    /// <summary>The template files of letter writing: the letter each shows and its strokes (y down).</summary>
    public static IReadOnlyList<(char Letter, List<Vector2[]> Strokes)> Templates { get; } = LoadTemplates();

    /// <summary>The pointer's path for each stroke, in screen units (y up), centred on a point of the slate.</summary>
    public List<Vector2[]> Write(List<Vector2[]> strokes, Vector2 centre)
    {
        var size = Lerp(1.6f, 3.6f);
        var stretchX = Lerp(0.8f, 1.25f);
        var slant = Lerp(-0.3f, 0.3f);
        var turn = Lerp(-0.17f, 0.17f);
        var paths = strokes.Select(stroke => IsDot(stroke) ? Tap(stroke, size) : Wobbled(stroke, WobbleUnits)).ToList();
        var order = random.Next(2) == 0 ? paths : [.. paths.OrderBy(_ => random.Next())];

        return [.. order.Select(path => Slow(path.Select(p => Place(p, size, stretchX, slant, turn, centre)).ToArray(), random.Next(2) == 0))];
    }

    /// <summary>A scribble that is no letter: a zigzag of random strokes over the slate.</summary>
    public List<Vector2[]> Scribble(Vector2 centre)
    {
        var corners = Enumerable.Range(0, random.Next(5, 12)).Select(_ => centre + new Vector2(Lerp(-120, 120), Lerp(-120, 120))).ToArray();
        return [Slow(corners, backwards: false)];
    }

    private static bool IsDot(Vector2[] stroke) => Bounds(stroke) < 6;

    private Vector2[] Tap(Vector2[] stroke, float size)
    {
        var middle = stroke.Aggregate(Vector2.Zero, (a, p) => a + p) / stroke.Length;
        return [middle + (new Vector2(Lerp(-5, 5), Lerp(-5, 5)) / MathF.Sqrt(size))];
    }

    private Vector2[] Wobbled(Vector2[] stroke, float amplitude)
    {
        var (phaseX, phaseY, waves) = (Lerp(0, 6.3f), Lerp(0, 6.3f), Lerp(1.5f, 3f));
        var walked = 0f;
        var result = new Vector2[stroke.Length];
        for (var i = 0; i < stroke.Length; i++)
        {
            walked += i == 0 ? 0 : Vector2.Distance(stroke[i], stroke[i - 1]);
            var t = walked / 100f * waves * MathF.Tau;
            result[i] = stroke[i] + (new Vector2(MathF.Sin(t + phaseX), MathF.Sin((t * 1.3f) + phaseY)) * amplitude);
        }

        return result;
    }

    /// <summary>Template units (y down, about 100 a letter) to screen units (y up).</summary>
    private static Vector2 Place(Vector2 p, float size, float stretchX, float slant, float turn, Vector2 centre)
    {
        var local = new Vector2((p.X - 50) * stretchX, -(p.Y - 50));
        local.X += slant * local.Y;
        var (sin, cos) = MathF.SinCos(turn);
        local = new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
        return centre + (local * size);
    }

    /// <summary>The path as a pointer reports it, a little over a screen unit a frame, maybe backwards.</summary>
    private Vector2[] Slow(Vector2[] path, bool backwards)
    {
        if (backwards)
        {
            path = [.. path.Reverse()];
        }

        var result = new List<Vector2> { path[0] };
        for (var i = 1; i < path.Length; i++)
        {
            var steps = Math.Max(1, (int)(Vector2.Distance(path[i - 1], path[i]) / 1.2f));
            for (var s = 1; s <= steps; s++)
            {
                result.Add(Vector2.Lerp(path[i - 1], path[i], s / (float)steps) + new Vector2(Lerp(-0.4f, 0.4f), Lerp(-0.4f, 0.4f)));
            }
        }

        return [.. result];
    }

    private float Lerp(float a, float b) => a + ((b - a) * (float)random.NextDouble());

    private static float Bounds(Vector2[] stroke)
    {
        var min = stroke.Aggregate(new Vector2(float.MaxValue), Vector2.Min);
        var max = stroke.Aggregate(new Vector2(float.MinValue), Vector2.Max);
        return MathF.Max(max.X - min.X, max.Y - min.Y);
    }

    private static List<(char, List<Vector2[]>)> LoadTemplates()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "exercises", "1_10", "letters");
        return [.. Directory.EnumerateFiles(folder, "*.xml").Order(StringComparer.Ordinal).Select(file =>
        {
            var root = XDocument.Load(file).Root!;
            var strokes = root.Elements("Stroke").Select(s => s.Elements("Point").Select(p => new Vector2(Number(p, "X"), Number(p, "Y"))).ToArray()).ToList();
            return (((string)root.Attribute("Name")!)[0], strokes);
        })];
    }

    private static float Number(XElement point, string name) => float.Parse((string)point.Attribute(name)!, CultureInfo.InvariantCulture);
}
