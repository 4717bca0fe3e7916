using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>Pools by identifier. Made on first use in the active scene, and registered by that use only.</summary>
public sealed class PoolsManager : SingletonForce<PoolsManager>
{
    /// <summary>The pools by identifier.</summary>
    public readonly Dictionary<string, Pool<Component>> a = [];

    public void AddPool(Pool<Component> s, string id)
    {
        if (!a.TryAdd(id, s))
        {
            throw new ArgumentException("Pool id is not unique", nameof(id));
        }
    }

    /// <summary>An object from the pool of that identifier when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? GetObjectFromPool<T>(string poolId)
        where T : class
    {
        if (!a.TryGetValue(poolId, out var pool))
        {
            Log.Warning("pool id is wrong");
            return null;
        }

        return pool.acquire as T;
    }

    // Registration comes from the accessor alone, so a second registry never displaces the first.
    protected override void OnCreate()
    {
    }
}
