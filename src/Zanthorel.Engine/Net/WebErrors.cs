using System.Net;
using System.Text;

namespace Zanthorel.Engine.Net;

/// <summary>
/// Plain reasons for failed requests. They never quote an exception's message, because those name
/// the host, the port or the file, and callers show, log or search these texts.
/// </summary>
internal static class WebErrors
{
    public const string NoAddress = "No address";
    public const string InvalidAddress = "Invalid address";
    public const string UnsupportedAddress = "Unsupported address";
    public const string CannotConnect = "Cannot connect";
    public const string SecureConnectionFailed = "Secure connection failed";
    public const string ConnectionLost = "Connection lost";
    public const string TimedOut = "Request timed out";
    public const string Aborted = "Request aborted";
    public const string FileNotFound = "File not found";
    public const string CannotReadFile = "Cannot read the file";
    public const string CannotWriteFile = "Cannot write the file";
    public const string InvalidRequest = "Invalid request";

    /// <summary>The result for an exception that ended a transfer.</summary>
    public static WebResult Describe(Exception exception, bool fromFile) => exception switch
    {
        SaveFailedException => new(WebOutcome.FileError, CannotWriteFile),
        FileNotFoundException or DirectoryNotFoundException => new(WebOutcome.FileError, FileNotFound),
        UnauthorizedAccessException => new(WebOutcome.FileError, CannotReadFile),
        IOException when fromFile => new(WebOutcome.FileError, CannotReadFile),
        HttpRequestException http => new(WebOutcome.ConnectionError, Reason(http.HttpRequestError)),
        IOException => new(WebOutcome.ConnectionError, ConnectionLost),
        ArgumentException or FormatException => WebResult.Refused(InvalidRequest),
        _ => new(WebOutcome.ConnectionError, ConnectionLost),
    };

    /// <summary>"HTTP/1.1 409 Conflict".</summary>
    public static string StatusLine(Version version, HttpStatusCode status, string? reasonPhrase)
    {
        var reason = string.IsNullOrWhiteSpace(reasonPhrase) ? ReasonOf(status) : reasonPhrase.Trim();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"HTTP/{version.Major}.{version.Minor} {(int)status} {reason}").TrimEnd();
    }

    private static string Reason(HttpRequestError error) => error switch
    {
        HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError => CannotConnect,
        HttpRequestError.SecureConnectionError => SecureConnectionFailed,
        _ => ConnectionLost,
    };

    /// <summary>The usual reason phrase of a status, from its name: "InternalServerError" reads "Internal Server Error".</summary>
    private static string ReasonOf(HttpStatusCode status)
    {
        var name = Enum.IsDefined(status) ? status.ToString() : "";
        var words = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                words.Append(' ');
            }

            words.Append(name[i]);
        }

        return words.ToString();
    }
}

/// <summary>The answer arrived but could not be written to its file.</summary>
internal sealed class SaveFailedException(Exception inner) : IOException("The answer could not be written.", inner);
