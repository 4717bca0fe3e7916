/*
 * Checks which persistent root nodes DontDestroyOnLoadManager lets live when a scene loads, and
 * how its list of names grows and shrinks. Both tests load Bootstrap first, because that brings
 * the registry and its starting names into being; the nodes under test are made by Persistent and
 * judged by name after the next load.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.App;

public sealed class PersistentRegistryTests
{
    /// <summary>
    /// The lower-case menu name is a scene of its own, declared below, and must not prune: the
    /// scene name is compared with its exact case.
    /// </summary>
    [Theory]
    [InlineData("CTEPanel", true)]
    [InlineData("0_MainMenu", true)]
    [InlineData("0_mainmenu", false)]
    [InlineData("Customization Scene", false)]
    public void TheMenuAndTheListPruneUnregisteredPersistentRoots(string scene, bool prunes)
    {
        using var run = new GameRun();
        run.Load("Bootstrap");
        var registry = DontDestroyOnLoadManager.instance!;
        var service = Persistent("Service");
        registry.AddGameObject("Service");
        var serviceCopy = Persistent("Service (1)");
        // Never registered here, and absent from the exact list in the other test, yet it must
        // outlive the pruning.
        var bundles = Persistent("AssetBundleManager");
        var stray = Persistent("Left by the splash");

        run.Load(scene);
        run.Step();

        Assert.True(registry.IsAlive());
        Assert.True(service.IsAlive());
        Assert.True(bundles.IsAlive());
        Assert.Equal(!prunes, stray.IsAlive());
        Assert.Equal(!prunes, serviceCopy.IsAlive());
    }

    [Fact]
    public void NamesMayBeRegisteredTwiceAndRemovedOneAtATime()
    {
        using var run = new GameRun();
        run.Load("Bootstrap");
        var registry = DontDestroyOnLoadManager.instance!;
        registry.AddGameObject("Music");
        registry.AddGameObject("Music");
        // Two additions less one removal leave a single "Music", at the end of the list.
        registry.RemoveGameObject("Music");

        Assert.Equal(
            [
                nameof(DontDestroyOnLoadManager), nameof(SoundManager), nameof(ZanthorelNetworkManager), nameof(SMSManager), nameof(ZanthorelBackGroundSoundManager),
                nameof(ZanthorelTimerManager), nameof(ZanthorelProgressManager), "Music",
            ],
            DontDestroyOnLoadManager.GameObjectsName);
    }

    private static Node Persistent(string name)
    {
        var node = new Node(name);
        World.KeepAcrossLoads(node);
        return node;
    }
}

[Scene("0_mainmenu")]
internal sealed class MisspelledMenuScene : SceneBlueprint
{
    public override void Build(Scene scene) => new Node("Menu");
}

