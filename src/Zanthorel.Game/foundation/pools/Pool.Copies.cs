/*
 * Makes the pool's new items by cloning the template's node, and switches items off before they
 * are queued as idle.
 */
using Zanthorel.Engine;

namespace Korvex.Utility;

public partial class Pool<T>
{
    private T Copy()
    {
        var template = source ?? throw new InvalidOperationException("A pool without a template cannot make copies.");
        // The position among the node's components finds the template's counterpart in the clone,
        // even beside others of its type.
        var index = template.Node.GetComponents<Component>().IndexOf(template);
        var copy = Node.Clone(template.Node, container);
        return (T)copy.GetComponents<Component>()[index];
    }

    private void PutToRest(T item)
    {
        item.Node.SetActive(false);
        if (reparentPooledObjects)
        {
            item.Node.SetParent(container, keepWorldPose: true);
        }
    }
}
