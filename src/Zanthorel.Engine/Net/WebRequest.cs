using System.Text;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine.Net;

/// <summary>
/// A web request on its way. It runs off the frame thread; what it learns reaches this object on the
/// frame thread only, at the start of a frame, so game code reads it without locks. Yield it in a
/// routine to wait for it. <see cref="Error"/> holds the status line or a plain reason, never the address.
/// </summary>
public sealed class WebRequest : IRequest
{
    private Action<WebRequest>? completed;

    internal WebRequest(WebCall call)
    {
        Call = call;
        Transfer = new WebTransfer(call);
    }

    public WebCall Call { get; }

    public bool IsDone { get; private set; }

    public WebOutcome Outcome { get; private set; } = WebOutcome.Pending;

    public bool Succeeded => Outcome == WebOutcome.Succeeded;

    /// <summary>Empty while running and after success; otherwise "HTTP/1.1 409 Conflict", "Cannot connect" and the like.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The answer's status code, 0 when there was no answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer's status line, as "HTTP/1.1 200 OK"; empty when there was no answer.</summary>
    public string StatusLine { get; private set; } = "";

    /// <summary>The answer's bytes when it was kept in memory (also for an error status); empty for a download to a file.</summary>
    public byte[] Body { get; private set; } = [];

    /// <summary>The answer as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Bytes of the answer received so far, as of this frame.</summary>
    public long ReceivedBytes { get; private set; }

    /// <summary>The answer's announced length, or none when the server did not say.</summary>
    public long? ExpectedBytes { get; private set; }

    /// <summary>From 0 to 1: the part of the answer received, as of this frame; 1 once it succeeded.</summary>
    public float Progress { get; private set; }

    internal WebTransfer Transfer { get; }

    /// <summary>Runs on the frame thread when the request is done (at once when it already is).</summary>
    public event Action<WebRequest> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }

            completed += value;
        }

        remove => completed -= value;
    }

    /// <summary>Stops the request; it ends as aborted on a coming frame, unless it had already finished.</summary>
    public void Abort() => Transfer.Abort();

    public override string ToString() => Call.ToString();

    /// <summary>Takes in the transfer's progress; true when it has ended and its result is in.</summary>
    internal bool Refresh()
    {
        ReceivedBytes = Transfer.ReceivedBytes;
        ExpectedBytes = Transfer.ExpectedBytes;
        if (Transfer.Result is not { } result)
        {
            Progress = ExpectedBytes is > 0 and var expected ? Math.Clamp((float)ReceivedBytes / expected, 0f, 1f) : 0f;
            return false;
        }

        Outcome = result.Outcome;
        Error = result.Outcome == WebOutcome.Succeeded ? "" : result.Error;
        StatusCode = result.StatusCode;
        StatusLine = result.StatusLine;
        Body = result.Body;
        Progress = result.Outcome == WebOutcome.Succeeded ? 1f : Progress;
        IsDone = true;
        return true;
    }

    /// <summary>Hands the finished request to whoever waits for it.</summary>
    internal void Announce(Engine engine)
    {
        var listeners = completed;
        completed = null;
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            engine.Guard(() => ((Action<WebRequest>)listener)(this), this, "a web request's completion");
        }
    }
}
