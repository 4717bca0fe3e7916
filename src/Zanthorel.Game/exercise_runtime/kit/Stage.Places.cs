using System.Numerics;
using Zanthorel.Engine;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    /// <summary>Empty nodes at the points, in order, under one parent: the places where things appear.</summary>
    public List<Node> Markers(IEnumerable<Vector2> points, string name = "Places")
    {
        var parent = new Node(name);
        return [.. points.Select((point, i) => new Node($"{name} {i}", parent) { LocalPosition = new Vector3(point, 0) })];
    }

    /// <summary>One empty node at a point, such as the spot a walker comes in from.</summary>
    public Node Marker(string name, Vector2 at) => new(name) { LocalPosition = new Vector3(at, 0) };

    /// <summary>
    /// Points in rows and columns filling an area, row by row from the top left. With a
    /// <paramref name="stagger"/>, every other column sits that much lower, so a herd does not stand
    /// in lines like soldiers.
    /// </summary>
    public static IEnumerable<Vector2> Grid(int columns, int rows, Rect within, float stagger = 0f)
    {
        var cell = new Vector2(within.Width / columns, within.Height / rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = within.X + ((column + 0.5f) * cell.X);
                var y = within.YMax - ((row + 0.5f) * cell.Y) - (column % 2 == 1 ? stagger : 0f);
                yield return new Vector2(x, y);
            }
        }
    }
}
