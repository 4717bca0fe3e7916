/*
 * Checks how minigames map to bundle names, which bundles count as present in the cache, and what
 * removing them deletes and unloads. Most tests start a GameRun whose platform was filled
 * beforehand by KeepManifest or CopyContent, then hand a helper's routine to Play, which steps the
 * run until the routine ends. The helper answers through a callback, so the tests capture the
 * result in a local and assert on it after Play returns. Cached bundles are plain folders on disk,
 * which lets a test check a removal by looking for the folder.
 */
using System.Collections;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Resources;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The minigames' descriptions and the names, presence and removal of their bundles.</summary>
public sealed class MinigameBundleTests
{
    private const string Hash = "abc123";
    /// <summary>
    /// Points the bundle server at a local port where no server is expected, so the manifest cannot
    /// be downloaded and only a kept one can help.
    /// </summary>
    private const string Unreachable = """{ "bundleServerAddress": "http://127.0.0.1:9/" }""";

    /// <summary>
    /// The name is the enum's number, its name and the kind joined by underscores: DishWash is 4,
    /// which gives 4_DishWash_Scene. None has a name too, built from 0.
    /// </summary>
    [Theory]
    [InlineData(MinigameName.None, "0_None_Scene", "0_None_Asset")]
    [InlineData(MinigameName.DishWash, "4_DishWash_Scene", "4_DishWash_Asset")]
    [InlineData(MinigameName.CareForAnimals, "10_CareForAnimals_Scene", "10_CareForAnimals_Asset")]
    [InlineData(MinigameName.FirstAid, "12_FirstAid_Scene", "12_FirstAid_Asset")]
    public void Bundle_names_are_the_number_and_the_name(MinigameName minigame, string scene, string asset)
    {
        Assert.Equal(scene, MinigameAssetBundleHelper.GetScenePath(minigame));
        Assert.Equal(asset, MinigameAssetBundleHelper.GetAssetPath(minigame));
    }

    [Fact]
    public void The_packed_descriptions_name_both_minigames_and_their_packed_scenes()
    {
        // The real descriptions are copied in, together with the bundle content that Bundles.Knows
        // is asked about below.
        using var run = new GameRun(platform => CopyContent(platform, "menu/minigames", "bundles"));

        var all = MinigameData.All();

        Assert.Equal(["CareForAnimals", "DishWash"], all.Select(data => data.MinigameName));
        Assert.All(all, data =>
        {
            Assert.Equal(data.MinigameTitle, data.MinigameName);
            Assert.Equal(MinigameAssetBundleHelper.GetScenePath(data.EnumMinigameName), data.SceneRef.BundleName);
            Assert.Equal(MinigameAssetBundleHelper.GetAssetPath(data.EnumMinigameName), data.AssetRef.BundleName);
            Assert.True(Bundles.Knows(data.SceneRef), data.MinigameName);
        });
        Assert.Equal("DishWash", MinigameData.Of(MinigameName.DishWash)?.SceneRef.SceneName);
        // Two descriptions with two distinct Persian names: neither may repeat the other's.
        Assert.Equal(2, all.Select(data => data.PersianMinigameName).Distinct().Count());
    }

    [Fact]
    public void Only_both_bundles_on_the_device_count_as_downloaded_also_from_the_kept_manifest()
    {
        using var run = new GameRun(platform =>
        {
            // Covers three cases: DishWash has both bundles cached, FirstAid has only its asset
            // bundle, and Racing2D is not in the manifest at all. Only the first may answer true.
            KeepManifest(platform, cached: ["4_DishWash_Scene", "4_DishWash_Asset", "12_FirstAid_Asset"]);
            platform.AddContent("settings.json", Unreachable);
        });
        var results = new Dictionary<MinigameName, bool>();

        foreach (var minigame in new[] { MinigameName.DishWash, MinigameName.FirstAid, MinigameName.Racing2D })
        {
            // The long limit leaves room for the refused connection, after which the kept manifest
            // has to serve.
            Play(run, MinigameAssetBundleHelper.DidMinigameDownloaded(minigame, (name, done) => results[name] = done), seconds: 60);
        }

        Assert.Equal(new Dictionary<MinigameName, bool> { [MinigameName.DishWash] = true, [MinigameName.FirstAid] = false, [MinigameName.Racing2D] = false }, results);
    }

    [Fact]
    public void Removing_one_minigame_unloads_every_downloaded_bundle_but_deletes_only_its_own_two()
    {
        using var run = new GameRun(platform => KeepManifest(platform, cached: ["4_DishWash_Scene", "4_DishWash_Asset", "12_FirstAid_Scene", "12_FirstAid_Asset"]));
        Bundles.Initialize();
        // Both minigames get a loaded bundle first; otherwise the later check that nothing stays
        // loaded would prove nothing about FirstAid.
        Assert.NotNull(run.Engine.Bundles.Load("4_DishWash_Asset"));
        Assert.NotNull(run.Engine.Bundles.Load("12_FirstAid_Asset"));
        bool? removed = null;

        Play(run, MinigameAssetBundleHelper.RemoveMinigameFromCache(MinigameName.DishWash, ok => removed = ok));

        Assert.True(removed);
        // Unloading reaches FirstAid's bundle as well, while its folder must survive on disk:
        // memory is cleared for all, the cache only for DishWash.
        Assert.Empty(Bundles.LoadedBundles);
        Assert.False(Directory.Exists(CachedFolder(run, "4_DishWash_Scene")));
        Assert.False(Directory.Exists(CachedFolder(run, "4_DishWash_Asset")));
        Assert.True(Directory.Exists(CachedFolder(run, "12_FirstAid_Asset")));
    }

    /// <summary>
    /// A path part is tried once in the scene name and once in the asset name, then an empty and a
    /// null scene name. The other name is valid in each case, so one bad name must be enough to
    /// refuse the pair.
    /// </summary>
    [Theory]
    [InlineData("../4_DishWash_Scene", "4_DishWash_Asset")]
    [InlineData("4_DishWash_Scene", "cache/4_DishWash_Asset")]
    [InlineData("", "4_DishWash_Asset")]
    [InlineData(null, "4_DishWash_Asset")]
    public void A_name_that_is_empty_or_could_reach_outside_the_cache_removes_and_unloads_nothing(string? scene, string asset)
    {
        using var run = new GameRun(platform => KeepManifest(platform, cached: ["4_DishWash_Scene", "4_DishWash_Asset"]));
        Bundles.Initialize();
        run.Engine.Bundles.Load("4_DishWash_Asset");

        Assert.False(MinigameAssetBundleHelper.RemoveMinigameBundles(scene, asset, out var error));

        Assert.Equal(MinigameAssetBundleHelper.InvalidNames, error);
        // The bundle loaded above is still the single loaded one, so the refusal came before any
        // unloading, and the scene folder shows that nothing was deleted.
        Assert.Single(Bundles.LoadedBundles);
        Assert.True(Directory.Exists(CachedFolder(run, "4_DishWash_Scene")));
    }

    [Fact]
    public void A_minigame_missing_from_the_manifest_is_refused_and_without_any_manifest_both_errors_are_logged()
    {
        // Painting is not among the names KeepManifest lists, so the removal answers false. The
        // block disposes this run before the next one starts.
        using (var listed = new GameRun(platform => KeepManifest(platform, cached: [])))
        {
            bool? removed = null;
            Play(listed, MinigameAssetBundleHelper.RemoveMinigameFromCache(MinigameName.Painting, ok => removed = ok));
            Assert.False(removed);
        }

        // No manifest is kept here and the server cannot be reached, so neither source can supply
        // one.
        using var unreachable = new GameRun(platform => platform.AddContent("settings.json", Unreachable));
        bool? downloaded = null;
        Play(unreachable, MinigameAssetBundleHelper.DidMinigameDownloaded(MinigameName.DishWash, (_, done) => downloaded = done), seconds: 60);
        Assert.False(downloaded);
        // Only lines starting with Error are compared, in order, so other log output does not
        // disturb the check.
        Assert.Equal(["Error: Failed To Catch Manifest Or Hashes", "Error: manifest: True"], unreachable.Logged.Where(line => line.StartsWith("Error", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scene_loader_button_opens_the_main_menu_for_an_unknown_scene_and_answers_one_tap_only()
    {
        using var stage = new MenuStage();
        var canvas = World.Find<Zanthorel.Engine.UI.UiCanvas>()!.Node;
        var node = new Node("Leave", canvas);
        node.Add(new Zanthorel.Engine.UI.UiRect { SizeDelta = new System.Numerics.Vector2(120, 120) });
        node.Add(new Zanthorel.Engine.UI.UiImage());
        var button = node.Add(new ZanthorelButton());
        // With loadMainMenu false, the main menu can only come up as the fallback for a scene name
        // the game does not know.
        node.Add(new MinigameSceneLoader { loadMainMenu = false, sceneRef = new BundleReference("4_DishWash_Scene", "minigames/Nowhere") });
        var loads = new List<string>();
        // Subscribed after the stage has loaded its menu, so the list holds just the loads caused
        // by the button.
        World.Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);

        // Two activations come without a step between them. The first must switch the button off
        // at once, so that the second, which checks for that, does nothing and one load is
        // recorded.
        button.InvokeOnClick(doItSilently: true);
        button.Click(checkInteractable: true);
        stage.Run.Step(3);

        Assert.Equal([MainMenuScene.Name], loads);
        Assert.False(button.Interactable);
    }

    /// <summary>
    /// Steps the game until the routine ends, for at most the given seconds of real time. The answer of a
    /// refused connection comes back on the thread pool, which a busy machine can keep waiting for seconds,
    /// so the limit is generous; a routine that ends returns at once.
    /// </summary>
    private static void Play(GameRun run, IEnumerator routine, double seconds = 10)
    {
        var host = new Node("Host").Add(new RoutineHost());
        var running = host.StartRoutine(routine);
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!running.IsDone && DateTime.UtcNow < deadline)
        {
            run.Step();
            // Gives up the processor briefly on each pass, so the thread pool can deliver the
            // connection's answer while the game is being stepped.
            Thread.Sleep(1);
        }

        // The loop also ends at the deadline, so a routine that hangs fails the test here instead
        // of blocking it.
        Assert.True(running.IsDone);
    }

    private static string CachedFolder(GameRun run, string name) => Path.Combine(run.Engine.Bundles.CacheFolder, name);

    // A manifest kept from an earlier run, listing DishWash, FirstAid and CareForAnimals; the named ones are in the cache.
    private static void KeepManifest(TestPlatform platform, string[] cached)
    {
        // CareForAnimals is listed with its scene bundle only. Painting and Racing2D are left out,
        // and tests rely on that for their unknown minigames.
        string[] listed = ["4_DishWash_Scene", "4_DishWash_Asset", "12_FirstAid_Scene", "12_FirstAid_Asset", "10_CareForAnimals_Scene"];
        var entries = string.Join(",", listed.Select(name => $$"""{ "name": "{{name}}", "hash": "{{Hash}}", "size": 10, "file": "{{name}}.zip", "scenes": [] }"""));
        var folder = Path.Combine(platform.DataFolder, "Bundles");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "manifest.json"), $$"""{ "bundles": [{{entries}}] }""");
        foreach (var name in cached)
        {
            // The layout is cache, bundle name, hash, as in cache/4_DishWash_Scene/abc123. The
            // hash must equal the one written in the manifest, and the folder itself stays empty.
            Directory.CreateDirectory(Path.Combine(folder, "cache", name, Hash));
        }
    }

    private static void CopyContent(TestPlatform platform, params string[] folders)
    {
        var packed = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var folder in folders)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(packed, folder), "*", SearchOption.AllDirectories))
            {
                // Content is registered under its path relative to the content root, so it keeps
                // the folder prefix, such as menu/minigames. Files are read as text, so binary
                // content would not survive this copy.
                platform.AddContent(Path.GetRelativePath(packed, file), File.ReadAllText(file));
            }
        }
    }

    /// <summary>
    /// Adds nothing to Component; it exists because a routine needs a component on a node to run
    /// it.
    /// </summary>
    private sealed class RoutineHost : Component;
}
