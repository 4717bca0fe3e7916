/*
 * Forwards each static call to the store of Engine.Current, looked up again on every call, so this
 * class keeps no state of its own. Setting and deleting change only memory; the file follows at a
 * later Tick, at Flush or on Save.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zanthorel.Engine.Storage;

/// <summary>The current run's key-value store (<see cref="PreferenceStore"/>), for game code.</summary>
public static class Store
{
    private static PreferenceStore Current => Engine.Current.Store;

    public static bool HasKey(string key) => Current.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    /// <summary>
    /// NaN or an infinity leaves the old value in place.
    /// </summary>
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    /// <summary>
    /// A null is stored as an empty text, so the key then exists.
    /// </summary>
    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes the store's file now if anything changed.</summary>
    public static void Save() => Current.Save();
}
