/*
 * Hands game code's requests to the web system of the engine that is current at the call, and
 * keeps no request itself.
 */
namespace Zanthorel.Engine.Net;

/// <summary>The current run's web requests (<see cref="WebSystem"/>), for game code.</summary>
public static class Web
{
    private static WebSystem Current => Engine.Current.Web;

    /// <inheritdoc cref="WebSystem.Send"/>
    public static WebRequest Send(WebCall call, Action<WebRequest>? onDone = null) => Current.Send(call, onDone);

    /// <summary>
    /// The request comes back still pending, even for an empty address, because its result is only
    /// taken in when the web system next updates.
    /// </summary>
    public static WebRequest Get(string address, Action<WebRequest>? onDone = null) => Current.Get(address, onDone);

    public static WebRequest Post(string address, string json, Action<WebRequest>? onDone = null) => Current.Post(address, json, onDone);

    public static WebRequest Put(string address, string json, Action<WebRequest>? onDone = null) => Current.Put(address, json, onDone);

    /// <inheritdoc cref="WebSystem.Download"/>
    public static WebRequest Download(string address, string filePath, Action<WebRequest>? onDone = null) =>
        Current.Download(address, filePath, onDone);
}
