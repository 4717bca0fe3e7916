/*
 * Runs the video exercise's player with a film made on the spot and a web server on the same
 * machine. A test usually opens a headless run whose settings point at that server or at a refused
 * address, lets the scene start, clicks the manager's buttons and steps until a condition holds.
 * What is then checked is where the film came from, which copies lie on disk and what the log
 * says. A copy meant to be found must be written between Open and Start, as the player picks its
 * source while starting.
 */
using System.Diagnostics;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;
using Zanthorel.Game.Tests.Shell;
using Zanthorel.Game.Video;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.Exercises.Video;

/// <summary>The video exercise's player against a real film: from a copy, streamed and downloaded from a loopback server, and failing.</summary>
public sealed class InteractiveVideoManagerTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test, since xUnit builds the class anew each time. It holds the
    /// film and the data folders, and Dispose removes it with all its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zanthorel-video-manager").FullName;
    private readonly byte[] film;

    public InteractiveVideoManagerTests() => film = File.ReadAllBytes(TestFilm.Make(Path.Combine(folder, "film.mp4"), seconds: 3));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Without a name the result is the folder itself, ending in a separator, and no extension is
    /// added even when one is asked for.
    /// </summary>
    [Theory]
    [InlineData(null, true, "")]
    [InlineData("", false, "")]
    [InlineData("6_2", true, "6_2.mp4")]
    [InlineData("6_2", false, "6_2")]
    public void The_copies_live_in_one_folder_under_the_game_id(string? name, bool addFormat, string file)
    {
        using var run = new HeadlessRun();
        var expected = Path.Combine(run.Platform.DataFolder, "Interactive Videos") + Path.DirectorySeparatorChar + file;
        Assert.Equal(expected, ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation(name, addFormat));
    }

    [Fact]
    public void A_copy_plays_at_once_without_a_request_and_the_parent_area_deletes_it()
    {
        // The server answers 500 to everything and the ping address refuses, so playing is
        // possible only from the copy. The empty request list later shows that the server was not
        // even asked.
        using var server = new LoopbackServer(_ => 500);
        using var run = Open(server.Address, LoopbackServer.RefusedAddress);
        var copy = ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation("6_1", true);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.WriteAllBytes(copy, film);
        var manager = Start(run);

        Assert.False(manager.downloadButton.Node.ActiveSelf);
        Assert.Equal(copy, manager.videoPlayer.Source);
        manager.videoButton.InvokeOnClick(true);
        RunUntil(run, () => manager.videoPlayer.Time > 0.3);
        Assert.Empty(server.Heard);

        new Zanthorel.Engine.Node(nameof(GameContainer)).Add(new GameContainer());
        // The returned number counts the deleted copies, here the one written above.
        Assert.Equal(1, ParentPanel.DeleteDownloadedVideos());
        Assert.False(File.Exists(copy));
    }

    [Fact]
    public void A_download_that_ends_during_playback_leaves_the_source_and_the_next_start_plays_the_copy()
    {
        using var server = new LoopbackServer(_ => 200, _ => film);
        using var run = Open(server.Address, server.Address);
        var manager = Start(run);
        Assert.True(manager.downloadButton.Node.ActiveSelf);
        manager.videoButton.InvokeOnClick(true);
        RunUntil(run, () => manager.videoPlayer.Time > 0.3);
        // The film lasts three seconds; pausing keeps it from running to its end while the
        // download is awaited.
        manager.videoPlayer.Pause();

        manager.downloadButton.InvokeOnClick(true);
        var copy = ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation("6_1", true);
        // Both are awaited because the file's presence alone does not show that the manager has
        // finished with the download and put its button away.
        RunUntil(run, () => File.Exists(copy) && !manager.downloadButton.Node.ActiveSelf);

        // The source still names the server although a copy now exists: a finished download does
        // not switch a film that is already open.
        Assert.Equal(server.Address + "6_1.mp4", manager.videoPlayer.Source);
        Assert.Equal(film, File.ReadAllBytes(copy));
        Assert.Contains(server.Heard, heard => heard.Path == "/6_1.mp4");
    }

    [Fact]
    public void A_failed_download_leaves_no_copy_and_the_button_again()
    {
        // Only the film fails. Other paths, the ping among them, get 200, so the failure comes
        // from the download and not from a server that seems offline.
        using var server = new LoopbackServer(heard => heard.Path.EndsWith(".mp4", StringComparison.Ordinal) ? 500 : 200, _ => "no such video"u8.ToArray());
        using var run = Open(server.Address, server.Address);
        var manager = Start(run);

        manager.downloadButton.InvokeOnClick(true);
        RunUntil(run, () => manager.downloadButton.Interactable);

        // The whole folder is checked, so a partial file under another name would be noticed too.
        Assert.Empty(Directory.GetFiles(ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation("", false)));
        Assert.Equal(server.Address + "6_1.mp4", manager.videoPlayer.Source);
        Assert.Contains(run.Log.Lines, line => line.ToString().Contains("Downloding Interactive Video Failed: HTTP/1.1 500", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three causes lead to the same panel. A dead server has no copy to fall back on, a broken
    /// copy cannot be decoded, and without a decoder even a good copy fails. Only in the second
    /// case is the file to blame, so only there may it be deleted.
    /// </summary>
    [Theory]
    [InlineData("dead server", false)]
    [InlineData("broken copy", true)]
    [InlineData("no decoder", false)]
    public void A_video_that_cannot_play_opens_the_error_panel_and_only_a_bad_copy_is_deleted(string kind, bool copyDeleted)
    {
        var settings = kind == "no decoder" ? "\"ffmpegPath\": \"/nowhere/ffmpeg\"" : null;
        using var run = Open(LoopbackServer.RefusedAddress, LoopbackServer.RefusedAddress, settings);
        var copy = ZanthorelInteractiveVideoManager.GetInteractiveVideoLocation("6_1", true);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        if (kind != "dead server")
        {
            // The broken copy keeps the first 500 bytes of the real film, followed by 3000 zeros;
            // the case without a decoder gets the film whole.
            File.WriteAllBytes(copy, kind == "broken copy" ? [.. film.Take(500), .. new byte[3000]] : film);
        }

        var manager = Start(run);
        manager.videoButton.InvokeOnClick(true);
        RunUntil(run, () => manager.errorPanel.Node.LocalScale.X > 0.99f);

        // A file is expected in one case only: the dead server never had one, and the broken one
        // is gone by now.
        Assert.Equal(kind == "no decoder", File.Exists(copy));
        var why = kind switch { "dead server" => "did not answer", "broken copy" => "cannot play", _ => "ffmpeg is not installed" };
        Assert.Contains(run.Log.Lines, line => line.ToString().Contains(why, StringComparison.Ordinal));
        Assert.Equal(copyDeleted, kind == "broken copy" && !File.Exists(copy));
        // Retry closes the panel and brings the play button back but does not start the film by
        // itself.
        manager.errorPanelRetryButton.InvokeOnClick(true);
        RunUntil(run, () => manager.videoButton.Node.ActiveSelf && manager.errorPanel.Node.LocalScale.X < 0.01f);
        Assert.False(manager.videoPlayer.IsPlaying);
    }

    /// <summary>
    /// Writes the settings and then boots, in that order, so that they are in place when the game
    /// starts. The text in moreSettings is a bare JSON member without a leading comma, which is
    /// added here. In the raw string, doubled braces insert a value and single ones are literal.
    /// </summary>
    private HeadlessRun Open(string baseAddress, string ping, string? moreSettings = null)
    {
        // The random part of the name gives each run an empty data folder, so no copy from another
        // run can be found in it.
        var data = Directory.CreateDirectory(Path.Combine(folder, "data-" + Guid.NewGuid().ToString("N"))).FullName;
        var extra = moreSettings is null ? "" : ", " + moreSettings;
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{"{{InteractiveVideoSettings.BaseAddressSetting}}": "{{baseAddress}}", "{{InteractiveVideoSettings.PingAddressSetting}}": "{{ping}}"{{extra}}}""");
        return HeadlessRun.Boot(VideoManagerScene.Name, new RunOptions { DataFolder = data, ExtraSceneAssemblies = [typeof(VideoManagerScene).Assembly] });
    }

    /// <summary>
    /// Three steps let the scene come up before the manager is looked for.
    /// </summary>
    private static ZanthorelInteractiveVideoManager Start(HeadlessRun run)
    {
        run.Step(3);
        return World.Find<ZanthorelInteractiveVideoManager>()!;
    }

    /// <summary>
    /// Waits in real time, because the server and the decoder do not run on the game's steps; the
    /// short sleep leaves them room. The condition is tested before the first step, so one that
    /// already holds returns at once, and after 20 seconds the test fails instead of hanging.
    /// </summary>
    private static void RunUntil(HeadlessRun run, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 20, "still waiting after 20 s");
            Thread.Sleep(2);
            run.Step();
        }
    }
}

/// <summary>The video exercise's stage with no stops, so only the player acts.</summary>
[Scene(Name)]
internal sealed class VideoManagerScene : SceneBlueprint
{
    public const string Name = "video manager test";

    /// <summary>
    /// The id 6_1 given to the stage is what the tests rely on when they look for 6_1.mp4 on the
    /// server and in the copies' folder.
    /// </summary>
    public override void Build(Scene scene)
    {
        new Zanthorel.Engine.Node(nameof(ZanthorelNetworkManager)).Add(new ZanthorelNetworkManager());
        _ = new VideoStage("6_1");
    }
}
