using System.Diagnostics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Bench;

/// <summary>
/// Times a scene from the moment it is asked for until it has opened: it is the active scene and its
/// components, and those they made when they started, have started and been drawn. That is the end of
/// the last frame, of the first few after the scene arrived, in which any component started.
/// </summary>
public sealed class LoadTimer
{
    /// <summary>Frames after the scene arrived in which starting components still count as its opening.</summary>
    public const int SettlingFrames = 10;

    private readonly Engine engine;
    private readonly string scene;
    private readonly Func<bool> arrived;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private long startsSeen;
    private int framesSinceArrival = -1;

    /// <summary>Asks for <paramref name="scene"/> now, in place of what is shown, and starts the clock.</summary>
    public LoadTimer(Engine engine, string scene)
        : this(engine, scene, waitForOthers: false)
    {
    }

    private LoadTimer(Engine engine, string scene, bool waitForOthers)
    {
        this.engine = engine;
        this.scene = scene;
        startsSeen = engine.Lifecycle.StartsRun;
        if (waitForOthers)
        {
            arrived = () => engine.Scenes.GetByName(scene) is { IsLoaded: true };
        }
        else
        {
            var request = engine.Scenes.Load(scene);
            arrived = () => request.IsDone && engine.Scenes.Active.Name == scene;
        }
    }

    /// <summary>Starts the clock for <paramref name="scene"/>, which the game itself is about to load, over what is shown or in its place.</summary>
    public static LoadTimer ForSceneLoadedByGame(Engine engine, string scene) => new(engine, scene, waitForOthers: true);

    /// <summary>Milliseconds to the scene's opening; meaningful once <see cref="IsDone"/>.</summary>
    public double Milliseconds { get; private set; } = double.NaN;

    public bool IsDone { get; private set; }

    /// <summary>Call after every frame; true once the scene has opened.</summary>
    public bool AfterFrame()
    {
        if (IsDone)
        {
            return true;
        }

        var now = watch.Elapsed.TotalMilliseconds;
        if (framesSinceArrival < 0)
        {
            if (!arrived())
            {
                return false;
            }

            framesSinceArrival = 0;
            Milliseconds = now;
            startsSeen = engine.Lifecycle.StartsRun;
            return false;
        }

        framesSinceArrival++;
        var started = engine.Lifecycle.StartsRun != startsSeen;
        startsSeen = engine.Lifecycle.StartsRun;
        if (started)
        {
            Milliseconds = now;
        }

        IsDone = !started || framesSinceArrival >= SettlingFrames;
        return IsDone;
    }
}
