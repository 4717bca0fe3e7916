/*
 * Checks that one live catalogue at a time can claim the container token: claiming again returns
 * the same token, and a second catalogue is refused until the first is destroyed.
 */
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.ExerciseRuntime;

public sealed class GameContainerTokenTests
{
    [Fact]
    public void OneLiveCatalogueHoldsTheTokenUntilItEnds()
    {
        using var run = new GameRun();
        var first = new Node("Catalogue").Add<Catalogue>();
        var second = new Node("Other catalogue").Add<Catalogue>();

        var token = GameContainerToken.Claim(first);
        Assert.True(token.IsValid);
        Assert.Same(token, GameContainerToken.Claim(first));
        Assert.Throws<InvalidOperationException>(() => GameContainerToken.Claim(second));

        World.DestroyNow(first.Node);
        Assert.False(token.IsValid);
        Assert.True(GameContainerToken.Claim(second).IsValid);
        // The new claim must not bring the old holder's token back to life.
        Assert.False(token.IsValid);
    }

    private sealed class Catalogue : Component, IGameContainer
    {
        public bool hasAnyGameIn(CognitiveAbility ability) => false;
    }
}
