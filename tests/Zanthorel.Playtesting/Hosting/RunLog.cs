using System.Globalization;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Hosting;

/// <summary>
/// The log lines of one run. The log is shared by every run in the process, so a line counts only when
/// it is written while this run is the current one of the writing thread, which may be one of the
/// run's background readers as well as its frame thread.
/// </summary>
public sealed class RunLog : IDisposable
{
    private readonly Engine.Engine engine;
    private readonly List<(LogLevel Level, string Message, double At)> lines = [];
    private readonly IDisposable subscription;

    public RunLog(Engine.Engine engine)
    {
        this.engine = engine;
        subscription = Log.Listen(Take);
    }

    public int Count
    {
        get
        {
            lock (lines)
            {
                return lines.Count;
            }
        }
    }

    public int ErrorCount { get; private set; }

    /// <summary>The lines as text: game seconds, level and message.</summary>
    public IEnumerable<string> Lines =>
        Snapshot().Select(static l => string.Create(CultureInfo.InvariantCulture, $"{l.At,8:F3} {l.Level,-7} {l.Message}"));

    public IEnumerable<string> Errors => Snapshot().Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message);

    public void Dispose() => subscription.Dispose();

    private void Take(LogLevel level, string message)
    {
        if (Engine.Engine.CurrentOrNone != engine)
        {
            return;
        }

        lock (lines)
        {
            lines.Add((level, message, engine.Clock.Elapsed));
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }
        }
    }

    private (LogLevel Level, string Message, double At)[] Snapshot()
    {
        lock (lines)
        {
            return [.. lines];
        }
    }
}
