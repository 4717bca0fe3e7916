using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>How the list's data files are read: fields by name, enumerations by member name, comments and trailing commas allowed.</summary>
public static class ListDataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = PackedDataJson.Resolver,
    };
}
