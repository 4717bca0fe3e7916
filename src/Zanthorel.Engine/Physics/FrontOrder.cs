using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Physics;

/// <summary>
/// Which of two colliders is in front: the one whose node's renderer is drawn later (sorting layer,
/// order, sorting groups, then place in the hierarchy), and on a tie the one made later. A node
/// without a renderer counts as one drawn on the default layer at order 0 in its place.
/// </summary>
internal static class FrontOrder
{
    private static readonly int DefaultLayer = SortingLayers.IndexOf("Default");

    /// <summary>Positive when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    public static int Compare(Collider a, Collider b)
    {
        if (a == b)
        {
            return 0;
        }

        var (keyA, slotA) = Place(a.Node);
        var (keyB, slotB) = Place(b.Node);
        var c = keyA.CompareTo(keyB);
        if (c == 0)
        {
            c = a.Node == b.Node ? slotA.CompareTo(slotB) : CompareHierarchy(a.Node, b.Node, a.Engine.Scenes.Loaded);
        }

        return c != 0 ? c : a.Order.CompareTo(b.Order);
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
