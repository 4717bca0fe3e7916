/*
 * Checks that SpriteAspectRatioFitterUtility sizes a replacement sprite by its aspect mode, inside
 * either a given box or the box the previous sprite filled.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class SpriteFittingTests
{
    /// <summary>
    /// The square goes into a 2 by 1 target: fitting inside gives 1 by 1, following the width gives
    /// 2 by 2 and so overruns the height, and the undefined mode 0 ends up like FitIn.
    /// </summary>
    [Theory]
    [InlineData(SpriteAspectMode.FitIn, 1, 1)]
    [InlineData(SpriteAspectMode.WidthControlsHeight, 2, 2)]
    [InlineData(SpriteAspectMode.HeightControlsWidth, 1, 1)]
    [InlineData((SpriteAspectMode)0, 1, 1)]
    public void ANewSpriteKeepsItsOwnAspectInsideTheTarget(SpriteAspectMode mode, float width, float height)
    {
        using var run = new GameRun();
        var renderer = new Node("Picture").Add<SpriteRenderer>();
        var square = Square;
        SpriteAspectRatioFitterUtility.SetSpriteManualAspectRatio(renderer, square, 2, 1, mode);

        Assert.Equal(new Vector2(width, height), renderer.Size);
        Assert.Equal(SpriteDrawMode.Sliced, renderer.DrawMode);
        Assert.Same(square, renderer.Sprite);
    }

    [Fact]
    public void FittingToThePreviousSpriteTakesItsWorldSize()
    {
        using var run = new GameRun();
        var node = new Node("Picture") { LocalScale = new Vector3(2, 2, 1) };
        var renderer = node.Add<SpriteRenderer>();
        Assert.Throws<InvalidOperationException>(() => SpriteAspectRatioFitterUtility.SetSpriteWithPreviousSpriteAspect(renderer, Square, SpriteAspectMode.FitIn));

        renderer.Sprite = Sprite.FromSvgText("wide", "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'/>");
        SpriteAspectRatioFitterUtility.SetSpriteWithPreviousSpriteAspect(renderer, Square, SpriteAspectMode.FitIn);
        // A square fitted into a 2 to 1 picture takes its height, so 2 means a 4 by 2 box: the old
        // sprite measured with the node's doubled scale.
        Assert.Equal(new Vector2(2, 2), renderer.Size);
    }

    private static Sprite Square => Sprite.FromSvgText("square", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100'/></svg>");
}
