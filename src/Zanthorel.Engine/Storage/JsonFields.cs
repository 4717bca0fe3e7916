using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Zanthorel.Engine.Storage;

/// <summary>
/// The engine's field-order JSON writer and reader, for records kept as text. An object is written
/// with its fields (see <see cref="JsonFieldAttribute"/>) in declaration order and no whitespace;
/// numbers in the invariant culture (floats round-trip), enums as numbers, a missing text as "",
/// a missing list as [] and a missing record as one with its defaults. A bare array is not an
/// object: wrap it with <see cref="JsonItems"/>. Reading keeps the defaults of keys that are absent,
/// ignores unknown keys and values of the wrong kind, and throws <see cref="JsonException"/> for
/// text that is not a JSON object.
/// </summary>
public static partial class JsonFields
{
    /// <summary>How deep records nest before the writer stops, so a record that holds its own type ends.</summary>
    private const int MaxDepth = 10;

    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var type = RecordType(value.GetType());
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = StorageJson.TextEncoder, SkipValidation = true }))
        {
            WriteRecord(writer, type, value, depth: 0);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static T FromJson<T>(string text)
    {
        var type = RecordType(typeof(T));
        var record = Activator.CreateInstance(type)!;
        record = Populate(RootOf(text).RootElement, type, record);
        return (T)record;
    }

    /// <summary>Sets the fields of <paramref name="target"/> that the text holds; the others keep their values.</summary>
    public static void FromJsonOverwrite(string text, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = RecordType(target.GetType());
        if (type.IsValueType)
        {
            throw new ArgumentException("A structure cannot be overwritten in place; use FromJson.", nameof(target));
        }

        Populate(RootOf(text).RootElement, type, target);
    }

    private static Type RecordType(Type type)
    {
        if (FieldLayout.ShapeOf(type) is FieldShape.Array or FieldShape.List)
        {
            throw new ArgumentException($"{type.Name} is a bare array; write it with JsonItems.");
        }

        if (FieldLayout.ShapeOf(type) != FieldShape.Record)
        {
            throw new ArgumentException($"{type.Name} is not a record with fields.");
        }

        return type;
    }

    private static JsonDocument RootOf(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new JsonException("The text is not a JSON object.");
        }

        return document;
    }
}
