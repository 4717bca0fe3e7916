using Zanthorel.Engine.Net;

namespace Zanthorel.Engine.Platform;

/// <summary>
/// Tells whether the network is there by asking a configured address (the setting
/// <see cref="AddressSetting"/>). With none set it is off: it sends nothing and keeps no opinion.
/// </summary>
public sealed class Reachability
{
    /// <summary>The setting that names the address to ask.</summary>
    public const string AddressSetting = "connectivityProbeAddress";

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(10);

    private readonly Engine engine;
    private string? address;

    internal Reachability(Engine engine) => this.engine = engine;

    /// <summary>Raised with the new answer when a probe's answer differs from the last one.</summary>
    public event Action<bool>? Changed;

    /// <summary>True when an address to ask is set.</summary>
    public bool IsConfigured => Address.Length > 0;

    /// <summary>The last probe's answer; none before the first has ended, and always when off.</summary>
    public bool? IsReachable { get; private set; }

    public override string ToString() => "the reachability probe";

    private string Address => address ??= engine.Settings.GetString(AddressSetting, "")!.Trim();

    /// <summary>
    /// Asks the address once; <paramref name="onResult"/> hears whether it answered with a success.
    /// When off, returns none, sends nothing and calls nothing.
    /// </summary>
    public WebRequest? Probe(Action<bool>? onResult = null)
    {
        if (!IsConfigured)
        {
            return null;
        }

        var call = WebCall.Get(Address) with { Timeout = ProbeTimeout };
        return engine.Web.Send(call, request => Heard(request.Succeeded, onResult));
    }

    private void Heard(bool reachable, Action<bool>? onResult)
    {
        var changed = IsReachable != reachable;
        IsReachable = reachable;
        if (changed && Changed is { } listeners)
        {
            engine.Guard(() => listeners(reachable), this, "a reachability change");
        }

        onResult?.Invoke(reachable);
    }
}
