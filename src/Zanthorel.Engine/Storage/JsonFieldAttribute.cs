namespace Zanthorel.Engine.Storage;

/// <summary>Writes a non-public field with <see cref="JsonFields"/>, as if it were public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JsonFieldAttribute : Attribute;
