using System.Text;

namespace Zanthorel.Engine.Net;

/// <summary>
/// What to ask of a web server or a local file: method, address, headers, body, and where the answer
/// goes (into memory, or into a file). Its text form never shows the address, which may hold secrets.
/// </summary>
public sealed record WebCall
{
    /// <summary>The longest a request waits for the server's first answer, or for the next piece of it.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private WebCall(string method, string address)
    {
        Method = method;
        Address = address;
    }

    /// <summary>"GET", "POST" or "PUT".</summary>
    public string Method { get; }

    /// <summary>An absolute http, https or file address.</summary>
    public string Address { get; }

    /// <summary>Extra request headers, in the order they are sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>The raw body of a POST or PUT; none for a GET.</summary>
    public byte[]? Body { get; init; }

    /// <summary>The body's media type.</summary>
    public string ContentType { get; init; } = "application/json";

    /// <summary>
    /// The file the answer is written to, or none to keep it in memory. It is written under a
    /// temporary name and takes this name only when the whole answer arrived.
    /// </summary>
    public string? SaveTo { get; init; }

    /// <summary>
    /// How long the request may go without hearing from the server: before the answer starts, and
    /// between two pieces of it. A long download that keeps flowing does not time out.
    /// </summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    public static WebCall Get(string address) => new("GET", address ?? "");

    /// <summary>A POST of a JSON text, sent as UTF-8.</summary>
    public static WebCall Post(string address, string json) => new("POST", address ?? "") { Body = Encoding.UTF8.GetBytes(json ?? "") };

    /// <summary>A PUT of a JSON text, sent as UTF-8.</summary>
    public static WebCall Put(string address, string json) => new("PUT", address ?? "") { Body = Encoding.UTF8.GetBytes(json ?? "") };

    /// <summary>A GET whose answer is written to <paramref name="filePath"/>.</summary>
    public static WebCall Download(string address, string filePath) => new("GET", address ?? "") { SaveTo = filePath };

    /// <summary>The same call with one more header.</summary>
    public WebCall WithHeader(string name, string value) => this with { Headers = [.. Headers, new(name, value)] };

    public override string ToString() => SaveTo is null ? $"{Method} request" : "download";
}
