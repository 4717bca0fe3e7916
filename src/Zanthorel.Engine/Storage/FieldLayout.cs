using System.Collections.Concurrent;
using System.Reflection;

namespace Zanthorel.Engine.Storage;

/// <summary>How <see cref="JsonFields"/> writes a value of one type.</summary>
internal enum FieldShape
{
    Unsupported,
    Bool,
    Integer,
    Single,
    Double,
    Decimal,
    Text,
    Enum,
    Array,
    List,
    Record,
}

/// <summary>
/// The fields <see cref="JsonFields"/> writes for a type: public instance fields, and those marked
/// <see cref="JsonFieldAttribute"/>, base class first and in declaration order; read-only fields,
/// fields marked <see cref="NonSerializedAttribute"/> and fields of a shape it cannot write are left out.
/// </summary>
internal static class FieldLayout
{
    // Derived from the types alone, the same for every run, so sharing it is safe.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, FieldShape> ShapeByType = new();

    public static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, FindFields);

    public static FieldShape ShapeOf(Type type) => ShapeByType.GetOrAdd(type, FindShape);

    /// <summary>The element type of an array or list.</summary>
    public static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    private static FieldInfo[] FindFields(Type type)
    {
        var chain = new List<Type>();
        for (var each = type; each is not null && each != typeof(object) && each != typeof(ValueType); each = each.BaseType)
        {
            chain.Insert(0, each);
        }

        return [.. chain.SelectMany(DeclaredFields)];
    }

    private static IEnumerable<FieldInfo> DeclaredFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(IsWritten)
            .OrderBy(field => field.MetadataToken);

    private static bool IsWritten(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(JsonFieldAttribute)))
        && !field.IsInitOnly
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && ShapeOf(field.FieldType) != FieldShape.Unsupported;

    private static FieldShape FindShape(Type type)
    {
        if (type.IsEnum)
        {
            return FieldShape.Enum;
        }

        if (Type.GetTypeCode(type) is var code && code is >= TypeCode.SByte and <= TypeCode.UInt64)
        {
            return FieldShape.Integer;
        }

        return code switch
        {
            TypeCode.Boolean => FieldShape.Bool,
            TypeCode.Single => FieldShape.Single,
            TypeCode.Double => FieldShape.Double,
            TypeCode.Decimal => FieldShape.Decimal,
            TypeCode.String => FieldShape.Text,
            _ => CollectionOrRecord(type),
        };
    }

    private static FieldShape CollectionOrRecord(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 && ShapeOf(type.GetElementType()!) != FieldShape.Unsupported ? FieldShape.Array : FieldShape.Unsupported;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ShapeOf(type.GetGenericArguments()[0]) != FieldShape.Unsupported ? FieldShape.List : FieldShape.Unsupported;
        }

        return IsRecord(type) ? FieldShape.Record : FieldShape.Unsupported;
    }

    /// <summary>A plain class with a parameterless constructor, or a structure, of our own (not of the standard library).</summary>
    private static bool IsRecord(Type type)
    {
        var ours = type.Namespace is not { } name || !(name == "System" || name.StartsWith("System.", StringComparison.Ordinal));
        var plainClass = type.IsClass && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
        var structure = type.IsValueType && !type.IsPrimitive && !type.IsPointer && Nullable.GetUnderlyingType(type) is null;
        return ours && !type.ContainsGenericParameters && (plainClass || structure);
    }
}
