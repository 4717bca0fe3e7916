/*
 * Checks that a PositionConstraint moves its node to the weighted place of its sources when a
 * frame runs, with offset and frozen axes.
 */
using System.Numerics;
using Zanthorel.Engine.Animation;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class ConstraintTests
{
    /// <summary>
    /// With sources at (4, 0) and (0, 4), weights 3 and 1 give (12 / 4, 4 / 4) = (3, 1). A sum
    /// below 1 is not scaled up: 0.5 alone goes half way from the node's own place at the origin,
    /// to (2, 0). The constraint's own weight then pulls part of the way in the same manner, and
    /// without any weight the node stays put.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 4f, 0f)]
    [InlineData(0.5f, 0f, 1f, 2f, 0f)]
    [InlineData(1f, 1f, 1f, 2f, 2f)]
    [InlineData(3f, 1f, 1f, 3f, 1f)]
    [InlineData(1f, 1f, 0.5f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void KeepsTheNodeAtTheWeightedPositionOfItsSources(float first, float second, float weight, float x, float y)
    {
        using var run = new AnimationRun();
        var a = new Node("a") { Position = new Vector3(4, 0, 0) };
        var b = new Node("b") { Position = new Vector3(0, 4, 0) };
        var constraint = new Node("moon").Add<PositionConstraint>(c => c.Weight = weight);
        constraint.AddSource(a, first).AddSource(b, second);
        run.Frame(0.05);
        Assert.Equal(new Vector3(x, y, 0), constraint.Node.Position);
    }

    [Fact]
    public void OffsetsAndFrozenAxesAndSourcesThatMoveLater()
    {
        using var run = new AnimationRun();
        var source = new Node("ship");
        var node = new Node("drone") { Position = new Vector3(0, -2, 0) };
        node.Add<PositionConstraint>(c => (c.Offset, c.FreezeY) = (new Vector3(1, 1, 0), true)).AddSource(source);
        // Moved after it was added: the constraint must read the source's place during the frame.
        // X becomes 3 + 1 = 4, while the frozen Y ignores both source and offset.
        source.Position = new Vector3(3, 3, 0);
        run.Frame(0.05);
        Assert.Equal(new Vector3(4, -2, 0), node.Position);
    }
}
