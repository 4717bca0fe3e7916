/*
 * Checks the engine's device features against a headless platform that records what reaches the
 * host: pages opened, texts copied and screen-on requests. Each test builds its runs over the one
 * platform of its instance, and settings are written before the run that has to find them. Step
 * moves the platform's clock by a sixtieth of a second per frame, while StepUntil also lets real
 * time pass, for answers from a loopback server. Runs end before the platform does, because
 * disposing the platform deletes the folders it created.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Input;

namespace Zanthorel.Engine.Tests.Services;

public sealed class DeviceTests : IDisposable
{
    private readonly ServicesPlatform platform = new();

    public void Dispose() => platform.Dispose();

    [Fact]
    public void Only_web_pages_are_opened_in_the_browser_and_the_store_page_comes_from_the_settings()
    {
        // The block ends this run before settings.json exists, so the store page has no address
        // here and the call reports false.
        using (var unset = new ServicesRun(platform))
        {
            Assert.False(unset.Engine.Device.OpenStorePage());
        }

        platform.AddContent("settings.json", """{ "storePageAddress": "https://store.example/app/zanthorel" }""");
        using var run = new ServicesRun(platform);
        var device = run.Engine.Device;

        Assert.True(device.OpenAddress("https://support.example/chat?id=7"));
        Assert.True(device.OpenStorePage());
        // Nothing, a local file, a script, a mail address and an address without a scheme. The
        // list of opened pages below shows that none of them got as far as the host.
        foreach (var refused in new[] { "", "file:///etc/passwd", "javascript:alert(1)", "mailto:a@b.c", "support.example/chat" })
        {
            Assert.False(device.OpenAddress(refused));
        }

        Assert.Equal(["https://support.example/chat?id=7", "https://store.example/app/zanthorel"], platform.Opened.Select(u => u.AbsoluteUri));
        Assert.DoesNotContain(run.Logged, line => line.Contains("passwd", StringComparison.Ordinal));
    }

    [Fact]
    public void Sharing_copies_the_text_and_says_so_and_toasts_follow_one_another_in_real_time()
    {
        using var run = new ServicesRun(platform);
        var toasts = run.Engine.Device.Toasts;
        var events = new List<string>();
        toasts.Started += t => events.Add("start " + t.Text);
        toasts.Ended += t => events.Add("end " + t.Text);
        // With the scale at zero, scaled time stands still, so the toasts can only end if they are
        // timed by the unscaled clock.
        run.Engine.Clock.Scale = 0;

        run.Engine.Device.Share("زانتورل را ببین: https://example.org");
        Toasts.Show("second", ToastLength.Long);
        // A blank text is dropped: later only "second" is waiting behind the toast that Share put
        // up.
        Toasts.Show(" ");

        Assert.Equal(["زانتورل را ببین: https://example.org"], platform.Clipboard);
        Assert.Equal("متن کپی شد؛ هر جا خواستید بچسبانید.", toasts.Current?.Text);
        Assert.Single(toasts.Waiting);
        run.Engine.RunFrame();
        // 2.1 s at 60 frames a second is about 126 frames, enough for the first toast to end and
        // the second to take its place. The 3.6 s below, about 216 frames, outlast the long one.
        run.Step((int)(2.1 / ServicesRun.FrameSeconds));
        Assert.Equal("second", toasts.Current?.Text);
        run.Step((int)(3.6 / ServicesRun.FrameSeconds));

        Assert.Null(toasts.Current);
        // Skipping the six characters of "start " leaves the first toast's own text, so this
        // proves the order and that the first ended before the second started.
        Assert.Equal(["start " + events[0][6..], "end " + events[0][6..], "start second", "end second"], events);
        Assert.True(!run.Errors.Any(), string.Join("\n", run.Errors));
    }

    [Fact]
    public void In_portrait_the_frame_stands_inside_the_window_and_pointers_and_cameras_follow()
    {
        using var run = new ServicesRun(platform);
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        var heard = new List<string>();
        var target = new Node("Target");
        target.Position = new Vector3(2.2f, 3f, 0);
        target.Add<PointerLog>(l => l.Heard = heard);
        target.Add<BoxCollider>(b => b.Size = new Vector2(1, 1));
        var turns = new List<Orientation>();
        Screen.OrientationChanged += turns.Add;
        run.Step();

        Screen.Orientation = Orientation.Portrait;
        // Setting the same orientation again must announce nothing, so one turn is heard for two
        // assignments.
        Screen.Orientation = Orientation.Portrait;

        Assert.Equal([Orientation.Portrait], turns);
        Assert.Equal((720f, 1280f), (Screen.Width, Screen.Height));
        // The view stays 10 units high and its width follows the screen's shape: 10 * 720 / 1280 =
        // 5.625.
        Assert.Equal(10f * 720 / 1280, camera.ViewWidth, 3);
        var frame = run.Engine.Drawing.Frame;
        Assert.Equal(new Vector2(360, 640), frame.SurfaceToScreen(new Vector2(640, 360)));
        // The 1280 high frame is scaled by 720 / 1280 to fit the window, so it is 405 pixels wide
        // and covers x from 437.5 to 842.5. The point at 200 lies left of it.
        Assert.False(frame.Contains(frame.SurfaceToScreen(new Vector2(200, 360))));

        var surface = frame.ScreenToSurface(camera.WorldToScreen(target.Position));
        // Pointer events arrive in surface pixels, hence the conversion above. Both are taken in
        // one frame and still make a tap.
        platform.Push(new PointerEvent(0, PointerPhase.Began, surface));
        platform.Push(new PointerEvent(0, PointerPhase.Ended, surface));
        run.Step();
        Assert.Contains("Tap Target", heard);
        Assert.InRange(surface.X, 437.5f, 842.5f);
    }

    [Fact]
    public void Keeping_the_screen_on_reaches_the_host()
    {
        using var run = new ServicesRun(platform);

        // The static Device reaches this run's platform because ServicesRun makes its engine the
        // current one.
        Device.KeepScreenOn = true;
        Device.KeepScreenOn = false;

        Assert.Equal([true, false], platform.ScreenKeptOn);
        Assert.False(Device.KeepScreenOn);
    }

    [Fact]
    public void Reachability_asks_nothing_without_an_address_and_reports_each_change_of_answer()
    {
        using (var off = new ServicesRun(platform))
        {
            Assert.False(off.Engine.Device.Reachability.IsConfigured);
            Assert.Null(off.Engine.Device.Reachability.Probe());
            Assert.Equal(0, off.Engine.Web.PendingCount);
        }

        var server = new LoopbackServer(context => LoopbackServer.Text(context, 200, "up"));
        platform.AddContent("settings.json", $$"""{ "connectivityProbeAddress": "{{server.Address}}" }""");
        using var run = new ServicesRun(platform);
        var reachability = run.Engine.Device.Reachability;
        var changes = new List<bool>();
        reachability.Changed += changes.Add;

        Probe(run, reachability);
        Probe(run, reachability);
        // Closed in the middle of the test, so the next two probes find nobody listening.
        server.Dispose();
        Probe(run, reachability);
        Probe(run, reachability);

        // The first answer counts as a change, and a repeated answer does not: up, up, down, down
        // gives two reports.
        Assert.Equal([true, false], changes);
        Assert.False(reachability.IsReachable);
    }

    [Fact]
    public void The_log_console_keeps_this_runs_lines_when_the_setting_is_on()
    {
        using (var off = new ServicesRun(platform))
        {
            Assert.False(off.Engine.Device.Console.IsOn);
        }

        platform.AddContent("settings.json", """{ "showInAppConsole": true, "accessKey": "k-secret-42" }""");
        using var run = new ServicesRun(platform, strict: false);
        var console = run.Engine.Device.Console;
        Log.Warning("a warning\nwith a second line");
        // The text holds the access key from the settings, which the console must show as ***.
        Log.Info("sent with k-secret-42");
        var other = new Thread(() =>
        {
            using var otherPlatform = new ServicesPlatform();
            using var elsewhere = new ServicesRun(otherPlatform);
            Log.Info("another run's line");
        });
        // Joining makes sure the other run has logged its line before this console is looked at.
        other.Start();
        other.Join();
        run.Engine.RunFrame();
        platform.Push(new KeyEvent(Key.Tab, IsDown: true));
        run.Step();

        Assert.True(console.IsOn);
        // Only the first line of a message with several lines is kept.
        Assert.Contains(new ConsoleLine(LogLevel.Warning, "a warning"), console.Lines);
        Assert.DoesNotContain(console.Lines, line => line.Text.Contains("another run", StringComparison.Ordinal));
        Assert.Contains(new ConsoleLine(LogLevel.Info, "sent with ***"), console.Lines);
        Assert.StartsWith("Log: 0 errors, 1 warnings", console.Summary, StringComparison.Ordinal);
        Assert.False(console.IsOpen);
    }

    /// <summary>
    /// Steps frames until the probe is answered, so the caller sees its effect. It needs a
    /// configured address, since Probe gives null without one.
    /// </summary>
    private static void Probe(ServicesRun run, Reachability reachability)
    {
        var request = reachability.Probe();
        Assert.NotNull(request);
        run.StepUntil(() => request.IsDone);
    }
}
