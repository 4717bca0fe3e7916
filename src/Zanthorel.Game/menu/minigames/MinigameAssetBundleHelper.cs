using System.Collections;
using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Resources;

namespace Korvex.Zanthorel;

/// <summary>
/// The two bundles of a planet minigame (its scenes and its assets): their names, whether both are on
/// the device, and their removal from the cache. The routines run on the caller's component.
/// </summary>
public static class MinigameAssetBundleHelper
{
    public const string RemovalSucceeded = "success";
    public const string InvalidNames = "sceneBundleName or assetBundleName is invalid!";
    public const string BothFailed = "failed to delete both scene and asset bundle";
    public const string SceneFailed = "failed to delete scene bundle";
    public const string AssetFailed = "failed to delete asset bundle";

    /// <summary>The scene bundle's name: the member's number, "_", its name, "_Scene".</summary>
    public static string GetScenePath(MinigameName minigameName) => BundleName(minigameName, "_Scene");

    /// <summary>The asset bundle's name: the member's number, "_", its name, "_Asset".</summary>
    public static string GetAssetPath(MinigameName minigameName) => BundleName(minigameName, "_Asset");

    /// <summary>Reports once whether both bundles are on the device; the kept manifest serves when the server does not answer.</summary>
    public static IEnumerator DidMinigameDownloaded(MinigameName minigameName, Action<MinigameName, bool>? onResult)
    {
        yield return Bundles.Initialize();
        var request = Bundles.RequestManifest();
        yield return request;
        var manifest = request.Succeeded ? request.Manifest : Bundles.CachedManifest;
        if (manifest is null)
        {
            LogNoManifest("");
            onResult?.Invoke(minigameName, false);
            yield break;
        }

        var size = Bundles.DownloadSize([GetAssetPath(minigameName), GetScenePath(minigameName)], manifest);
        onResult?.Invoke(minigameName, size == 0);
    }

    /// <summary>Removes both cached bundles of a minigame and reports once whether both went.</summary>
    public static IEnumerator RemoveMinigameFromCache(MinigameName minigameName, Action<bool>? OnResult)
    {
        BundleManifest? manifest = null;
        yield return FetchManifest(found => manifest = found);
        if (manifest is null)
        {
            LogNoManifest(nameof(MinigameAssetBundleHelper) + ": ");
            OnResult?.Invoke(false);
            yield break;
        }

        var (scene, asset) = NamesIn(manifest, minigameName);
        OnResult?.Invoke(RemoveMinigameBundles(scene, asset, out _));
    }

    /// <summary>Removes the cached bundles of every listed minigame in order; reports nothing.</summary>
    public static IEnumerator RemoveMinigamesFromCache(MinigameName[] minigameNames)
    {
        BundleManifest? manifest = null;
        yield return FetchManifest(found => manifest = found);
        if (manifest is null)
        {
            LogNoManifest(nameof(MinigameAssetBundleHelper) + ": ");
            yield break;
        }

        foreach (var minigameName in minigameNames)
        {
            var (scene, asset) = NamesIn(manifest, minigameName);
            RemoveMinigameBundles(scene, asset, out _);
        }
    }

    /// <summary>
    /// Unloads every downloaded bundle that is open (packed ones stay), then deletes the cached files of
    /// the two named bundles. True only when both went; <paramref name="error"/> says which did not. A
    /// name that is empty or could reach outside the cache (a path separator, "..") is refused whole.
    /// </summary>
    public static bool RemoveMinigameBundles(string? sceneBundleName, string? assetBundleName, out string error)
    {
        error = RemovalSucceeded;
        if (!BundleEntry.IsValidName(sceneBundleName) || !BundleEntry.IsValidName(assetBundleName))
        {
            error = InvalidNames;
            return false;
        }

        foreach (var name in Bundles.LoadedBundles.Where(bundle => !bundle.IsLocal).Select(bundle => bundle.Name).ToList())
        {
            Bundles.Unload(name);
        }

        var sceneRemoved = Bundles.RemoveCached(sceneBundleName!);
        var assetRemoved = Bundles.RemoveCached(assetBundleName!);
        error = (sceneRemoved, assetRemoved) switch
        {
            (false, false) => BothFailed,
            (false, true) => SceneFailed,
            (true, false) => AssetFailed,
            _ => RemovalSucceeded,
        };
        return sceneRemoved && assetRemoved;
    }

    private static string BundleName(MinigameName minigameName, string suffix) =>
        ((int)minigameName).ToString(CultureInfo.InvariantCulture) + "_" + minigameName + suffix;

    // The first manifest entry whose name holds the bundle's name, as the server may decorate names.
    private static (string? Scene, string? Asset) NamesIn(BundleManifest manifest, MinigameName minigameName)
    {
        string? Holding(string part) => manifest.Entries.FirstOrDefault(entry => entry.Name.Contains(part, StringComparison.Ordinal))?.Name;
        return (Holding(GetScenePath(minigameName)), Holding(GetAssetPath(minigameName)));
    }

    private static IEnumerator FetchManifest(Action<BundleManifest?> found)
    {
        yield return Bundles.Initialize();
        if (Bundles.CachedManifest is { } kept)
        {
            found(kept);
            yield break;
        }

        var request = Bundles.RequestManifest();
        yield return request;
        found(request.Succeeded ? request.Manifest : null);
    }

    private static void LogNoManifest(string prefix)
    {
        Log.Error(prefix + "Failed To Catch Manifest Or Hashes");
        Log.Error(prefix + "manifest: " + bool.TrueString);
    }
}
