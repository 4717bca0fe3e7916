using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine;

/// <summary>Finding, destroying and cloning objects of the current run.</summary>
public static class World
{
    public static SceneSystem Scenes => Engine.Current.Scenes;

    /// <summary>The first live component of a type or interface, in creation order.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in Engine.Current.Registry.RawComponents)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.Node.ActiveInHierarchy))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every live component of a type or interface, in creation order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var component in Engine.Current.Registry.RawComponents)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.Node.ActiveInHierarchy))
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first active node of that name, in creation order.</summary>
    public static Node? FindNode(string name)
    {
        foreach (var node in Engine.Current.Registry.RawNodes)
        {
            if (node.Name == name && IsFindable(node))
            {
                return node;
            }
        }

        return null;
    }

    public static Node? FindWithTag(string tag)
    {
        foreach (var node in Engine.Current.Registry.RawNodes)
        {
            if (node.Tag == tag && IsFindable(node))
            {
                return node;
            }
        }

        return null;
    }

    public static List<Node> FindAllWithTag(string tag)
    {
        var found = new List<Node>();
        foreach (var node in Engine.Current.Registry.RawNodes)
        {
            if (node.Tag == tag && IsFindable(node))
            {
                found.Add(node);
            }
        }

        return found;
    }

    // The finds walk the registry's own lists: nothing they call can add or remove an object, so no copy is needed.
    private static bool IsFindable(Node node) => !node.IsDestroyed && node.ActiveInHierarchy && !node.IsBeingDestroyed;

    /// <summary>Destroys at the end of this frame, or after a delay in game seconds. Twice is harmless.</summary>
    public static void Destroy(Node? node, double delay = 0)
    {
        if (node.IsAlive())
        {
            node!.Engine.Destroy(node, delay);
        }
    }

    public static void Destroy(Component? component)
    {
        if (component.IsAlive())
        {
            component!.Engine.Destroy(component);
        }
    }

    /// <summary>Destroys at once, inside this call.</summary>
    public static void DestroyNow(Node? node)
    {
        if (node.IsAlive())
        {
            node!.Engine.DestroyNow(node);
        }
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void KeepAcrossLoads(Node node) => Engine.Current.Scenes.KeepAcrossLoads(node);

    public static void Quit() => Engine.Current.Quit();
}

/// <summary>The one test for "does it still exist".</summary>
public static class AliveExtensions
{
    /// <summary>False for none and for a destroyed object.</summary>
    public static bool IsAlive(this Node? node) => node is not null && !node.IsDestroyed;

    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed && !component.Node.IsDestroyed;
}
