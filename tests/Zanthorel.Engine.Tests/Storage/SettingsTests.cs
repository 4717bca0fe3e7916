/*
 * Checks how AppSettings combines a packed file in the content folder, an override file in the
 * data folder and environment variables. Load passes the variables in as a dictionary, so the
 * tests leave the process environment alone. Both files, and the log capture where one is used,
 * are in place before Load builds the settings.
 */
using Zanthorel.Engine.Storage;

namespace Zanthorel.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly StoragePlatform platform = new();

    public void Dispose() => platform.Dispose();

    [Fact]
    public void The_environment_beats_the_data_folder_which_beats_the_packed_file_value_by_value()
    {
        platform.AddContent(AppSettings.FileName, """
            {"a": "packed", "b": "packed", "c": "packed", "skipTutorial": true, "rounds": 4,
             "minigameSetting": ["DishWashing", "CareForAnimals"], "localizationDefaultLanguage": null}
            """);
        // rounds is text and activateTestMenu is a number here, yet they are read below as the int
        // 6 and the bool true.
        WriteOverride("""{"b": "data", "c": "data", "rounds": "6", "activateTestMenu": 1}""");
        // Environment values are plain text: "false" has to become a bool, and "fa, en" is split
        // at the comma and trimmed.
        var settings = Load(new() { ["ZANTHOREL_C"] = "environment", ["ZANTHOREL_SKIP_TUTORIAL"] = "false", ["ZANTHOREL_LANGUAGES"] = "fa, en" });

        // a is in the packed file alone, b also in the data folder, c in all three sources and d
        // in none, so the four results show the order of precedence and then the default.
        Assert.Equal(["packed", "data", "environment", "absent"], new[] { "a", "b", "c", "d" }.Select(key => settings.GetString(key, "absent")));
        Assert.False(settings.GetBool("skipTutorial", true));
        Assert.True(settings.GetBool("activateTestMenu"));
        Assert.Equal(6, settings.GetInt("rounds"));
        Assert.Equal(["DishWashing", "CareForAnimals"], settings.GetStrings("minigameSetting"));
        Assert.Equal(["fa", "en"], settings.GetStrings("languages"));
        Assert.Empty(settings.GetStrings("absent"));
        // A JSON null counts as no value, so the caller's default is returned.
        Assert.Equal("fa", settings.GetString("localizationDefaultLanguage", "fa"));
    }

    /// <summary>
    /// A run of capitals stays together until its last letter starts a new word, so CTETest gives
    /// CTE_TEST. A dot becomes an underscore, a digit stays with the word before it, and a key that
    /// already starts with Zanthorel does not get the prefix twice.
    /// </summary>
    [Theory]
    [InlineData("accessKey", "ZANTHOREL_ACCESS_KEY")]
    [InlineData("ZanthorelServerAddress", "ZANTHOREL_SERVER_ADDRESS")]
    [InlineData("activateCTETestCodes", "ZANTHOREL_ACTIVATE_CTE_TEST_CODES")]
    [InlineData("SMSPANEL_USERNAME", "ZANTHOREL_SMSPANEL_USERNAME")]
    [InlineData("sms.password", "ZANTHOREL_SMS_PASSWORD")]
    [InlineData("level2Name", "ZANTHOREL_LEVEL2_NAME")]
    public void A_key_is_read_from_its_upper_snake_case_environment_variable(string key, string variable) =>
        Assert.Equal(variable, AppSettings.EnvironmentName(key));

    [Fact]
    public void A_damaged_override_is_logged_ignored_and_left_in_place()
    {
        platform.AddContent(AppSettings.FileName, """{"rounds": 4}""");
        const string damaged = "{\"rounds\": 6,";
        WriteOverride(damaged);
        using var log = new LogCapture();

        var settings = Load([]);

        Assert.Equal(4, settings.GetInt("rounds"));
        // The override stays where it is, unlike a damaged preferences file, which the store sets
        // aside under another name.
        Assert.Equal(damaged, File.ReadAllText(OverridePath));
        Assert.Single(log.At(LogLevel.Warning), line => line.Contains("settings.json") && line.Contains("not valid JSON"));
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void Values_of_secret_keys_are_known_for_hiding_and_never_logged()
    {
        platform.AddContent(AppSettings.FileName, """{"ZanthorelServerAddress": "https://records.example.org/", "supportAddress": "https://help.example.org/"}""");
        WriteOverride("""{"accessKey": "k-93f1-override", "smsPassword": ["p-list-1"], "tokenCount": "t-not-a-number"}""");
        using var log = new LogCapture();

        var settings = Load(new() { ["ZANTHOREL_SMS_USERNAME"] = "u-from-env" });
        // This text is no number, so the read gives 0. The log must not be empty, or the search
        // for secrets in it would prove nothing, and the value itself may not appear there.
        Assert.Equal(0, settings.GetInt("tokenCount"));

        // Secrets are picked by key name from all three sources: supportAddress is left out
        // although its value is an address too. A list such as smsPassword contributes its items.
        var secrets = new[] { "https://records.example.org/", "k-93f1-override", "p-list-1", "t-not-a-number", "u-from-env" };
        Assert.Equal(secrets.Order(), settings.SecretValues().Order());
        Assert.NotEmpty(log.All());
        Assert.DoesNotContain(log.All(), line => secrets.Any(line.Contains));
    }

    private string OverridePath => Path.Combine(platform.DataFolder, AppSettings.FileName);

    private void WriteOverride(string text) => File.WriteAllText(OverridePath, text);

    /// <summary>
    /// Copies the variables into a dictionary that ignores case, so a lookup does not depend on how
    /// a test spells the name.
    /// </summary>
    private AppSettings Load(Dictionary<string, string> environment) =>
        new(platform.ContentFolder, platform.DataFolder, new Dictionary<string, string>(environment, StringComparer.OrdinalIgnoreCase));
}
