using System.Numerics;

namespace Minigame.Shore;

/// <summary>
/// The outlines drawn in the sand, in the shape's own units (the pictures are drawn from the same
/// corners, 100 pixels a unit). Each holds nearly all of the circle of radius one round its middle,
/// where its things are scattered, and none reaches 2.3 units out, so turned shapes never touch their
/// neighbours.
/// </summary>
internal static class ShoreOutlines
{
    public sealed record Outline(string Name, IReadOnlyList<Vector2> Points);

    public static readonly IReadOnlyList<Outline> All =
    [
        new("circle", Regular(48, 1.7f, 0)),
        new("square", Regular(4, 1.98f, 45)),
        new("triangle", Regular(3, 2.2f, 90)),
        new("star", Star(2.15f, 1.12f)),
        new("heart", Heart()),
        new("hexagon", Regular(6, 1.85f, 0)),
        new("diamond", [new(0, 2.1f), new(1.45f, 0), new(0, -2.1f), new(-1.45f, 0)]),
        new("rectangle", [new(-1.65f, -1.12f), new(1.65f, -1.12f), new(1.65f, 1.12f), new(-1.65f, 1.12f)]),
    ];

    private static Vector2 At(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180), radius * MathF.Sin(degrees * MathF.PI / 180));

    private static Vector2[] Regular(int corners, float radius, float turn) =>
        [.. Enumerable.Range(0, corners).Select(i => At(radius, turn + (360f * i / corners)))];

    private static Vector2[] Star(float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(k => At(k % 2 == 0 ? outer : inner, 90 + (180f * k / 5)))];

    private static Vector2[] Heart()
    {
        const int Steps = 48;
        return [.. Enumerable.Range(0, Steps).Select(k =>
        {
            var t = MathF.Tau * k / Steps;
            var x = 16 * MathF.Pow(MathF.Sin(t), 3);
            var y = (13 * MathF.Cos(t)) - (5 * MathF.Cos(2 * t)) - (2 * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            return new Vector2(x * 0.115f, (y * 0.115f) + 0.45f);
        })];
    }
}
