using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Zanthorel.Engine.Drawing;

/// <summary>
/// The ready-made pictures of the picture package: one JSON file of SVG bodies by name, some names
/// being aliases of others, possibly mirrored. Read once a process and then only looked up.
/// </summary>
internal sealed class IconLibrary
{
    /// <summary>Where the package's file sits in the content folder.</summary>
    public const string RelativePath = "pictures/icons.json";

    private const int MaxAliasDepth = 8;
    private static readonly ConcurrentDictionary<string, Lazy<IconLibrary>> Loaded = new(StringComparer.Ordinal);

    private readonly Dictionary<string, JsonElement> icons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonElement> aliases = new(StringComparer.Ordinal);
    private readonly IconBox defaults;

    private IconLibrary(JsonElement root)
    {
        defaults = new IconBox(Number(root, "left", 0), Number(root, "top", 0), Number(root, "width", 16), Number(root, "height", 16));
        Collect(root, "icons", icons);
        Collect(root, "aliases", aliases);
    }

    public int Count => icons.Count + aliases.Count;

    /// <summary>The library in <paramref name="file"/>, read on first use; the same instance for every run.</summary>
    public static IconLibrary At(string file)
    {
        var full = Path.GetFullPath(file);
        var lazy = Loaded.GetOrAdd(full, static path => new Lazy<IconLibrary>(() => Read(path)));
        try
        {
            return lazy.Value;
        }
        catch
        {
            Loaded.TryRemove(new KeyValuePair<string, Lazy<IconLibrary>>(full, lazy));
            throw;
        }
    }

    public bool Contains(string name) => icons.ContainsKey(name) || aliases.ContainsKey(name);

    /// <summary>A complete SVG document of the named picture, its aliases resolved.</summary>
    public string Svg(string name)
    {
        var (icon, flipX, flipY, quarterTurns) = Resolve(name);
        var box = new IconBox(
            Number(icon, "left", defaults.Left),
            Number(icon, "top", defaults.Top),
            Number(icon, "width", defaults.Width),
            Number(icon, "height", defaults.Height));
        var body = icon.GetProperty("body").GetString() ?? string.Empty;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{box.Width}\" height=\"{box.Height}\" viewBox=\"{box.Left} {box.Top} {box.Width} {box.Height}\"><g transform=\"{Transform(box, flipX, flipY, quarterTurns)}\">{body}</g></svg>");
    }

    private (JsonElement Icon, bool FlipX, bool FlipY, int QuarterTurns) Resolve(string name)
    {
        bool flipX = false, flipY = false;
        var turns = 0;
        var current = name;
        for (var depth = 0; depth <= MaxAliasDepth; depth++)
        {
            if (icons.TryGetValue(current, out var icon))
            {
                return (icon, flipX, flipY, turns);
            }

            if (!aliases.TryGetValue(current, out var alias) || !alias.TryGetProperty("parent", out var parent))
            {
                break;
            }

            flipX ^= Flag(alias, "hFlip");
            flipY ^= Flag(alias, "vFlip");
            turns += (int)Number(alias, "rotate", 0);
            current = parent.GetString() ?? string.Empty;
        }

        throw new KeyNotFoundException($"The picture package has no picture \"{name}\".");
    }

    // Mirrors apply inside the turn, as the package's own tools do; turns are about the centre.
    private static string Transform(IconBox box, bool flipX, bool flipY, int quarterTurns)
    {
        var centerX = box.Left + (box.Width / 2);
        var centerY = box.Top + (box.Height / 2);
        var degrees = ((quarterTurns % 4) + 4) % 4 * 90;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"rotate({degrees} {centerX} {centerY}) translate({centerX} {centerY}) scale({(flipX ? -1 : 1)} {(flipY ? -1 : 1)}) translate({-centerX} {-centerY})");
    }

    private static IconLibrary Read(string path)
    {
        // The document stays alive with the library: the bodies are read from it on demand.
        var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return new IconLibrary(document.RootElement);
    }

    private static void Collect(JsonElement root, string property, Dictionary<string, JsonElement> into)
    {
        if (root.TryGetProperty(property, out var items) && items.ValueKind == JsonValueKind.Object)
        {
            foreach (var item in items.EnumerateObject())
            {
                into[item.Name] = item.Value;
            }
        }
    }

    private static float Number(JsonElement element, string property, float fallback) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    private static bool Flag(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.True;

    private readonly record struct IconBox(float Left, float Top, float Width, float Height);
}
