namespace Zanthorel.Engine;

/// <summary>Every live node and component of a run, in creation order, for the find operations.</summary>
internal sealed class Registry
{
    private readonly List<Node> nodes = [];
    private readonly List<Component> components = [];
    private bool nodesDirty;
    private bool componentsDirty;

    public void AddNode(Node node) => nodes.Add(node);

    public void RemoveNode(Node node) => nodesDirty = true;

    public void AddComponent(Component component) => components.Add(component);

    public void RemoveComponent(Component component) => componentsDirty = true;

    public IEnumerable<Component> ComponentsInOrder()
    {
        Compact();
        return components.ToArray();
    }

    public void Compact()
    {
        if (nodesDirty)
        {
            nodes.RemoveAll(static n => n.IsDestroyed);
            nodesDirty = false;
        }

        if (componentsDirty)
        {
            components.RemoveAll(static c => c.IsDestroyed);
            componentsDirty = false;
        }
    }

    public int ComponentCount => components.Count;

    /// <summary>The components as they are kept, destroyed ones included until the next compaction: for loops that run no game code.</summary>
    public List<Component> RawComponents => components;

    /// <summary>The nodes as they are kept, destroyed ones included until the next compaction: for loops that run no game code.</summary>
    public List<Node> RawNodes => nodes;
}
