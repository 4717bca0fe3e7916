using System.Text.Json;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;

/// <summary>
/// A collection kept as one compact JSON array under a stored key. A missing key, empty text or null reads
/// as an empty list; text that does not parse is logged, kept under the key with ".unreadable" appended,
/// and read as an empty list, so one damaged value neither fails the caller nor is lost unseen.
/// </summary>
internal static class StoredList
{
    public const string SetAsideSuffix = ".unreadable";

    public static List<T> Read<T>(string key)
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            return GeneralJson.Deserialize<List<T>>(text) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Error($"Collections: \"{key}\" does not hold a readable list; it is set aside under \"{key}{SetAsideSuffix}\" and read as empty: {exception.Message}");
            Store.SetString(key + SetAsideSuffix, text);
            Store.DeleteKey(key);
            return [];
        }
    }

    public static void Write<T>(string key, List<T> list) => Store.SetString(key, GeneralJson.Serialize(list));
}
