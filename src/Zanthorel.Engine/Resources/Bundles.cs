/*
 * Forwards static calls from game code to the bundle system of the running engine, keeping no
 * state of its own.
 */
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Resources;

/// <summary>The current run's bundles (<see cref="BundleSystem"/>), for game code.</summary>
public static class Bundles
{
    /// <summary>
    /// Looked up on each call rather than stored, so calls follow whichever engine is current.
    /// </summary>
    private static BundleSystem Current => Engine.Current.Bundles;

    public static bool IsInitialized => Current.IsInitialized;

    public static IRequest Initialize() => Current.Initialize();

    public static ManifestRequest RequestManifest() => Current.RequestManifest();

    public static BundleManifest? CachedManifest => Current.CachedManifest;

    /// <summary>
    /// Unlike Download, this does not initialise the system: before Initialize it gives -1, even
    /// for packed bundles.
    /// </summary>
    public static long DownloadSize(IEnumerable<string> names, BundleManifest? manifest) => Current.DownloadSize(names, manifest);

    public static BundleDownload Download(IEnumerable<string> names, BundleManifest manifest) => Current.Download(names, manifest);

    public static IReadOnlyCollection<LoadedBundle> LoadedBundles => Current.LoadedBundles;

    public static void Unload(string name) => Current.Unload(name);

    public static bool Knows(BundleReference reference) => Current.Knows(reference);

    /// <summary>
    /// The bundle stays in LoadedBundles afterwards, until Unload or RemoveCached; on failure the
    /// operation comes back already finished, not null.
    /// </summary>
    public static SceneOperation LoadScene(BundleReference reference, LoadMode mode = LoadMode.Single) => Current.LoadScene(reference, mode);

    public static bool RemoveCached(string name) => Current.RemoveCached(name);
}
