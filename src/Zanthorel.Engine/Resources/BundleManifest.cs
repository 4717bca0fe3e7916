using System.Text;
using System.Text.Json;

namespace Zanthorel.Engine.Resources;

/// <summary>
/// The bundles a bundle server offers, with the packed ones mixed in:
/// <c>{ "bundles": [ { "name": "10_CareForAnimals_Scene", "hash": "…", "size": 123, "file": "…zip", "scenes": ["…"] } ] }</c>.
/// The hash is the SHA-256 of the bundle's archive in hexadecimal, the size its length in bytes;
/// "file" defaults to the name with ".zip". Entries that break these rules are left out and logged.
/// </summary>
public sealed class BundleManifest
{
    private readonly Dictionary<string, BundleEntry> byName = new(StringComparer.Ordinal);

    public BundleManifest(IEnumerable<BundleEntry> entries)
    {
        foreach (var entry in entries)
        {
            byName[entry.Name] = entry;
        }

        Entries = [.. byName.Values.OrderBy(e => e.Name, StringComparer.Ordinal)];
    }

    public IReadOnlyList<BundleEntry> Entries { get; }

    public BundleEntry? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>This manifest's entries with <paramref name="packed"/> in place of any of the same name.</summary>
    public BundleManifest With(IEnumerable<BundleEntry> packed) => new(Entries.Where(e => !e.IsPacked).Concat(packed));

    /// <summary>Reads a manifest; none when the text is no manifest at all.</summary>
    public static BundleManifest? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("bundles", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Warning("Bundles: the manifest has no list of bundles.");
                return null;
            }

            return new BundleManifest(list.EnumerateArray().Select(ReadEntry).OfType<BundleEntry>());
        }
        catch (JsonException)
        {
            Log.Warning("Bundles: the manifest is not valid JSON.");
            return null;
        }
    }

    /// <summary>The downloadable entries as a manifest file; packed ones come from the game, not the file.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("bundles");
            foreach (var entry in Entries.Where(e => !e.IsPacked))
            {
                writer.WriteStartObject();
                writer.WriteString("name", entry.Name);
                writer.WriteString("hash", entry.Hash);
                writer.WriteNumber("size", entry.Size);
                writer.WriteString("file", entry.File);
                writer.WriteStartArray("scenes");
                entry.Scenes.ToList().ForEach(writer.WriteStringValue);
                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static BundleEntry? ReadEntry(JsonElement item)
    {
        var name = Text(item, "name");
        var hash = Text(item, "hash");
        var file = Text(item, "file") ?? name + ".zip";
        var size = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("size", out var s) && s.TryGetInt64(out var n) ? n : -1;
        if (!BundleEntry.IsValidName(name) || !BundleEntry.IsValidHash(hash) || !BundleEntry.IsValidName(file) || size <= 0)
        {
            Log.Warning($"Bundles: a manifest entry is left out: it needs a plain name and file, a hexadecimal hash and a size (\"{name}\").");
            return null;
        }

        return new BundleEntry(name!, hash!.ToLowerInvariant(), size, file, Scenes(item), IsPacked: false);
    }

    private static string? Text(JsonElement item, string field) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static List<string> Scenes(JsonElement item) =>
        item.TryGetProperty("scenes", out var scenes) && scenes.ValueKind == JsonValueKind.Array
            ? [.. scenes.EnumerateArray().Where(s => s.ValueKind == JsonValueKind.String).Select(s => s.GetString()!)]
            : [];
}
