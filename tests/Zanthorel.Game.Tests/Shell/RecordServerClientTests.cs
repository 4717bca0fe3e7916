/*
 * Drives the client for the record server against real local servers, checking what is sent, what
 * the caller is told and what is logged. Client builds a run with an address and key in its
 * settings, and StepUntil steps frames until a callback has answered, since requests finish while
 * frames go on. LoopbackServer records each request and answers by a rule, so a test picks the
 * status and then reads server.Heard. Refused and silent connections cover the cases where no
 * status comes back.
 */
using System.Diagnostics;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Game.Tests.Sturdiness;

namespace Zanthorel.Game.Tests.Shell;

/// <remarks>No frame may wait for the server, timed by the clock, so these run alone.</remarks>
[Collection(MeasuresTheWholeProcess.Name)]
public sealed class RecordServerClientTests
{
    /// <summary>
    /// The value is easy to search for, so the tests can assert that no logged line contains it.
    /// </summary>
    private const string Key = "k3y-not-for-logs";

    [Fact]
    public void TheProfileIsPostedWithTheKeyAndItsFieldsAndTheSignInNumberFillsAnEmptyOne()
    {
        using var server = new LoopbackServer(_ => 201);
        using var run = Client(server.Address);
        // The number is saved before the upload because the profile below has none and must take
        // it from the sign-in data.
        UserSignInData.SaveUserData(new UserSignInData("09123456789", 1));
        var profile = new UserProfile(null, new DateTime(2026, 3, 1, 8, 30, 0), 7);

        var outcome = Upload(run, profile);

        Assert.True(outcome);
        var post = Assert.Single(server.Heard);
        Assert.Equal(("POST", "/DB_API_Ver2.php/records/User", Key), (post.Method, post.Path, post.AccessKey));
        Assert.StartsWith("application/json", post.ContentType);
        Assert.Equal("{\"phoneNumber\":\"09123456789\",\"userJoinDate\":\"2026-03-01 08:30:00\",\"userProgress\":7}", post.Body);
        // The number is written into the caller's own profile, not only into the body that was
        // sent.
        Assert.Equal("09123456789", profile.phoneNumber);
        Assert.DoesNotContain(run.Logged, line => line.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// A slash, question mark or hash in the number must be escaped as %2F, %3F and %23. Left as
    /// they are, they would split the path or start a query or fragment, and the PUT would name
    /// another record.
    /// </summary>
    [Theory]
    [InlineData("09123456789", "/DB_API_Ver2.php/records/User/09123456789")]
    [InlineData("0912/../x?y#z", "/DB_API_Ver2.php/records/User/0912%2F..%2Fx%3Fy%23z")]
    public void ADuplicateIsPutUnderThePhoneNumberAsOneSegmentAndThePutsOutcomeIsHeard(string phone, string path)
    {
        // The POST is told that the record exists, which makes the client turn to a PUT; the true
        // below is then the PUT's outcome, as the POST failed.
        using var server = new LoopbackServer(heard => heard.Method == "POST" ? 409 : 200);
        using var run = Client(server.Address);
        UserSignInData.SaveUserData(new UserSignInData(phone, 1));

        Assert.True(Upload(run, new UserProfile(phone, DateTime.MinValue, 3)));

        var heard = server.Heard.ToArray();
        Assert.Equal(["POST", "PUT"], heard.Select(request => request.Method));
        Assert.Equal((path, Key), (heard[1].Path, heard[1].AccessKey));
        Assert.Equal(heard[0].Body, heard[1].Body);
    }

    /// <summary>
    /// Escaping leaves dots as they are, and a segment of one or two dots is resolved away in a
    /// URL, so the path would no longer name a single user. The client must give up after the 409.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    public void ANumberThatWouldNameTheTableItselfIsNeverPut(string phone)
    {
        using var server = new LoopbackServer(_ => 409);
        using var run = Client(server.Address);
        UserSignInData.SaveUserData(new UserSignInData(phone, 1));

        Assert.False(Upload(run, new UserProfile(phone, DateTime.MinValue, 0)));
        Assert.Equal(["POST"], server.Heard.Select(request => request.Method));
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("refused")]
    [InlineData("silent")]
    public void AFailingServerReportsFalseWithoutAPutAndNoFrameWaitsForIt(string kind)
    {
        // Both servers run for each row, though a row uses one address at most; in the other rows
        // failing.Heard simply stays empty.
        using var failing = new LoopbackServer(_ => 500);
        using var silent = new SilentServer();
        var address = kind switch
        {
            "server error" => failing.Address,
            "refused" => LoopbackServer.RefusedAddress,
            _ => silent.Address,
        };
        // The half second ends the silent case well before the ten seconds that StepUntil allows.
        using var run = Client(address, timeoutSeconds: 0.5f);
        UserSignInData.SaveUserData(new UserSignInData("0912", 1));

        var longestFrame = TimeSpan.Zero;
        Assert.False(Upload(run, new UserProfile("0912", DateTime.MinValue, 1), frame => longestFrame = frame > longestFrame ? frame : longestFrame));

        // The bound lies below the time-out of 500 ms, so a frame that blocked until the silent
        // server timed out would fail here.
        Assert.True(longestFrame < TimeSpan.FromMilliseconds(200), $"a frame took {longestFrame.TotalMilliseconds} ms");
        Assert.DoesNotContain(failing.Heard, request => request.Method == "PUT");
        Assert.Contains(run.Logged, line => line.Contains("profile upload failed", StringComparison.Ordinal));
        // The failure must be logged, but with neither the key nor the server's address in the
        // line.
        Assert.DoesNotContain(run.Logged, line => line.Contains(Key, StringComparison.Ordinal) || line.Contains("127.0.0.1", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnAddressOrAPhoneNumberNothingIsSentAndTheAnswerIsImmediate()
    {
        using var run = Client("");
        var answers = new List<bool>();
        var client = ZanthorelNetworkManager.instance!;

        // The first call comes before a sign-in number is stored, the next ones after it, so both
        // reasons for not sending are met.
        client.UploadOrUpdateUserProfile(new UserProfile("0912", DateTime.MinValue, 1), answers.Add, saveInLocal: true);
        UserSignInData.SaveUserData(new UserSignInData("0912", 1));
        client.UploadOrUpdateUserProfile(new UserProfile("0912", DateTime.MinValue, 2), answers.Add, saveInLocal: true);
        client.StartRoutine(client.UpdateProfileCoroutine(new UserProfile("0912", DateTime.MinValue, 2), answers.Add));

        // No frame is stepped before this, so the callbacks must have run within the calls
        // themselves.
        Assert.Equal([false, false, false], answers);
        Assert.Equal(0, run.Engine.Web.PendingCount);
        // The local copy is saved even when nothing can be sent; 2 is the progress of the later
        // call with saveInLocal.
        Assert.Equal(2, UserProfile.GetUserProfileFromLocal().userProgress);
    }

    [Fact]
    public void WhileResultUploadIsOffTheFailedListStaysAndWhenOnAFailedUploadJoinsIt()
    {
        using var server = new LoopbackServer(_ => 500);
        using var run = Client(server.Address);
        var client = ZanthorelNetworkManager.instance!;
        var result = new GameAnalyseDataServer { phoneNumber = "0912", gameID = "4_25", startTime = "2026-03-01 08:30:00" };
        Utils.SaveGameAnalyseInFailedList(result);

        // With uploadResults off, neither call may send, empty the list or add the result a second
        // time.
        client.SendFailedGameAnalyseToServer();
        client.SendGameAnalyseToServer(result);
        run.Step(3);
        Assert.Single(Utils.GetGameAnalyseInFailedList());
        Assert.Equal(0, run.Engine.Web.PendingCount);

        client.uploadResults = true;
        client.SendFailedGameAnalyseToServer();
        // Both conditions are needed: PendingCount may be 0 before the request has set out, and a
        // heard request may still await its answer. The extra step after it lets the client handle
        // the failure.
        StepUntil(run, () => !server.Heard.IsEmpty && run.Engine.Web.PendingCount == 0);
        run.Step();

        Assert.Equal(("POST", "/DB_API_Ver2.php/records/UserAnalyseData"), (server.Heard.Single().Method, server.Heard.Single().Path));
        // The server answered 500, so the result must be in the list again, and once only.
        Assert.Equal("4_25", Assert.Single(Utils.GetGameAnalyseInFailedList()).gameID);
    }

    [Fact]
    public void AFailedDownloadLeavesNoFileAndAGoodOneFillsTheProgressImage()
    {
        using var server = new LoopbackServer(heard => heard.Path.EndsWith("missing", StringComparison.Ordinal) ? 404 : 200);
        using var run = Client(server.Address);
        var client = ZanthorelNetworkManager.instance!;
        var target = Path.Combine(run.Platform.DataFolder, "video.mp4");
        var outcomes = new List<(bool, string)>();

        // A null image is allowed for a download without a progress bar.
        client.DownloadVideo(server.Address + "missing", target, null, (ok, error) => outcomes.Add((ok, error)));
        StepUntil(run, () => outcomes.Count == 1);
        var bar = new Node("Bar").Add(new Zanthorel.Engine.UI.UiImage { FillAmount = 0 });
        client.DownloadVideo(server.Address + "video", target, bar, (ok, error) => outcomes.Add((ok, error)));
        StepUntil(run, () => outcomes.Count == 2);

        // A failure passes on the HTTP status line as its error; a success passes an empty text.
        Assert.Equal([(false, "HTTP/1.1 404 Not Found"), (true, "")], outcomes);
        // The pattern also matches names that merely begin with video, so a partial file left
        // beside the target would be noticed.
        Assert.Equal([target], Directory.GetFiles(run.Platform.DataFolder, "video*"));
    }

    /// <summary>
    /// The decision rests on the error text: a 409 or the words of a duplicate entry count, other
    /// failures do not.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 409 Conflict", true)]
    [InlineData("Duplicate entry", true)]
    [InlineData("HTTP/1.1 500 Internal Server Error", false)]
    [InlineData("Cannot connect", false)]
    public void OnlyAConflictOrADuplicateTurnsIntoAnUpdate(string error, bool duplicate) =>
        Assert.Equal(duplicate, ZanthorelNetworkManager.IsDuplicate(error));

    /// <summary>The client, with a short time-out for a silent server, and a long one wherever an answer is awaited: a busy machine may take more than half a second to answer.</summary>
    private static GameRun Client(string address, float timeoutSeconds = 5f)
    {
        // Address and key are pasted into the JSON without escaping, so they must not contain
        // quotes or backslashes.
        var run = new GameRun(platform => platform.AddContent(
            AppSettings.FileName,
            $"{{\"ZanthorelServerAddress\":\"{address}\",\"{ZanthorelNetworkManager.AccessKeySetting}\":\"{Key}\"}}"));
        new Node(nameof(ZanthorelNetworkManager)).Add(new ZanthorelNetworkManager { requestTimeoutSeconds = timeoutSeconds });
        // The step lets the manager start before the tests read ZanthorelNetworkManager.instance.
        run.Step();
        return run;
    }

    /// <summary>Uploads through the service and steps frames until it answers, telling how long each frame took.</summary>
    private static bool Upload(GameRun run, UserProfile profile, Action<TimeSpan>? frameTook = null)
    {
        // Null means no answer yet, which keeps a reported false apart from a callback that has
        // not run.
        bool? outcome = null;
        ZanthorelNetworkManager.instance!.UploadOrUpdateUserProfile(profile, ok => outcome = ok, saveInLocal: false);
        StepUntil(run, () => outcome is not null, frameTook);
        return outcome!.Value;
    }

    /// <summary>
    /// If the condition already holds, no frame is stepped. The ten-second limit is above the
    /// client's usual five-second time-out, so a request that times out can still report its
    /// failure before the test gives up.
    /// </summary>
    private static void StepUntil(GameRun run, Func<bool> done, Action<TimeSpan>? frameTook = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the request never ended");
            // A new watch for each frame measures run.Step alone and leaves out the pause below,
            // which gives the server's tasks time to work.
            var frame = Stopwatch.StartNew();
            run.Step();
            frameTook?.Invoke(frame.Elapsed);
            Thread.Sleep(2);
        }
    }
}
