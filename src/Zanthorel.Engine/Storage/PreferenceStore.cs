using System.Diagnostics.CodeAnalysis;

namespace Zanthorel.Engine.Storage;

/// <summary>
/// The player's key-value store: integers, floats and texts by key, kept in <c>preferences.json</c>
/// in the data folder. A change reaches the file within a second and at quit, without an explicit
/// save. When the disk is full or the folder cannot be written, the values stay in memory, the
/// failure is logged once and later writes try again.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly Engine engine;
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    internal PreferenceStore(Engine engine)
    {
        this.engine = engine;
        FilePath = Path.Combine(engine.Platform.DataFolder, FileName);
        Load();
    }

    /// <summary>Where the store is kept.</summary>
    public string FilePath { get; }

    /// <summary>True while a change has not reached the file.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == StoredKind.Int ? value.Int : defaultValue;

    /// <summary>The float under <paramref name="key"/> (an integer reads as its float), or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value.Kind switch
        {
            StoredKind.Float => value.Float,
            StoredKind.Int => value.Int,
            _ => defaultValue,
        };
    }

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds a number.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == StoredKind.Text ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    /// <summary>Stores a float. Not-a-number and the infinities cannot be kept in the file: they are refused and logged.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Store: \"{key}\" was not changed: {value} cannot be stored.");
            return;
        }

        Put(key, StoredValue.Of(value));
    }

    public void SetString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
        {
            return;
        }

        values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>Writes the file now if anything changed, whatever the schedule.</summary>
    public void Save() => WriteNow();

    /// <summary>Writes the file when something changed and the last attempt is long enough ago.</summary>
    internal void Tick()
    {
        if (HasUnsavedChanges && engine.Clock.WallElapsed >= nextWriteAt)
        {
            WriteNow();
        }
    }

    /// <summary>Writes what is left at quit.</summary>
    internal void Flush() => WriteNow();

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        HasUnsavedChanges = true;
    }
}
