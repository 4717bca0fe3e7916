using System.Globalization;
using System.Text.Json;

namespace Zanthorel.Engine.Storage;

/// <summary>One configured value: a text (numbers and switches are kept as their text) or a list of texts.</summary>
internal sealed record SettingValue(string? Text, IReadOnlyList<string>? Items)
{
    public static SettingValue OfText(string text) => new(text, null);

    /// <summary>The value of a settings file; none for a value a flat settings file cannot hold.</summary>
    public static SettingValue? FromJson(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => OfText(element.GetString()!),
        JsonValueKind.Number => OfText(element.GetRawText()),
        JsonValueKind.True => OfText("true"),
        JsonValueKind.False => OfText("false"),
        JsonValueKind.Array => ItemsOf(element),
        _ => null,
    };

    /// <summary>The list this value stands for: the items of a list, or a text split at commas.</summary>
    public IReadOnlyList<string> AsList() =>
        Items ?? (string.IsNullOrEmpty(Text) ? [] : Text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));

    public bool TryGetBool(out bool value)
    {
        value = false;
        if (Text is null)
        {
            return false;
        }

        if (bool.TryParse(Text, out value))
        {
            return true;
        }

        value = Text == "1";
        return Text is "0" or "1";
    }

    public bool TryGetInt(out int value)
    {
        value = 0;
        return Text is not null && int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static SettingValue? ItemsOf(JsonElement array)
    {
        var items = new List<string>();
        foreach (var item in array.EnumerateArray())
        {
            var value = FromJson(item);
            if (value?.Text is null)
            {
                return null;
            }

            items.Add(value.Text);
        }

        return new SettingValue(null, items);
    }
}
