/*
 * Answers HTTP requests on a free loopback port with one fixed status and body, and queues the
 * method and raw URL of each. The constructor stores the answer before it starts the listener and
 * the background loop, so the loop never sees unset fields. Heard is a concurrent queue because
 * the loop writes it on another thread than the reader's.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Zanthorel.Game.Tests.Shell;

namespace Zanthorel.Game.Tests.ParentArea;

/// <summary>A real HTTP server on 127.0.0.1 standing in for the SMS gateway: it records each address asked for and answers with a status and a body.</summary>
internal sealed class GatewayServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly int status;
    private readonly string body;

    public GatewayServer(int status, string body)
    {
        this.status = status;
        this.body = body;
        Port = LoopbackServer.FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}/gateway/";

    public ConcurrentQueue<(string Method, string Url)> Heard { get; } = new();

    public void Dispose() => listener.Close();

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener in Dispose makes the pending wait throw, and that exception is
            // the loop's normal way out.
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Queued before the answer is sent, so a caller that has its response will find its
            // request here.
            Heard.Enqueue((context.Request.HttpMethod, context.Request.RawUrl ?? ""));
            context.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(body);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
