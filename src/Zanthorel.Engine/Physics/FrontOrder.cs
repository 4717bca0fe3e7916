using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Which of two things under a pointer is in front: the one drawn later (sorting layer, order, sorting
/// groups, then place in the hierarchy), and on a tie the one made later. One rule serves colliders,
/// whose place is their node's last-drawn renderer, and interface images, which are renderers. A
/// node without a renderer counts as one drawn on the default layer at order 0 in its place.
/// </summary>
internal static class FrontOrder
{
    private static readonly int DefaultLayer = SortingLayers.IndexOf("Default");

    /// <summary>Positive when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    public static int Compare(Collider a, Collider b) => a == b ? 0 : Compare(Of(a), Of(b));

    /// <summary>
    /// Positive when <paramref name="a"/> is in front of <paramref name="b"/>: a drawing key first,
    /// then the place in the hierarchy, then the place on a shared node, then the later made.
    /// </summary>
    public static int Compare(in FrontPlace a, in FrontPlace b)
    {
        var c = a.Key.CompareTo(b.Key);
        if (c == 0)
        {
            c = a.Node == b.Node ? a.Slot.CompareTo(b.Slot) : CompareHierarchy(a.Node, b.Node, a.Node.Engine.Scenes.Loaded);
        }

        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    /// <summary>Where a collider stands: drawn as the last-drawn renderer of its node.</summary>
    public static FrontPlace Of(Collider collider)
    {
        var (key, slot) = Place(collider.Node);
        return new FrontPlace(collider.Node, key, slot, collider.Order);
    }

    /// <summary>Where a renderer that takes the pointer itself stands, such as an interface image.</summary>
    public static FrontPlace Of(Renderer renderer)
    {
        var node = renderer.Node;
        var slot = 0;
        var components = node.Components;
        while (slot < components.Count && components[slot] != renderer)
        {
            slot++;
        }

        return new FrontPlace(node, DrawingSystem.KeyAt(node, renderer.SortingLayerIndex, renderer.SortingOrder), slot, renderer.Order);
    }

    /// <summary>The drawing key of the node's last-drawn renderer, and that renderer's place among the node's components.</summary>
    private static (DrawingSystem.SortKey Key, int Slot) Place(Node node)
    {
        var found = false;
        var best = default(DrawingSystem.SortKey);
        var slot = -1;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer { IsActiveAndEnabled: true } renderer)
            {
                continue;
            }

            var key = DrawingSystem.KeyAt(node, renderer.SortingLayerIndex, renderer.SortingOrder);
            if (!found || key.CompareTo(best) >= 0)
            {
                found = true;
                best = key;
                slot = i;
            }
        }

        return found ? (best, slot) : (DrawingSystem.KeyAt(node, DefaultLayer, 0), -1);
    }

    /// <summary>Depth-first order of two different nodes, as the drawing walks them: scene, root, parents before children.</summary>
    private static int CompareHierarchy(Node a, Node b, IReadOnlyList<Scene> scenes)
    {
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        for (; depthA > depthB; depthA--)
        {
            x = x.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            y = y.Parent!;
        }

        if (x == y)
        {
            // One is the other's ancestor, and the ancestor is drawn first.
            return Depth(a) > Depth(b) ? 1 : -1;
        }

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        if (x.Parent is not null)
        {
            return x.SiblingIndex.CompareTo(y.SiblingIndex);
        }

        var c = IndexOf(scenes, x.Scene).CompareTo(IndexOf(scenes, y.Scene));
        return c != 0 ? c : x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int Depth(Node node)
    {
        var depth = 0;
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static int IndexOf(IReadOnlyList<Scene> scenes, Scene scene)
    {
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] == scene)
            {
                return i;
            }
        }

        return -1;
    }
}

/// <summary>Where something stands in the drawing order, for <see cref="FrontOrder"/>.</summary>
internal readonly record struct FrontPlace(Node Node, DrawingSystem.SortKey Key, int Slot, int Order);
