using System.Text.Json;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

/// <summary>
/// Records kept as JSON text in the store. Text that does not parse is logged and read as missing,
/// so one damaged key does not fail every later read.
/// </summary>
internal static class StoredJson
{
    /// <summary>The record written by the field-order writer under <paramref name="key"/>; none when absent, empty or unreadable.</summary>
    public static T? ReadFields<T>(string key)
        where T : class => Read(key, JsonFields.FromJson<T>);

    /// <summary>The value written by the general writer under <paramref name="key"/>; none when absent, empty or unreadable.</summary>
    public static T? ReadGeneral<T>(string key)
        where T : class => Read(key, GeneralJson.Deserialize<T>);

    public static void WriteFields(string key, object record) => Store.SetString(key, JsonFields.ToJson(record));

    public static void WriteGeneral<T>(string key, T value) => Store.SetString(key, GeneralJson.Serialize(value));

    private static T? Read<T>(string key, Func<string, T?> parse)
        where T : class
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return parse(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Store: \"{key}\" does not hold a readable {typeof(T).Name} and is read as missing: {exception.Message}");
            return null;
        }
    }
}
