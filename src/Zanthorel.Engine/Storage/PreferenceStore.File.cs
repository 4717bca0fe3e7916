/*
 * Loads the store from its JSON file once, when the constructor calls Load, and writes it back
 * whole each time WriteNow runs for Tick, Save or Flush. Loading is all or nothing: a file that
 * cannot be read or parsed is moved aside and the store starts empty. HasUnsavedChanges tells
 * WriteNow that there is work, and only a successful write clears it. Tick waits for nextWriteAt;
 * Save and Flush do not.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Zanthorel.Engine.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>Seconds between two writes, so a change reaches the file within a second.</summary>
    private const double WriteInterval = 1.0;

    /// <summary>Seconds before a failed write is tried again.</summary>
    private const double RetryDelay = 5.0;

    /// <summary>
    /// On the clock of WallElapsed. It starts at 0, so the first change is written at the next
    /// Tick.
    /// </summary>
    private double nextWriteAt;
    /// <summary>
    /// True from the first failed write to the next success, so a run of failures logs one warning.
    /// </summary>
    private bool writeFailing;
    /// <summary>
    /// Set when a damaged file could not be moved away, and not reset: WriteNow then returns early
    /// and leaves that file as it is.
    /// </summary>
    private bool writesBlocked;

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetAside($"it cannot be read ({exception.Message})");
            return;
        }

        var problem = ReadValues(bytes);
        if (problem is not null)
        {
            // Values ahead of the bad one are already stored: with {"a":1,"b":true}, "a" is in
            // before "b" fails.
            values.Clear();
            SetAside(problem);
        }
    }

    /// <summary>Fills the store from the file's bytes; returns what is wrong with them, or none.</summary>
    private string? ReadValues(ReadOnlySpan<byte> bytes)
    {
        try
        {
            // The JSON parser rejects a byte order mark, so it is cut off first; the copy is
            // needed because Parse takes memory, not a span.
            using var document = JsonDocument.Parse(bytes.WithoutByteOrderMark().ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it does not hold a JSON object";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = ReadValue(property.Value);
                if (value is null)
                {
                    return $"the value of \"{property.Name}\" is neither a number nor a text";
                }

                // The indexer lets the last of duplicate names win, where Add would throw.
                values[property.Name] = value.Value;
            }

            return null;
        }
        catch (JsonException exception)
        {
            // LineNumber counts from zero.
            return $"it is not valid JSON (line {exception.LineNumber + 1})";
        }
    }

    /// <summary>
    /// Numbers are parsed from their raw text because the spelling decides the kind: 1 is an
    /// integer, 1.0 a float. A number beyond the float range gives null, which rejects the whole
    /// file.
    /// </summary>
    private static StoredValue? ReadValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => StoredValue.Of(element.GetString()!),
        JsonValueKind.Number => StoredValue.ParseNumber(element.GetRawText()),
        _ => null,
    };

    /// <summary>Moves a damaged file out of the way under a new name, so that nothing overwrites it.</summary>
    private void SetAside(string problem)
    {
        try
        {
            var keptAs = FreeBrokenName();
            File.Move(FilePath, keptAs, overwrite: false);
            Log.Warning($"Store: {FileName} was set aside as {Path.GetFileName(keptAs)} because {problem}; the game starts with an empty store.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            writesBlocked = true;
            Log.Warning($"Store: {FileName} is damaged ({problem}) and cannot be set aside ({exception.Message}); this run keeps its values in memory only.");
        }
    }

    private string FreeBrokenName()
    {
        var stamp = engine.Platform.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.GetDirectoryName(FilePath)!;
        var candidate = Path.Combine(folder, $"preferences.broken-{stamp}.json");
        // A second file set aside within the same second gets the suffix -2, the next -3.
        for (var n = 2; File.Exists(candidate); n++)
        {
            candidate = Path.Combine(folder, $"preferences.broken-{stamp}-{n}.json");
        }

        return candidate;
    }

    private void WriteNow()
    {
        if (!HasUnsavedChanges || writesBlocked)
        {
            return;
        }

        var now = engine.Clock.WallElapsed;
        try
        {
            AtomicFile.Write(FilePath, Serialize());
            // Reached only when the write did not throw. After a failure at 12.0 the flag stays
            // set and Tick tries again from 17.0.
            HasUnsavedChanges = false;
            nextWriteAt = now + WriteInterval;
            if (writeFailing)
            {
                writeFailing = false;
                Log.Info($"Store: {FileName} is written again.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            nextWriteAt = now + RetryDelay;
            if (!writeFailing)
            {
                writeFailing = true;
                Log.Warning($"Store: cannot write {FilePath} ({exception.Message}); the values stay in memory and writing is tried again.");
            }
        }
    }

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = StorageJson.TextEncoder }))
        {
            writer.WriteStartObject();
            // Sorted so that the same values give the same bytes, whatever order they were set in.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                writer.WritePropertyName(key);
                if (value.Kind == StoredKind.Text)
                {
                    writer.WriteStringValue(value.Text);
                }
                else
                {
                    // Written raw to keep the point that marks a float: 2f goes out as 2.0 and so
                    // reads back as a float.
                    writer.WriteRawValue(value.NumberText(), skipInputValidation: true);
                }
            }

            writer.WriteEndObject();
        }

        // Disposing the writer has flushed it, so the newline lands after the closing brace.
        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }
}
