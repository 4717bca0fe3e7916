/*
 * Plays real films through VideoPlayer and watches its clock, events, sound, picture, log and
 * decoder processes. Start gives each test an engine run with a camera and a player; the test sets
 * Source, calls Play and steps frames until what it waits for has happened, since decoding goes on
 * in other processes. The films are made once and shared by the class, while everything put in
 * owned is disposed after each test.
 */
using System.Diagnostics;
using System.Net;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tests.Services;
using Zanthorel.Engine.Video;

namespace Zanthorel.Engine.Tests.Video;

public sealed class VideoPlayerTests(TestFilms films) : IClassFixture<TestFilms>, IDisposable
{
    private readonly List<IDisposable> owned = [];

    /// <summary>
    /// Disposes in reverse order of creation: Start adds the platform before the run, so the run
    /// ends while its platform still exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var thing in Enumerable.Reverse(owned))
        {
            thing.Dispose();
        }
    }

    [Fact]
    public void A_film_plays_with_its_sound_in_step_on_the_game_clock_and_ends_once()
    {
        var (run, player) = Start();
        var started = 0;
        var ended = 0;
        player.Started += _ => started++;
        player.EndReached += _ => ended++;
        var blank = Picture(run);
        player.Source = films.Short;
        player.Play();

        Assert.True(player.IsPlaying);
        run.StepUntil(() => started == 1);
        Assert.Equal(1.5, player.Length, 1);
        // The sound source is looked up afresh on each check, because the player's node may not
        // have one yet; null fails the pattern and the wait goes on.
        run.StepUntil(() => player.GetComponent<AudioSource>() is { IsPlaying: true });
        run.StepUntil(() => player.Time > 0.5);
        var sound = player.GetComponent<AudioSource>()!;
        Assert.Equal(AudioGroup.Speech, sound.Group);
        Assert.InRange(sound.Time - player.Time, -0.1, 0.1);
        Assert.NotEqual(blank, Picture(run));

        run.StepUntil(() => ended == 1);
        // The extra frames would let a second EndReached or a restart show up.
        run.Step(30);
        Assert.Equal((1, 1, false), (started, ended, player.IsPlaying));
        Assert.InRange(player.Time, 1.45, 1.6);
        Assert.False(sound.IsPlaying);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_pause_keeps_the_frame_and_the_clock_and_holds_the_sound()
    {
        var (run, player) = Start();
        player.Source = films.Long;
        player.Play();
        run.StepUntil(() => player.Time > 0.5 && player.GetComponent<AudioSource>() is { IsPlaying: true });

        player.Pause();
        var pausedAt = player.Time;
        var frame = Picture(run);
        run.Step(60);

        Assert.Equal(pausedAt, player.Time);
        Assert.Equal(frame, Picture(run));
        Assert.False(player.IsPlaying);
        Assert.False(player.GetComponent<AudioSource>()!.IsPlaying);

        player.Play();
        run.Step(30);
        // The lower bound shows the clock running again, the upper that the pause was not caught
        // up: if 30 frames give at least 0.3 s, the 60 paused ones would add 0.6 s and overshoot.
        Assert.InRange(player.Time, pausedAt + 0.3, pausedAt + 0.6);
        Assert.NotEqual(frame, Picture(run));
    }

    [Fact]
    public void A_film_streams_from_an_http_address()
    {
        var bytes = File.ReadAllBytes(films.Short);
        var server = Own(new LoopbackServer(async context =>
        {
            context.Response.ContentType = "video/mp4";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }));
        var (run, player) = Start();
        var ended = false;
        player.EndReached += _ => ended = true;
        player.Source = server.Address + "6_1.mp4";
        player.Play();

        run.StepUntil(() => ended, seconds: 20);
        Assert.Contains(server.Arrivals, arrival => arrival.Path == "/6_1.mp4");
    }

    [Fact]
    public void A_server_that_never_answers_holds_up_no_frame_and_a_stop_ends_the_wait()
    {
        // Port 0 lets the system pick a free one. The listener never accepts, but the system
        // completes the connection from its backlog, so the decoder connects and then waits for an
        // answer that does not come.
        var silent = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var (run, player) = Start();
            player.Source = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/6_3.mp4";
            var watch = Stopwatch.StartNew();
            player.Play();
            for (var frame = 0; frame < 30; frame++)
            {
                run.Step();
                // Gives the decoder real time to start and wait; thirty sleeps are about 0.15 s,
                // so the limit of 2 s below would be broken by frames that blocked on the server.
                Thread.Sleep(5);
            }

            Assert.True(player.IsPlaying);
            Assert.Equal(0, player.Time);
            Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);
            var processes = player.DecoderProcessIds;
            Assert.NotEmpty(processes);

            watch.Restart();
            player.Stop();
            Assert.InRange(watch.Elapsed.TotalSeconds, 0, 1);
            Assert.All(processes, id => Assert.True(HasEnded(id)));
        }
        finally
        {
            silent.Stop();
        }
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "missing decoder", "ffmpeg is not installed" },
        { "broken file", "" },
        { "missing file", "No such file" },
        { "dead server", "Connection refused" },
        { "another protocol", "addresses are not played" },
        { "a protocol list", "only files and http or https addresses" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_video_that_cannot_play_raises_one_error_and_says_why_in_the_log(string kind, string reason)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON. The film itself is a good one in this case, which leaves the program path as the
        // cause of the error.
        var settings = kind == "missing decoder" ? $$"""{"{{VideoPlayer.ProgramSetting}}": "/nowhere/ffmpeg"}""" : null;
        var (run, player) = Start(settings);
        var errors = new List<string>();
        player.ErrorReceived += (_, message) => errors.Add(message);
        player.Source = kind switch
        {
            "broken file" => films.Broken,
            "missing file" => Path.Combine(films.Folder, "none.mp4"),
            "dead server" => $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/6_2.mp4",
            "another protocol" => "ftp://127.0.0.1/6_2.mp4",
            "a protocol list" => "concat:" + films.Short + "|" + films.Short,
            _ => films.Short,
        };
        player.Play();

        run.StepUntil(() => errors.Count > 0);
        run.Step(10);
        Assert.Single(errors);
        Assert.Contains(reason, errors[0], StringComparison.Ordinal);
        Assert.Contains(run.Logged, line => line.StartsWith("Warning", StringComparison.Ordinal) && line.Contains("cannot play", StringComparison.Ordinal) && line.Contains(errors[0], StringComparison.Ordinal));
        Assert.False(player.IsPlaying);
        Assert.Equal(kind == "missing decoder", player.IsDecoderMissing);
        // An address may end up in no log line, even when the failure concerns it.
        Assert.DoesNotContain(run.Logged, line => line.Contains("127.0.0.1", StringComparison.Ordinal));
        Assert.All(player.DecoderProcessIds, id => Assert.True(HasEnded(id)));
    }

    public static TheoryData<string> Endings => new() { "stop", "destroy", "scene unload", "run end" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void No_decoder_process_outlives_its_player(string ending)
    {
        var run = Start(scenes: true).Run;
        var scene = run.Engine.Scenes.Load(VideoTestScene.Name, LoadMode.Additive).Scene!;
        run.Step();
        // Start has already made a player of its own, so the one in the loaded scene is picked by
        // its scene.
        var player = World.FindAll<VideoPlayer>().Single(p => p.Node.Scene == scene);
        player.Source = films.Long;
        player.Play();
        run.StepUntil(() => player.Time > 0.2 && player.DecoderProcessIds.Count == 3);
        var processes = player.DecoderProcessIds;
        // Guards against an empty success: if the processes had already ended, the check at the
        // bottom would prove nothing. The 30 s film keeps them at work.
        Assert.Contains(processes, id => !HasEnded(id));

        switch (ending)
        {
            // Stop must end the processes before it returns, while a destroyed node gets one
            // frame, and an unload gets one more after its scene is gone.
            case "stop":
                player.Stop();
                break;
            case "destroy":
                World.Destroy(player.Node);
                run.Step();
                break;
            case "scene unload":
                run.Engine.Scenes.UnloadAsync(scene);
                run.StepUntil(() => !scene.IsValid);
                run.Step();
                break;
            // The run is ended here and again by Ending during clean-up, so DisposeOnce must bear
            // a second call.
            default:
                run.DisposeOnce();
                break;
        }

        Assert.All(processes, id => Assert.True(HasEnded(id), $"process {id} is still running after the {ending}"));
    }

    /// <summary>
    /// Settings go to disk before the run is made, so that it can read them as it starts.
    /// </summary>
    private (ServicesRun Run, VideoPlayer Player) Start(string? settings = null, bool scenes = false)
    {
        var platform = Own(new ServicesPlatform());
        if (settings is not null)
        {
            File.WriteAllText(Path.Combine(platform.DataFolder, "settings.json"), settings);
        }

        var run = new ServicesRun(platform, scenes: scenes ? [typeof(VideoTestScene).Assembly] : null);
        owned.Add(new Ending(run));
        var camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var player = new Node("Film").Add(new VideoPlayer { TargetCamera = camera });
        return (run, player);
    }

    /// <summary>
    /// Draws the current state without a Step and returns a hash, so tests compare pictures by
    /// comparing strings.
    /// </summary>
    private static string Picture(ServicesRun run)
    {
        run.Engine.Drawing.DrawFrame();
        return run.Platform.PixelHash();
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no process with the id is running, which here
    /// means that it has ended.
    /// </summary>
    private static bool HasEnded(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    private T Own<T>(T thing)
        where T : IDisposable
    {
        owned.Add(thing);
        return thing;
    }

    /// <summary>Ends a run once, whether the test ended it already or not.</summary>
    private sealed class Ending(ServicesRun run) : IDisposable
    {
        public void Dispose() => run.DisposeOnce();
    }
}

/// <summary>A scene that holds a video player and nothing else, to be unloaded under it.</summary>
[Scene(Name)]
internal sealed class VideoTestScene : SceneBlueprint
{
    public const string Name = "Video test";

    /// <summary>
    /// The camera belongs to the scene as well, so the player's target goes with it on unload.
    /// </summary>
    public override void Build(Scene scene)
    {
        var camera = new Node("Film camera").Add(new Camera());
        new Node("Film").Add(new VideoPlayer { TargetCamera = camera });
    }
}
