/*
 * Checks that the rays of LightFlash start from their node's present angle, and that leaving
 * either keeps the shrunken node or destroys it. Two instances run side by side, so their
 * animation IDs must differ for one to stop without the other.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class LightFlashTests
{
    [Fact]
    public void TheRaysTurnOnFromWhereTheyStandAndStopWhenKeptOrGoWhenDestroyed()
    {
        using var run = new GameRun();
        var kept = new Node("kept rays") { LocalAngle = 90 }.Add(new LightFlash());
        var gone = new Node("gone rays").Add(new LightFlash());
        Assert.NotEqual(kept.animationID, gone.animationID);

        kept.Play();
        gone.Play();
        run.Step(90);
        // Starting at 90 shows that Play does not reset the angle: 90 steps add 80 to 100 degrees.
        Assert.InRange(kept.Node.LocalAngle, 90 + 80, 90 + 100);

        kept.ExitAnimation(doDestroy: false);
        gone.ExitAnimation(doDestroy: true);
        Assert.False(Tweening.IsTweening(kept.animationID));
        Assert.True(Tweening.IsTweening(gone.animationID));
        run.Step(40);
        Assert.True(kept.IsAlive());
        Assert.Equal(0, kept.Node.LocalScale.X, 3);
        Assert.False(gone.IsAlive());
    }
}
