namespace Korvex.Utility;

/// <summary>A label shown for a field in place of its name where scene data is edited.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LabelOverride(string label) : Attribute
{
    public string label { get; } = label;
}
