/*
 * Covers what a tween can write to: node transforms, the Swatch component's colour, layout and
 * fill, and any float reached through delegates. The table of kinds pairs a function that makes a
 * tween with one that reads the property back, and a single theory plays them all. Values of
 * different types are packed into a Vector4 by the V helpers so that one comparison serves them
 * all. Separate tests cover From and Additive, which change where a tween starts and how it
 * combines with others.
 */
using System.Numerics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class PropertyTweenTests
{
    /// <summary>A way to tween, what it reads back, and the value halfway and at the end (linear, over 1 s).</summary>
    public static TheoryData<string, Func<Node, Swatch, Tween>, Func<Node, Swatch, Vector4>, Vector4, Vector4> Kinds() => new()
    {
        { "world move under a moved parent", (n, _) => n.MoveTo(new Vector3(12, 2, 0), 1), (n, _) => V(n.Position), V(11, 1, 0), V(12, 2, 0) },
        { "local move", (n, _) => n.LocalMoveTo(new Vector3(4, 4, 4), 1), (n, _) => V(n.LocalPosition), V(2, 2, 2), V(4, 4, 4) },
        { "one axis leaves the others", (n, _) => n.LocalMoveYTo(6, 1), (n, _) => V(n.LocalPosition), V(0, 3, 0), V(0, 6, 0) },
        { "relative move", (n, _) => n.MoveXTo(-4, 1).Relative(), (n, _) => V(n.Position), V(8, 0, 0), V(6, 0, 0) },
        { "even scale", (n, _) => n.ScaleTo(3, 1), (n, _) => V(n.LocalScale), V(2, 2, 2), V(3, 3, 3) },
        { "relative scale of x", (n, _) => n.ScaleXTo(1, 1).Relative(), (n, _) => V(n.LocalScale), V(1.5f, 1, 1), V(2, 1, 1) },
        { "turn past a full circle", (n, _) => n.LocalRotateTo(720, 1), (n, _) => V(n.LocalEuler), V(0, 0, 360), V(0, 0, 720) },
        { "relative turn of the world angles", (n, _) => n.RotateTo(new Vector3(0, 180, -90), 1).Relative(), (n, _) => V(n.Euler), V(0, 90, -45), V(0, 180, -90) },
        { "colour", (_, s) => s.ColorTo(new Color(0, 0.5f, 1, 0), 1), (_, s) => V(s.Color), new(0.5f, 0.75f, 1, 0.5f), new(0, 0.5f, 1, 0) },
        { "alpha leaves the hue", (_, s) => s.FadeTo(0, 1), (_, s) => V(s.Color), new(1, 1, 1, 0.5f), new(1, 1, 1, 0) },
        { "anchored move", (_, s) => s.AnchoredMoveTo(new Vector2(-300, 50), 1), (_, s) => new(s.AnchoredPosition, 0, 0), V(-150, 25, 0), V(-300, 50, 0) },
        { "size", (_, s) => s.SizeTo(new Vector2(200, 0), 1), (_, s) => new(s.Size, 0, 0), V(150, 50, 0), V(200, 0, 0) },
        { "fill", (_, s) => s.FillTo(0.8f, 1), (_, s) => V(s.Fill, 0, 0), V(0.4f, 0, 0), V(0.8f, 0, 0) },
    };

    /// <summary>
    /// Node and swatch are new for each row, so expected values follow from the defaults. The
    /// relative move starts at world x 10, aims for 10 - 4 = 6 and is at 8 halfway. The turn to 720
    /// must read 360 halfway, so angles may not be wrapped into one circle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_tween_reaches_its_value(string kind, Func<Node, Swatch, Tween> make, Func<Node, Swatch, Vector4> read, Vector4 halfway, Vector4 end)
    {
        using var run = new TestRun();
        // The offset of 10 keeps world and local positions apart: a world move to x 12 passes 11
        // halfway, while a local move to 4 passes 2.
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0) };
        var node = new Node("node", parent);
        var swatch = node.Add<Swatch>();
        // Linear replaces the default ease, which would put the halfway reading at three quarters
        // of the way.
        make(node, swatch).Ease(Ease.Linear);
        run.StartTweens();

        run.Play(0.5);
        AssertNear(halfway, read(node, swatch), kind);
        run.Play(0.5);
        AssertNear(end, read(node, swatch), kind);
    }

    [Fact]
    public void Any_float_is_tweened_through_its_getter_and_setter()
    {
        using var run = new TestRun();
        var volume = 0f;
        Tween.To(() => volume, v => volume = v, 2f, 1).Ease(Ease.Linear);
        run.StartTweens();
        run.Play(0.25);

        // A quarter of the second has passed, so the value is 0.25 * 2 = 0.5.
        Assert.Equal(0.5f, volume, 4);
    }

    [Fact]
    public void From_starts_at_the_given_value_and_returns_to_the_current_one()
    {
        using var run = new TestRun();
        var node = new Node { LocalScale = new Vector3(2) };
        node.ScaleTo(0, 1).From().Ease(Ease.Linear);
        run.StartTweens();

        // The zero-length frame has already applied the given value; the scale of 2 held before it
        // is now the end value.
        Assert.Equal(Vector3.Zero, node.LocalScale);
        run.Play(0.5);
        Assert.Equal(new Vector3(1), node.LocalScale);
        run.Play(0.5);
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    [Fact]
    public void Additive_tweens_on_one_property_add_up()
    {
        using var run = new TestRun();
        var node = new Node();
        node.ScaleTo(1, 1).Additive().Ease(Ease.Linear);
        node.ScaleTo(new Vector3(0.5f, -0.5f, 0), 0.5f).Additive().Ease(Ease.Linear);
        run.StartTweens();
        run.Play(0.5);

        // Both tweens add to the starting scale of 1: x is 1 + 0.5 + 0.5 = 2, y is 1 + 0.5 - 0.5 =
        // 1 and z is 1 + 0.5 = 1.5.
        Assert.Equal(new Vector3(2f, 1f, 1.5f), node.LocalScale);
        run.Play(0.5);
        // The shorter tween ended half a second ago, but what it added stays: x is 1 + 1 + 0.5 =
        // 2.5.
        Assert.Equal(new Vector3(2.5f, 1.5f, 2f), node.LocalScale);
    }

    private static Vector4 V(Vector3 value) => new(value, 0);

    private static Vector4 V(float x, float y, float z) => new(x, y, z, 0);

    /// <summary>
    /// Alpha takes the fourth component, which the other overloads leave at zero, so a fade is
    /// compared together with the hue.
    /// </summary>
    private static Vector4 V(Color color) => new(color.R, color.G, color.B, color.A);

    private static void AssertNear(Vector4 expected, Vector4 actual, string kind) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"{kind}: expected {expected}, got {actual}");
}
