using System.Numerics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine;

/// <summary>
/// An object in a scene: a name, a place in the hierarchy, a pose and a list of components.
/// Turns about x and y squash or flip it when it is drawn, as a card turning in the light.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Node? parent;
    private Scene? scene;
    private bool activeSelf;
    private int layer;

    /// <summary>Makes a node at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public Node(string name = "Node", Node? parent = null)
        : this(name, parent, startActive: true)
    {
    }

    /// <summary>A node that may start switched off, so that a tree can be built before any of it runs.</summary>
    public Node(string name, Node? parent, bool startActive)
    {
        activeSelf = startActive;
        Engine = Engine.Current;
        Id = Engine.NextInstanceId();
        Name = name;
        if (parent is not null)
        {
            layer = parent.layer;
            SetParent(parent, keepWorldPose: false);
        }
        else
        {
            Engine.Scenes.AdoptRoot(this, null);
        }

        Engine.Registry.AddNode(this);
        RefreshActive();
    }

    internal Engine Engine { get; }

    /// <summary>A number unique among the objects of one run.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>A label to find objects by. "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Which of the 32 layers the node is on; cameras and queries filter by it.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>True once the node has been destroyed; such a node must no longer be used.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call that destroys it until the frame's end, when it goes.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene the node belongs to (its root's scene).</summary>
    public Scene Scene => Root.scene!;

    public Node Root
    {
        get
        {
            var node = this;
            while (node.parent is not null)
            {
                node = node.parent;
            }

            return node;
        }
    }

    /// <summary>The node's own switch; it shows only when all its ancestors are on too.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the node and every ancestor are on and the node lives.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Position of the node among its siblings; later siblings draw over earlier ones at equal order.</summary>
    public int SiblingIndex
    {
        get => parent is null ? Scene.IndexOfRoot(this) : parent.children.IndexOf(this);
        set
        {
            if (parent is null)
            {
                Scene.MoveRoot(this, value);
                return;
            }

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            Engine.Ui.HierarchyChanged(this, parent);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Switches the node on or off. Off ends the routines of its components.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the node under another parent, or to its scene's root for none.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent || IsDestroyed)
        {
            return;
        }

        for (var up = newParent; up is not null; up = up.parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{newParent!.Name}\".");
            }
        }

        var worldPose = keepWorldPose ? CaptureWorldPose() : default;
        var oldScene = Root.scene;
        var oldParent = parent;
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            scene?.RemoveRoot(this);
            scene = null;
        }

        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else
        {
            Engine.Scenes.AdoptRoot(this, oldScene);
        }

        if (keepWorldPose)
        {
            ApplyWorldPose(worldPose);
        }

        MarkPoseChanged();
        RefreshActive();
        Engine.Ui?.HierarchyChanged(this, oldParent);
    }

    /// <summary>Finds a descendant by a path of names such as "Panel/Button".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>This node and every descendant, depth first, parents before children.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var node in child.SelfAndDescendants())
            {
                yield return node;
            }
        }
    }

    internal void AttachToScene(Scene target) => scene = target;

    internal void DetachFromScene() => scene = null;

    internal void RemoveChild(Node child) => children.Remove(child);

    internal void RefreshActive()
    {
        var shouldBeActive = !IsDestroyed && activeSelf && (parent?.ActiveInHierarchy ?? true) && (Root.scene?.IsBuilt ?? false);
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = shouldBeActive;
        for (var i = 0; i < components.Count; i++)
        {
            Engine.Lifecycle.ActiveChanged(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
        }
    }

    public override string ToString() => $"{Name} #{Id}";
}
