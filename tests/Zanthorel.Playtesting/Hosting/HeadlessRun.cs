using System.Reflection;
using SkiaSharp;
using Zanthorel.Engine;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Hosting;

/// <summary>
/// One run of the game without a screen, on the calling thread. Frames are stepped by hand at sixty a
/// second and drawn only when a picture is asked for. The run fails, naming its seed, as soon as game
/// code throws or an error is logged.
/// </summary>
public sealed class HeadlessRun : IDisposable
{
    /// <summary>
    /// Frames of video a second: a headless run draws only for its pictures, so it takes fewer frames
    /// over the decoder's pipe, and a film plays through in a few seconds.
    /// </summary>
    public const double VideoFramesPerSecond = 10;

    private readonly RunLog log;
    private int caughtSeen;
    private long framesRun;
    private int errorsSeen;
    private bool disposed;

    public HeadlessRun(RunOptions? options = null)
    {
        Options = options ?? new RunOptions();
        Platform = new HeadlessPlatform(Options.PixelWidth, Options.PixelHeight, Options.DataFolder, Options.StartDate);
        Engine = new Engine.Engine(Platform, new EngineOptions
        {
            Seed = Options.Seed,
            StrictErrors = true,
            VideoFramesPerSecond = VideoFramesPerSecond,
            SceneAssemblies = [.. SceneAssemblies(Options.ExtraSceneAssemblies)],
        });
        Engine.MakeCurrent();
        log = new RunLog(Engine);
    }

    public RunOptions Options { get; }

    public int Seed => Options.Seed;

    public Engine.Engine Engine { get; }

    public HeadlessPlatform Platform { get; }

    public RunLog Log => log;

    /// <summary>Unscaled seconds since the run began: pauses of the game do not hold it.</summary>
    public double Seconds => Engine.Clock.UnscaledElapsed;

    /// <summary>
    /// When above 0, every frame with this number in turn is drawn even where the caller does not ask,
    /// so a long play makes and lets go of pictures as the window would; 0 draws only when asked.
    /// </summary>
    public int DrawEvery { get; set; }

    public int FrameCount => Engine.Clock.FrameCount;

    /// <summary>
    /// Asked by an automatic player whether a tap at a screen point reaches a node; a text says why not.
    /// By default the front collider there must belong to the node, one of its parts, or one of its holders.
    /// </summary>
    public TapCheck? TapCheck { get; set; } = FrontColliderCheck;

    private static string? FrontColliderCheck(Engine.Engine engine, System.Numerics.Vector2 screenPoint, Node node)
    {
        // What a press reaches: the front of the colliders and interface images there.
        var picked = engine.Ui.NodeAt(screenPoint);
        if (picked is null)
        {
            return $"no collider or interface image is under \"{node.Name}\" there";
        }

        return IsWithin(picked, node) || IsWithin(node, picked) ? null : $"\"{picked.Name}\" lies in front of \"{node.Name}\" there";
    }

    private static bool IsWithin(Node inner, Node outer)
    {
        for (var up = inner; up is not null; up = up.Parent)
        {
            if (up == outer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Called before each frame, on the run's thread: automatic players queue their input here.</summary>
    public event Action? BeforeFrame;

    /// <summary>The assemblies whose scenes every run can load: the game's, the engine's and this one's.</summary>
    public static IEnumerable<Assembly> SceneAssemblies(IEnumerable<Assembly> extra)
    {
        IEnumerable<Assembly> all = [Assembly.Load("Zanthorel.Game"), typeof(Engine.Engine).Assembly, typeof(HeadlessRun).Assembly, .. extra];
        return all.Distinct();
    }

    /// <summary>A run that has loaded <paramref name="scene"/> (the bootstrap scene for none).</summary>
    public static HeadlessRun Boot(string? scene, RunOptions? options = null)
    {
        var run = new HeadlessRun(options);
        try
        {
            run.Load(scene);
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>Loads a scene as the program does at its start, and steps the frame that builds it.</summary>
    public void Load(string? scene)
    {
        Engine.MakeCurrent();
        var name = scene ?? Engine.Scenes.Catalog.BootstrapName;
        if (name is not null && Engine.Scenes.Catalog.Find(name) is null)
        {
            throw Fail($"There is no scene \"{name}\"");
        }

        Guarded(() => Engine.Boot(name));
        Step();
        if (name is not null && Engine.Scenes.GetByName(name) is not { IsLoaded: true })
        {
            throw Fail($"Scene \"{name}\" did not load");
        }
    }

    /// <summary>Runs frames without drawing them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(draw: false);
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of unscaled time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / HeadlessPlatform.FrameSeconds) - 1e-9));

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="timeoutSeconds"/>.</summary>
    public void RunUntil(Func<bool> done, double timeoutSeconds, string what = "the condition")
    {
        var until = Seconds + timeoutSeconds;
        while (!Holds(done))
        {
            if (Seconds >= until)
            {
                throw Fail($"Waited {timeoutSeconds:0.##} s for {what} in vain");
            }

            RunFrame(draw: false);
        }
    }

    /// <summary>Runs one frame: the players' turn, the clock, then the engine's frame.</summary>
    public void RunFrame(bool draw)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Engine.MakeCurrent();
        Guarded(() => BeforeFrame?.Invoke());
        Platform.Advance();
        draw |= DrawEvery > 0 && ++framesRun % DrawEvery == 0;
        Guarded(() => Engine.RunFrame(draw));
        ThrowOnErrors();
    }

    /// <summary>Draws what the run shows now, without moving it on.</summary>
    public SKImage Picture()
    {
        Engine.MakeCurrent();
        Guarded(() => Engine.Drawing.DrawFrame());
        ThrowOnErrors();
        return Platform.Raster.Snapshot();
    }

    /// <summary>Saves what the run shows now as a PNG picture.</summary>
    public void Shot(string path)
    {
        using var picture = Picture();
        PngFile.Save(picture, path);
    }

    /// <summary>A hash of what the run shows now.</summary>
    public string PixelHash()
    {
        using var picture = Picture();
        return Platform.Raster.PixelHash();
    }

    /// <summary>A failure of this run, carrying its seed.</summary>
    public RunFailedException Fail(string problem, Exception? cause = null) =>
        cause as RunFailedException ?? new RunFailedException(problem, Seed, cause);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            Engine.Shutdown();
        }
        finally
        {
            log.Dispose();
            Platform.Dispose();
        }
    }

    private bool Holds(Func<bool> condition)
    {
        Engine.MakeCurrent();
        try
        {
            return condition();
        }
        catch (Exception exception) when (exception is not RunFailedException)
        {
            throw Fail($"Checking the run threw {exception.GetType().Name}: {exception.Message}", exception);
        }
    }

    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is not RunFailedException)
        {
            throw Fail($"Frame {FrameCount} threw {exception.GetType().Name}: {exception.Message}", exception);
        }
    }

    private void ThrowOnErrors()
    {
        if (Engine.CaughtErrors.Count > caughtSeen)
        {
            var first = Engine.CaughtErrors[caughtSeen];
            caughtSeen = Engine.CaughtErrors.Count;
            errorsSeen = log.ErrorCount;
            throw Fail($"Game code failed at {Seconds:0.000} s: {first}");
        }

        if (log.ErrorCount > errorsSeen)
        {
            var first = log.Errors.Skip(errorsSeen).First();
            errorsSeen = log.ErrorCount;
            throw Fail($"An error was logged at {Seconds:0.000} s: {first}");
        }
    }
}

/// <summary>Says why a tap at a screen point would not reach a node, or none when it would.</summary>
public delegate string? TapCheck(Engine.Engine engine, System.Numerics.Vector2 screenPoint, Node node);
