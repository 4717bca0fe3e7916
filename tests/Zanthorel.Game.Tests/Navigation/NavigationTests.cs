/*
 * Drives scene changes frame by frame and checks what the player would see: which scene is active
 * and whether the fade image is clear, fading or black. Most tests start from ReadyLoader, which
 * loads the start scene and waits out the loader's first fade-in, then make a request through
 * SceneLoader or LevelSelector and step the run. Shade turns the fade image into a word and Note
 * keeps the sequence of such words, so a whole transition can be compared as a list. The two small
 * scenes at the end are the places travelled between.
 */
using SceneTransition;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Navigation;

public sealed class NavigationTests
{
    /// <summary>
    /// Time.Scale is zero throughout the transition, so a fade or a minimum wait counted in scaled
    /// time would stand still and the expected list would never be completed. The loop ends when
    /// the loader is neither loading nor fading in, with 480 steps as the cap against a hang.
    /// </summary>
    [Fact]
    public void ATransitionFadesOutOnUnscaledTimeHoldsTheLoadThenFadesInAndTellsOnce()
    {
        using var run = new GameRun();
        var loader = ReadyLoader(run, minimumSeconds: 1f);
        var done = 0;
        loader.OnSceneLoadingDone += () => done++;
        Time.Scale = 0;

        SceneLoader.LoadScene(NavTargetScene.Name);
        var phases = new List<string>();
        var heldWhileLoadingShows = false;
        var doneBeforeTheTargetShowed = false;
        for (var frame = 0; frame < 8 * 60 && (loader.Loading || loader.FadingIn); frame++)
        {
            run.Step();
            // A second request arrives while the first is still under way. The expected phases end
            // on the target scene and never return to the start scene, so this request has to be
            // dropped, neither queued nor allowed to replace the first.
            if (frame == 10)
            {
                SceneLoader.LoadScene(NavStartScene.Name);
            }

            Note(phases, $"{run.Engine.Scenes.Active.Name} {Shade(loader)}");
            // One matching frame is enough, hence the accumulating or. Progress 0.9 with
            // activation disallowed is a load that is finished except for its activation, kept
            // waiting while the loading screen is fully visible.
            heldWhileLoadingShows |= run.Engine.Scenes.Active.Name == "Loading" && Shade(loader) == "clear"
                && loader.SceneLoadingOperation is { IsDone: false, Progress: 0.9f, AllowActivation: false };
            // Remembers whether the done event had fired in a frame where the screen was still
            // covered, an ordering that the final count could not reveal.
            doneBeforeTheTargetShowed |= done > 0 && Shade(loader) != "clear";
        }

        Assert.Equal(
            [$"{NavStartScene.Name} fading", "Loading black", "Loading fading", "Loading clear", "Loading fading", $"{NavTargetScene.Name} black", $"{NavTargetScene.Name} fading", $"{NavTargetScene.Name} clear"],
            phases);
        Assert.True(heldWhileLoadingShows);
        Assert.False(doneBeforeTheTargetShowed);
        // The extra steps give a late second done event time to arrive, so the count of 1 means
        // once in total, not once so far.
        run.Step(60);
        Assert.Equal((1, false, NavTargetScene.Name), (done, loader.Loading, run.Engine.Scenes.Active.Name));
    }

    /// <summary>
    /// The loop stops at the first step after which a loading operation exists and keeps the shade
    /// of that moment. If no load begins within 300 steps the text stays empty and the comparison
    /// with "clear" fails, so a load that never starts cannot pass.
    /// </summary>
    [Fact]
    public void WithNoMinimumTimeTheFirstLoadWaitsForTheLoadingScreenToFadeIn()
    {
        using var run = new GameRun();
        var loader = ReadyLoader(run, minimumSeconds: 0f);
        SceneLoader.LoadScene(NavTargetScene.Name);

        var shadeWhenTheLoadBegan = "";
        for (var frame = 0; frame < 5 * 60 && shadeWhenTheLoadBegan == ""; frame++)
        {
            run.Step();
            shadeWhenTheLoadBegan = loader.SceneLoadingOperation is null ? "" : Shade(loader);
        }

        Assert.Equal("clear", shadeWhenTheLoadBegan);
        run.Step(3 * 60);
        Assert.Equal(NavTargetScene.Name, run.Engine.Scenes.Active.Name);
    }

    /// <summary>
    /// A failed request must leave the loader usable: the error names the scene, the start scene
    /// stays active, the screen is clear and Loading is false. The second request then goes by
    /// build index instead of name, which covers that overload as well.
    /// </summary>
    [Fact]
    public void AnUnknownSceneIsLoggedAndTheScreenComesBackForTheNextRequest()
    {
        using var run = new GameRun();
        var loader = ReadyLoader(run, minimumSeconds: 0.2f);

        SceneLoader.LoadScene("No Such Scene");
        run.Step(2 * 60);

        Assert.Contains(run.Logged, line => line.StartsWith("Error:", StringComparison.Ordinal) && line.Contains("No Such Scene", StringComparison.Ordinal));
        Assert.Equal((NavStartScene.Name, "clear", false), (run.Engine.Scenes.Active.Name, Shade(loader), loader.Loading));
        SceneLoader.LoadScene(NavTargetScene.Index);
        run.Step(4 * 60);
        Assert.Equal(NavTargetScene.Name, run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void TheNavigatorFadesToItsTargetRemembersWhereItLeftForTheListAndLoadsAtOnceWithoutTransition()
    {
        using var run = new GameRun();
        var loader = ReadyLoader(run, minimumSeconds: 0.2f);
        // Registers the target blueprint a second time under the name the navigator returns to, so
        // that BackToCTEScene has somewhere to go. The check avoids adding the name twice when the
        // catalog already holds it.
        if (run.Engine.Scenes.Catalog.Find("CTEPanel") is null)
        {
            run.Engine.Scenes.Catalog.Add(new SceneAttribute("CTEPanel"), typeof(NavTargetScene));
        }

        Navigator().GoToLevel(true);
        var sawBlackBeforeTheTarget = false;
        for (var frame = 0; frame < 4 * 60 && run.Engine.Scenes.Active.Name != NavTargetScene.Name; frame++)
        {
            run.Step();
            sawBlackBeforeTheTarget |= Shade(loader) == "black";
        }

        run.Step(30);
        Assert.True(sawBlackBeforeTheTarget);
        Assert.Equal("", LevelSelector.PreviousSceneName);
        // The first round leaves for the list from the target scene, where the fade has just
        // ended. The second first jumps to the start scene without a transition, which must be
        // active and clear after a single step. The remembered name has to follow the scene left
        // in that round, so a value kept from the first round would fail the second.
        foreach (var (from, sceneName) in new[] { (0, NavTargetScene.Name), (1, NavStartScene.Name) })
        {
            if (from == 1)
            {
                new Node("Back").Add(new LevelSelector { LevelName = NavStartScene.Name }).GoToLevel(false);
                run.Step();
                Assert.Equal((NavStartScene.Name, "clear"), (run.Engine.Scenes.Active.Name, Shade(loader)));
            }

            Navigator().BackToCTEScene();
            run.Step(4 * 60);
            Assert.Equal(("CTEPanel", sceneName), (run.Engine.Scenes.Active.Name, LevelSelector.PreviousSceneName));
        }
    }

    /// <summary>
    /// The first Resume runs with no game manager in the world and must simply return. The second
    /// finds the stub through IRunnerGameManager, and the count of 1 shows that the earlier call
    /// was not saved up.
    /// </summary>
    [Fact]
    public void ResumeLeavesThePauseOfTheRunningMinigameAndDoesNothingWithoutOne()
    {
        using var run = new GameRun();
        var navigator = new Node("Pause Menu").Add(new LevelSelector());
        navigator.Resume();

        var game = new Node("Game Manager").Add(new PausedMinigame());
        navigator.Resume();
        Assert.Equal(1, game.UnPaused);
    }

    private static LevelSelector Navigator() =>
        new Node("Exit").Add(new LevelSelector { LevelName = NavTargetScene.Name, CTEScene = "CTEPanel" });

    /// <summary>A loader over the start scene, its own first fade-in already over.</summary>
    private static SceneLoader ReadyLoader(GameRun run, float minimumSeconds)
    {
        run.Load(NavStartScene.Name);
        var loader = SceneLoaderTemplate.Instantiate(l =>
        {
            l.FadeSeconds = 0.5f;
            l.MinimumLoadingScreenSeconds = minimumSeconds;
        });
        // Sixty steps outlast the half-second fade. Without this wait the phases recorded by a
        // test would begin with the loader's own fade-in instead of the request's fade-out.
        run.Step(60);
        Assert.Equal("clear", Shade(loader));
        return loader;
    }

    /// <summary>
    /// The order of the arms matters: an inactive image counts as clear whatever its alpha, and
    /// only an active one is judged by alpha. An alpha of 0.4 gives "fading", while 0 and 1 give
    /// "clear" and "black".
    /// </summary>
    private static string Shade(SceneLoader loader) => loader.FadeImage!.Node.ActiveInHierarchy switch
    {
        false => "clear",
        _ when loader.FadeImage.Color.A <= 0 => "clear",
        _ when loader.FadeImage.Color.A >= 1 => "black",
        _ => "fading",
    };

    /// <summary>
    /// Drops a phase only when it equals the one just before it. Frames a, a, b, a become a, b, a,
    /// which is why "Loading fading" can appear twice in the expected list, once on the way in and
    /// once on the way out.
    /// </summary>
    private static void Note(List<string> phases, string phase)
    {
        if (phases.Count == 0 || phases[^1] != phase)
        {
            phases.Add(phase);
        }
    }

    private sealed class PausedMinigame : Component, IRunnerGameManager
    {
        public int UnPaused { get; private set; }

        public void UnPause() => UnPaused++;
    }
}

[Scene(Name)]
public sealed class NavStartScene : SceneBlueprint
{
    public const string Name = "Navigation Start";

    public override void Build(Zanthorel.Engine.Scenes.Scene scene) =>
        new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera());
}

/// <summary>
/// Carries a build index, unlike the start scene, so it can be requested by number as well as by
/// name.
/// </summary>
[Scene(Name, BuildIndex = Index)]
public sealed class NavTargetScene : SceneBlueprint
{
    public const string Name = "Navigation Target";
    public const int Index = 93;

    public override void Build(Zanthorel.Engine.Scenes.Scene scene) =>
        new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera());
}
