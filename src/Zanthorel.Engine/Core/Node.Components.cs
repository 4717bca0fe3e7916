/*
 * Adds components to a node and finds them on it, below it and above it. Construct makes a
 * component while a per-thread field names the node it is for; a ready-made component is tied to
 * its node by AttachTo instead. Either way the component enters the node's list first and then
 * goes to Lifecycle.Added, which may run its creation and enable steps before returning. The
 * searches skip destroyed components that are still in the list.
 */
namespace Zanthorel.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Each thread has its own value, null when no Construct call is under way on it.
    /// </summary>
    [ThreadStatic]
    private static Node? constructing;

    internal static Node? Constructing => constructing;

    /// <summary>Adds a component. On an active node its creation and enable steps run inside this call.</summary>
    public T Add<T>()
        where T : Component, new()
    {
        var component = Construct(() => new T());
        Engine.Lifecycle.Added(component);
        return component;
    }

    /// <summary>Adds a component and sets it up before its creation step runs.</summary>
    public T Add<T>(Action<T> setUp)
        where T : Component, new()
    {
        var component = Construct(() => new T());
        // The component is already in the node's list here, so GetComponent can find it, but none
        // of its steps has run.
        setUp(component);
        Engine.Lifecycle.Added(component);
        return component;
    }

    /// <summary>Adds a component made with <c>new</c>; its values, set in its initialiser, are there for its creation step.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component} already belongs to a node.");
        }

        // Construct makes this check for the other overloads, which this one bypasses.
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{Name}\" is destroyed; nothing can be added to it.");
        }

        // Must come before Added, which reads the component's node to decide whether to create it.
        component.AttachTo(this);
        components.Add(component);
        Engine.Lifecycle.Added(component);
        return component;
    }

    /// <summary>Adds a component of a type known only at run time.</summary>
    public Component Add(Type type)
    {
        // A type that cannot be made or is not a Component throws inside Construct, before the
        // list changes.
        var component = Construct(() => (Component)Activator.CreateInstance(type)!);
        Engine.Lifecycle.Added(component);
        return component;
    }

    /// <summary>
    /// Takes the earliest added match, whether or not it is on. T may be an interface.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// On false, component is null despite its non-null type.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        return found;
    }

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Ends the search for the whole branch, since nothing below an inactive node is active.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Results list parents before children; with no match the list is empty, not null.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var node in SelfAndDescendants())
        {
            if (includeInactive || node.ActiveInHierarchy)
            {
                found.AddRange(node.GetComponents<T>());
            }
        }

        return found;
    }

    /// <summary>The first match on this node or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        // Unlike the search downwards, this one also matches on inactive nodes.
        for (var node = this; node is not null; node = node.parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Only takes the component out of the list; its disable and end steps belong to Lifecycle.End.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);

    private T Construct<T>(Func<T> make)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"\"{Name}\" is destroyed; nothing can be added to it.");
        }

        // Kept because constructors can nest: if one running for node A adds a component to node
        // B, the field goes from A to B and back to A.
        var previous = constructing;
        constructing = this;
        try
        {
            var component = make();
            // Reached only when the constructor returns, so one that throws leaves the list
            // unchanged.
            components.Add(component);
            return component;
        }
        finally
        {
            constructing = previous;
        }
    }
}
