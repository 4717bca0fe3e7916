using System.Globalization;
using System.Text;
using System.Text.Json;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using PlacedSticker = Zanthorel.Spaceship.Sticker.StickerObject.StickerData;

namespace Zanthorel.Spaceship.Sticker;

/// <summary>
/// The stored sticker list of one spaceship: a compact JSON array of objects with their fields in a fixed
/// order, every float with a decimal point ("-1.0") and read back to the same float. Text that is not
/// such a list is logged, kept beside the key and read as no stickers.
/// </summary>
public static class StickerJson
{
    public const string SetAsideSuffix = ".unreadable";

    private static readonly JsonSerializerOptions ReadOptions = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    public static string Write(IEnumerable<PlacedSticker> stickers)
    {
        var text = new StringBuilder("[");
        foreach (var sticker in stickers)
        {
            if (text.Length > 1)
            {
                text.Append(',');
            }

            text.Append("{\"xPos\":").Append(Number(sticker.xPos))
                .Append(",\"yPos\":").Append(Number(sticker.yPos))
                .Append(",\"zPos\":").Append(Number(sticker.zPos))
                .Append(",\"xScale\":").Append(Number(sticker.xScale))
                .Append(",\"yScale\":").Append(Number(sticker.yScale))
                .Append(",\"zScale\":").Append(Number(sticker.zScale))
                .Append(",\"indexID\":").Append(sticker.indexID.ToString(CultureInfo.InvariantCulture))
                .Append('}');
        }

        return text.Append(']').ToString();
    }

    /// <summary>The list stored under <paramref name="key"/>: empty when absent or empty; set aside and empty when unreadable.</summary>
    public static List<PlacedSticker> Read(string key)
    {
        var text = Store.GetString(key, "") ?? "";
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            var list = JsonSerializer.Deserialize<List<PlacedSticker?>>(text, ReadOptions) ?? [];
            return list.OfType<PlacedSticker>().ToList();
        }
        catch (JsonException exception)
        {
            Log.Warning($"Stickers: \"{key}\" does not hold a readable sticker list; it is set aside under \"{key}{SetAsideSuffix}\" and read as empty: {exception.Message}");
            Store.SetString(key + SetAsideSuffix, text);
            Store.DeleteKey(key);
            return [];
        }
    }

    private static string Number(float value)
    {
        if (!float.IsFinite(value))
        {
            value = 0;
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
