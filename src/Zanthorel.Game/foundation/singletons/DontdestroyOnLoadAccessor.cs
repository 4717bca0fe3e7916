using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>A persistent object whose scene is the scene of persistent objects, for diagnostics.</summary>
public sealed class DontdestroyOnLoadAccessor : SingletonDontDestroyOnLoadForce<DontdestroyOnLoadAccessor>
{
    /// <summary>Every root object that survives scene loads.</summary>
    public Node[] GetAllRootsOfDontDestroyOnLoad() => [.. Node.Scene.Roots];
}
