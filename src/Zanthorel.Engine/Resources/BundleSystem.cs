using System.Text.Json;
using Zanthorel.Engine.Net;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Resources;

/// <summary>
/// Bundles of content that scenes open: packed ones in the content's <c>bundles/NAME/</c> folders
/// (with a <c>bundle.json</c> naming their scenes), which always count as on the device, and, when
/// the setting <see cref="AddressSetting"/> names a bundle server, downloaded ones. The server's
/// <c>manifest.json</c> is kept in the data folder's <c>Bundles/</c>, so it is known when the server
/// is not; downloads are unpacked to <c>Bundles/cache/NAME/HASH/</c>, and removing a bundle deletes
/// only those cached files, never a packed one. A bundle name with a path separator or ".." is refused.
/// </summary>
public sealed partial class BundleSystem
{
    /// <summary>The setting with the bundle server's address; none means packed bundles only, and no network use.</summary>
    public const string AddressSetting = "bundleServerAddress";

    /// <summary>The manifest's file name on the server and in the data folder.</summary>
    public const string ManifestFileName = "manifest.json";

    /// <summary>The file in a packed bundle's folder that names its scenes.</summary>
    public const string PackedInfoFileName = "bundle.json";

    private readonly Engine engine;
    private readonly Dictionary<string, LoadedBundle> loaded = new(StringComparer.Ordinal);
    private List<BundleEntry> packed = [];
    private BundleManifest? cachedRemote;
    private string? address;

    internal BundleSystem(Engine engine)
    {
        this.engine = engine;
        Folder = Path.Combine(engine.Platform.DataFolder, "Bundles");
        CacheFolder = Path.Combine(Folder, "cache");
    }

    /// <summary>The data folder's part for bundles: the cached manifest and the cache.</summary>
    public string Folder { get; }

    /// <summary>Where downloaded bundles are unpacked.</summary>
    public string CacheFolder { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>True when a bundle server is set.</summary>
    public bool HasServer => Address.Length > 0;

    /// <summary>The manifest of the last successful request, or of one kept from an earlier run, with the packed bundles; none when there is neither.</summary>
    public BundleManifest? CachedManifest =>
        cachedRemote?.With(packed) ?? (packed.Count > 0 ? new BundleManifest(packed) : null);

    /// <summary>The bundles opened and not unloaded.</summary>
    public IReadOnlyCollection<LoadedBundle> LoadedBundles => loaded.Values;

    private string Address => address ??= engine.Settings.GetString(AddressSetting, "")!.Trim();

    /// <summary>Finds the packed bundles and the kept manifest; done at once, and only once.</summary>
    public IRequest Initialize()
    {
        if (!IsInitialized)
        {
            packed = ReadPacked();
            cachedRemote = ReadCachedManifest();
            IsInitialized = true;
        }

        return Completed.Instance;
    }

    /// <summary>
    /// Fetches the server's manifest and keeps it. Without a server it succeeds at once with the packed
    /// bundles alone, sending nothing.
    /// </summary>
    public ManifestRequest RequestManifest()
    {
        Initialize();
        var request = new ManifestRequest();
        if (!HasServer)
        {
            request.Finish(new BundleManifest(packed), "");
            return request;
        }

        engine.Web.Get(ServerFile(ManifestFileName), web => Received(web, request));
        return request;
    }

    /// <summary>
    /// Bytes still to download for the named bundles of a manifest: 0 when all are on the device.
    /// Negative when the system is not initialised, no manifest is given, or a name is refused or
    /// not in the manifest (such a bundle can be neither played nor fetched).
    /// </summary>
    public long DownloadSize(IEnumerable<string> names, BundleManifest? manifest)
    {
        if (!IsInitialized || manifest is null)
        {
            return -1;
        }

        long total = 0;
        foreach (var name in names)
        {
            if (!Accepts(name) || Known(manifest, name) is not { } entry)
            {
                return -1;
            }

            total += IsOnDevice(entry) ? 0 : entry.Size;
        }

        return total;
    }

    /// <summary>True when a bundle of this manifest entry is packed, or that version of it is in the cache.</summary>
    public bool IsOnDevice(BundleEntry entry) => entry.IsPacked || Directory.Exists(VersionFolder(entry));

    /// <summary>True when the reference names a bundle of the manifest and one of its scenes, or a file of it on the device.</summary>
    public bool Knows(BundleReference reference)
    {
        Initialize();
        if (!BundleEntry.IsValidName(reference.BundleName) || CachedManifest?.Find(reference.BundleName) is not { } entry)
        {
            return false;
        }

        return entry.HasScene(reference.SceneName)
            || (FolderOnDevice(entry) is { } folder && new LoadedBundle(entry, folder).FilePath(reference.AssetName) is not null);
    }

    /// <summary>Opens a bundle on the device and lists it as loaded; none (and a warning) when it is not there.</summary>
    public LoadedBundle? Load(string name)
    {
        Initialize();
        if (!Accepts(name))
        {
            return null;
        }

        if (loaded.TryGetValue(name, out var open))
        {
            return open;
        }

        if (CachedManifest?.Find(name) is not { } entry || FolderOnDevice(entry) is not { } folder)
        {
            Log.Warning($"Bundles: \"{name}\" is not on the device.");
            return null;
        }

        return loaded[name] = new LoadedBundle(entry, folder);
    }

    /// <summary>Unloads an opened bundle; it gives no more files.</summary>
    public void Unload(string name)
    {
        if (loaded.Remove(name, out var bundle))
        {
            bundle.Unload();
        }
    }

    /// <summary>Opens the bundle and loads the scene the reference names, which the bundle must enable.</summary>
    public SceneOperation LoadScene(BundleReference reference, LoadMode mode = LoadMode.Single)
    {
        if (Load(reference.BundleName) is not { } bundle)
        {
            return Failed(mode);
        }

        if (!bundle.Entry.HasScene(reference.SceneName))
        {
            Log.Error($"Bundles: \"{bundle.Name}\" has no scene \"{reference.SceneName}\".");
            return Failed(mode);
        }

        return engine.Scenes.Load(reference.SceneName, mode);
    }

    /// <summary>
    /// Deletes every cached version of a bundle (unloading it first when it is open). Packed files are
    /// never touched. True when no cached copy is left; false for a refused name or a failed delete.
    /// </summary>
    public bool RemoveCached(string name)
    {
        if (!Accepts(name))
        {
            return false;
        }

        if (loaded.TryGetValue(name, out var open) && !open.IsLocal)
        {
            Unload(name);
        }

        var folder = Path.Combine(CacheFolder, name);
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundles: the cached files of \"{name}\" could not all be deleted ({exception.GetType().Name}).");
            return false;
        }
    }

    public override string ToString() => "the bundles";

    private static SceneOperation Failed(LoadMode mode)
    {
        var operation = new SceneOperation(null, mode, isUnload: false);
        operation.Finish();
        return operation;
    }

    private static bool Accepts(string? name)
    {
        if (BundleEntry.IsValidName(name))
        {
            return true;
        }

        Log.Warning($"Bundles: the name \"{name}\" is refused: a bundle name is letters, digits, '.', '_' and '-', without a path separator or \"..\".");
        return false;
    }

    private static BundleEntry? Known(BundleManifest manifest, string name)
    {
        var entry = manifest.Find(name);
        if (entry is null)
        {
            Log.Warning($"Bundles: \"{name}\" is not in the manifest.");
        }

        return entry;
    }

    private string VersionFolder(BundleEntry entry) => Path.Combine(CacheFolder, entry.Name, entry.Hash);

    private string? FolderOnDevice(BundleEntry entry)
    {
        if (entry.IsPacked)
        {
            return Path.Combine(engine.Platform.ContentFolder, "bundles", entry.Name);
        }

        return Directory.Exists(VersionFolder(entry)) ? VersionFolder(entry) : null;
    }

    private string ServerFile(string file) => $"{Address.TrimEnd('/')}/{file}";

    private void Received(WebRequest web, ManifestRequest request)
    {
        if (!web.Succeeded)
        {
            request.Finish(null, web.Error);
            return;
        }

        if (BundleManifest.Parse(web.Text) is not { } manifest)
        {
            request.Finish(null, "The manifest cannot be read");
            return;
        }

        cachedRemote = manifest;
        KeepManifest(manifest);
        request.Finish(manifest.With(packed), "");
    }

    private void KeepManifest(BundleManifest manifest)
    {
        try
        {
            AtomicFile.Write(Path.Combine(Folder, ManifestFileName), System.Text.Encoding.UTF8.GetBytes(manifest.ToJson()));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundles: the manifest could not be kept in the data folder ({exception.GetType().Name}).");
        }
    }

    private BundleManifest? ReadCachedManifest()
    {
        var path = Path.Combine(Folder, ManifestFileName);
        try
        {
            return File.Exists(path) ? BundleManifest.Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundles: the kept manifest cannot be read ({exception.GetType().Name}).");
            return null;
        }
    }

    private List<BundleEntry> ReadPacked()
    {
        var found = new List<BundleEntry>();
        foreach (var name in engine.Resources.ListFolders("bundles").Where(BundleEntry.IsValidName))
        {
            var info = engine.Resources.LoadText($"bundles/{name}/{PackedInfoFileName}", optional: true);
            found.Add(BundleEntry.Packed(name, info is null ? [] : PackedScenes(name, info)));
        }

        return found;
    }

    private static List<string> PackedScenes(string name, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object && !root.TryGetProperty("scenes", out _))
            {
                return [];
            }

            if (root.ValueKind == JsonValueKind.Object && root.GetProperty("scenes") is { ValueKind: JsonValueKind.Array } scenes)
            {
                return [.. scenes.EnumerateArray().Where(s => s.ValueKind == JsonValueKind.String).Select(s => s.GetString()!)];
            }
        }
        catch (JsonException)
        {
            // Reported below with the others.
        }

        Log.Error($"Bundles: {PackedInfoFileName} of the packed bundle \"{name}\" is not an object with a list of scenes.");
        return [];
    }

    /// <summary>A request that is already done.</summary>
    private sealed class Completed : IRequest
    {
        public static readonly Completed Instance = new();

        public bool IsDone => true;
    }
}
