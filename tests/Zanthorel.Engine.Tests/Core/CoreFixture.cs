/*
 * Gives the object model's tests an engine that moves only when told to. CoreRun builds an Engine
 * on a BarePlatform, makes it current, and then steps it: Frames moves the clock and runs frames
 * without drawing, and Load asks for a scene and runs a frame. Recorder components write their
 * life-cycle calls into a list, which tests compare with the expected order. The scenes here are
 * built by the engine and cannot be handed a run's list, so they take it from SceneEvents.Sink,
 * which must be set before the scene loads.
 */
using SkiaSharp;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Tests.Core;

/// <summary>A bare platform with a clock moved by hand, enough for the object model's tests.</summary>
internal sealed class BarePlatform : IPlatform, IDrawingSurface, ISoundOutput
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(64, 36));

    public double Now { get; set; }

    /// <summary>
    /// Follows the hand-moved clock from a fixed start, so the result does not depend on the day of
    /// the run: Now = 90 gives 10:01:30.
    /// </summary>
    public DateTime LocalNow => new DateTime(2026, 3, 21, 10, 0, 0).AddSeconds(Now);

    public IDrawingSurface Surface => this;

    public ISoundOutput Sound => this;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("zanthorel-core-").FullName;

    public string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public bool IsHeadless => true;

    public int PixelWidth => 64;

    public int PixelHeight => 36;

    public int SampleRate => 48000;

    public bool HasDevice => false;

    public IReadOnlyList<InputEvent> TakeInput() => [];

    public SKCanvas BeginFrame() => surface.Canvas;

    public void EndFrame()
    {
    }

    public void Start(ISampleSource mixer)
    {
    }

    public void Stop()
    {
    }

    public void OpenAddress(Uri address)
    {
    }

    public void CopyToClipboard(string text)
    {
    }

    public void Quit()
    {
    }
}

/// <summary>A run of the engine stepped by hand, with the scenes of this test assembly.</summary>
internal sealed class CoreRun
{
    public CoreRun()
    {
        Engine = new Engine(Platform, new EngineOptions { Seed = 7, SceneAssemblies = [typeof(CoreRun).Assembly] });
        // Nodes and World calls name no engine, so this one has to be current before a test builds
        // anything.
        Engine.MakeCurrent();
    }

    public BarePlatform Platform { get; } = new();

    public Engine Engine { get; }

    public List<string> Events { get; } = [];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the frame runs, so the frame already sees the new time; 30
            // frames add half a second.
            Platform.Now += 1.0 / 60;
            Engine.RunFrame(draw: false);
        }
    }

    /// <summary>Loads a scene and runs frames until it is loaded.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        // One frame runs after the request, so the scene is returned only if it arrives within
        // that frame. Loading therefore also moves the clock by 1/60 second.
        var operation = Engine.Scenes.Load(name, mode);
        Frames();
        return operation.Scene!;
    }
}

/// <summary>Writes every life-cycle call it gets into the run's list of events.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own, so a recorder that was given none still works and its entries
    /// stay out of the run's events.
    /// </summary>
    public List<string> Events { get; set; } = [];

    protected internal override void OnCreate() => Events.Add($"create {Name}");

    protected internal override void OnEnable() => Events.Add($"enable {Name}");

    protected internal override void OnStart() => Events.Add($"start {Name}");

    protected internal override void OnFrame() => Events.Add($"frame {Name}");

    protected internal override void OnDisable() => Events.Add($"disable {Name}");

    protected internal override void OnEnd() => Events.Add($"end {Name}");
}

internal static class SceneEvents
{
    /// <summary>
    /// Each thread has its own value, so tests on parallel threads do not mix their events. It must
    /// be set on the thread that builds the scene; left null, the recorders would fail on their
    /// first Add.
    /// </summary>
    [ThreadStatic]
    public static List<string>? Sink;
}

[Scene("Two")]
internal sealed class TwoObjectsScene : SceneBlueprint
{
    public override void Build(Scene scene)
    {
        new Node("A").Add<Recorder>(r => r.Events = SceneEvents.Sink!);
        new Node("B").Add<Recorder>(r => r.Events = SceneEvents.Sink!);
    }
}

[Scene("Empty", BuildIndex = 0)]
internal sealed class EmptyScene : SceneBlueprint
{
    public override void Build(Scene scene) => new Node("Ground");
}
