using System.Diagnostics;
using System.Text;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Tests.Storage;

/// <summary>
/// A child process that writes the store of a data folder as fast as it can, with contents that
/// grow, until it is killed. Each version's contents follow from its number, so a reader can tell
/// whether a file is exactly one of the versions written.
/// </summary>
internal static class StoreWriterProcess
{
    public const string Command = "write-store";
    public const string Ready = "ready";

    public static string PayloadOf(int version)
    {
        var text = new StringBuilder();
        for (var i = 0; i < 200 + (version * 13 % 4000); i++)
        {
            text.Append("ستاره ").Append(version).Append(';');
        }

        return text.ToString();
    }

    /// <summary>Starts the child on <paramref name="dataFolder"/>; it says <see cref="Ready"/> after its first write.</summary>
    public static Process Start(string dataFolder)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(StoreWriterProcess).Assembly.Location);
        start.ArgumentList.Add(Command);
        start.ArgumentList.Add(dataFolder);
        return Process.Start(start)!;
    }

    /// <summary>The child's side: continues from the version already stored, and never returns.</summary>
    public static int Run(string dataFolder)
    {
        // The data folder doubles as an empty content folder: a killed child cleans nothing up.
        using var platform = new StoragePlatform(dataFolder, contentFolder: dataFolder);
        var store = new Engine(platform, new EngineOptions { Seed = 1 }).Store;
        var version = store.GetInt("version");
        Write(store, ++version);
        Console.Out.WriteLine(Ready);
        Console.Out.Flush();
        while (true)
        {
            Write(store, ++version);
        }
    }

    private static void Write(PreferenceStore store, int version)
    {
        store.SetInt("version", version);
        store.SetString("payload", PayloadOf(version));
        store.Save();
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
