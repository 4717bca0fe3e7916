namespace Zanthorel.Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(string name, int buildIndex, int handle)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Place in the build list; -1 outside it.</summary>
    public int BuildIndex { get; }

    /// <summary>Tells two loads of the same scene apart.</summary>
    public int Handle { get; }

    /// <summary>True from the start of its load until it has been unloaded.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>True once its objects exist and are switched on.</summary>
    public bool IsLoaded => IsBuilt && IsValid;

    internal bool IsBuilt { get; set; }

    public IReadOnlyList<Node> Roots => roots;

    public int RootCount => roots.Count;

    internal void AddRoot(Node node)
    {
        roots.Add(node);
        node.AttachToScene(this);
    }

    internal void RemoveRoot(Node node)
    {
        roots.Remove(node);
        node.DetachFromScene();
    }

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    internal void MoveRoot(Node node, int index)
    {
        roots.Remove(node);
        roots.Insert(Math.Clamp(index, 0, roots.Count), node);
    }

    public override string ToString() => $"{Name} ({Handle})";
}
