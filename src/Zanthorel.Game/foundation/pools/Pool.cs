using Zanthorel.Engine;

namespace Korvex.Utility;

/// <summary>
/// Switched-off copies of a template component, handed out and taken back instead of made and
/// destroyed. The pool forgets an object while it is handed out.
/// </summary>
public partial class Pool<T>
    where T : Component
{
    public Pool()
    {
    }

    public Pool(T source, bool isFlexible)
    {
        this.source = source;
        this.isFlexible = isFlexible;
    }

    /// <summary>A pool that makes <paramref name="initialSizeOnStart"/> copies under <paramref name="container"/> at once.</summary>
    public Pool(T source, bool isFlexible, int initialSizeOnStart, Node? container, bool reparentPooledObjects)
    {
        this.source = source;
        this.isFlexible = isFlexible;
        this.container = container;
        this.reparentPooledObjects = reparentPooledObjects;
        pooledObjects = new Queue<T>(initialSizeOnStart);
        for (var i = 0; i < initialSizeOnStart; i++)
        {
            Instantiate();
        }
    }

    public event Action<T>? onAddObjectInPool;

    public event Action<T>? onReleseObject;

    /// <summary>Raised for every acquisition, with none when the pool had nothing to hand out.</summary>
    public event Action<T?>? onAcquireObject;

    public T? source { get; }

    public Node? container { get; }

    /// <summary>Whether <see cref="Get()"/> makes a new copy when the pool is empty.</summary>
    public bool isFlexible { get; set; }

    /// <summary>Whether objects put to rest move under <see cref="container"/>.</summary>
    public bool reparentPooledObjects { get; set; }

    /// <summary>The idle objects, all switched off, the oldest first.</summary>
    public Queue<T> pooledObjects { get; } = new();

    public T? acquire => Get();

    /// <summary>Makes a copy of the template under the container and adds it to the pool.</summary>
    public virtual void Instantiate() => Add(Copy());

    public virtual void Add(T item)
    {
        PutToRest(item);
        pooledObjects.Enqueue(item);
        onAddObjectInPool?.Invoke(item);
    }

    /// <summary>Takes an object back; none or a destroyed object is ignored.</summary>
    public virtual void Relese(T? item)
    {
        if (!item.IsAlive())
        {
            return;
        }

        PutToRest(item!);
        pooledObjects.Enqueue(item!);
        onReleseObject?.Invoke(item!);
    }

    /// <summary>Takes an object back after <paramref name="delay"/> seconds of real time, if it still exists then.</summary>
    public virtual void Relese(T? item, float delay)
    {
        if (item is null)
        {
            return;
        }

        item.DelayRealTime((int)(delay * 1000)).OnCompleted(() => Relese(item));
    }

    /// <summary>The oldest idle object, or a new copy when the pool is flexible, switched on; none otherwise.</summary>
    public virtual T? Get()
    {
        var item = pooledObjects.Count > 0 ? pooledObjects.Dequeue() : isFlexible ? Copy() : null;
        item?.Node.SetActive(true);
        onAcquireObject?.Invoke(item);
        return item;
    }

    /// <summary>Hands out an object and takes it back <paramref name="lifeTime"/> seconds of real time later.</summary>
    public virtual T? Get(float lifeTime)
    {
        var item = Get();
        if (item is not null)
        {
            Relese(item, lifeTime);
        }

        return item;
    }
}
