namespace Zanthorel.Engine.Platform;

/// <summary>One line of the log console.</summary>
public readonly record struct ConsoleLine(LogLevel Level, string Text);

/// <summary>
/// The test builds' log console: the last lines this run logged on its frame thread, drawn over the
/// game when the setting <see cref="Setting"/> is on. Tab folds it to a line of counts and opens it again.
/// </summary>
public sealed class LogConsole : IDisposable
{
    /// <summary>The setting that switches the console on.</summary>
    public const string Setting = "showInAppConsole";

    /// <summary>Lines kept; older ones are dropped.</summary>
    public const int Capacity = 200;

    private const int LongestLine = 150;

    private readonly Engine engine;
    private readonly object gate = new();
    private readonly Queue<ConsoleLine> lines = new();
    private readonly IDisposable? listening;
    private readonly LogConsoleView? view;
    private readonly IReadOnlyList<string> secrets = [];
    private int version;
    private int shownVersion = -1;
    private int errors;
    private int warnings;

    internal LogConsole(Engine engine, EngineOverlay overlay)
    {
        this.engine = engine;
        IsOn = engine.Settings.GetBool(Setting);
        if (IsOn)
        {
            secrets = [.. engine.Settings.SecretValues().OrderByDescending(value => value.Length)];
            listening = Log.Listen(Take);
            view = new LogConsoleView(overlay);
        }
    }

    /// <summary>True when the setting switched the console on for this run.</summary>
    public bool IsOn { get; }

    /// <summary>Open shows the last lines; folded shows only how many errors and warnings there were.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>The lines kept, oldest first.</summary>
    public IReadOnlyList<ConsoleLine> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    /// <summary>A line of how many errors and warnings the run has logged.</summary>
    public string Summary
    {
        get
        {
            lock (gate)
            {
                return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Log: {errors} errors, {warnings} warnings, {lines.Count} lines (Tab)");
            }
        }
    }

    public void Dispose() => listening?.Dispose();

    internal void Update()
    {
        if (view is null)
        {
            return;
        }

        if (engine.Input.WasKeyPressed(Key.Tab))
        {
            IsOpen = !IsOpen;
            shownVersion = -1;
        }

        var now = Volatile.Read(ref version);
        if (now != shownVersion)
        {
            shownVersion = now;
            view.Show(IsOpen ? Lines : [], Summary);
        }
    }

    // The log is shared by every run of the process; a line is this run's when its thread runs this engine.
    private void Take(LogLevel level, string message)
    {
        if (Engine.CurrentOrNone != engine)
        {
            return;
        }

        var text = Hidden(FirstLine(message));
        lock (gate)
        {
            lines.Enqueue(new ConsoleLine(level, text));
            while (lines.Count > Capacity)
            {
                lines.Dequeue();
            }

            errors += level == LogLevel.Error ? 1 : 0;
            warnings += level == LogLevel.Warning ? 1 : 0;
            version++;
        }
    }

    /// <summary>The line with every configured secret blotted out, as the log file has it.</summary>
    private string Hidden(string line)
    {
        foreach (var secret in secrets)
        {
            line = line.Replace(secret, "***", StringComparison.Ordinal);
        }

        return line;
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        var line = end >= 0 ? message[..end] : message;
        return line.Length > LongestLine ? string.Concat(line.AsSpan(0, LongestLine - 1), "...") : line;
    }
}
