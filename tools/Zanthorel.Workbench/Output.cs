using System.Globalization;

namespace Zanthorel.Workbench;

/// <summary>Lines for people, written whole even when several runs report at once.</summary>
internal static class Output
{
    private static readonly Lock Gate = new();

    public static void Line(string text)
    {
        lock (Gate)
        {
            Console.Out.WriteLine(text);
        }
    }

    public static void Problem(string text)
    {
        lock (Gate)
        {
            Console.Error.WriteLine(text);
        }
    }

    /// <summary>The closing count; exit code 1 when anything failed.</summary>
    public static int Tally(int passed, int failed)
    {
        Line(string.Create(CultureInfo.InvariantCulture, $"{passed} passed, {failed} failed"));
        return failed == 0 ? 0 : 1;
    }
}
