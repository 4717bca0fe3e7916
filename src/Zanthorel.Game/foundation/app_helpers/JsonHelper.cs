using System.Text.Json;
using Zanthorel.Engine.Storage;

/// <summary>Bare arrays through the field-order JSON writer, inside an object with one "Items" field.</summary>
public static class JsonHelper
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true, Encoder = GeneralJson.Options.Encoder };

    /// <summary>The items of an {"Items":[…]} object; empty when it has none.</summary>
    public static T[] FromJson<T>(string json) => JsonItems.FromJson<T>(json);

    /// <summary>The array as {"Items":[…]}, indented when <paramref name="prettyPrint"/>.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint = false)
    {
        var json = JsonItems.ToJson(array);
        return prettyPrint ? Indent(json) : json;
    }

    private static string Indent(string json)
    {
        using var document = JsonDocument.Parse(json);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            document.WriteTo(writer);
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
