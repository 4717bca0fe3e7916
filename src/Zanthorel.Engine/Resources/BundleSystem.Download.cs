using System.IO.Compression;
using System.Security.Cryptography;
using Zanthorel.Engine.Net;

namespace Zanthorel.Engine.Resources;

public sealed partial class BundleSystem
{
    private readonly List<Fetch> fetches = [];

    /// <summary>
    /// Downloads the named bundles of a manifest that are not on the device yet, one after another:
    /// each archive is checked against its hash, unpacked beside the cache and moved in whole, and
    /// older versions of it are deleted. A failure stops there; what was installed stays.
    /// </summary>
    public BundleDownload Download(IEnumerable<string> names, BundleManifest manifest)
    {
        Initialize();
        var download = new BundleDownload();
        var missing = new List<BundleEntry>();
        foreach (var name in names)
        {
            if (!Accepts(name) || Known(manifest, name) is not { } entry)
            {
                download.Finish($"The bundle \"{name}\" cannot be downloaded");
                return download;
            }

            if (!IsOnDevice(entry) && !missing.Exists(e => e.Name == entry.Name))
            {
                missing.Add(entry);
            }
        }

        if (missing.Count == 0)
        {
            download.Finish("");
            return download;
        }

        var fetch = new Fetch(download, missing);
        fetches.Add(fetch);
        Start(fetch);
        return download;
    }

    /// <summary>Moves downloads on: progress, and the unpacking that runs off the frame thread.</summary>
    internal void Update()
    {
        for (var i = 0; i < fetches.Count; i++)
        {
            var fetch = fetches[i];
            fetch.UpdateProgress();
            if (fetch.Unpacking is { IsCompleted: true } unpacking)
            {
                fetch.Unpacking = null;
                var error = unpacking.Result;
                if (error.Length > 0 || !fetch.Advance())
                {
                    fetch.Download.Finish(error);
                    fetches.RemoveAt(i--);
                    continue;
                }

                Start(fetch);
            }
        }
    }

    private void Start(Fetch fetch)
    {
        var entry = fetch.Current;
        var folder = Path.Combine(CacheFolder, entry.Name);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail(fetch, "The bundle cache cannot be written");
            return;
        }

        var archive = Path.Combine(folder, entry.Hash + ".zip");
        fetch.Request = engine.Web.Download(ServerFile(entry.File), archive, web =>
        {
            if (!web.Succeeded)
            {
                Fail(fetch, web.Error);
                return;
            }

            fetch.Unpacking = Task.Run(() => Install(archive, entry, folder));
        });
    }

    private void Fail(Fetch fetch, string error)
    {
        fetches.Remove(fetch);
        fetch.Download.Finish(error);
    }

    /// <summary>Checks and unpacks one archive; an empty text on success, else why not.</summary>
    private static string Install(string archive, BundleEntry entry, string folder)
    {
        var target = Path.Combine(folder, entry.Hash);
        var staging = target + ".unpacking";
        try
        {
            if (!Matches(archive, entry.Hash))
            {
                return "The bundle does not match its manifest";
            }

            if (Directory.Exists(staging))
            {
                Directory.Delete(staging, recursive: true);
            }

            // Refuses entries that would land outside the folder.
            ZipFile.ExtractToDirectory(archive, staging);
            if (Directory.Exists(target))
            {
                Directory.Delete(target, recursive: true);
            }

            Directory.Move(staging, target);
            foreach (var older in Directory.EnumerateDirectories(folder).Where(path => path != target))
            {
                Directory.Delete(older, recursive: true);
            }

            return "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            TryDelete(() => Directory.Delete(staging, recursive: true));
            return "The bundle cannot be unpacked";
        }
        finally
        {
            TryDelete(() => File.Delete(archive));
        }
    }

    private static bool Matches(string archive, string hash)
    {
        using var stream = File.OpenRead(archive);
        return Convert.ToHexStringLower(SHA256.HashData(stream)) == hash;
    }

    private static void TryDelete(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover is replaced or removed by the next download or removal of the bundle.
        }
    }

    /// <summary>One download of several bundles, fetched in turn.</summary>
    private sealed class Fetch(BundleDownload download, List<BundleEntry> entries)
    {
        private readonly long total = entries.Sum(e => e.Size);
        private int index;
        private long finishedBytes;

        public BundleDownload Download { get; } = download;

        public BundleEntry Current => entries[index];

        public WebRequest? Request { get; set; }

        public Task<string>? Unpacking { get; set; }

        /// <summary>Goes to the next bundle; false when this was the last.</summary>
        public bool Advance()
        {
            finishedBytes += Current.Size;
            Request = null;
            return ++index < entries.Count;
        }

        public void UpdateProgress()
        {
            var current = Request is { } request ? Math.Min(request.ReceivedBytes, Current.Size) : 0;
            Download.Progress = total <= 0 ? 0f : Math.Clamp((float)(finishedBytes + current) / total, 0f, 0.999f);
        }
    }
}
