namespace Zanthorel.Engine;

public sealed partial class Engine
{
    /// <summary>The values of every <see cref="RunLocal{T}"/> this run has read, by holder.</summary>
    internal Dictionary<object, object?> RunLocals { get; } = new(ReferenceEqualityComparer.Instance);
}
