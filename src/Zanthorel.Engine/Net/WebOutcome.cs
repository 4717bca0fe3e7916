namespace Zanthorel.Engine.Net;

/// <summary>How a web request ended.</summary>
public enum WebOutcome
{
    /// <summary>Still running.</summary>
    Pending,

    /// <summary>The server answered with a success status (or the file was read) and the whole answer arrived.</summary>
    Succeeded,

    /// <summary>The server answered with an error status; its body is still there to read.</summary>
    HttpError,

    /// <summary>The server could not be reached, refused the secure connection, or the connection broke.</summary>
    ConnectionError,

    /// <summary>The server stayed silent for longer than the call's time-out.</summary>
    TimedOut,

    Aborted,

    /// <summary>No request was made: the address was empty, not absolute, or of a scheme that is not allowed.</summary>
    Refused,

    /// <summary>A local file could not be read, or the answer could not be written.</summary>
    FileError,
}
