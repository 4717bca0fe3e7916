using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>The registered instance of one component type, kept per run.</summary>
internal static class Registration<T>
    where T : Component
{
    private static readonly RunLocal<T?> Registered = new();

    /// <summary>The registered instance while it lives; a destroyed one counts as none.</summary>
    public static T? Live => Registered.Value.IsAlive() ? Registered.Value : null;

    public static void Register(T? component) => Registered.Value = component;

    public static bool Is(Component component) => ReferenceEquals(Registered.Value, component);

    /// <summary>Clears the registration when it is <paramref name="component"/>.</summary>
    public static void ClearIf(Component component)
    {
        if (Is(component))
        {
            Registered.Value = null;
        }
    }
}

/// <summary>Finding and making the one instance of a component type, for the single-instance bases.</summary>
internal static class SingleInstance
{
    /// <summary>The registered instance while it lives, else the first one found, which is then registered; none when there is none.</summary>
    public static T? Find<T>()
        where T : Component
    {
        if (Registration<T>.Live is { } live)
        {
            return live;
        }

        var found = Search<T>();
        Registration<T>.Register(found);
        return found;
    }

    /// <summary>As <see cref="Find{T}"/>, making and registering a new one when none is found.</summary>
    public static T FindOrCreate<T>()
        where T : Component
    {
        if (Find<T>() is { } found)
        {
            return found;
        }

        var made = Create<T>();
        Registration<T>.Register(made);
        return made;
    }

    /// <summary>The first component of the type, in creation order, on an object that is switched on in a loaded scene.</summary>
    private static T? Search<T>()
        where T : Component
    {
        foreach (var candidate in World.FindAll<T>(includeInactive: true))
        {
            if (IsOnActiveObject(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>A new root object named "[ Type ]" in the active scene, carrying a new <typeparamref name="T"/>.</summary>
    private static T Create<T>()
        where T : Component
    {
        var node = new Node($"[ {typeof(T).Name} ]");
        return (T)node.Add(typeof(T));
    }

    public static T Self<T>(Component component)
        where T : Component =>
        component as T ?? throw new InvalidOperationException($"{component.GetType().Name} must derive from its single-instance base for its own type, not for {typeof(T).Name}.");

    // A scene's objects come on one root at a time, so a component whose creation step has not run yet
    // counts as found when its object and every ancestor are switched on.
    private static bool IsOnActiveObject(Component component)
    {
        if (component.IsDestroyed)
        {
            return false;
        }

        for (var node = component.Node; node is not null; node = node.Parent)
        {
            if (!node.ActiveSelf || node.IsBeingDestroyed)
            {
                return false;
            }
        }

        return component.Node.Scene.IsLoaded;
    }
}
