using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zanthorel.Game.Tests.Shell;

/// <summary>A real HTTP server on 127.0.0.1 that records what it was sent and answers each request with the status its rule picks.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HeardRequest, int> answer;
    private readonly Func<HeardRequest, byte[]>? body;

    /// <summary>A port held bound and never listened on, so a connection to it is refused for as long as the tests run.</summary>
    private static readonly Lazy<Socket> Refusing = new(() =>
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    });

    /// <param name="body">The body of each answer; none sends an empty one.</param>
    public LoopbackServer(Func<HeardRequest, int> answer, Func<HeardRequest, byte[]>? body = null)
    {
        this.answer = answer;
        this.body = body;
        // Another process may take a free port before this listener does; then another is tried.
        for (var attempt = 0; ; attempt++)
        {
            Port = FreePort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }

        _ = Task.Run(ServeAsync);
    }

    /// <summary>An address where nothing answers and no later server can start listening.</summary>
    public static string RefusedAddress => $"http://127.0.0.1:{((IPEndPoint)Refusing.Value.LocalEndPoint!).Port}/";

    public int Port { get; private set; }

    public string Address => $"http://127.0.0.1:{Port}/";

    public ConcurrentQueue<HeardRequest> Heard { get; } = new();

    /// <summary>A port nothing listens on: taken from the system and given back.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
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

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var heard = new HeardRequest(
                context.Request.HttpMethod,
                context.Request.RawUrl ?? "",
                context.Request.Headers["API-AUTH-Key"],
                context.Request.ContentType,
                await reader.ReadToEndAsync());
            Heard.Enqueue(heard);
            context.Response.StatusCode = answer(heard);
            if (body?.Invoke(heard) is { } bytes)
            {
                context.Response.ContentLength64 = bytes.Length;
                context.Response.Close(bytes, willBlock: true);
                continue;
            }

            context.Response.Close();
        }
    }
}

internal sealed record HeardRequest(string Method, string Path, string? AccessKey, string? ContentType, string Body);

/// <summary>A server that takes the connection and never says a word.</summary>
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> held = [];

    public SilentServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    held.Add(await listener.AcceptTcpClientAsync());
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // The listener stopped with the test.
            }
        });
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        listener.Stop();
        foreach (var client in held)
        {
            client.Dispose();
        }
    }
}
