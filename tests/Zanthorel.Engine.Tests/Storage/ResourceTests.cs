/*
 * Checks how the engine finds, refuses, loads and caches content files, using a small content tree
 * that the constructor writes for each test. A test starts a StorageRun over that platform and
 * asks through run.Engine.Resources. Log lines are captured where a refusal, a missing file or a
 * failing loader has to be reported. The run and the class both dispose the platform, which works
 * because TestFolders.Delete skips a folder that is already gone.
 */
using Zanthorel.Engine.Resources;

namespace Zanthorel.Engine.Tests.Storage;

public sealed class ResourceTests : IDisposable
{
    private readonly StoragePlatform platform = new();

    public ResourceTests()
    {
        platform.AddContent("Datasets/Words/Words.txt", "آب\nباد");
        platform.AddContent("Datasets/Words/Words_1.txt", "part one");
        // ab exists as a sound and as a caption, so a path without an extension is settled by what
        // is asked for: LoadText gives ab.txt and a FakeClip comes from ab.ogg.
        platform.AddContent("Audio/Words/ab.ogg", "not really a sound");
        platform.AddContent("Audio/Words/ab.txt", "a caption");
        platform.AddContent("Audio/Words/baad.wav", "another sound");
    }

    public void Dispose() => platform.Dispose();

    [Fact]
    public void Resources_are_found_by_path_with_or_without_their_extension_and_folders_are_listed()
    {
        using var run = new StorageRun(platform);
        var resources = run.Engine.Resources;

        Assert.Equal("آب\nباد", resources.LoadText("Datasets/Words/Words"));
        Assert.Equal("a caption", resources.LoadText("Audio/Words/ab"));
        Assert.Equal("another sound"u8.ToArray(), resources.LoadBytes("Audio/Words/baad"));
        // The leading ./ and the doubled slash do not matter to the lookup.
        Assert.Equal("part one", resources.LoadText("./Datasets//Words/Words_1.txt"));
        Assert.True(resources.Exists("Audio/Words/ab.ogg"));
        Assert.False(resources.Exists("Audio/Words/abc"));
        // Exists answers for files, so a folder gives false although ListFolders names it.
        Assert.False(resources.Exists("Audio"));
        Assert.Equal(["ab.ogg", "ab.txt", "baad.wav"], resources.List("Audio/Words"));
        Assert.Equal(["Audio", "Datasets"], resources.ListFolders(""));
        Assert.Empty(resources.List("Video"));
    }

    /// <summary>
    /// The cases are a rooted path, parent steps at the start, middle and end, backslashes, a drive
    /// letter and a wildcard. Datasets/.. is refused although it would resolve to the content
    /// folder itself.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../data/preferences.json")]
    [InlineData("Datasets/../../x")]
    [InlineData("Datasets/..")]
    [InlineData("Audio\\Words\\ab.txt")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Audio/Words/*")]
    public void A_path_that_is_absolute_or_leaves_the_content_folder_is_refused(string path)
    {
        using var run = new StorageRun(platform);
        using var log = new LogCapture();

        Assert.Null(run.Engine.Resources.LoadText(path));
        Assert.False(run.Engine.Resources.Exists(path));
        Assert.Empty(run.Engine.Resources.List(path));
        // One refusal for each of the three calls above. The total of three then shows that no
        // extra line about a missing file is added.
        Assert.Equal(3, log.At(LogLevel.Error).Count(line => line.Contains("refused")));
        Assert.Equal(3, log.All().Count);
    }

    /// <summary>
    /// The two loads give two lines at the expected level and none at the other; a strict run
    /// reports an error where a normal one warns. A null level equals neither level in the loop, so
    /// an optional resource must log nothing as missing.
    /// </summary>
    [Theory]
    [InlineData(true, false, LogLevel.Error)]
    [InlineData(false, false, LogLevel.Warning)]
    [InlineData(true, true, null)]
    public void A_missing_resource_is_none_and_fails_a_strict_run_unless_it_is_optional(bool strict, bool optional, LogLevel? expected)
    {
        using var run = new StorageRun(platform, strict);
        using var log = new LogCapture();

        Assert.Null(run.Engine.Resources.LoadText("Datasets/Colours/Colours", optional));
        Assert.Null(run.Engine.Resources.LoadBytes("Audio/Words/abc", optional));

        foreach (var level in new[] { LogLevel.Error, LogLevel.Warning })
        {
            Assert.Equal(level == expected ? 2 : 0, log.At(level).Count(line => line.Contains("missing")));
        }
    }

    [Fact]
    public void A_registered_loader_makes_its_type_once_a_file_from_its_own_extensions()
    {
        using var run = new StorageRun(platform, strict: true);
        using var log = new LogCapture();
        var resources = run.Engine.Resources;
        var made = 0;
        // The counter ends up in Made and so tells how often the loader ran.
        resources.RegisterLoader<FakeClip>([".ogg", ".wav"], file => new FakeClip(file.Path, ++made));
        resources.RegisterLoader<FakeSprite>([".svg"], file => throw new InvalidDataException($"{file} is no picture"));

        var clip = resources.Load<FakeClip>("Audio/Words/ab");
        Assert.Equal(new FakeClip("Audio/Words/ab.ogg", 1), clip);
        // The path with the extension returns the object made for the path without it, so both
        // spellings share one cached clip.
        Assert.Same(clip, resources.Load<FakeClip>("Audio/Words/ab.ogg"));
        Assert.Equal("Audio/Words/baad.wav", resources.Load<FakeClip>("Audio/Words/baad")?.Path);
        // Words.txt exists, but .txt is not among the clip's extensions, so nothing is found and
        // the count stays at 2.
        Assert.Null(resources.Load<FakeClip>("Datasets/Words/Words", optional: true));
        Assert.Equal(2, made);

        platform.AddContent("Pictures/star.svg", "<svg");
        // An exception inside a loader becomes null and one error line, and does not reach the
        // caller.
        Assert.Null(resources.Load<FakeSprite>("Pictures/star"));
        Assert.Single(log.At(LogLevel.Error), line => line.Contains("Pictures/star.svg cannot be loaded as FakeSprite"));
        // Asking for a type without a registered loader throws even though the file exists. The
        // second registration for FakeClip, here with no extensions, throws as well.
        Assert.Throws<InvalidOperationException>(() => resources.Load<string>("Datasets/Words/Words"));
        Assert.Throws<InvalidOperationException>(() => resources.RegisterLoader<FakeClip>([], file => new FakeClip(file.Path, 0)));
    }

    /// <summary>
    /// Record equality compares path and number in one step. Two equal clips could still be
    /// separate objects, which is why the caching check uses Assert.Same.
    /// </summary>
    private sealed record FakeClip(string Path, int Made);

    private sealed record FakeSprite;
}
