using System.Collections;
using System.Globalization;
using Zanthorel.Engine;

/// <summary>Whether a minigame's two bundles are on the device, asked of the run's bundle system.</summary>
public static class MinigameBundles
{
    /// <summary>The names of a minigame's bundles: its number, "_", its name and "_Asset" or "_Scene".</summary>
    public static string[] NamesOf(MinigameName minigame)
    {
        var stem = string.Create(CultureInfo.InvariantCulture, $"{(int)minigame}_{minigame}");
        return [stem + "_Asset", stem + "_Scene"];
    }

    /// <summary>
    /// Reports true when nothing of the minigame is left to download: the fetched manifest when the
    /// request succeeds, else the kept one. Without either it logs and reports false.
    /// </summary>
    public static IEnumerator DidMinigameDownloaded(MinigameName minigame, Action<MinigameName, bool> report)
    {
        var bundles = Engine.Current.Bundles;
        yield return bundles.Initialize();
        var request = bundles.RequestManifest();
        yield return request;
        var manifest = request.Succeeded ? request.Manifest : bundles.CachedManifest;
        if (manifest is null)
        {
            Log.Warning("Failed To Catch Manifest Or Hashes");
            Log.Warning("manifest: missing");
            report(minigame, false);
            yield break;
        }

        report(minigame, bundles.DownloadSize(NamesOf(minigame), manifest) == 0);
    }
}
