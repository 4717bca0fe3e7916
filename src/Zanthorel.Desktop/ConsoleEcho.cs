using Zanthorel.Engine;

namespace Zanthorel.Desktop;

/// <summary>Shows the first line of each warning and error on the standard error stream.</summary>
internal static class ConsoleEcho
{
    public static IDisposable Start() => Log.Listen(static (level, message) =>
    {
        if (level == LogLevel.Info)
        {
            return;
        }

        var end = message.AsSpan().IndexOfAny('\r', '\n');
        var first = end < 0 ? message : message[..end];
        Console.Error.WriteLine($"zanthorel: {(level == LogLevel.Error ? "error" : "warning")}: {first}");
    });
}
