using nkast.Aether.Physics2D.Dynamics;

namespace Zanthorel.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly uint[] layerCollisions = CreateLayerMatrix();
    private readonly HashSet<long> ignoredPairs = [];

    /// <summary>Stops (or, with false, restores) contacts between every collider of layer <paramref name="a"/> and every one of layer <paramref name="b"/>.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }

        foreach (var collider in colliders)
        {
            collider.Refilter();
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerCollisions[a] & (1u << b)) == 0;
    }

    /// <summary>Stops (or, with false, restores) contacts between two colliders, whatever their layers.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        var changed = ignore ? ignoredPairs.Add(PairKey(a, b)) : ignoredPairs.Remove(PairKey(a, b));
        if (changed)
        {
            a.Refilter();
            b.Refilter();
        }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>True when the layer matrix and the ignored pairs let the two colliders touch.</summary>
    internal bool Admits(Collider a, Collider b) =>
        a != b
        && (layerCollisions[a.Node.Layer] & (1u << b.Node.Layer)) != 0
        && (ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b)));

    /// <summary>One key for a pair of colliders, the same either way round.</summary>
    internal static long PairKey(Collider a, Collider b)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }

    private static uint[] CreateLayerMatrix()
    {
        var matrix = new uint[32];
        Array.Fill(matrix, uint.MaxValue);
        return matrix;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        }
    }

    private bool FilterFixtures(Fixture a, Fixture b) => a.Tag is Collider first && b.Tag is Collider second && Admits(first, second);
}
