/*
 * Checks how ZanthorelSettingsProvider builds the settings of a run: the packed settings.json is
 * read first, a file of the same name in the data folder overrides it, and later calls return the
 * same object. A second test pins the values that hold when neither file exists.
 */
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.App;

public sealed class SettingsTests
{
    [Fact]
    public void SettingsAreReadOnceARunFromThePackedFileAndItsOverride()
    {
        using var run = new GameRun(platform =>
        {
            platform.AddContent("settings.json", "{\"activateCTETestCodes\":true,\"localizationDefaultLanguage\":\"fa\",\"minigameSetting\":[\"CareForAnimals\",\"Chess\",\"4\",\"DishWash\"]}");
            // The override names one field only, so the language and the minigames must still come
            // from the packed file.
            File.WriteAllText(Path.Combine(platform.DataFolder, "settings.json"), "{\"activateCTETestCodes\":false}");
        });

        var settings = ZanthorelSettingsProvider.GetZanthorelSettings();
        Assert.Same(settings, ZanthorelSettingsProvider.GetZanthorelSettings());
        Assert.False(settings.activateCTETestCodes);
        Assert.Equal("fa", settings.localizationDefaultLanguage);
        Assert.Equal([MinigameName.CareForAnimals, MinigameName.DishWash], settings.minigameSetting);
        // "Chess" and "4" are dropped with one line each, even though "4" could parse as an enum
        // number. Reading the settings twice would give four lines.
        Assert.Equal(2, run.Logged.Count(line => line.Contains("is not a minigame", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutSettingsEverythingIsOffAndNoMinigameIsLeftOn()
    {
        using var run = new GameRun();
        var settings = ZanthorelSettingsProvider.GetZanthorelSettings();
        Assert.Equal("", settings.ZanthorelServerAddress);
        Assert.False(settings.skipTutorial);
        Assert.Equal(0, Utils.GetParentActiveMinigameCount());
    }
}
