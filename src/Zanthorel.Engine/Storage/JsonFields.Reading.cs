/*
 * Fills a record's fields from parsed JSON, led by the fields and shapes FieldLayout gives for the
 * type, not by the order of the text. Populate walks the fields and TryRead turns each element
 * into a boxed value, going back to Populate for a nested record and, through TryReadItems, to
 * itself for list items. A false from TryRead leaves the field that asked for the value untouched.
 * Nothing is kept between calls; the record passed in is itself changed.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Zanthorel.Engine.Storage;

public static partial class JsonFields
{
    /// <summary>Sets the fields found in <paramref name="json"/>; returns the record (a structure comes back as a new box).</summary>
    private static object Populate(JsonElement json, Type type, object record)
    {
        foreach (var field in FieldLayout.FieldsOf(type))
        {
            // Names must match exactly, case included. The current value goes along so that a
            // nested record is updated, not replaced: keys its object lacks keep what they held.
            if (json.TryGetProperty(field.Name, out var element) && TryRead(element, field.FieldType, field.GetValue(record), out var value))
            {
                // GetValue hands out a structure as a boxed copy, so values read into a nested
                // structure reach the record only through this call.
                field.SetValue(record, value);
            }
        }

        return record;
    }

    /// <summary>Reads one value; false when the JSON holds another kind than the field, which then keeps its value.</summary>
    private static bool TryRead(JsonElement element, Type type, object? existing, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
        {
            // Null replaces a text, list or class, but a value type cannot hold it: an int field
            // at 5 stays 5.
            return !type.IsValueType;
        }

        switch (FieldLayout.ShapeOf(type))
        {
            case FieldShape.Bool when element.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = element.GetBoolean();
                return true;
            case FieldShape.Integer or FieldShape.Enum:
                return TryReadInteger(element, type, out value);
            case FieldShape.Single or FieldShape.Double:
                return TryReadFloat(element, type, out value);
            case FieldShape.Decimal when element.TryGetDecimal(out var number):
                value = number;
                return true;
            case FieldShape.Text when element.ValueKind == JsonValueKind.String:
                value = element.GetString();
                return true;
            case FieldShape.Array or FieldShape.List when element.ValueKind == JsonValueKind.Array:
                return TryReadItems(element, type, out value);
            case FieldShape.Record when element.ValueKind == JsonValueKind.Object:
                // List items, and fields that are null, have no existing record and start from the
                // type's own defaults.
                value = Populate(element, type, existing ?? Activator.CreateInstance(type)!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadInteger(JsonElement element, Type type, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Number)
        {
            return false;
        }

        var target = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        try
        {
            // Values above long.MaxValue fit only the unsigned getter. A fraction such as 1.5
            // throws FormatException here, and 300 for a byte throws OverflowException in the
            // conversion below; both end as false.
            var number = Type.GetTypeCode(target) == TypeCode.UInt64
                ? (object)element.GetUInt64()
                : element.GetInt64();
            var converted = Convert.ChangeType(number, target, CultureInfo.InvariantCulture);
            // ToObject does not check that the number is a named member, so an undefined enum
            // value is kept as it is.
            value = type.IsEnum ? Enum.ToObject(type, converted) : converted;
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return false;
        }
    }

    private static bool TryReadFloat(JsonElement element, Type type, out object? value)
    {
        double number;
        if (element.ValueKind == JsonValueKind.Number)
        {
            number = element.GetDouble();
        }
        else if (element.ValueKind != JsonValueKind.String || !double.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number))
        {
            value = null;
            return false;
        }

        // The box must hold the exact type, since list items are added without conversion. A
        // number beyond float's range, such as 1e39, becomes infinity.
        value = type == typeof(float) ? (object)(float)number : number;
        return true;
    }

    private static bool TryReadItems(JsonElement element, Type type, out object? value)
    {
        var elementType = FieldLayout.ElementOf(type);
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var item in element.EnumerateArray())
        {
            // One unreadable item rejects the whole list: [1, "x", 3] for a list of int gives
            // false, so the field keeps its old list, not a shortened one.
            if (!TryRead(item, elementType, null, out var read))
            {
                value = null;
                return false;
            }

            items.Add(read);
        }

        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, items.Count);
            items.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = items;
        }

        return true;
    }
}
