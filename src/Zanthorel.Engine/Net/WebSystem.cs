namespace Zanthorel.Engine.Net;

/// <summary>
/// The run's web requests. Each runs on a worker thread and never holds up a frame; at the start of
/// every frame the requests that ended are marked done and their completion runs, on the frame
/// thread. Only http, https and file addresses are allowed, with the standard certificate checks.
/// An empty address makes no request and fails quietly on the next frame. At the end of the run
/// every request still going is stopped and reports nothing.
/// </summary>
public sealed class WebSystem
{
    private readonly Engine engine;
    private readonly List<WebRequest> running = [];
    private readonly List<WebRequest> sent = [];
    private HttpClient? client;
    private bool closed;

    internal WebSystem(Engine engine) => this.engine = engine;

    /// <summary>Requests sent and not yet done.</summary>
    public int PendingCount => running.Count + sent.Count;

    /// <summary>Sends a call; <paramref name="onDone"/> runs on the frame thread when it has ended, whatever the outcome.</summary>
    public WebRequest Send(WebCall call, Action<WebRequest>? onDone = null)
    {
        ArgumentNullException.ThrowIfNull(call);
        var request = new WebRequest(call);
        if (onDone is not null)
        {
            request.Completed += onDone;
        }

        if (closed)
        {
            return request;
        }

        Begin(request);
        sent.Add(request);
        return request;
    }

    public WebRequest Get(string address, Action<WebRequest>? onDone = null) => Send(WebCall.Get(address), onDone);

    public WebRequest Post(string address, string json, Action<WebRequest>? onDone = null) => Send(WebCall.Post(address, json), onDone);

    public WebRequest Put(string address, string json, Action<WebRequest>? onDone = null) => Send(WebCall.Put(address, json), onDone);

    /// <summary>Writes the answer of a GET to <paramref name="filePath"/>, under a temporary name until all of it arrived.</summary>
    public WebRequest Download(string address, string filePath, Action<WebRequest>? onDone = null) =>
        Send(WebCall.Download(address, filePath), onDone);

    /// <summary>Marks the requests that ended as done and runs their completions. Called at the start of each frame.</summary>
    internal void Update()
    {
        if (sent.Count > 0)
        {
            running.AddRange(sent);
            sent.Clear();
        }

        for (var i = 0; i < running.Count; i++)
        {
            var request = running[i];
            if (!request.Refresh())
            {
                continue;
            }

            running.RemoveAt(i--);
            request.Announce(engine);
        }
    }

    /// <summary>Stops every request still going; none of them reports.</summary>
    internal void Close()
    {
        closed = true;
        foreach (var request in running.Concat(sent))
        {
            request.Abort();
        }

        running.Clear();
        sent.Clear();
        client?.Dispose();
        client = null;
    }

    private void Begin(WebRequest request)
    {
        var call = request.Call;
        if (string.IsNullOrWhiteSpace(call.Address))
        {
            request.Transfer.Finish(WebResult.Refused(WebErrors.NoAddress));
            return;
        }

        if (!Uri.TryCreate(call.Address.Trim(), UriKind.Absolute, out var address))
        {
            Log.Warning($"A {call} was refused: its address is not absolute.");
            request.Transfer.Finish(WebResult.Refused(WebErrors.InvalidAddress));
            return;
        }

        if (!IsAllowed(address, call))
        {
            Log.Warning($"A {call} was refused: \"{address.Scheme}:\" addresses are not allowed for it.");
            request.Transfer.Finish(WebResult.Refused(WebErrors.UnsupportedAddress));
            return;
        }

        request.Transfer.Start(address, address.IsFile ? null : Client());
    }

    private static bool IsAllowed(Uri address, WebCall call) =>
        address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp || (address.IsFile && call.Method == "GET");

    /// <summary>One client for the run, made at the first request, so a run that asks nothing opens nothing.</summary>
    private HttpClient Client() => client ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
}
