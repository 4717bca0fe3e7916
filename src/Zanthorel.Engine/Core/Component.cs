using System.Collections;
using System.Numerics;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;

namespace Zanthorel.Engine;

/// <summary>
/// A behaviour attached to a node. The engine calls its life-cycle methods: creation when its node is
/// first active, enable and disable, start before its first frame, the frame steps, and end.
/// Pointer and contact methods reach a component even when it is switched off.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private Node? node;

    /// <summary>
    /// Made inside <see cref="Node.Add{T}()"/>, or made with <c>new</c> and its values set, then given to
    /// <see cref="Node.Add{T}(T)"/>: either way its values are set before its creation step runs.
    /// </summary>
    protected Component()
    {
        if (Node.Constructing is { } constructing)
        {
            AttachTo(constructing);
        }
    }

    /// <summary>The node this component belongs to.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node yet.");

    internal Engine Engine => Node.Engine;

    public int Id { get; private set; }

    internal bool IsAttached => node is not null;

    internal void AttachTo(Node owner)
    {
        node = owner;
        Id = owner.Engine.NextInstanceId();
    }

    public string Name => Node.Name;

    /// <summary>The component's own switch. Off stops its frame steps but not its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }

            enabled = value;
            Engine.Lifecycle.ActiveChanged(this);
        }
    }

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>On, on a node that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Node.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool IsEnabledNow { get; set; }

    internal int Order { get; set; }

    /// <summary>Called once, when the node is first active: inside the call that made it active.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first frame in which the component is on.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called at a fixed rate, before physics settles.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called after every frame step and routine of the frame.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>Called after the frame has been drawn.</summary>
    protected internal virtual void OnEndOfFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its node is destroyed, after it was created.</summary>
    protected internal virtual void OnEnd()
    {
    }

    /// <summary>Called on every live component when the program ends.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>The pointer went down on this node's collider, the front one under it.</summary>
    protected internal virtual void OnPointerPress(PointerInfo pointer)
    {
    }

    /// <summary>Every frame the pointer that pressed this collider stays down.</summary>
    protected internal virtual void OnPointerDrag(PointerInfo pointer)
    {
    }

    /// <summary>The pointer that pressed this collider went up, wherever it is now.</summary>
    protected internal virtual void OnPointerRelease(PointerInfo pointer)
    {
    }

    /// <summary>The pointer went down and up on this collider.</summary>
    protected internal virtual void OnPointerTap(PointerInfo pointer)
    {
    }

    protected internal virtual void OnPointerEnter(PointerInfo pointer)
    {
    }

    protected internal virtual void OnPointerExit(PointerInfo pointer)
    {
    }

    /// <summary>A collider of this node began to overlap a trigger, or this node's trigger another collider.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every fixed step the trigger contact lasts, also while both stand still.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The trigger contact ended: they parted, or one was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A collider of this node began to touch another solid one.</summary>
    protected internal virtual void OnCollisionEnter(Contact contact)
    {
    }

    /// <summary>Every fixed step the two stay touching, also at rest.</summary>
    protected internal virtual void OnCollisionStay(Contact contact)
    {
    }

    /// <summary>The two parted, or one was switched off or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Contact contact)
    {
    }

    /// <summary>Called when destruction is asked for, before it takes effect: colliders leave queries here.</summary>
    internal virtual void DestroyRequested()
    {
    }

    /// <summary>Runs a routine on this component: at once up to its first wait, then on the frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component runs.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Waits real seconds on the frame thread; the rest of the method never runs if the component goes first.</summary>
    public FrameAwaitable DelayRealTime(int milliseconds) => Engine.Routines.DelayReal(this, milliseconds / 1000.0);

    /// <summary>A component of the same node.</summary>
    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public override string ToString() => $"{GetType().Name} on {Node}";
}
