using System.Collections;
using Zanthorel.CFA;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A walk through the care-for-animals world as a child takes it: whichever of its scenes is showing,
/// the child plays it, by the scene's own player where it has one, and the ward in between: the
/// truck unloaded, one sick animal through its therapy and release, one dirty house cleaned, and then
/// the way back to the exercise list. A scene the game does not hold yet leads to the list instead,
/// and the walk ends there.
/// </summary>
public abstract partial class CareForAnimalsWalk : CareForAnimalsPlaying
{
    private static readonly Lazy<Targets> Known = new(() => Targets.Discover());

    /// <summary>The scenes the walk has passed through, in order, for the report and for what it still wants.</summary>
    protected List<string> Passed { get; } = [];

    protected bool Treated { get; private set; }

    protected bool Cleaned { get; private set; }

    /// <summary>Plays the world from the scene showing now until the exercise list is back.</summary>
    protected IEnumerator Walk()
    {
        while (true)
        {
            yield return Settle();
            var scene = World.Scenes.Active.Name;
            Passed.Add(scene);
            Doing = $"in {scene}";
            if (scene == CTEPanelScene.Name)
            {
                yield return Wait(1.2);
                Moment("back in the list");
                yield break;
            }

            yield return scene == AnimalMenuScene.Name ? Ward() : PlayScene(scene);
        }
    }

    /// <summary>The scene's own player plays it to where it leaves.</summary>
    private IEnumerator PlayScene(string scene)
    {
        var target = Known.Value.Find(scene);
        Expect(target is { HasPlayer: true }, $"the walk reached {scene}, which has no player");
        var player = target!.NewPlayer();
        player.Attach(Run, Settings);
        player.MomentReached += name => Moment($"{scene}: {name}");
        if (scene.StartsWith("therapy-", StringComparison.Ordinal))
        {
            Treated = true;
        }

        if (scene == AnimalMenuScene.DormitoryScene)
        {
            Cleaned = true;
        }

        yield return player.Play();
        yield return WaitUntil(() => World.Scenes.Active.Name != scene, $"{scene} to be left", 20);
    }

    private IEnumerator Settle()
    {
        yield return WaitUntil(() => !SceneTransition.SceneLoader.Instance.Loading, "the scene change to settle", 20);
        yield return NextFrame();
    }

    /// <summary>True when the game holds a scene and the walk can play it.</summary>
    protected static bool Playable(string scene) =>
        World.Scenes.Catalog.Find(scene) is not null && Known.Value.Find(scene) is { HasPlayer: true };
}
