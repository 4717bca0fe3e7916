/*
 * Writes a record as JSON by the declared types of its fields, so a field holding a derived object
 * gets only the fields of its declared class. WriteRecord opens an object and passes each field to
 * WriteValue, which picks the form for its shape and comes back to WriteRecord for nested records,
 * directly or through WriteItems. The depth handed along grows by one for each record entered and
 * stays the same for a list.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Zanthorel.Engine.Storage;

public static partial class JsonFields
{
    private static void WriteRecord(Utf8JsonWriter writer, Type type, object? record, int depth)
    {
        record ??= Activator.CreateInstance(type)!;
        writer.WriteStartObject();
        foreach (var field in FieldLayout.FieldsOf(type))
        {
            // A null record is written as a new instance, so a class with a field of its own type
            // would nest without end. The root is depth 0 and record fields are followed down to
            // depth 9; there 9 + 1 reaches MaxDepth and the field is left out. The test comes
            // before the name is written, as a name without a value would be broken JSON.
            if (FieldLayout.ShapeOf(field.FieldType) == FieldShape.Record && depth + 1 >= MaxDepth)
            {
                continue;
            }

            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(record), depth);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value, int depth)
    {
        switch (FieldLayout.ShapeOf(type))
        {
            case FieldShape.Bool:
                writer.WriteBooleanValue((bool)value!);
                break;
            case FieldShape.Integer or FieldShape.Enum:
                WriteInteger(writer, value!);
                break;
            case FieldShape.Single:
                WriteFloat(writer, (float)value!);
                break;
            case FieldShape.Double:
                WriteFloat(writer, (double)value!);
                break;
            case FieldShape.Decimal:
                writer.WriteNumberValue((decimal)value!);
                break;
            case FieldShape.Text:
                // A null text therefore reads back as "", not as null.
                writer.WriteStringValue((string?)value ?? "");
                break;
            case FieldShape.Array or FieldShape.List:
                WriteItems(writer, FieldLayout.ElementOf(type), (IEnumerable?)value, depth);
                break;
            // Only records arrive here: FieldLayout drops fields of unsupported shapes, including
            // lists of unsupported elements.
            default:
                WriteRecord(writer, type, value, depth + 1);
                break;
        }
    }

    private static void WriteInteger(Utf8JsonWriter writer, object value)
    {
        // The type code of an enum is that of its underlying type, so enums take the same path.
        // Unsigned 64-bit values go apart because ToInt64 would overflow above long.MaxValue.
        if (Type.GetTypeCode(value.GetType()) == TypeCode.UInt64)
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>JSON has no not-a-number or infinity: they are written as the texts "NaN", "Infinity" and "-Infinity".</summary>
    private static void WriteFloat(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Float has its own overload to keep its short form: 0.1f widened to double would be written
    /// as 0.10000000149011612.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteItems(Utf8JsonWriter writer, Type elementType, IEnumerable? items, int depth)
    {
        writer.WriteStartArray();
        // A null list gives [], while a null item is still written, as "" for a text or as a
        // default record.
        foreach (var item in items ?? Array.Empty<object>())
        {
            WriteValue(writer, elementType, item, depth);
        }

        writer.WriteEndArray();
    }
}
