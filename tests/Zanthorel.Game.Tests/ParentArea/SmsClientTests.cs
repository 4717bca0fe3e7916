/*
 * Tests the text message client against a local GatewayServer that returns a set status and body
 * and records the requests it hears. Client starts a game with gateway settings and an SMSManager,
 * Review sends one review and waits for its outcome, and StepUntil advances frames while timing
 * each one. Between them the tests cover how a reply is judged, which addresses may receive the
 * account, when a parent report is sent, and what its text adds up to.
 */
using System.Diagnostics;
using System.Web;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;
using Zanthorel.Game.Tests.Shell;
using Zanthorel.Game.Tests.Sturdiness;

namespace Zanthorel.Game.Tests.ParentArea;

/// <remarks>No frame may wait for the gateway, timed by the clock, so these run alone.</remarks>
[Collection(MeasuresTheWholeProcess.Name)]
public sealed class SmsClientTests
{
    /// <summary>
    /// Written into the settings by Client, expected in the request's query, and searched for in
    /// the log, where it must not appear.
    /// </summary>
    private const string Password = "pa55-not-for-logs";

    /// <summary>
    /// The reply's number decides, not the HTTP status: 2001 counts as sent even with status 500
    /// and spaces around it. Exactly 2000 is still a refusal, as are an empty body and one that is
    /// not a number.
    /// </summary>
    [Theory]
    [InlineData(200, "2001", "sent")]
    [InlineData(500, " 2001 ", "sent")]
    [InlineData(200, "2000", ReviewRefusedText)]
    [InlineData(200, "", ReviewRefusedText)]
    [InlineData(200, "ok", ReviewRefusedText)]
    public void AReviewIsSentWholeAndOnlyANumberAbove2000CountsAsSent(int status, string body, string expected)
    {
        using var gateway = new GatewayServer(status, body);
        using var run = Client(gateway.Address);
        // The characters &, =, # and the line break would end or split the query value if they
        // were not escaped, and the review would arrive cut short.
        const string review = "خیلی خوب & عالی = ۵#\nآفرین";

        Assert.Equal(expected, Review(run, review));

        var (method, url) = Assert.Single(gateway.Heard);
        Assert.Equal("GET", method);
        Assert.StartsWith("/gateway/SendMessageWithUrl.ashx?Username=acc&Password=", url);
        // The server hears a path without a host, so a dummy one is put in front to make it a
        // complete Uri.
        var query = HttpUtility.ParseQueryString(new Uri("http://x" + url).Query);
        Assert.Equal(["Username", "Password", "PhoneNumber", "MessageBody", "RecNumber", "Smsclass"], query.AllKeys.Select(key => key ?? ""));
        Assert.Equal((Password, "3000123", review, "09120000000", "1"), (query["Password"], query["PhoneNumber"], query["MessageBody"], query["RecNumber"], query["Smsclass"]));
        Assert.DoesNotContain(run.Logged, line => line.Contains(Password, StringComparison.Ordinal) || line.Contains("127.0.0.1", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnreachableOrUnconfiguredGatewayIsANetworkFailureAndNoFrameWaits()
    {
        // The block disposes of the first run before the second begins, as both reach their
        // manager through the static SMSManager.instance.
        using (var run = Client(LoopbackServer.RefusedAddress))
        {
            Assert.Equal(SMSManager.ReviewNoConnection, Review(run, "hi"));
        }

        using var unconfigured = Client("");
        Assert.Equal(SMSManager.ReviewNoConnection, Review(unconfigured, "hi"));
        // The failure is the same as for a refused connection, but here no request may even be
        // queued.
        Assert.Equal(0, unconfigured.Engine.Web.PendingCount);
    }

    [Theory]
    [InlineData("https://sms.example.com/gateway/", true)]
    [InlineData("http://127.0.0.1:8080/gateway/", true)]
    [InlineData("http://localhost/gateway/", true)]
    [InlineData("http://sms.example.com/gateway/", false)]
    [InlineData("ftp://sms.example.com/", false)]
    [InlineData("sms.example.com/gateway", false)]
    public void TheAccountGoesOnlyOverHttpsOrToThisMachine(string gateway, bool sends)
    {
        using var run = Client(gateway);

        var address = SmsGateway.Address("hi", "0912");

        Assert.Equal(sends, address is not null);
        // A null address turns into false here, so the refused cases are compared as well.
        Assert.Equal(sends, address?.StartsWith(gateway + "SendMessageWithUrl.ashx?Username=acc&Password=", StringComparison.Ordinal) ?? false);
    }

    [Fact]
    public void TheReportGoesOnlyWithAStoredPhoneAndTheSwitchOnAndCountsEveryRound()
    {
        using var gateway = new GatewayServer(200, "2005");
        using var run = Client(gateway.Address);
        var manager = SMSManager.instance!;
        var outcomes = new List<string>();
        void Send() => manager.SendResultToParent("09351112222", 4, () => outcomes.Add("sent"), outcomes.Add);

        // No phone is stored yet, so this call does nothing. The next one has a phone but the
        // switch is still off; neither reports an outcome, not even a failure.
        Send();
        UserSignInData.SaveUserData(new UserSignInData("0912", 1));
        Send();
        // A few frames give a wrongly started request the chance to reach the server before the
        // check.
        run.Step(3);
        Assert.Empty(gateway.Heard);

        Store.SetInt(SMSManager.SendSmsToggleKey, 1);
        Send();
        StepUntil(run, () => outcomes.Count == 1);

        Assert.Equal(["sent"], outcomes);
        var query = HttpUtility.ParseQueryString(new Uri("http://x" + Assert.Single(gateway.Heard).Url).Query);
        // The message goes to the number passed in, not to the stored "0912".
        Assert.Equal("09351112222", query["RecNumber"]);
        Assert.Equal(SMSManager.ReportText(4, []), query["MessageBody"]);
    }

    [Fact]
    public void TheReportTextAddsUpRightAndWrongOverAllRounds()
    {
        // Right answers add up to 3 + 2 = 5 and wrong ones to 1, so 6 questions in total. The
        // second record sets no rounds and adds nothing, while the 7 in the first line is the
        // number passed in, not a count of records.
        var rounds = new[] { new GameAnalyseData.RoundData { rightAnswersCount = 3, wrongAnswersCount = 1 }, new GameAnalyseData.RoundData { rightAnswersCount = 2 } };
        var text = SMSManager.ReportText(7, [new GameAnalyseData { roundData = rounds }, new GameAnalyseData()]).Split('\n');

        Assert.Equal(8, text.Length);
        Assert.Equal("تاکنون کودک شما 7 تمرین در زانتورل انجام داده است.", text[0]);
        Assert.Equal("تعداد کل\u200c سوالات: 6", text[1]);
        Assert.Equal(("پاسخ های درست: 5", "پاسخ های نادرست: 1", "", ""), (text[2], text[3], text[4], text[6]));
        Assert.Equal("تعداد کل\u200c سوالات: 0", SMSManager.ReportText(0, []).Split('\n')[1]);
    }

    [Fact]
    public void CodeChecksMakeNoRequestAndCancellingBeforeAnyDoesNothing()
    {
        using var gateway = new GatewayServer(200, "2001");
        using var run = Client(gateway.Address);
        var manager = SMSManager.instance!;
        var called = 0;

        // Cancelling is tried with nothing started and again after the two code calls. Neither
        // callback may run in any of these cases.
        manager.CancelCodeRequest();
        manager.SendVerifyCode("0912", () => called++, _ => called++);
        manager.VerifyCode("1234", "0912", () => called++, _ => called++);
        manager.CancelCodeRequest();
        run.Step(3);

        Assert.Equal(0, called);
        Assert.Empty(gateway.Heard);
    }

    private const string ReviewRefusedText = "مشکل در ارسال نظرات";

    /// <summary>
    /// The settings are added to the platform's content as the run is created, ahead of the
    /// manager. The step after adding it lets it start, so callers can use SMSManager.instance at
    /// once. The caller disposes of the run.
    /// </summary>
    private static GameRun Client(string address)
    {
        var settings = $"{{\"smsGatewayAddress\":\"{address}\",\"smsGatewayUsername\":\"acc\",\"smsGatewayPassword\":\"{Password}\",\"smsGatewaySenderLine\":\"3000123\",\"smsReviewNumber\":\"09120000000\"}}";
        var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, settings));
        new Node(nameof(SMSManager)).Add(new SMSManager());
        run.Step();
        return run;
    }

    /// <summary>
    /// Returns "sent" or the failure text the player would be shown. Needs a run made by Client,
    /// because the routine is started on its manager.
    /// </summary>
    private static string Review(GameRun run, string text)
    {
        string? outcome = null;
        SMSManager.instance!.StartRoutine(SMSManager.SendUserReviewToQuendal(text, () => outcome = "sent", failure => outcome = failure));
        StepUntil(run, () => outcome is not null);
        return outcome!;
    }

    /// <summary>
    /// Two limits apply: the whole wait may take 10 seconds, but a single step no more than 200 ms,
    /// so a blocking call fails even when the reply arrives. The sleep comes after the frame check,
    /// giving the server time without counting against the frame.
    /// </summary>
    private static void StepUntil(GameRun run, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the request never ended");
            var frame = Stopwatch.StartNew();
            run.Step();
            Assert.True(frame.Elapsed < TimeSpan.FromMilliseconds(200), "a frame waited for the gateway");
            Thread.Sleep(2);
        }
    }
}
