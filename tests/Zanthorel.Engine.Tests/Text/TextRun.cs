/*
 * Gives a text test a running engine on a TestPlatform, with a camera and a record of logged
 * messages. A test makes labels with Label, steps time and drawing with Frame, then reads Logged
 * or the platform's snapshot. It must be disposed to shut the engine down and stop listening.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Text;

/// <summary>One headless run (strict unless asked otherwise) with a main camera, ten units high, over the whole frame.</summary>
internal sealed class TextRun : IDisposable
{
    /// <summary>
    /// Filled by the log listener and read by Logged, both under a lock on the list itself.
    /// </summary>
    private readonly List<(LogLevel Level, string Message)> log = [];
    private readonly IDisposable listening;

    public TextRun(bool strict = true, int pixelWidth = 1280, int pixelHeight = 720)
    {
        Platform = new TestPlatform(pixelWidth, pixelHeight);
        // Listening starts before the engine is made, so messages from its start are recorded too.
        listening = Log.Listen((level, message) =>
        {
            lock (log)
            {
                log.Add((level, message));
            }
        });
        Engine = new Engine(Platform, new EngineOptions { Seed = 1, StrictErrors = strict });
        // Nodes are made without naming an engine, so this run has to be current before the camera
        // is created.
        Engine.MakeCurrent();
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Position = new Vector3(0, 0, -10);
        camera.Add<Camera>(c => c.Background = Color.Hex("#1B1650"));
    }

    public TestPlatform Platform { get; }

    public Engine Engine { get; }

    public TextLabel Label(string text, Action<TextLabel>? setUp = null) =>
        new Node("Label").Add<TextLabel>(label =>
        {
            label.Text = text;
            // Runs after the text is set, so a test's own settings have the last word.
            setUp?.Invoke(label);
        });

    public void Frame()
    {
        // Time moves first, so the frame sees a sixtieth of a second gone by.
        Platform.Advance(1 / 60.0);
        Engine.RunFrame();
    }

    /// <summary>Lines logged at this level, by any run of the process, that mention <paramref name="fragment"/>.</summary>
    public IReadOnlyList<string> Logged(LogLevel level, string fragment)
    {
        lock (log)
        {
            return [.. log.Where(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal)).Select(l => l.Message)];
        }
    }

    public void Dispose()
    {
        // The engine stops first, while the log is still heard and the drawing surface still
        // exists.
        Engine.Shutdown();
        listening.Dispose();
        Platform.Dispose();
    }
}
