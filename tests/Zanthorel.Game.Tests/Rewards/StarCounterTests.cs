/*
 * Checks that a star counter's label shows the progress manager's value, punches only when that
 * value has changed, and stops following once the counter is destroyed. One test drives both
 * components through a GameRun.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Rewards;

public sealed class StarCounterTests
{
    [Fact]
    public void TheCounterShowsTheStarsAndPunchesOnlyForAChangedValue()
    {
        using var run = new GameRun();
        var progress = new Node(nameof(ZanthorelProgressManager)).Add(new ZanthorelProgressManager());
        progress.AddProgress(4);
        var text = new Node("count").Add(new TextLabel());
        var counter = new Node("counter").Add(new UserStarCollectedUI { starCountText = text });
        run.Step();
        Assert.Equal("4", text.Text);
        Assert.False(Tweening.IsTweening(text.Node));

        counter.OnUserProgressChanged(false);
        Assert.False(Tweening.IsTweening(text.Node));

        progress.AddProgress(1);
        Assert.Equal("5", text.Text);
        Assert.True(Tweening.IsTweening(text.Node));

        // The label sits on its own node and outlives the counter, so a text still at 5 shows that
        // the destroyed counter no longer listens.
        World.Destroy(counter.Node);
        run.Step();
        progress.AddProgress(1);
        Assert.Equal("5", text.Text);
    }
}
