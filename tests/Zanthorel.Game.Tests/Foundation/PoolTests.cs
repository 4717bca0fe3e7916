/*
 * Checks Pool and the PoolsManager registry: how copies are made, handed out, returned after a
 * time and found by id. MakePool builds a pool of three balloons and lists them in the order they
 * were made, which the tests compare with what Get returns. The registry test builds its own pools
 * around a shared template.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class PoolTests
{
    [Fact]
    public void APoolStartsWithSwitchedOffCopiesUnderItsContainer()
    {
        using var run = new GameRun();
        var (pool, container, added) = MakePool(isFlexible: false);

        Assert.Equal(3, added.Count);
        Assert.All(pool.pooledObjects, copy => Assert.False(copy.Node.ActiveSelf));
        Assert.All(pool.pooledObjects, copy => Assert.Same(container, copy.Node.Parent));
        // The template's value has to be carried over to the copies.
        Assert.Equal(5, pool.pooledObjects.First().Lives);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GetsHandOutTheOldestFirstThenGrowOnlyWhenFlexible(bool isFlexible)
    {
        using var run = new GameRun();
        var (pool, _, added) = MakePool(isFlexible);
        var acquired = new List<Balloon?>();
        pool.onAcquireObject += acquired.Add;

        // One more than the pool holds: the fourth Get makes a new copy in a flexible pool and
        // returns null in a fixed one.
        var handedOut = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();

        Assert.Equal(added, handedOut.Take(3));
        Assert.All(handedOut.Take(3), item => Assert.True(item!.Node.ActiveSelf));
        Assert.Equal(isFlexible, handedOut[3] is not null);
        // The acquire event is raised for the fourth Get too, with null when the pool is fixed.
        Assert.Equal(handedOut, acquired);
        // The add event stays at three even when the flexible pool grows inside Get.
        Assert.Equal(3, added.Count);
    }

    [Fact]
    public void ATimedGetComesBackAfterRealTimeEvenWhileGameTimeStands()
    {
        using var run = new GameRun();
        var (pool, _, _) = MakePool(isFlexible: false);
        var balloon = pool.Get(0.5f)!;
        Time.Scale = 0;

        // 0.4 of the 0.5 seconds have passed here, and 0.6 after the next two frames. Game time
        // stands still, so the return must run on unscaled time.
        run.Step(4, 0.1);
        Assert.True(balloon.Node.ActiveSelf);
        run.Step(2, 0.1);
        Assert.False(balloon.Node.ActiveSelf);
        Assert.Equal(3, pool.pooledObjects.Count);
    }

    [Fact]
    public void TheRegistryRefusesATakenIdAndWarnsOfAnUnknownOne()
    {
        using var run = new GameRun();
        var registry = PoolsManager.instance;
        var template = new Node("Plain").Add<Balloon>();
        registry.AddPool(new Pool<Component>(template, isFlexible: true), "balloons");

        // A taken id throws, while an unknown id below gives null and a logged warning.
        var taken = Assert.Throws<ArgumentException>(() => registry.AddPool(new Pool<Component>(template, isFlexible: true), "balloons"));
        Assert.StartsWith("Pool id is not unique", taken.Message);
        // No copy was made beforehand, so this Get relies on the pool being flexible.
        Assert.NotNull(registry.GetObjectFromPool<Balloon>("balloons"));
        Assert.Null(registry.GetObjectFromPool<Balloon>("stars"));
        Assert.Contains("Warning: pool id is wrong", run.Logged);
    }

    private static (Pool<Balloon> Pool, Node Container, List<Balloon> Added) MakePool(bool isFlexible)
    {
        var template = new Node("Balloon").Add<Balloon>(b => b.Lives = 5);
        var container = new Node("Balloons");
        var added = new List<Balloon>();
        var pool = new Pool<Balloon>(template, isFlexible, 0, container, reparentPooledObjects: true);
        // Subscribed before the copies are made, so the list holds all three in order.
        pool.onAddObjectInPool += added.Add;
        for (var i = 0; i < 3; i++)
        {
            pool.Instantiate();
        }

        return (pool, container, added);
    }
}

/// <summary>
/// Lives gives the tests a value to follow from template to copy.
/// </summary>
internal sealed class Balloon : Component
{
    public int Lives { get; set; }
}
