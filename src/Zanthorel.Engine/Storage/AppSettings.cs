using System.Diagnostics.CodeAnalysis;

namespace Zanthorel.Engine.Storage;

/// <summary>
/// The app's configuration. A value comes from the first of: the environment variable
/// <c>ZANTHOREL_</c> + the key in upper snake case (see <see cref="EnvironmentName"/>), the optional
/// <c>settings.json</c> in the data folder, and the packed, read-only <c>settings.json</c> of the
/// content. Server addresses, access keys and accounts belong in the last two places only; their
/// values never reach the log.
/// </summary>
public sealed partial class AppSettings
{
    /// <summary>The name of the packed settings file, and of the data folder's file that overrides it.</summary>
    public const string FileName = "settings.json";

    /// <summary>What every environment variable read as a setting starts with.</summary>
    public const string EnvironmentPrefix = "ZANTHOREL_";

    private static readonly string[] SecretWords = ["key", "password", "token", "secret", "server", "account", "username", "phone", "sms"];

    private readonly IReadOnlyDictionary<string, SettingValue> packed;
    private readonly IReadOnlyDictionary<string, SettingValue> overrides;
    private readonly IReadOnlyDictionary<string, string> environment;
    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);

    /// <summary>Reads the packed file of <paramref name="contentFolder"/>, the override of <paramref name="dataFolder"/> and the environment.</summary>
    public AppSettings(string contentFolder, string dataFolder)
        : this(contentFolder, dataFolder, ReadEnvironment())
    {
    }

    internal AppSettings(string contentFolder, string dataFolder, IReadOnlyDictionary<string, string> environment)
    {
        packed = ReadFile(Path.Combine(contentFolder, FileName), isPacked: true);
        overrides = ReadFile(Path.Combine(dataFolder, FileName), isPacked: false);
        this.environment = environment;
        LogSources();
    }

    /// <summary>The text of <paramref name="key"/>; numbers and switches give their text, a list gives <paramref name="defaultValue"/>.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") => Find(key)?.Text ?? defaultValue;

    /// <summary>A switch: <c>true</c>/<c>false</c> (also as text, or 1/0).</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        Find(key) is { } value && Parsed(key, value.TryGetBool(out var result), "true or false") ? result : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { } value && Parsed(key, value.TryGetInt(out var result), "a whole number") ? result : defaultValue;

    /// <summary>A list: a JSON array in a file, items separated by commas in the environment. Empty when absent.</summary>
    public IReadOnlyList<string> GetStrings(string key) => Find(key)?.AsList() ?? [];

    /// <summary>True when a key names something to keep out of logs: keys, passwords, tokens, server addresses, accounts.</summary>
    public static bool LooksSecret(string key) =>
        SecretWords.Any(word => key.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Every value configured for a key that <see cref="LooksSecret"/>, in any source, for a log to hide.</summary>
    public IReadOnlyList<string> SecretValues()
    {
        var fromFiles = packed.Concat(overrides)
            .Where(pair => LooksSecret(pair.Key))
            .SelectMany(pair => pair.Value.Items ?? [pair.Value.Text!]);
        var fromEnvironment = environment
            .Where(pair => LooksSecret(pair.Key[EnvironmentPrefix.Length..]))
            .Select(pair => pair.Value);
        return [.. fromFiles.Concat(fromEnvironment).Where(value => value.Length > 0).Distinct()];
    }

    private SettingValue? Find(string key)
    {
        if (environment.TryGetValue(EnvironmentName(key), out var text))
        {
            return SettingValue.OfText(text);
        }

        return overrides.GetValueOrDefault(key) ?? packed.GetValueOrDefault(key);
    }

    private bool Parsed(string key, bool parsed, string expected)
    {
        if (!parsed && warnedKeys.Add(key))
        {
            Log.Warning($"Settings: \"{key}\" is not {expected}; its default applies.");
        }

        return parsed;
    }
}
