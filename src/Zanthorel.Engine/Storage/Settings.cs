/*
 * Forwards each static call to the settings of Engine.Current, looked up again on every call, so
 * nothing is cached here and a call reads from whichever engine is current at that moment.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zanthorel.Engine.Storage;

/// <summary>The current run's configuration (<see cref="AppSettings"/>), for game code.</summary>
public static class Settings
{
    private static AppSettings Current => Engine.Current.Settings;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Current.GetString(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Current.GetBool(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static IReadOnlyList<string> GetStrings(string key) => Current.GetStrings(key);
}
