using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zanthorel.Engine.Localization;

/// <summary>
/// A set of terms under an id, such as one term file. A term file is one JSON object of terms:
/// <c>{ "Key": { "fa": "متن", "en": "Text", "say": true } }</c>, where "say" is true (spoken in every
/// language it has), false, or an object naming the languages that are spoken (with true or the
/// spoken words). Keys are letters, digits, '.', '_' and '-', since they also name sound files.
/// </summary>
public sealed partial class TermSource
{
    private readonly Dictionary<string, TermEntry> terms = new(StringComparer.Ordinal);

    public TermSource(string id) => Id = id;

    public string Id { get; }

    public IReadOnlyCollection<string> Keys => terms.Keys;

    public int Count => terms.Count;

    /// <summary>True when a key can name a term and its sound files.</summary>
    public static bool IsValidKey(string? key) => key is { Length: > 0 } && KeyPattern().IsMatch(key) && !key.Contains("..", StringComparison.Ordinal);

    public bool Contains(string key) => terms.ContainsKey(key);

    public TermEntry? Find(string key) => terms.GetValueOrDefault(key);

    /// <summary>Adds or replaces a term; a key that cannot name a term is refused.</summary>
    public void Set(string key, TermEntry entry)
    {
        if (!IsValidKey(key))
        {
            throw new ArgumentException($"\"{key}\" is not a term key (letters, digits, '.', '_' and '-').", nameof(key));
        }

        terms[key] = entry;
    }

    /// <summary>Reads a term file. Terms it cannot read are left out and logged; a file that is no JSON object gives none.</summary>
    public static TermSource? Parse(string id, string json) => Parse(id, json, Log.Error);

    /// <summary>Reads a term file, handing what it cannot read to <paramref name="report"/> instead of the log.</summary>
    internal static TermSource? Parse(string id, string json, Action<string> report)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            report($"Terms: {id} is not valid JSON (line {exception.LineNumber + 1}).");
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                report($"Terms: {id} is not one object of terms.");
                return null;
            }

            var source = new TermSource(id);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ReadEntry(id, property, report) is { } entry)
                {
                    source.terms[property.Name] = entry;
                }
            }

            return source;
        }
    }

    public override string ToString() => Id;

    private static TermEntry? ReadEntry(string id, JsonProperty property, Action<string> report)
    {
        if (!IsValidKey(property.Name) || property.Value.ValueKind != JsonValueKind.Object)
        {
            report($"Terms: \"{property.Name}\" in {id} is left out: a term is a key of letters, digits, '.', '_' or '-' with an object of texts.");
            return null;
        }

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        JsonElement? say = null;
        foreach (var field in property.Value.EnumerateObject())
        {
            if (field.Name == "say")
            {
                say = field.Value;
            }
            else if (field.Value.ValueKind == JsonValueKind.String)
            {
                texts[field.Name] = field.Value.GetString()!;
            }
        }

        return new TermEntry(texts, SpokenLanguages(say, texts));
    }

    private static IEnumerable<string> SpokenLanguages(JsonElement? say, Dictionary<string, string> texts) => say?.ValueKind switch
    {
        JsonValueKind.True => texts.Keys,
        JsonValueKind.Object => say.Value.EnumerateObject()
            .Where(field => field.Value.ValueKind is JsonValueKind.True or JsonValueKind.String)
            .Select(field => field.Name)
            .ToList(),
        _ => [],
    };

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]*$")]
    private static partial Regex KeyPattern();
}
