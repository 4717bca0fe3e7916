using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Game.Tests.Fixture;

/// <summary>
/// One engine over a <see cref="TestPlatform"/> with the scenes of the game and of this assembly,
/// stepped by hand at sixty frames a second. It keeps the log lines of its own run.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly IDisposable listening;

    public GameRun(Action<TestPlatform>? prepare = null, int seed = 11)
    {
        prepare?.Invoke(Platform);
        listening = Log.Listen(Hear);
        Engine = new Zanthorel.Engine.Engine(Platform, new EngineOptions
        {
            Seed = seed,
            SceneAssemblies = [typeof(GameRun).Assembly, typeof(ZanthorelSettings).Assembly],
        });
        Engine.MakeCurrent();
    }

    public TestPlatform Platform { get; } = new();

    public Zanthorel.Engine.Engine Engine { get; }

    /// <summary>"Level: message" lines logged while this run was current.</summary>
    public List<string> Logged { get; } = [];

    public void Step(int frames = 1, double seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Advance(seconds);
            Engine.RunFrame(draw: false);
        }
    }

    /// <summary>Loads a scene and steps the frame that builds it.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        var operation = Engine.Scenes.Load(name, mode);
        Step();
        return operation.Scene!;
    }

    /// <summary>Queues a pointer event at a screen position (screen units from the lower left).</summary>
    public void Pointer(PointerPhase phase, Vector2 screen) =>
        Platform.Push(new PointerEvent(InputSystem.PrimaryPointerId, phase, Engine.Drawing.Frame.ScreenToSurface(screen)));

    public Camera AddCamera() => new Node("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();

    public void Dispose()
    {
        listening.Dispose();
        Engine.Shutdown();
        Platform.Dispose();
    }

    private void Hear(LogLevel level, string message)
    {
        if (Zanthorel.Engine.Engine.CurrentOrNone == Engine)
        {
            lock (Logged)
            {
                Logged.Add($"{level}: {message}");
            }
        }
    }
}
