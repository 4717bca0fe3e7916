using System.Diagnostics;

namespace Zanthorel.Engine.Tests.Services;

/// <summary>An engine on a <see cref="ServicesPlatform"/>, with the lines its thread logs and frames stepped until something holds.</summary>
internal sealed class ServicesRun : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly IDisposable listening;
    private readonly Thread thread = Thread.CurrentThread;
    private bool disposed;

    public ServicesRun(ServicesPlatform platform, bool strict = true, IReadOnlyList<System.Reflection.Assembly>? scenes = null)
    {
        Platform = platform;
        listening = Log.Listen(Take);
        Engine = new Engine(platform, new EngineOptions { Seed = 3, StrictErrors = strict, SceneAssemblies = scenes ?? [] });
        Engine.MakeCurrent();
    }

    public ServicesPlatform Platform { get; }

    public Engine Engine { get; }

    /// <summary>"Level: message" for each line logged on this test's thread.</summary>
    public List<string> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(line => line.StartsWith("Error", StringComparison.Ordinal));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Now += FrameSeconds;
            Engine.RunFrame(draw: false);
        }
    }

    /// <summary>Runs frames, with real time passing between them, until the condition holds; fails after some seconds.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, $"Still waiting after {seconds} s.");
            Thread.Sleep(2);
            Step();
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        listening.Dispose();
    }

    /// <summary>Ends the run unless it has been ended already.</summary>
    public void DisposeOnce()
    {
        if (!disposed)
        {
            disposed = true;
            Dispose();
        }
    }

    private void Take(LogLevel level, string message)
    {
        if (Thread.CurrentThread == thread)
        {
            lock (Logged)
            {
                Logged.Add($"{level}: {message}");
            }
        }
    }
}
