/*
 * Runs the preference store through whole engine runs on a StoragePlatform, whose clock moves when
 * StorageRun steps frames, so the timing of writes is repeatable. Tests set values through the
 * static Store or the engine's own Store property, then read the file from disk with ReadFile or
 * start a second run on the same platform. The failure tests use damaged contents, a folder that
 * cannot be created and a full disk, and check the log as well as the values. The static Store
 * works on the current engine, so a StorageRun must exist before it is used.
 */
using System.Globalization;
using System.Text.Json;
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Covers short decimals, a whole number, a small exponent, the largest and the smallest
    /// positive float and a value that needs eight digits, so a number format that loses precision
    /// fails the exact comparison.
    /// </summary>
    private static readonly float[] Floats = [0.1f, 3f, -0.5f, 1e-5f, float.MaxValue, float.Epsilon, 123456.79f];
    /// <summary>
    /// The third text holds a quote, a backslash and a line break, and the last one is JSON itself,
    /// so escaping is tested on the way out and back.
    /// </summary>
    private static readonly string[] Texts = ["", "ستاره", "quote \" and \\ and\nline", "{\"level\":2,\"gameID\":\"4_25\"}"];

    [Fact]
    public void Values_come_back_in_a_new_run_with_their_kind_also_when_the_machine_is_set_to_persian()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
        try
        {
            using var platform = new StoragePlatform();
            // Not in a using: disposing a StorageRun disposes its platform and deletes the folders
            // that the next run has to read.
            var first = new StorageRun(platform);
            Store.SetInt("ints.min", int.MinValue);
            Store.SetInt("ints.three", 3);
            for (var i = 0; i < Floats.Length; i++)
            {
                Store.SetFloat($"floats.{i}", Floats[i]);
            }

            for (var i = 0; i < Texts.Length; i++)
            {
                Store.SetString($"texts.{i}", Texts[i]);
            }

            first.Shutdown();

            var file = File.ReadAllText(Path.Combine(platform.DataFolder, PreferenceStore.FileName));
            Assert.Contains("\"floats.0\": 0.1,", file);
            // A whole float is written as 3.0, which keeps it apart from the integer 3 and lets
            // its kind survive the file.
            Assert.Contains("\"floats.1\": 3.0,", file);
            Assert.Contains("ستاره", file);

            var store = new StorageRun(platform).Engine.Store;
            Assert.Equal(int.MinValue, store.GetInt("ints.min"));
            Assert.Equal(3, store.GetInt("ints.three"));
            // The defaults NaN and null equal none of the stored values, so a lost key cannot pass
            // unnoticed.
            Assert.Equal(Floats, Floats.Select((_, i) => store.GetFloat($"floats.{i}", float.NaN)));
            Assert.Equal(Texts, Texts.Select((_, i) => store.GetString($"texts.{i}", null)));
            // The stored 3.0 counts as a float, and reading it as an int gives the default instead
            // of converting it.
            Assert.Equal(-1, store.GetInt("floats.1", -1));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_read_gives_the_default_for_an_absent_key_or_another_kind_and_creates_nothing()
    {
        using var run = new StorageRun();
        var store = run.Engine.Store;
        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Null(store.GetString("absent", null));
        Assert.False(store.HasKey("absent"));

        store.SetString("text", "12");
        store.SetInt("whole", 12);
        // NaN is not stored: the key is still absent afterwards.
        store.SetFloat("not-a-number", float.NaN);
        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.Equal("none", store.GetString("whole", "none"));
        // A whole number can be read as a float, whereas the text "12" above is not parsed into an
        // int.
        Assert.Equal(12f, store.GetFloat("whole"));
        Assert.False(store.HasKey("not-a-number"));

        store.DeleteKey("whole");
        Assert.Equal(5, store.GetInt("whole", 5));
        store.DeleteAll();
        Assert.False(store.HasKey("text"));
    }

    [Fact]
    public void A_change_reaches_the_file_within_a_second_and_the_last_one_at_quit()
    {
        using var run = new StorageRun();
        var path = run.Engine.Store.FilePath;
        // Frames without a change must not create the file.
        run.Frames(10);
        Assert.False(File.Exists(path));

        Store.SetInt("a", 1);
        run.Frames();
        Assert.Equal(1, ReadFile(path)["a"].GetInt32());

        Store.SetInt("a", 2);
        // The first change was written on the very next frame, and the second has to wait for
        // about a second after that. Half a second is 30 frames, too early; 0.6 more makes 66
        // frames, or 1.1 seconds, by which time it is written.
        run.Seconds(0.5);
        Assert.Equal(1, ReadFile(path)["a"].GetInt32());
        run.Seconds(0.6);
        Assert.Equal(2, ReadFile(path)["a"].GetInt32());

        Store.SetInt("a", 3);
        // No frame runs after the last change, so the write has to come from the shutdown itself.
        run.Shutdown();
        Assert.Equal(3, ReadFile(path)["a"].GetInt32());
    }

    /// <summary>
    /// Well-formed JSON counts as damaged too, when its root is an array or when a value is a
    /// boolean or an object.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["{\"a\": 1", "", "[1, 2]", "{\"a\": true}", "{\"a\": {\"b\": 1}}", "\u0000\u0001binary"];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_never_overwritten_and_the_game_starts_empty(string damaged)
    {
        using var platform = new StoragePlatform();
        var path = Path.Combine(platform.DataFolder, PreferenceStore.FileName);
        File.WriteAllText(path, damaged);
        // The platform clock starts at the very time in this name, so the store would choose it
        // for its own copy. As the name is taken, the damaged file must get the suffix -2 and the
        // earlier copy must keep its text.
        File.WriteAllText(Path.Combine(platform.DataFolder, "preferences.broken-20260321-100000.json"), "earlier");
        using var log = new LogCapture();

        var run = new StorageRun(platform);
        Assert.False(run.Engine.Store.HasKey("a"));
        Store.SetInt("a", 9);
        run.Shutdown();

        Assert.Equal("earlier", File.ReadAllText(Path.Combine(platform.DataFolder, "preferences.broken-20260321-100000.json")));
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(platform.DataFolder, "preferences.broken-20260321-100000-2.json")));
        Assert.Equal(9, ReadFile(path)["a"].GetInt32());
        Assert.Contains(log.At(LogLevel.Warning), line => line.Contains("set aside as preferences.broken-20260321-100000-2.json"));
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_once_and_the_game_goes_on_until_it_can()
    {
        // Tests may run as root, for whom no permission bit blocks a write; a data folder below a
        // regular file cannot be created by anyone, which is what a read-only folder means here.
        var parent = TestFolders.Create("blocked");
        var blocker = Path.Combine(parent, "blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        using var platform = new StoragePlatform(dataFolder: Path.Combine(blocker, "data"));
        using var log = new LogCapture();
        using var run = new StorageRun(platform);

        Store.SetString("name", "Dara");
        // The recovery below expects a retry within six seconds, so twelve seconds span more than
        // one failed attempt. Still a single warning may be logged, even after the second change.
        run.Seconds(12);
        Store.SetInt("stars", 4);
        run.Seconds(12);
        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("cannot write"));
        Assert.Equal("Dara", Store.GetString("name"));
        Assert.True(run.Engine.Store.HasUnsavedChanges);

        // With the blocker gone the folder can be created. The store has to notice this by itself
        // and write the waiting values, as no further Set call is made.
        File.Delete(blocker);
        run.Seconds(6);
        Assert.False(run.Engine.Store.HasUnsavedChanges);
        Assert.Equal(4, ReadFile(run.Engine.Store.FilePath)["stars"].GetInt32());
        Assert.Contains(log.At(LogLevel.Info), line => line.Contains("written again"));
        Assert.Empty(log.At(LogLevel.Error));
        // The data folder was passed in, so the platform does not own it and the test deletes the
        // parent itself.
        TestFolders.Delete(parent);
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_and_a_later_write_goes_through()
    {
        // On a system without this device the test fails with the message; it is not skipped.
        Assert.True(OperatingSystem.IsLinux() && File.Exists("/dev/full"), "This test needs Linux's always-full device.");
        using var run = new StorageRun();
        Store.SetInt("stars", 1);
        run.Frames();
        var path = run.Engine.Store.FilePath;

        // The next temporary file is the always-full device, so its write fails with "no space left".
        File.CreateSymbolicLink(AtomicFile.TemporaryPathOf(path), "/dev/full");
        using var log = new LogCapture();
        Store.SetInt("stars", 2);
        run.Seconds(1.5);

        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("cannot write"));
        // The write goes to the temporary path first, so its failure leaves the old value in the
        // file while memory already has the new one.
        Assert.Equal(1, ReadFile(path)["stars"].GetInt32());
        Assert.Equal(2, Store.GetInt("stars"));
        // The test does not remove the link, so the retry succeeds only if the store itself gets
        // rid of it.
        run.Seconds(5);
        Assert.Equal(2, ReadFile(path)["stars"].GetInt32());
    }

    /// <summary>
    /// Reads from disk and not through the store, so a value that is still only in memory cannot
    /// satisfy a check. It throws when the file is absent.
    /// </summary>
    private static Dictionary<string, JsonElement> ReadFile(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))!;
}
