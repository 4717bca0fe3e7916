using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Platform;

/// <summary>
/// The run's toasts: shown one after another, each for its length of real time, so a paused game
/// still clears them. The engine draws them itself, as a pill that fades in and out over every
/// scene; a UI that draws its own sets
/// <see cref="DrawsItself"/> to false and follows <see cref="Started"/> and <see cref="Ended"/>.
/// </summary>
public sealed class ToastSystem
{
    private readonly Engine engine;
    private readonly Queue<Toast> waiting = new();
    private UiToastView? view;
    private double shownUntil;

    internal ToastSystem(Engine engine, EngineOverlay overlay)
    {
        this.engine = engine;
        Overlay = overlay;
    }

    /// <summary>Raised when a toast comes up.</summary>
    public event Action<Toast>? Started;

    /// <summary>Raised when a toast goes away.</summary>
    public event Action<Toast>? Ended;

    /// <summary>The toast up now, or none.</summary>
    public Toast? Current { get; private set; }

    /// <summary>Toasts waiting for the current one to go.</summary>
    public IReadOnlyCollection<Toast> Waiting => waiting;

    /// <summary>True while the engine draws toasts itself.</summary>
    public bool DrawsItself { get; set; } = true;

    internal EngineOverlay Overlay { get; }

    /// <summary>Shows a message after those already waiting. An empty text shows nothing.</summary>
    public void Show(string text, ToastLength length = ToastLength.Short)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        waiting.Enqueue(new Toast(text, length));
        if (Current is null)
        {
            Next();
        }
    }

    internal void Update()
    {
        if (Current is null || engine.Clock.UnscaledElapsed < shownUntil)
        {
            return;
        }

        var ended = Current;
        Current = null;
        if (view.IsAlive())
        {
            view!.Hide();
        }
        Raise(Ended, ended);
        Next();
    }

    private void Next()
    {
        if (!waiting.TryDequeue(out var toast))
        {
            return;
        }

        Current = toast;
        shownUntil = engine.Clock.UnscaledElapsed + toast.Seconds;
        if (DrawsItself)
        {
            if (!view.IsAlive())
            {
                view = UiToastView.On(Overlay.NewNode("Toasts"), Overlay.Camera);
            }

            view!.Show(toast);
        }

        Raise(Started, toast);
    }

    private void Raise(Action<Toast>? handlers, Toast toast)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            engine.Guard(() => ((Action<Toast>)handler)(toast), this, "a toast's listener");
        }
    }

    public override string ToString() => "the toasts";
}
