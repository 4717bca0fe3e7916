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
        foreach (var component in Engine.Current.Registry.ComponentsInOrder())
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.Node.ActiveInHierarchy))
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first active node of that name, in creation order.</summary>
    public static Node? FindNode(string name) =>
        Engine.Current.Registry.NodesInOrder().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy && !n.IsBeingDestroyed);

    public static Node? FindWithTag(string tag) =>
        Engine.Current.Registry.NodesInOrder().FirstOrDefault(n => n.Tag == tag && n.ActiveInHierarchy && !n.IsBeingDestroyed);

    public static List<Node> FindAllWithTag(string tag) =>
        [.. Engine.Current.Registry.NodesInOrder().Where(n => n.Tag == tag && n.ActiveInHierarchy && !n.IsBeingDestroyed)];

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
