/*
 * Checks how the engine finds, downloads, caches and removes bundles, with packed ones in the
 * platform's content and others served by a loopback server. The constructor packs four bundles;
 * Run then starts an engine over the shared platform, and a test asks for the manifest, steps
 * until it is done and goes on to sizes, downloads and loads. DownloadSize is the main probe: -1
 * for a bundle that cannot be had, 0 for one already on the device, otherwise the bytes still to
 * fetch. Tests with a server must write its address into settings.json before calling Run.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Tests.Services;

public sealed class BundleTests : IDisposable
{
    private const string DishScene = "4_DishWash_Scene";
    private const string DishAsset = "4_DishWash_Asset";
    /// <summary>
    /// Not packed by the constructor, so it can come only from a server. DishAsset is both packed
    /// and offered by the server, which shows which of the two wins.
    /// </summary>
    private const string Remote = "12_FirstAid_Asset";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// Within one test the platform outlives its runs, which lets a second run find what the first
    /// one cached.
    /// </summary>
    private readonly ServicesPlatform platform = new();

    public BundleTests()
    {
        foreach (var name in new[] { DishScene, DishAsset, "10_CareForAnimals_Scene", "10_CareForAnimals_Asset" })
        {
            // Only the scene bundles list a scene; the asset bundles get an empty description.
            platform.AddContent($"bundles/{name}/bundle.json", name.EndsWith("_Scene", StringComparison.Ordinal) ? """{ "scenes": ["BundledMinigame"] }""" : "{}");
        }

        platform.AddContent($"bundles/{DishAsset}/words.txt", "بشقاب");
    }

    public void Dispose() => platform.Dispose();

    [Fact]
    public void Packed_minigames_count_as_on_the_device_and_open_without_a_server_or_a_request()
    {
        using var run = Run();
        var bundles = run.Engine.Bundles;

        // Before Initialize even a packed bundle counts as unavailable.
        Assert.Equal(-1, bundles.DownloadSize([DishScene], bundles.CachedManifest));
        bundles.Initialize();
        var request = bundles.RequestManifest();

        // No step is run in between: with no server set, the request is already done when it is
        // returned.
        Assert.True(request.IsDone && request.Succeeded);
        Assert.Equal(0, bundles.DownloadSize([DishAsset, DishScene, "10_CareForAnimals_Scene", "10_CareForAnimals_Asset"], request.Manifest));
        Assert.Equal(-1, bundles.DownloadSize([Remote], request.Manifest));
        // The bundle lists the bare name "BundledMinigame", yet the reference gives a whole path,
        // so the last part is what has to match; "Other" in the same folder is not known.
        Assert.True(bundles.Knows(new BundleReference(DishScene, "Assets/Minigames/BundledMinigame")));
        Assert.False(bundles.Knows(new BundleReference(DishScene, "Assets/Minigames/Other")));

        var load = bundles.LoadScene(new BundleReference(DishScene, "Assets/Minigames/BundledMinigame"));
        run.Step();
        Assert.Equal("BundledMinigame", load.Scene?.Name);
        Assert.Equal("بشقاب", bundles.Load(DishAsset)?.ReadText("words.txt"));
        // A path that climbs out of the bundle reads as null, like a missing file, and logs no
        // error.
        Assert.Null(bundles.Load(DishAsset)?.ReadText("../../settings.json"));
        Assert.All(bundles.LoadedBundles, b => Assert.True(b.IsLocal));
        Assert.Equal(0, run.Engine.Web.PendingCount);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_game_packs_both_minigames()
    {
        // Uses the content folder beside the test binaries, not the made-up content of the shared
        // platform, so it fails when the build stops packing one of the minigames.
        using var packed = new ServicesPlatform(contentFolder: Path.Combine(AppContext.BaseDirectory, "content"));
        using var run = new ServicesRun(packed);
        var request = run.Engine.Bundles.RequestManifest();

        string[] names = [DishScene, DishAsset, "10_CareForAnimals_Scene", "10_CareForAnimals_Asset"];
        Assert.Equal(0, run.Engine.Bundles.DownloadSize(names, request.Manifest));
        Assert.True(run.Engine.Bundles.Knows(new BundleReference("10_CareForAnimals_Scene", "CareForAnimals")));
    }

    [Theory]
    [InlineData("../4_DishWash_Scene")]
    [InlineData("bundles/4_DishWash_Scene")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void A_bundle_name_that_could_leave_the_cache_is_refused(string name)
    {
        using var run = Run();
        var bundles = run.Engine.Bundles;
        bundles.Initialize();
        // A folder next to the engine's own data, outside any bundle: it must still be there after
        // the calls below, above all RemoveCached with "..", which would climb out of the cache.
        var outside = Path.Combine(platform.DataFolder, "keep");
        Directory.CreateDirectory(outside);

        // Each way in has to refuse the name by itself, with its own "no" (-1, false, null or a
        // failed download) and without an exception or a logged error.
        Assert.Equal(-1, bundles.DownloadSize([name], bundles.CachedManifest));
        Assert.False(bundles.RemoveCached(name));
        Assert.Null(bundles.Load(name));
        Assert.False(bundles.Knows(new BundleReference(name, "BundledMinigame")));
        Assert.False(bundles.Download([name], bundles.CachedManifest!).Succeeded);
        Assert.True(Directory.Exists(outside));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_downloaded_bundle_is_cached_with_its_manifest_which_serves_when_the_server_is_gone_and_removal_deletes_only_cached_files()
    {
        var archive = Archive(("data/words.txt", "بسته"));
        var server = ServeBundles(archive, Hash(archive));
        // The server has to exist first, since its address goes into the settings, and the
        // settings have to be there before the engine starts.
        platform.AddContent("settings.json", $$"""{ "bundleServerAddress": "{{server.Address}}bundles" }""");
        using (var first = Run())
        {
            var bundles = first.Engine.Bundles;
            var request = bundles.RequestManifest();
            first.StepUntil(() => request.IsDone);
            Assert.True(request.Succeeded, request.Error);
            Assert.Equal(archive.Length, bundles.DownloadSize([Remote], request.Manifest));
            // The manifest offers this bundle with a size of 5, but the packed copy already
            // serves, so nothing is left to fetch.
            Assert.Equal(0, bundles.DownloadSize([DishAsset], request.Manifest));

            var download = bundles.Download([Remote, DishAsset], request.Manifest!);
            first.StepUntil(() => download.IsDone);

            Assert.True(download.Succeeded, download.Error);
            Assert.Equal(1f, download.Progress);
            Assert.Equal(0, bundles.DownloadSize([Remote], request.Manifest));
            Assert.Equal("بسته", bundles.Load(Remote)?.ReadText("data/words.txt"));
            // Two requests in all, the manifest and one archive: DishAsset was asked for too but
            // was never fetched.
            Assert.Equal(["/bundles/manifest.json", $"/bundles/{Remote}.zip"], server.Arrivals.Select(a => a.Path));
        }

        // From here on the second run has only the disk to go by: the packed content and what the
        // first run cached.
        server.Dispose();
        using var second = Run();
        var again = second.Engine.Bundles.RequestManifest();
        second.StepUntil(() => again.IsDone);

        Assert.Equal("Cannot connect", again.Error);
        var cached = second.Engine.Bundles.CachedManifest;
        // Remote counts as present through its cached files and DishScene through its packed ones,
        // both judged by the manifest the first run saved.
        Assert.Equal(0, second.Engine.Bundles.DownloadSize([Remote, DishScene], cached));
        Assert.True(second.Engine.Bundles.RemoveCached(Remote));
        // Removing a packed bundle also answers true, but its size stays 0 and its packed file
        // stays in place, as the checks below show.
        Assert.True(second.Engine.Bundles.RemoveCached(DishAsset));
        // With the cached files gone the whole archive is to be fetched again; the cached manifest
        // itself survives the removal and still knows its size.
        Assert.Equal(archive.Length, second.Engine.Bundles.DownloadSize([Remote], cached));
        Assert.Equal(0, second.Engine.Bundles.DownloadSize([DishAsset], cached));
        Assert.True(File.Exists(Path.Combine(platform.ContentFolder, "bundles", DishAsset, "words.txt")));
        Assert.False(Directory.Exists(Path.Combine(second.Engine.Bundles.CacheFolder, Remote)));
    }

    [Theory]
    [InlineData(false, "The bundle does not match its manifest")]
    [InlineData(true, "The bundle cannot be unpacked")]
    public void An_archive_that_does_not_match_or_reaches_outside_its_folder_installs_nothing(bool escaping, string error)
    {
        var archive = escaping ? Archive(("../../escaped.txt", "out")) : Archive(("data/words.txt", "بسته"));
        // Each case must fail at its own step. The escaping archive gets its true hash, so it
        // passes the check and fails in unpacking; the harmless one gets a wrong hash of the right
        // length and is refused before that.
        using var server = ServeBundles(archive, escaping ? Hash(archive) : new string('0', 64));
        // The address ends in a slash here and has none in the caching test; both must lead to the
        // same paths on the server.
        platform.AddContent("settings.json", $$"""{ "bundleServerAddress": "{{server.Address}}bundles/" }""");
        using var run = Run();
        var bundles = run.Engine.Bundles;
        var request = bundles.RequestManifest();
        run.StepUntil(() => request.IsDone);

        var download = bundles.Download([Remote], request.Manifest!);
        run.StepUntil(() => download.IsDone);

        Assert.Equal(error, download.Error);
        // GetFileSystemEntries throws when the folder is missing, so this asks for a folder that
        // exists and is empty.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(bundles.CacheFolder, Remote)));
        Assert.False(File.Exists(Path.Combine(bundles.CacheFolder, "escaped.txt")));
        Assert.True(bundles.DownloadSize([Remote], request.Manifest) > 0);
    }

    /// <summary>
    /// Passes this assembly for its scenes, so that the name "BundledMinigame" leads to the scene
    /// class below.
    /// </summary>
    private ServicesRun Run()
    {
        var run = new ServicesRun(platform, scenes: [typeof(BundleTests).Assembly]);
        return run;
    }

    /// <summary>
    /// Answers for the manifest and for Remote's archive, and with 404 for anything else, including
    /// an archive of DishAsset.
    /// </summary>
    private static LoopbackServer ServeBundles(byte[] archive, string hash) => new(context =>
    {
        var path = context.Request.Url!.AbsolutePath;
        if (path == "/bundles/manifest.json")
        {
            // With two dollar signs, double braces insert a value and single ones are plain JSON.
            // The entry "../sneaky" has a name that must be refused, yet the manifest request
            // still has to succeed with it in the list.
            return LoopbackServer.Text(context, 200, $$"""
                { "bundles": [
                  { "name": "{{Remote}}", "hash": "{{hash}}", "size": {{archive.Length}}, "scenes": [] },
                  { "name": "{{DishAsset}}", "hash": "{{hash}}", "size": 5 },
                  { "name": "../sneaky", "hash": "{{hash}}", "size": 5 }
                ] }
                """);
        }

        if (path == $"/bundles/{Remote}.zip")
        {
            // The length is part of the headers, so it must be set before the first byte is
            // written.
            context.Response.ContentLength64 = archive.Length;
            context.Response.OutputStream.Write(archive);
            context.Response.Close();
            return Task.CompletedTask;
        }

        return LoopbackServer.Text(context, 404, "");
    });

    private static byte[] Archive(params (string Path, string Text)[] files)
    {
        using var memory = new MemoryStream();
        // The archive writes its directory of entries when it is disposed, so this block must end
        // before ToArray, or the bytes would not form a readable zip. leaveOpen keeps that
        // disposal from closing the memory stream.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, text) in files)
            {
                // Disposed at the end of each round: it flushes the text, and an archive being
                // created allows one open entry at a time. The path is stored as given, which lets
                // a test make an entry with "../".
                using var writer = new StreamWriter(zip.CreateEntry(path).Open());
                writer.Write(text);
            }
        }

        return memory.ToArray();
    }

    /// <summary>
    /// Lower-case hex of the whole archive, the form in which the manifest above states its hashes.
    /// </summary>
    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

/// <summary>A minigame's scene as a bundle enables it.</summary>
[Scene("BundledMinigame")]
internal sealed class BundledMinigameScene : SceneBlueprint
{
    public override void Build(Scene scene) => _ = new Node("Sink");
}
