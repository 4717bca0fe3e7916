using Zanthorel.Engine;

/// <summary>
/// A reference to an engine object that carries an interface: normally a panel's scene object, whose
/// first component of the wanted type (on itself or an active child) is what it resolves to.
/// </summary>
public sealed class InterfaceReference
{
    /// <summary>The referenced engine object: a node, or a component.</summary>
    public object? _object;

    /// <summary>What the reference last resolved to; kept when the object ends.</summary>
    public object? _cachedGameObject;

    public InterfaceReference(Node sceneObject) => _object = sceneObject;

    public InterfaceReference(Component component) => _object = component;

    /// <summary>True when the object is gone and nothing was ever resolved.</summary>
    public bool IsNull => !IsEngineObjectAlive(_object) && _cachedGameObject is null;

    /// <summary>True when the referenced engine object, or the component it resolved to, has ended.</summary>
    public bool HasEnded =>
        (_object is not null && !IsEngineObjectAlive(_object)) || (_cachedGameObject is Component resolved && !resolved.IsAlive());

    /// <summary>
    /// Resolves the object afresh while it lives (a node to its first <typeparamref name="T"/> on itself or
    /// an active child); a gone object leaves the earlier result. The result when it is a <typeparamref name="T"/>.
    /// </summary>
    public T? Get<T>()
        where T : class
    {
        if (IsEngineObjectAlive(_object))
        {
            _cachedGameObject = _object is Node node ? node.GetComponentInChildren<T>() : _object;
        }

        return _cachedGameObject as T;
    }

    /// <summary>Points the reference at <paramref name="value"/>: as its object when it is an engine object.</summary>
    public void Set<T>(T? value)
        where T : class
    {
        _cachedGameObject = value;
        _object = value is Node or Component ? value : null;
    }

    private static bool IsEngineObjectAlive(object? value) => value switch
    {
        Node node => node.IsAlive(),
        Component component => component.IsAlive(),
        _ => false,
    };
}
