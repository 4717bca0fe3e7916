/*
 * Checks the lock on a data folder and the rotating log file against a real temporary folder.
 * xUnit builds a new instance of the class for each test, so the field initializer makes a fresh
 * folder and Dispose removes it afterwards.
 */
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = TestFolders.Create("folder");

    public void Dispose() => TestFolders.Delete(folder);

    [Fact]
    public void Only_one_copy_holds_a_data_folder_at_a_time()
    {
        Assert.True(DataFolderLock.TryAcquire(folder, out var first));
        Assert.True(first.IsHeld);
        // This second attempt comes from the same process, so the lock has to exclude its own
        // holder's process as well.
        Assert.False(DataFolderLock.TryAcquire(folder, out _));

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder, out var second));
        second.Dispose();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_and_the_game_goes_on_without_the_lock()
    {
        var blocker = Path.Combine(folder, "blocker");
        // With a regular file in the place of a parent folder, the data folder cannot be created
        // whatever the user's permissions are.
        File.WriteAllText(blocker, "a file, not a folder");
        using var log = new LogCapture();

        // TryAcquire still returns true here. IsHeld alone tells that nothing is locked, so true
        // must not be read as a held lock.
        Assert.True(DataFolderLock.TryAcquire(Path.Combine(blocker, "data"), out var held));

        Assert.False(held.IsHeld);
        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("no lock file"));
    }

    [Fact]
    public void The_log_file_rotates_at_its_limit_keeps_its_files_and_hides_secret_values()
    {
        const string secret = "k-93f1-secret";
        using var log = new LogFile(folder, maxBytes: 400, keepFiles: 3, now: () => new DateTime(2026, 3, 21, 10, 0, 0));
        log.HideValues([secret, ""]);

        // A written line is 66 characters plus its line end, so five fit in 400 bytes and 40 lines
        // need eight files, well past the three that are kept.
        for (var i = 0; i < 40; i++)
        {
            log.Write(LogLevel.Warning, $"line {i:D2}: request with key {secret} failed");
        }

        var logs = Path.Combine(folder, LogFile.FolderName);
        Assert.Equal(["zanthorel.1.log", "zanthorel.2.log", "zanthorel.log"], Directory.GetFiles(logs).Select(Path.GetFileName).Order());
        var texts = Directory.GetFiles(logs).Select(File.ReadAllText).ToArray();
        // The lower bound of 1 also rules out an empty file left behind by a rotation.
        Assert.All(Directory.GetFiles(logs), path => Assert.InRange(new FileInfo(path).Length, 1, 400));
        Assert.DoesNotContain(texts, text => text.Contains(secret));
        var last = File.ReadAllLines(log.CurrentPath)[^1];
        Assert.Equal("2026-03-21 10:00:00.000 WARN  line 39: request with key *** failed", last);
    }
}
