/*
 * Checks four singleton bases through one small component each: Manager, Service, Scheduler and
 * Keeper. They differ in whether reading the instance creates one, whether it outlives a scene
 * load, and whether the old or the new one goes when a second appears. The scenes at the end are
 * loaded by name, which works because GameRun gives this assembly to the engine.
 */
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Foundation;

public sealed class SingletonTests
{
    [Fact]
    public void FindingOnlyBasesFindWhatTheSceneHoldsAndNeverMakeOne()
    {
        using var run = new GameRun();
        Assert.Null(Manager.instance);
        Assert.Null(Service.instance);
        // Read after both instances, so it also shows that asking for them created nothing.
        Assert.Empty(World.FindAll<Manager>());

        run.Load("Two managers");
        Assert.Same(World.FindNode("First")!.GetComponent<Manager>(), Manager.instance);
    }

    [Fact]
    public void ANewcomerOfAFindingBaseGoesAtTheEndOfTheFrame()
    {
        using var run = new GameRun();
        run.Load("Two managers");
        var first = World.FindNode("First")!.GetComponent<Manager>()!;

        var late = new Node("Late").Add<Manager>();
        // The duplicate lives on until the frame ends, so code in the same frame can still meet
        // it, but the registered instance does not change.
        Assert.True(late.IsAlive());
        Assert.Same(first, Manager.instance);

        run.Step();
        Assert.False(late.IsAlive());
        Assert.Same(first, Manager.instance);
    }

    [Fact]
    public void AManagerReadFromAnotherCreationStepIsKeptWhenItsOwnCreationRuns()
    {
        using var run = new GameRun();
        run.Load("Reader before manager");

        var manager = World.FindNode("Manager")!.GetComponent<Manager>()!;
        // The reader asked before the manager's own creation step, which must then recognise
        // itself as the registered one and not go as a duplicate.
        Assert.Same(manager, World.FindNode("Reader")!.GetComponent<Reader>()!.Seen);
        run.Step();
        Assert.True(manager.IsAlive());
        Assert.Same(manager, Manager.instance);
    }

    [Fact]
    public void AfterTheRegisteredInstanceEndsThereIsNone()
    {
        using var run = new GameRun();
        run.Load("Two managers");
        // Second was already removed as a duplicate during the load, so nothing is left to take
        // over.
        World.DestroyNow(World.FindNode("First"));

        Assert.Null(Manager.instance);
    }

    [Fact]
    public void AForcedInstanceIsMadeOnceAScene()
    {
        using var run = new GameRun();
        run.Load("Empty");
        var made = Scheduler.instance;
        Assert.Equal("[ Scheduler ]", made.Node.Name);
        Assert.Same(made, Scheduler.instance);

        // A forced instance that is not persistent ends with its scene, and the next read makes a
        // new one.
        run.Load("Empty");
        Assert.False(made.IsAlive());
        Assert.NotSame(made, Scheduler.instance);
    }

    [Fact]
    public void AForcedNewcomerDestroysTheRegisteredOneAtOnce()
    {
        using var run = new GameRun();
        var first = Scheduler.instance;
        var second = new Node("Second").Add<Scheduler>();

        // No step is needed: the old instance is gone as soon as the new one is added. Scheduler
        // therefore keeps the newest.
        Assert.False(first.IsAlive());
        Assert.Same(second, Scheduler.instance);
    }

    [Fact]
    public void APersistentForcedNewcomerIsDestroyedAtOnce()
    {
        using var run = new GameRun();
        var first = Keeper.instance;
        var second = new Node("Second").Add<Keeper>();

        // The opposite of Scheduler: the persistent kind keeps the first and drops the newcomer,
        // so state held across scenes is not lost.
        Assert.False(second.IsAlive());
        Assert.Same(first, Keeper.instance);
        Assert.Equal(SceneSystem.PersistentSceneName, first.Node.Scene.Name);
    }

    [Fact]
    public void APersistentServiceSurvivesALoadAndItsDuplicateInTheNextSceneGoes()
    {
        using var run = new GameRun();
        run.Load("Service");
        var service = Service.instance!;

        // The second load builds another Service, and the one from the first scene has to win.
        run.Load("Service");
        Assert.True(service.IsAlive());
        Assert.Same(service, Service.instance);
        Assert.Single(World.FindAll<Service>());
        Assert.Equal(SceneSystem.PersistentSceneName, service.Node.Scene.Name);
    }

    [Fact]
    public void EachRunHasItsOwnInstances()
    {
        using var one = new GameRun();
        var first = Scheduler.instance;
        // Creating a run makes its engine current, so this read belongs to the second run.
        // Switching engines below brings back each run's own instance, which one shared static
        // value could not do.
        using var two = new GameRun();
        var second = Scheduler.instance;

        one.Engine.MakeCurrent();
        Assert.Same(first, Scheduler.instance);
        two.Engine.MakeCurrent();
        Assert.Same(second, Scheduler.instance);
        Assert.NotSame(first, second);
    }
}

/// <summary>
/// Found but not created on demand, and a later duplicate goes at the end of the frame.
/// </summary>
internal sealed class Manager : Singleton<Manager>;

/// <summary>
/// Like Manager it is not created on demand, but it moves to the persistent scene and survives
/// loads.
/// </summary>
internal sealed class Service : SingletonDontDestroyOnLoad<Service>;

/// <summary>
/// Created at the first read and replaced by any newcomer.
/// </summary>
internal sealed class Scheduler : SingletonForce<Scheduler>;

/// <summary>
/// Created on demand in the persistent scene, where the first one stays.
/// </summary>
internal sealed class Keeper : SingletonDontDestroyOnLoadForce<Keeper>;

/// <summary>Reads the manager's instance from its own creation step.</summary>
internal sealed class Reader : Component
{
    public Manager? Seen { get; private set; }

    protected override void OnCreate() => Seen = Manager.instance;
}

[Scene("Two managers")]
internal sealed class TwoManagersScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        // The order counts: the tests expect the node created first to be the one kept.
        new Node("First").Add<Manager>();
        new Node("Second").Add<Manager>();
    }
}

[Scene("Reader before manager")]
internal sealed class ReaderBeforeManagerScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        // The reader must come first, or its creation step would no longer run ahead of the
        // manager's.
        new Node("Reader").Add<Reader>();
        new Node("Manager").Add<Manager>();
    }
}

[Scene("Service")]
internal sealed class ServiceScene : SceneBlueprint
{
    public override void Build(Scene scene) => new Node("Service").Add<Service>();
}

/// <summary>
/// Holds no singleton, so loading it ends the old scene's instances without supplying new ones.
/// </summary>
[Scene("Empty")]
internal sealed class EmptyScene : SceneBlueprint
{
    public override void Build(Scene scene) => new Node("Ground");
}
