/*
 * Checks how a Puppet shows a skeletal figure: where a BoneFollower lands and which colours reach
 * the screen. The first test moves time with an AnimationRun and reads node positions, while the
 * other two draw into a DrawingStage and read pixels back. All build the puppet from
 * SkeletonFixture.Data, and the drawing tests register the sprites that data names before they
 * draw.
 */
using System.Numerics;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class PuppetTests
{
    [Fact]
    public void AFollowerStaysOnItsBone()
    {
        using var run = new AnimationRun();
        var figure = new Node("figure") { Position = new Vector3(2, 1, 0) };
        var puppet = figure.Add<Puppet>(p => (p.Data, p.StartAnimation, p.StartLoop) = (SkeletonFixture.Data(), "raise", false));
        var hat = new Node("hat").Add<BoneFollower>(f => (f.Puppet, f.BoneName) = (puppet, "hand"));
        // At time 0 the raise clip adds nothing: the arm sits at (2, 1) + (1, 0), turned 90
        // degrees, so the hand is 0.5 above it at (3, 1.5).
        run.Frame(0);
        Assert.True(Vector3.Distance(new Vector3(3, 1.5f, 0), hat.Node.Position) < 1e-4f);
        Assert.Equal(90, hat.Node.Angle, 3);

        // Runs past the 1 s clip, which holds its last key: the arm is at 90 + 90 = 180 degrees
        // and the hand lies 0.5 to the left of (3, 1).
        run.Play(1.5);
        Assert.True(Vector3.Distance(new Vector3(2.5f, 1, 0), hat.Node.Position) < 1e-4f, $"{hat.Node.Position}");
        // Adding 360 before the remainder lets -180 and 180 pass as the same direction.
        Assert.Equal(180, (hat.Node.Angle + 360) % 360, 3);
    }

    [Fact]
    public void TheFigureIsOneRendererFadedAndTintedAsAWhole()
    {
        using var stage = new DrawingStage(160, 90);
        // White in spite of the sprite's name, so that the red slot tint below comes out as pure
        // red.
        stage.Engine.Drawing.Sprites.Add("test/red", TestPictures.Square("#FFFFFF", name: "white-box"));
        stage.Engine.Drawing.Sprites.Add("test/blue", TestPictures.Square("#0000FF", name: "blue-box"));
        var puppet = new Node("figure").Add<Puppet>(p => p.Data = SkeletonFixture.Data());
        stage.Draw();
        Pixels.AssertNear(new SkiaSharp.SKColor(255, 255, 255), stage.At(0, 0), "the box");
        Pixels.AssertNear(Pixels.Blue, stage.At(1, 0.5f), "the glove");
        Assert.Equal(1, stage.Engine.Drawing.LastDrawCount);

        puppet.Skeleton.FindSlot("body")!.Color = new Color(1, 0, 0);
        puppet.FadeTo(0.5f, 0);
        stage.Draw();
        stage.Draw();
        Pixels.AssertNear(new SkiaSharp.SKColor(128, 0, 0), stage.At(0, 0), "the box, tinted and half faded");
        Pixels.AssertNear(new SkiaSharp.SKColor(0, 0, 128), stage.At(1, 0.5f), "the glove, half faded");

        puppet.Color = Color.White.WithAlpha(0);
        stage.Draw();
        Pixels.AssertNear(Pixels.Black, stage.At(0, 0), "a figure faded out");
        // Bounds do not shrink with alpha: the box starts at -0.5 and the glove, centred on x = 1,
        // reaches 1.5.
        var bounds = puppet.LocalBounds;
        Assert.Equal(new Vector2(-0.5f, -0.5f), new Vector2(bounds.X, bounds.Y));
        Assert.Equal(1.5f, bounds.XMax, 3);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_piece_that_holds_still_is_rasterised_as_it_lies_and_one_that_glides_is_not(bool glides, int rasterisations)
    {
        using var stage = new DrawingStage(160, 90);
        var box = TestPictures.Square("#FFFFFF", name: $"still-box-{Guid.NewGuid():N}");
        var glove = TestPictures.Square("#0000FF", name: $"still-glove-{Guid.NewGuid():N}");
        stage.Engine.Drawing.Sprites.Add("test/red", box);
        stage.Engine.Drawing.Sprites.Add("test/blue", glove);
        var puppet = new Node("figure").Add<Puppet>(p => p.Data = SkeletonFixture.Data());
        // Goes two frames beyond FramesToHold, long enough for the still glove to be rasterised a
        // second time.
        for (var frame = 0; frame < TurnedRaster.FramesToHold + 2; frame++)
        {
            puppet.Node.Position = new Vector3(glides ? frame * 0.013f : 0, 0, 0);
            stage.Draw();
            Pixels.AssertNear(new SkiaSharp.SKColor(255, 255, 255), stage.At(0, 0), $"the box in frame {frame}");
            Pixels.AssertNear(Pixels.Blue, stage.At(1, 0.5f), $"the glove in frame {frame}");
        }

        Assert.Equal(rasterisations, ((VectorPicture)glove.Source).Rasterisations);
    }
}
