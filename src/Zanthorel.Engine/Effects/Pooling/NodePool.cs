using System.Collections;
using System.Numerics;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine.Effects;

/// <summary>Told by a <see cref="NodePool"/> when the object it sits on is handed out or comes back.</summary>
public interface IPooled
{
    /// <summary>The object was taken out of the pool: it is placed and switched on.</summary>
    void OnTakenFromPool();

    /// <summary>The object is going back into the pool; it is switched off right after.</summary>
    void OnReturnedToPool();
}

/// <summary>
/// Copies of one <see cref="Template"/> (or of a live <see cref="Original"/>) kept for reuse, so that
/// things that come and go often (balloons, bursts of stars) are not made and destroyed each time.
/// The pool sits on its own node; idle copies rest switched off under a hidden child of it, and are
/// handed out first in, first out. A copy is made when none is idle. At most <see cref="MaxIdle"/>
/// copies rest; one returned beyond that is destroyed. When the pool ends, so do its copies, in use
/// or not.
/// </summary>
public sealed class NodePool : Component
{
    private readonly Queue<Node> idle = new();
    private readonly HashSet<Node> resting = [];
    private readonly Dictionary<Node, int> inUse = [];
    private readonly Dictionary<Node, Component[]> listeners = [];
    private Node? holder;
    private int handOuts;

    /// <summary>The recipe copies are made from.</summary>
    public Template? Template { get; set; }

    /// <summary>A live object copies are cloned from, when there is no <see cref="Template"/>.</summary>
    public Node? Original { get; set; }

    /// <summary>The most copies kept resting; beyond it a returned copy is destroyed.</summary>
    public int MaxIdle { get; set; } = int.MaxValue;

    /// <summary>Copies resting in the pool.</summary>
    public int IdleCount => idle.Count;

    /// <summary>Copies handed out and not returned.</summary>
    public int InUseCount => inUse.Count;

    private Node Holder => holder ??= new Node("Idle", Node, startActive: false);

    /// <summary>Makes copies until <paramref name="count"/> rest in the pool.</summary>
    public void Prefill(int count)
    {
        while (idle.Count < Math.Min(count, MaxIdle))
        {
            var copy = MakeCopy();
            copy.SetActive(false);
            Rest(copy);
        }
    }

    /// <summary>
    /// A copy, resting or new, moved under <paramref name="parent"/> (or to the scene's root), at a
    /// world <paramref name="position"/> when given, switched on, and told it was taken.
    /// </summary>
    public Node Get(Vector3? position = null, Node? parent = null)
    {
        var node = TakeResting() ?? MakeCopy();

        // Off while it moves, so its creation and enable steps see it where it will be.
        node.SetActive(false);
        node.SetParent(parent, keepWorldPose: false);
        if (position is { } at)
        {
            node.Position = at;
        }

        node.SetActive(true);
        inUse[node] = ++handOuts;
        Tell(node, static c => ((IPooled)c).OnTakenFromPool(), "taken from pool");
        return node;
    }

    /// <summary>Takes a copy back: it is told, switched off and put under the pool. A copy already resting, or gone, is left alone.</summary>
    public void Return(Node node)
    {
        if (!node.IsAlive() || node.IsBeingDestroyed || resting.Contains(node))
        {
            return;
        }

        inUse.Remove(node);
        Tell(node, static c => ((IPooled)c).OnReturnedToPool(), "returned to pool");
        node.SetActive(false);
        if (idle.Count >= MaxIdle)
        {
            listeners.Remove(node);
            World.Destroy(node);
            return;
        }

        node.SetParent(Holder, keepWorldPose: true);
        Rest(node);
    }

    /// <summary>
    /// Takes a copy back after a number of seconds of game time (or of real time), unless by then it
    /// was returned already or handed out again.
    /// </summary>
    public void Return(Node node, double afterSeconds, bool realTime = false)
    {
        if (inUse.TryGetValue(node, out var handOut))
        {
            StartRoutine(ReturnLater(node, handOut, realTime ? Wait.RealSeconds(afterSeconds) : Wait.Seconds(afterSeconds)));
        }
    }

    /// <summary>Destroys every copy, resting or in use, and empties the pool.</summary>
    public void Clear()
    {
        foreach (var node in resting.Concat(inUse.Keys).ToList())
        {
            World.Destroy(node);
        }

        idle.Clear();
        resting.Clear();
        inUse.Clear();
        listeners.Clear();
    }

    protected internal override void OnEnd() => Clear();

    private IEnumerator ReturnLater(Node node, int handOut, Wait wait)
    {
        yield return wait;
        if (inUse.TryGetValue(node, out var current) && current == handOut)
        {
            Return(node);
        }
    }

    private Node? TakeResting()
    {
        while (idle.TryDequeue(out var node))
        {
            resting.Remove(node);
            if (node.IsAlive() && !node.IsBeingDestroyed)
            {
                return node;
            }

            listeners.Remove(node);
        }

        return null;
    }

    private Node MakeCopy()
    {
        Node copy;
        if (Template is { } template)
        {
            copy = template.Instantiate(Holder);
        }
        else if (Original.IsAlive())
        {
            copy = Node.Clone(Original!, Holder);
        }
        else
        {
            throw new InvalidOperationException($"The pool on {Node} has neither a template nor a live original to copy.");
        }

        listeners[copy] = [.. copy.GetComponentsInChildren<IPooled>(includeInactive: true).OfType<Component>()];
        return copy;
    }

    private void Rest(Node node)
    {
        idle.Enqueue(node);
        resting.Add(node);
    }

    private void Tell(Node node, Action<Component> call, string step)
    {
        if (!listeners.TryGetValue(node, out var heard))
        {
            heard = [.. node.GetComponentsInChildren<IPooled>(includeInactive: true).OfType<Component>()];
            listeners[node] = heard;
        }

        foreach (var listener in heard)
        {
            if (!listener.IsDestroyed)
            {
                Engine.Guard(call, listener, step);
            }
        }
    }
}
