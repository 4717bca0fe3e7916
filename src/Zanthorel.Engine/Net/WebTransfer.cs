/*
 * Carries one call from start to result. Its owner calls either Finish, for a refusal, or Start,
 * which moves the work to the thread pool; there a file is opened or an HTTP call sent, and a good
 * answer from either goes through the same delivery to memory or disk. Both sides share two
 * counters, accessed through Interlocked, and a volatile result that the frame thread polls. One
 * cancellation source serves aborts and the time-out alike, and the time-out starts over with each
 * piece read.
 */
using System.Net.Http.Headers;

namespace Zanthorel.Engine.Net;

/// <summary>
/// The part of a request that runs on a worker thread: it sends the call, reads the answer into
/// memory or a file, and leaves a <see cref="WebResult"/> for the frame thread to pick up. It touches
/// nothing of the engine.
/// </summary>
internal sealed class WebTransfer(WebCall call)
{
    private const int ChunkSize = 81920;

    private readonly CancellationTokenSource cancel = new();
    private long received;
    /// <summary>
    /// -1 stands for a length not known, so an announced length of 0 is still reported as 0 rather
    /// than as none.
    /// </summary>
    private long expected = -1;
    private volatile WebResult? result;
    private volatile bool abortRequested;

    public long ReceivedBytes => Interlocked.Read(ref received);

    public long? ExpectedBytes => Interlocked.Read(ref expected) is >= 0 and var length ? length : null;

    /// <summary>Set once, when the transfer has ended.</summary>
    public WebResult? Result => result;

    /// <summary>
    /// A zero or negative time-out means no limit: handed to CancelAfter as it is, zero would
    /// cancel at once, while the infinite value switches the timer off.
    /// </summary>
    private TimeSpan Timeout => call.Timeout > TimeSpan.Zero ? call.Timeout : System.Threading.Timeout.InfiniteTimeSpan;

    public void Abort()
    {
        // Set before cancelling, so that the worker, once woken by the cancellation, finds the
        // flag and reports an abort rather than a time-out.
        abortRequested = true;
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already ended; its result stands.
        }
    }

    /// <summary>Ends the transfer without sending anything.</summary>
    public void Finish(WebResult refusal) => result = refusal;

    /// <summary>
    /// The task can be dropped because RunAsync turns exceptions into results; client is null only
    /// for a file address.
    /// </summary>
    public void Start(Uri address, HttpClient? client) => _ = Task.Run(() => RunAsync(address, client));

    private async Task RunAsync(Uri address, HttpClient? client)
    {
        WebResult outcome;
        try
        {
            cancel.CancelAfter(Timeout);
            outcome = address.IsFile ? await ReadFileAsync(address) : await SendAsync(address, client!);
        }
        catch (Exception exception) when (cancel.IsCancellationRequested && exception is not SaveFailedException)
        {
            // Once cancelled, whatever exception surfaces counts as the abort or time-out, except
            // a failed save, which stays a file error.
            outcome = abortRequested ? new(WebOutcome.Aborted, WebErrors.Aborted) : new(WebOutcome.TimedOut, WebErrors.TimedOut);
        }
        catch (Exception exception)
        {
            outcome = WebErrors.Describe(exception, address.IsFile);
        }

        cancel.Dispose();
        // Published last, since a reader that sees a result takes the transfer as ended.
        result = outcome;
    }

    private async Task<WebResult> SendAsync(Uri address, HttpClient client)
    {
        using var message = Message(address);
        // Returns once the headers are in and leaves the body to be read in pieces; otherwise the
        // whole answer would be buffered first, with no progress to show and no time-out per
        // piece.
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        var statusLine = WebErrors.StatusLine(response.Version, response.StatusCode, response.ReasonPhrase);
        var status = (int)response.StatusCode;
        Interlocked.Exchange(ref expected, response.Content.Headers.ContentLength ?? -1);
        cancel.CancelAfter(Timeout);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token);
        if (!response.IsSuccessStatusCode)
        {
            // The body of an error still counts for some servers' callers; a download keeps no error page.
            var errorBody = call.SaveTo is null ? await ReadAllAsync(stream) : [];
            return new(WebOutcome.HttpError, statusLine, status, statusLine, errorBody);
        }

        return await Deliver(stream, status, statusLine);
    }

    private async Task<WebResult> ReadFileAsync(Uri address)
    {
        await using var stream = new FileStream(address.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
        Interlocked.Exchange(ref expected, stream.Length);
        return await Deliver(stream, 0, "");
    }

    private async Task<WebResult> Deliver(Stream stream, int status, string statusLine)
    {
        if (call.SaveTo is { } target)
        {
            await SaveAsync(stream, target);
            return new(WebOutcome.Succeeded, "", status, statusLine);
        }

        return new(WebOutcome.Succeeded, "", status, statusLine, await ReadAllAsync(stream));
    }

    private HttpRequestMessage Message(Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(call.Method), address);
        if (call.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(call.ContentType);
        }

        foreach (var (name, value) in call.Headers)
        {
            // The request's own headers refuse content headers such as Content-Type. With a body,
            // these go to the content, where removing the old value first lets the caller's
            // replace the one set from ContentType; without a body they are dropped.
            if (message.Headers.TryAddWithoutValidation(name, value) || message.Content is null)
            {
                continue;
            }

            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private async Task<byte[]> ReadAllAsync(Stream source)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[ChunkSize];
        int count;
        while ((count = await ReadChunkAsync(source, buffer)) > 0)
        {
            memory.Write(buffer, 0, count);
        }

        return memory.ToArray();
    }

    /// <summary>Writes the answer beside the target under a name of its own, and renames it only once all of it is on disk.</summary>
    private async Task SaveAsync(Stream source, string target)
    {
        var temporary = $"{target}.{Guid.NewGuid():N}.part";
        try
        {
            await using (var file = OpenForWriting(temporary))
            {
                var buffer = new byte[ChunkSize];
                int count;
                while ((count = await ReadChunkAsync(source, buffer)) > 0)
                {
                    await WriteAsync(file, buffer, count);
                }

                Saving(() => file.Flush(flushToDisk: true));
            }

            // Catches an abort or time-out that came after the last read, such as during the
            // flush, so the target stays as it was. The file is already closed here, as the move
            // needs, because it was opened with FileShare.None.
            cancel.Token.ThrowIfCancellationRequested();
            Saving(() => File.Move(temporary, target, overwrite: true));
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Reads the next piece, counting it, and gives the server a fresh time-out for the one after.</summary>
    private async Task<int> ReadChunkAsync(Stream source, byte[] buffer)
    {
        var count = await source.ReadAsync(buffer, cancel.Token);
        Interlocked.Add(ref received, count);
        // With 30 seconds allowed, pieces arriving at 0, 25 and 50 seconds keep the transfer
        // alive. The clock also runs during the disk write that follows, since only the next read
        // restarts it.
        cancel.CancelAfter(Timeout);
        return count;
    }

    private async Task WriteAsync(FileStream file, byte[] buffer, int count)
    {
        try
        {
            await file.WriteAsync(buffer.AsMemory(0, count), cancel.Token);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Wrapped so that a disk error is not taken for a lost connection, which is how a
            // plain IOException from an HTTP transfer is described. A cancellation passes through
            // unwrapped and ends as an abort or time-out.
            throw new SaveFailedException(exception);
        }
    }

    private static FileStream OpenForWriting(string path)
    {
        FileStream? file = null;
        Saving(() => file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, ChunkSize, useAsync: true));
        return file!;
    }

    private static void Saving(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveFailedException(exception);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The request already failed and says so; a stray part file harms nothing.
        }
    }
}
