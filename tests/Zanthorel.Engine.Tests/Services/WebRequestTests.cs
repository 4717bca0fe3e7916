/*
 * Checks the engine's web requests against real loopback servers, a listener that never answers,
 * and file addresses. A request is sent from the test's thread, and its result is seen there only
 * as frames run, so nearly every test sends, steps until the request is done and then looks at
 * outcome, error and body. StepUntil sleeps between frames to give the network real time, and
 * fails the test if the wait grows too long. Downloads go into the platform's data folder, where
 * the tests also look for files left behind.
 */
using System.Net.Sockets;
using Zanthorel.Engine.Net;

namespace Zanthorel.Engine.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly ServicesPlatform platform = new();
    private readonly ServicesRun run;

    /// <summary>
    /// The run remembers the thread that builds it and collects only the lines logged there.
    /// </summary>
    public WebRequestTests() => run = new ServicesRun(platform);

    public void Dispose()
    {
        // The run goes first, so the engine shuts down while the platform's surface and folders
        // still exist.
        run.Dispose();
        platform.Dispose();
    }

    public static TheoryData<string> Methods => new() { "GET", "POST", "PUT" };

    [Theory]
    [MemberData(nameof(Methods))]
    public void A_request_carries_its_method_header_and_body_and_hands_the_answer_to_the_frame_thread(string method)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Text(context, 200, "answer: شد"));
        // Unescaped, the &, = and # would split or cut off the query. The server records the raw
        // address, so the comparison below also shows that the escapes arrive unchanged.
        var query = "?MessageBody=" + Uri.EscapeDataString("a&b=c #\nسلام") + "&Smsclass=1";
        var address = server.Address + "DB_API_Ver2.php/records/User" + query;
        var call = method switch
        {
            "POST" => WebCall.Post(address, """{"phoneNumber":"0912"}"""),
            "PUT" => WebCall.Put(address, """{"phoneNumber":"0912"}"""),
            _ => WebCall.Get(address),
        };
        var frameThread = Environment.CurrentManagedThreadId;
        int? heardOn = null;
        // Besides the answer, the callback's thread matters: it has to be the one that runs the
        // frames, so callbacks can touch the scene.
        var request = run.Engine.Web.Send(call.WithHeader("API-AUTH-Key", "k-123"), r => heardOn = Environment.CurrentManagedThreadId);

        // No frame has run since Send, so the request cannot be done yet, however fast the server
        // was.
        Assert.False(request.IsDone);
        run.StepUntil(() => request.IsDone);

        Assert.Equal(frameThread, heardOn);
        Assert.Equal(WebOutcome.Succeeded, request.Outcome);
        Assert.Equal("", request.Error);
        Assert.Equal("HTTP/1.1 200 OK", request.StatusLine);
        Assert.Equal("answer: شد", request.Text);
        Assert.Equal(1f, request.Progress);
        var arrival = Assert.Single(server.Arrivals);
        Assert.Equal((method, "/DB_API_Ver2.php/records/User" + query, "k-123"), (arrival.Method, arrival.Path, arrival.AccessKey));
        // A GET sends neither a body nor a content type; the other two send their text as JSON.
        Assert.Equal(method == "GET" ? "" : """{"phoneNumber":"0912"}""", arrival.Body);
        Assert.Equal(method == "GET" ? null : "application/json", arrival.ContentType);
    }

    [Theory]
    [InlineData(409, "HTTP/1.1 409 Conflict")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    public void An_error_status_gives_the_status_line_and_never_the_address_and_keeps_the_body(int status, string statusLine)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Text(context, status, "duplicate entry"));
        // The query holds a secret so that the checks below can show that neither it nor the host
        // gets into the error text.
        var address = server.Address + "records/User?key=secret-token";

        var request = run.Engine.Web.Post(address, "{}");
        run.StepUntil(() => request.IsDone);

        Assert.Equal(WebOutcome.HttpError, request.Outcome);
        Assert.Equal(statusLine, request.Error);
        Assert.Contains(status.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("127.0.0.1", request.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", request.Error, StringComparison.Ordinal);
        Assert.Equal(status, request.StatusCode);
        // The body of a failed answer stays readable, so a caller can tell why the server said no.
        Assert.Equal("duplicate entry", request.Text);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_refused_connection_says_so_plainly()
    {
        // The port was opened and closed again just now, so connecting to it is refused at once
        // instead of timing out.
        var port = LoopbackServer.ClosedPort();

        var request = run.Engine.Web.Get($"http://127.0.0.1:{port}/ping?token=secret");
        run.StepUntil(() => request.IsDone);

        Assert.Equal(WebOutcome.ConnectionError, request.Outcome);
        Assert.Equal("Cannot connect", request.Error);
        // No answer came, so there is no status to report.
        Assert.Equal(0, request.StatusCode);
        // The port number gives the address away if any logged line contains it.
        Assert.DoesNotContain(run.Logged, line => line.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_an_aborted_request_ends_as_aborted()
    {
        // Connections wait in the backlog, accepted by the system and never answered.
        var silent = new TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var address = $"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}/";
            // The copy changes only this call's timeout, so the second request is still waiting
            // when it is aborted.
            var timed = run.Engine.Web.Send(WebCall.Get(address) with { Timeout = TimeSpan.FromMilliseconds(200) });
            var aborted = run.Engine.Web.Get(address);
            run.Step();
            aborted.Abort();

            // The 200 ms are real time, which passes in the sleeps between frames.
            run.StepUntil(() => timed.IsDone && aborted.IsDone);

            Assert.Equal((WebOutcome.TimedOut, "Request timed out"), (timed.Outcome, timed.Error));
            Assert.Equal((WebOutcome.Aborted, "Request aborted"), (aborted.Outcome, aborted.Error));
        }
        finally
        {
            // Runs even when a check fails, so the port is given back.
            silent.Stop();
        }
    }

    [Fact]
    public void A_download_grows_under_a_temporary_name_and_takes_its_own_only_when_complete()
    {
        const int Part = 65536;
        // A pattern that makes lost or shifted bytes show. The cast keeps the low byte: index 37
        // gives 259, stored as 3.
        var content = Enumerable.Range(0, 4 * Part).Select(i => (byte)(i * 7)).ToArray();
        // Starts at zero, so the server stops after each of the first three parts until the test
        // releases it.
        var gate = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength64 = content.Length;
            for (var part = 0; part < 4; part++)
            {
                await context.Response.OutputStream.WriteAsync(content.AsMemory(part * Part, Part));
                await context.Response.OutputStream.FlushAsync();
                // After the last part nothing is left to hold back, and waiting would hang, as the
                // test releases only three times.
                if (part < 3)
                {
                    await gate.WaitAsync();
                }
            }

            context.Response.Close();
        });
        var folder = Directory.CreateDirectory(Path.Combine(platform.DataFolder, "Interactive Videos")).FullName;
        var target = Path.Combine(folder, "6_2.mp4");

        var request = run.Engine.Web.Download(server.Address + "6_2.mp4", target);
        var seen = new List<float>();
        for (var part = 1; part <= 3; part++)
        {
            // The server holds back the next part, so the count rests at exactly this many bytes
            // and can be compared for equality.
            run.StepUntil(() => request.ReceivedBytes == part * Part);
            seen.Add(request.Progress);
            Assert.False(request.IsDone);
            Assert.False(File.Exists(target));
            // While the download runs, the folder holds just the temporary file, so nobody can
            // take a partial video for a whole one.
            Assert.Single(Directory.GetFiles(folder), path => path.EndsWith(".part", StringComparison.Ordinal));
            gate.Release();
        }

        run.StepUntil(() => request.IsDone);

        Assert.True(request.Succeeded, request.Error);
        // Each part is a quarter of the announced length: 65536 / 262144 = 0.25.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], [.. seen, request.Progress]);
        Assert.Equal(content, File.ReadAllBytes(target));
        // The temporary file is gone, having become the target.
        Assert.Equal([target], Directory.GetFiles(folder));
        // The bytes went to the file and are not kept in memory as well.
        Assert.Empty(request.Body);
    }

    [Fact]
    public void A_download_that_breaks_off_leaves_no_file_and_the_old_copy_as_it_was()
    {
        using var server = new LoopbackServer(async context =>
        {
            // Promises 100,000 bytes but sends 1,000 before it breaks off, so the client can tell
            // that the answer is incomplete.
            context.Response.ContentLength64 = 100_000;
            await context.Response.OutputStream.WriteAsync(new byte[1000]);
            await context.Response.OutputStream.FlushAsync();
            context.Response.Abort();
        });
        using var missing = new LoopbackServer(context => LoopbackServer.Text(context, 404, "no such video"));
        var folder = Directory.CreateDirectory(Path.Combine(platform.DataFolder, "videos")).FullName;
        var fresh = Path.Combine(folder, "fresh.mp4");
        var old = Path.Combine(folder, "old.mp4");
        File.WriteAllText(old, "the old copy");

        var broken = run.Engine.Web.Download(server.Address + "v.mp4", fresh);
        // Aimed at a file that exists: the text of the 404 page must not replace it.
        var notFound = run.Engine.Web.Download(missing.Address + "v.mp4", old);
        run.StepUntil(() => broken.IsDone && notFound.IsDone);

        Assert.Equal((WebOutcome.ConnectionError, "Connection lost"), (broken.Outcome, broken.Error));
        Assert.Equal("HTTP/1.1 404 Not Found", notFound.Error);
        // Neither fresh.mp4 nor a temporary file is left over from the two failures.
        Assert.Equal([old], Directory.GetFiles(folder));
        Assert.Equal("the old copy", File.ReadAllText(old));
    }

    [Fact]
    public void File_addresses_can_be_read_and_downloaded_but_not_posted_to()
    {
        var source = Path.Combine(platform.DataFolder, "source.txt");
        File.WriteAllText(source, "from a file");
        var address = new Uri(source).AbsoluteUri;
        var copy = Path.Combine(platform.DataFolder, "copy.txt");

        var read = run.Engine.Web.Get(address);
        var saved = run.Engine.Web.Download(address, copy);
        var missing = run.Engine.Web.Get(new Uri(Path.Combine(platform.DataFolder, "none.txt")).AbsoluteUri);
        // A file address can be read but takes no body, so this is refused, while a file that is
        // not there is a file error.
        var posted = run.Engine.Web.Post(address, "{}");
        run.StepUntil(() => read.IsDone && saved.IsDone && missing.IsDone && posted.IsDone);

        Assert.Equal("from a file", read.Text);
        Assert.True(saved.Succeeded);
        Assert.Equal("from a file", File.ReadAllText(copy));
        Assert.Equal((WebOutcome.FileError, "File not found"), (missing.Outcome, missing.Error));
        Assert.Equal((WebOutcome.Refused, "Unsupported address"), (posted.Outcome, posted.Error));
    }

    [Fact]
    public void An_empty_address_fails_quietly_on_the_next_frame_without_a_request()
    {
        var heard = new List<WebRequest>();

        var request = run.Engine.Web.Get("", heard.Add);
        var blank = run.Engine.Web.Download("  ", Path.Combine(platform.DataFolder, "x"), heard.Add);

        // The callback does not run inside the call itself, so a caller has the request in hand
        // before it hears of the failure.
        Assert.Empty(heard);
        run.Step();
        // Both are reported in one frame, in the order they were asked for.
        Assert.Equal([request, blank], heard);
        Assert.All(heard, r => Assert.Equal((WebOutcome.Refused, "No address"), (r.Outcome, r.Error)));
        // A missing address is not even logged, unlike a failure that someone should look into.
        Assert.Empty(run.Logged);
        Assert.Equal(0, run.Engine.Web.PendingCount);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("records/User")]
    public void Only_absolute_http_https_and_file_addresses_are_asked(string address)
    {
        var request = run.Engine.Web.Get(address);
        run.Step();

        Assert.Equal(WebOutcome.Refused, request.Outcome);
        // The test accepts either wording, as a foreign scheme and a relative address may fail for
        // different reasons.
        Assert.Contains(request.Error, new[] { "Unsupported address", "Invalid address" });
    }

    [Fact]
    public void A_routine_waits_for_a_request_by_yielding_it()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Text(context, 200, "ok"));
        var outcome = "";
        // Both delegates are in place before the first frame is stepped. The outcome stays empty
        // until the routine has the answer, which is what the wait below relies on.
        new Node("Asker").Add<Asker>(a => a.Ask = () => Web.Get(server.Address)).Heard = text => outcome = text;

        run.StepUntil(() => outcome.Length > 0);

        Assert.Equal("ok", outcome);
    }

    private sealed class Asker : Component
    {
        /// <summary>
        /// Must be set before the component starts, since the routine calls it first thing.
        /// </summary>
        public Func<WebRequest> Ask { get; set; } = null!;

        public Action<string> Heard { get; set; } = _ => { };

        protected internal override void OnStart() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            var request = Ask();
            // The routine rests here until the request is done, so the text read next is the whole
            // answer.
            yield return request;
            Heard(request.Text);
        }
    }
}
