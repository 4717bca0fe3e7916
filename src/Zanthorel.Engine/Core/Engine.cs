using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine;

/// <summary>How a run is set up.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of the run's random generator; the same seed and input give the same run.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Under test hosts an exception in game code fails the run instead of being logged.</summary>
    public bool StrictErrors { get; init; }

    /// <summary>Values given on the command line for the game to read, such as "level".</summary>
    public IReadOnlyDictionary<string, string> LaunchValues { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// The most frames a second a video hands to the frame. A host that draws only now and then, such
    /// as the headless one, asks for fewer, since every frame is copied over a pipe whether drawn or not.
    /// </summary>
    public double VideoFramesPerSecond { get; init; } = 30;

    /// <summary>Assemblies whose scenes (types marked with <see cref="SceneAttribute"/>) can be loaded.</summary>
    public IReadOnlyList<System.Reflection.Assembly> SceneAssemblies { get; init; } = [];
}

/// <summary>
/// One run of the game: its scenes, objects, clocks and services. A host makes one, calls
/// <see cref="RunFrame"/> in its loop and <see cref="Shutdown"/> at the end. Runs share no state,
/// so several can go side by side on different threads.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic]
    private static Engine? current;
    private int nextInstanceId = 1;

    public Engine(IPlatform platform, EngineOptions options)
    {
        Platform = platform;
        Options = options;
        MemoryReturn.MapLargeBlocksApart();
        var previous = current;
        current = this;
        try
        {
            Registry = new Registry();
            Lifecycle = new Lifecycle(this);
            Clock = new Clock(platform.Now);
            Chance = new Chance(options.Seed);
            Routines = new RoutineScheduler(this);
            Scenes = new SceneSystem(this, SceneCatalog.Discover(options.SceneAssemblies));
            CreateServices();
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>The run that owns the calling frame thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The run on this thread, or none.</summary>
    public static Engine? CurrentOrNone => current;

    public IPlatform Platform { get; }

    public EngineOptions Options { get; }

    public Clock Clock { get; }

    public Chance Chance { get; }

    public SceneSystem Scenes { get; }

    /// <summary>True once something asked the program to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Errors caught at frame boundaries since the run began.</summary>
    public IReadOnlyList<string> CaughtErrors => caughtErrors;

    internal Registry Registry { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    private readonly List<string> caughtErrors = [];

    /// <summary>Makes this run the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// Runs <paramref name="read"/> on another thread, in this run while it works (reading files;
    /// never touching the scene), and returns at once; the frame thread takes the result when it needs it.
    /// </summary>
    public Task<T> InBackground<T>(Func<T> read) =>
        Task.Run(() =>
        {
            var before = current;
            current = this;
            try
            {
                return read();
            }
            finally
            {
                current = before;
            }
        });

    /// <summary>
    /// Runs <paramref name="body"/> for 0 to <paramref name="count"/> - 1 on several threads, each of
    /// them in this run while it works (reading files side by side; never touching the scene), and
    /// returns when all are done.
    /// </summary>
    public void SideBySide(int count, Action<int> body) =>
        Parallel.For(0, count, i =>
        {
            // The loop may run on the calling thread too: whichever thread it is keeps the run it had.
            var before = current;
            current = this;
            try
            {
                body(i);
            }
            finally
            {
                current = before;
            }
        });

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal int NextInstanceId() => nextInstanceId++;

    /// <summary>Runs game code; an exception is logged and the frame goes on.</summary>
    public void Guard(Action action, object owner, string step)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Caught(exception, owner, step);
        }
    }

    internal void Guard(Action<Component> action, Component owner, string step)
    {
        try
        {
            action(owner);
        }
        catch (Exception exception)
        {
            Caught(exception, owner, step);
        }
    }

    /// <summary>Records and logs an exception that game code caught at one of its own boundaries, such as a delayed call.</summary>
    public void Caught(Exception exception, object owner, string step)
    {
        var text = $"{step} of {owner}: {exception.GetType().Name}: {exception.Message}";
        caughtErrors.Add(text);
        Log.Exception(exception, $"{step} of {owner}");
    }
}
