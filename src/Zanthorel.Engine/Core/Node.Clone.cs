using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Zanthorel.Engine;

/// <summary>Marks a component field that a clone does not copy; the clone keeps its constructor value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoCloneAttribute : Attribute;

public sealed partial class Node
{
    /// <summary>
    /// Copies a live object with its children and components. References between objects of the copied
    /// tree point into the copy; lists and arrays are copied element by element; other objects are shared.
    /// Every creation step of the copy runs inside this call, after the whole copy exists.
    /// </summary>
    public static Node Clone(Node original, Node? parent = null, bool keepWorldPose = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var wasActive = original.activeSelf;
        var copy = CopyTree(original, parent, map, isRoot: true);
        foreach (var (from, to) in map.ToArray())
        {
            if (from is Component source)
            {
                CopyFields(source, (Component)to, map);
            }
        }

        if (keepWorldPose && parent is not null)
        {
            copy.Position = original.Position;
            copy.Euler = original.Euler;
            copy.WorldScale = original.WorldScale;
        }

        foreach (var (from, to) in map)
        {
            if (from is Component source && to is Component target)
            {
                target.SetEnabledSilently(source.Enabled);
                target.Engine.Lifecycle.Added(target);
            }
        }

        copy.SetActive(wasActive);
        return copy;
    }

    private static Node CopyTree(Node original, Node? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new Node(original.Name, parent, startActive: !isRoot && original.activeSelf)
        {
            Tag = original.Tag,
            layer = original.layer,
            localPosition = original.localPosition,
            localEuler = original.localEuler,
            localScale = original.localScale,
        };

        copy.MarkPoseChanged();
        map[original] = copy;
        foreach (var component in original.components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var twin = copy.Construct(() => (Component)Activator.CreateInstance(component.GetType())!);
            map[component] = twin;
        }

        foreach (var child in original.children)
        {
            CopyTree(child, copy, map, isRoot: false);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        for (var type = source.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NoCloneAttribute)) || IsNoCloneBackingField(type, field))
                {
                    continue;
                }

                field.SetValue(target, Remap(field.GetValue(source), map));
            }
        }
    }

    private static bool IsNoCloneBackingField(Type type, FieldInfo field)
    {
        if (!field.Name.StartsWith('<'))
        {
            return false;
        }

        var name = field.Name[1..field.Name.IndexOf('>')];
        return type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)?.IsDefined(typeof(NoCloneAttribute)) ?? false;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Node or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    copy.SetValue(Remap(copy.GetValue(i), map), i);
                }

                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    newList.Add(Remap(item, map));
                }

                return newList;
            default:
                return value;
        }
    }
}

/// <summary>
/// A named recipe for objects, made as often as needed: the sparks, the tutorial hand, a tile.
/// The whole tree is built switched off, then switched on, so its creation steps see it complete.
/// </summary>
public sealed class Template(string name, Action<Node> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// The objects are made switched off and stay off until their maker turns them on, so the maker can
    /// set them up before any creation step runs.
    /// </summary>
    public bool SavedInactive { get; init; }

    /// <summary>Makes the objects under <paramref name="parent"/> (or at the root of the active scene).</summary>
    public Node Instantiate(Node? parent = null, Vector3? position = null)
    {
        // The tree stays off until every part exists, so no creation step sees half of it.
        var root = new Node(Name, parent, startActive: false);
        build(root);
        if (position is { } at)
        {
            root.Position = at;
        }

        root.SetActive(!SavedInactive);
        return root;
    }
}
