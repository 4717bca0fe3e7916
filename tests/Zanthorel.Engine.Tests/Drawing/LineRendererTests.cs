/*
 * Draws LineRenderer lines with a DrawingStage and reads single pixels back at world points. The
 * stage's default surface is 360 pixels high for 10 world units, so one unit is 36 pixels and
 * points from -4 to 4 lie well in view. Setters only change the renderer, so stage.Draw has to run
 * before a changed line can be sampled.
 */
using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using static Zanthorel.Engine.Tests.Drawing.Pixels;

namespace Zanthorel.Engine.Tests.Drawing;

public sealed class LineRendererTests
{
    [Fact]
    public void A_world_line_ignores_its_node_and_a_local_line_moves_with_it()
    {
        using var stage = new DrawingStage();
        var world = Line(stage, l => l.Color = new Color(1, 0, 0));
        var local = Line(stage, l =>
        {
            l.Color = new Color(0, 0, 1);
            l.WorldSpace = false;
        });
        // Both nodes move up by 2 after their points were set along y 0. Only the local line adds
        // that offset, which leaves the middle at y 1 empty.
        world.Node.Position = new Vector3(0, 2, 0);
        local.Node.Position = new Vector3(0, 2, 0);
        stage.Draw();

        AssertNear(Red, stage.At(0, 0), "world line stays at y 0");
        AssertNear(Blue, stage.At(0, 2), "local line follows its node");
        AssertNear(Black, stage.At(0, 1), "between them");
    }

    [Fact]
    public void Width_and_colour_run_from_start_to_end()
    {
        using var stage = new DrawingStage();
        Line(stage, l =>
        {
            l.StartWidth = 1;
            l.EndWidth = 0.1f;
            l.StartColor = new Color(1, 0, 0);
            l.EndColor = new Color(0, 0, 1);
        });
        stage.Draw();

        // At x -3.9 the width is still about 0.99, so the line reaches 0.49 up and covers y 0.4.
        // At x 3.9 it is about 0.11, reaching only 0.06, so the same height is background there.
        AssertNear(Red, stage.At(-3.9f, 0.4f), "thick red start");
        AssertNear(Blue, stage.At(3.9f, 0), "blue end");
        AssertNear(Black, stage.At(3.9f, 0.4f), "thin end");
        var middle = stage.At(0, 0);
        // An even blend of red and blue is near 128 in each channel; the range leaves room for how
        // the gradient is stepped.
        Assert.InRange((int)middle.Red, 90, 170);
        Assert.InRange((int)middle.Blue, 90, 170);
    }

    [Fact]
    public void A_changing_width_without_gradient_is_one_solid_shape()
    {
        using var stage = new DrawingStage();
        var line = new Node("bent").Add<LineRenderer>(l =>
        {
            l.StartWidth = 0.6f;
            l.EndWidth = 0.3f;
            l.Color = new Color(1, 1, 1, 0.5f);
            l.RoundJoins = false;
        });
        // The width is 0.45 at the corner, so both segments cover the point (-0.1, 0.1). Half
        // white over black is 128; painted twice it would be about 191, far outside the slack of
        // 16.
        line.SetPoints([new Vector3(-3, 0, 0), new Vector3(0, 0, 0), new Vector3(0, 3, 0)]);
        stage.Draw();

        // Where the quads and the join overlap, half white must stay half white.
        AssertNear(new SKColor(128, 128, 128), stage.At(-0.1f, 0.1f), "inside the corner", slack: 16);
        AssertNear(new SKColor(128, 128, 128), stage.At(-2, 0), "along the first segment", slack: 16);
    }

    [Fact]
    public void Caps_loops_and_points_change_what_is_drawn()
    {
        using var stage = new DrawingStage();
        var line = Line(stage, l =>
        {
            // A round cap reaches half the width, 0.25, past the end at x -4, that is to -4.25.
            // The sample at -4.15 is therefore lit only when caps are on.
            l.Width = 0.5f;
            l.RoundCaps = false;
        });
        stage.Draw();
        AssertNear(Black, stage.At(-4.15f, 0), "no cap past the start");

        line.RoundCaps = true;
        stage.Draw();
        AssertNear(SKColors.White, stage.At(-4.15f, 0), "round cap past the start");

        // Replaces the two points by four, which make three segments; the side from (-2, 2) back
        // to (-2, -2) is drawn only once Loop is set.
        line.SetPoints([new Vector3(-2, -2, 0), new Vector3(2, -2, 0), new Vector3(2, 2, 0), new Vector3(-2, 2, 0)]);
        stage.Draw();
        AssertNear(Black, stage.At(-2, 0), "open square's missing side");

        line.Loop = true;
        stage.Draw();
        AssertNear(SKColors.White, stage.At(-2, 0), "closed square's fourth side");

        // Cutting the count keeps the first point's value. Loop is still on here, and the one
        // point left must neither draw nor raise an error.
        line.PointCount = 1;
        stage.Draw();
        AssertNear(Black, stage.At(-2, -2), "a single point draws nothing");
        Assert.Equal(new Vector3(-2, -2, 0), line.GetPoint(0));
        Assert.Empty(stage.Engine.CaughtErrors);
    }

    [Fact]
    public void Points_grow_from_the_origin_and_the_colour_target_sets_both_ends()
    {
        using var stage = new DrawingStage();
        var line = new Node("growing").Add<LineRenderer>();
        // Raising the count makes points at the origin, so setting only the second one already
        // gives a line from 0 to 3.
        line.PointCount = 2;
        line.SetPoint(1, new Vector3(3, 0, 0));
        IColorTarget target = line;
        target.Color = new Color(0, 1, 0);
        stage.Draw();

        Assert.Equal(Vector3.Zero, line.GetPoint(0));
        Assert.Equal(line.StartColor, line.EndColor);
        AssertNear(new SKColor(0, 255, 0), stage.At(1.5f, 0), "on the line");
    }

    /// <summary>
    /// Runs setUp as the component is added and then lays the points along y 0 from -4 to 4. What
    /// setUp leaves alone keeps the renderer's default, such as WorldSpace, which is on.
    /// </summary>
    private static LineRenderer Line(DrawingStage stage, Action<LineRenderer> setUp)
    {
        var line = new Node("line").Add(setUp);
        line.SetPoints([new Vector3(-4, 0, 0), new Vector3(4, 0, 0)]);
        return line;
    }
}
