/*
 * Starts a separate writer process on one folder again and again, kills it after a short random
 * wait, and checks that the preferences file left behind is one complete version. ReadVersion
 * parses the file and compares its payload with the one StoreWriterProcess computes for that
 * version number. The folder is shared by all the rounds, so a writer has to carry on from the
 * file its killed predecessor left.
 */
using System.Diagnostics;
using System.Text.Json;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Tests.Storage;

public sealed class AtomicWriteTests
{
    private const int Kills = 24;

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_exactly_one_of_the_versions_it_wrote()
    {
        var folder = TestFolders.Create("killed");
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var random = new Random(20260321);
        var lastVersion = 0;
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                using var writer = StoreWriterProcess.Start(folder);
                // Waits for the ready line first, so the delay of 0 to 29 ms counts from there and
                // not from process start-up.
                Assert.Equal(StoreWriterProcess.Ready, writer.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 30));
                writer.Kill();
                writer.WaitForExit();

                var version = ReadVersion(path);
                // Strictly greater: a round that leaves the version unchanged fails too, and the
                // initial 0 means the first version must be at least 1.
                Assert.True(version > lastVersion, $"The file went back from version {lastVersion} to {version}.");
                lastVersion = version;
            }

            // A broken copy here would mean that a later writer had found a file it could not
            // read.
            Assert.Empty(Directory.GetFiles(folder, "preferences.broken-*"));
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    /// <summary>The version the file holds, after checking that it is exactly that version's contents.</summary>
    private static int ReadVersion(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var values = document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);
        Assert.Equal(["payload", "version"], values.Keys.Order());
        var version = values["version"].GetInt32();
        Assert.Equal(StoreWriterProcess.PayloadOf(version), values["payload"].GetString());
        return version;
    }
}
