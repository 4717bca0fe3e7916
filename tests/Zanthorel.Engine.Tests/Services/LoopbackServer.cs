using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zanthorel.Engine.Tests.Services;

/// <summary>A real web server on 127.0.0.1 and a free port, answering with the test's handler and recording what arrived.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Func<HttpListenerContext, Task> answer;

    public LoopbackServer(Func<HttpListenerContext, Task> answer)
    {
        this.answer = answer;
        (listener, Address) = Listen();
        _ = Serve();
    }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string Address { get; }

    public ConcurrentQueue<Arrival> Arrivals { get; } = new();

    /// <summary>A port nothing listens on, so connecting to it is refused.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static async Task Text(HttpListenerContext context, int status, string body)
    {
        context.Response.StatusCode = status;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    // Close alone: stopping first makes the closing look the port up again, and another test may hold it by then.
    public void Dispose() => listener.Close();

    private static (HttpListener, string) Listen()
    {
        for (var attempt = 0; ; attempt++)
        {
            var address = $"http://127.0.0.1:{ClosedPort()}/";
            var candidate = new HttpListener();
            candidate.Prefixes.Add(address);
            try
            {
                candidate.Start();
                return (candidate, address);
            }
            catch (Exception exception) when (exception is HttpListenerException or SocketException && attempt < 20)
            {
                candidate.Close();
            }
        }
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        using var reader = new StreamReader(context.Request.InputStream);
        var body = await reader.ReadToEndAsync();
        Arrivals.Enqueue(new Arrival(context.Request.HttpMethod, context.Request.RawUrl ?? "", context.Request.Headers["API-AUTH-Key"], context.Request.ContentType, body));
        try
        {
            await answer(context);
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away; the test looks at what it saw.
        }
    }

    /// <summary>One request as the server saw it.</summary>
    public sealed record Arrival(string Method, string Path, string? AccessKey, string? ContentType, string Body);
}
