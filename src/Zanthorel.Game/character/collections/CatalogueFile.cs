using System.Text.Json;
using System.Text.Json.Serialization;
using Zanthorel.Engine;

/// <summary>
/// The collection catalogues as packed files: fields by their names, kinds by their member names,
/// // comments allowed. A catalogue's order is its ids, so new entries go at the end of a file.
/// </summary>
internal static class CatalogueFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = PackedDataJson.Resolver,
    };

    public static T? Read<T>(string path)
        where T : class
    {
        if (Engine.Current.Resources.LoadText(path) is not { } text)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException exception)
        {
            Log.Error($"Collections: {path} is not readable and is left empty: {exception.Message}");
            return null;
        }
    }
}
