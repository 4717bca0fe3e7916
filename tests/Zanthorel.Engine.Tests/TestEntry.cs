using Zanthorel.Engine.Tests.Storage;

namespace Zanthorel.Engine.Tests;

/// <summary>
/// The test assembly's own entry point, for tests that need a second process: they start it with
/// <c>dotnet exec</c> and a command. The test runner does not use it.
/// </summary>
internal static class TestEntry
{
    public static int Main(string[] args) => args switch
    {
        [StoreWriterProcess.Command, var dataFolder] => StoreWriterProcess.Run(dataFolder),
        _ => Unknown(args),
    };

    private static int Unknown(string[] args)
    {
        Console.Error.WriteLine($"Unknown test command: {string.Join(' ', args)}");
        return 2;
    }
}
