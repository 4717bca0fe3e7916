using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine.Resources;

/// <summary>A request for the bundle server's manifest. Yield it in a routine to wait for it.</summary>
public sealed class ManifestRequest : IRequest
{
    public bool IsDone { get; private set; }

    /// <summary>True when a manifest came: from the server, or only the packed bundles when no server is set.</summary>
    public bool Succeeded => Manifest is not null;

    /// <summary>The manifest, packed bundles included; none when the request failed.</summary>
    public BundleManifest? Manifest { get; private set; }

    /// <summary>Why it failed (a status line or a plain reason, never the address); empty on success.</summary>
    public string Error { get; private set; } = "";

    internal void Finish(BundleManifest? manifest, string error)
    {
        Manifest = manifest;
        Error = manifest is null ? error : "";
        IsDone = true;
    }
}

/// <summary>A download of bundles into the cache. Yield it in a routine to wait for it.</summary>
public sealed class BundleDownload : IRequest
{
    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public string Error { get; private set; } = "";

    /// <summary>From 0 to 1, by bytes of all the bundles it fetches.</summary>
    public float Progress { get; internal set; }

    internal void Finish(string error)
    {
        Succeeded = error.Length == 0;
        Error = error;
        Progress = Succeeded ? 1f : Progress;
        IsDone = true;
    }
}
