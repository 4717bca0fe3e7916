using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zanthorel.Workbench.Content;

/// <summary>
/// What each rendered file was made from: the hash of its inputs and the hash of the file as written.
/// A file whose inputs are unchanged is not made again; a file whose bytes no longer match was replaced
/// by hand (a real recording, say) and is kept.
/// </summary>
internal sealed class RenderManifest
{
    private readonly string path;
    private readonly SortedDictionary<string, Entry> entries;
    private readonly object gate = new();

    private RenderManifest(string path, SortedDictionary<string, Entry> entries)
    {
        this.path = path;
        this.entries = entries;
    }

    public IReadOnlyCollection<string> Outputs
    {
        get
        {
            lock (gate)
            {
                return [.. entries.Keys];
            }
        }
    }

    public static RenderManifest Load(string path)
    {
        var entries = new SortedDictionary<string, Entry>(StringComparer.Ordinal);
        if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject root)
        {
            foreach (var (output, value) in root)
            {
                if (value?["input"]?.GetValue<string>() is { } input && value["output"]?.GetValue<string>() is { } written)
                {
                    entries[output] = new Entry(input, written);
                }
            }
        }

        return new RenderManifest(path, entries);
    }

    public static string Hash(params string[] parts)
    {
        var joined = string.Join("\u001f", parts);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(joined)))[..16];
    }

    public static string HashFile(string file) =>
        Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)))[..16];

    public OutputState StateOf(string output, string absolutePath, string inputHash)
    {
        Entry? entry;
        lock (gate)
        {
            entries.TryGetValue(output, out entry);
        }

        if (!File.Exists(absolutePath))
        {
            return OutputState.Missing;
        }

        if (entry is null || entry.Output != HashFile(absolutePath))
        {
            return OutputState.MadeByHand;
        }

        return entry.Input == inputHash ? OutputState.Current : OutputState.Stale;
    }

    /// <summary>Whether the file is still exactly what the pipeline wrote.</summary>
    public bool IsOurs(string output, string absolutePath)
    {
        lock (gate)
        {
            return entries.TryGetValue(output, out var entry) && File.Exists(absolutePath) && entry.Output == HashFile(absolutePath);
        }
    }

    /// <summary>
    /// Notes a file just rendered and saves at once: a run cut short must not leave files that look
    /// replaced by hand, since those are never rendered again.
    /// </summary>
    public void Record(string output, string inputHash, string absolutePath)
    {
        var written = HashFile(absolutePath);
        lock (gate)
        {
            entries[output] = new Entry(inputHash, written);
            Save();
        }
    }

    public void Forget(string output)
    {
        lock (gate)
        {
            entries.Remove(output);
        }
    }

    public void Save()
    {
        var root = new JsonObject();
        lock (gate)
        {
            foreach (var (output, entry) in entries)
            {
                root[output] = new JsonObject { ["input"] = entry.Input, ["output"] = entry.Output };
            }
        }

        var temporary = path + ".new";
        File.WriteAllText(temporary, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
        File.Move(temporary, path, overwrite: true);
    }

    private sealed record Entry(string Input, string Output);
}

/// <summary>How a rendered file stands against its inputs.</summary>
internal enum OutputState
{
    Missing,
    Stale,
    Current,
    MadeByHand,
}
