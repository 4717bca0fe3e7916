using System.Numerics;
using Zanthorel.Engine.Input;

namespace Zanthorel.Engine.UI;

/// <summary>
/// Turns the pointers that reach the interface into its events. Each kind goes to the first node up
/// from the image under the pointer that takes that kind (see <see cref="IUiPressHandler"/> and the
/// others), so press, click and drag may go to three different nodes: a button takes the press and
/// the click, the list it sits in the drag. A press becomes a drag once the pointer has moved
/// <see cref="UiSystem.DragThreshold"/> from where it went down; from then on there is no click, and
/// the pressed node, when it is not the one dragging, hears its release at once. Enter and exit
/// follow the hierarchy: moving from a button onto its own label leaves the button entered.
/// Only enabled components on active nodes hear interface events.
/// </summary>
internal sealed class UiPointerRouter(Engine engine)
{
    /// <summary>How often one event may hand a drag on before the chain is cut.</summary>
    private const int MaxHandovers = 8;

    private readonly List<PressState> presses = [];
    private readonly List<HoverState> hovers = [];
    private UiPointerEvent? wheelEvent;

    /// <summary>The first node from <paramref name="from"/> up that has an enabled component of type <typeparamref name="T"/>.</summary>
    public static Node? FirstUp<T>(Node? from)
        where T : class
    {
        for (var up = from; up is not null; up = up.Parent)
        {
            if (Takes<T>(up))
            {
                return up;
            }
        }

        return null;
    }

    public void Press(int id, Vector2 screen, PointerHit? hit)
    {
        engine.Ui.PressedOn(hit?.Node);
        var state = PressOf(id);
        state.Clear();
        if (hit is not { Element: { } element } found)
        {
            return;
        }

        var e = state.Event;
        e.PointerId = id;
        e.ScreenPosition = screen;
        e.PressScreenPosition = screen;
        e.Delta = Vector2.Zero;
        e.WheelDelta = Vector2.Zero;
        e.Camera = found.Camera;
        e.Target = element.Node;
        e.IsDragging = false;
        state.IsDown = true;
        state.Position = screen;
        state.LastDrag = screen;
        state.PressNode = FirstUp<IUiPressHandler>(element.Node);
        state.ClickNode = FirstUp<IUiClickHandler>(element.Node);
        state.DragNode = FirstUp<IUiDragHandler>(element.Node);
        Deliver(state.PressNode, e, Events.Press);
        Deliver(state.DragNode, e, Events.DragCandidate);
    }

    public void Move(int id, Vector2 screen)
    {
        if (DownPress(id) is { } state)
        {
            state.Position = screen;
        }
    }

    /// <summary>After a frame's pointer events: starts the drags that passed the threshold and moves those that moved.</summary>
    public void Moved()
    {
        for (var i = 0; i < presses.Count; i++)
        {
            if (presses[i].IsDown)
            {
                Step(presses[i]);
            }
        }
    }

    public void Release(int id, Vector2 screen, PointerHit? hit, bool canceled)
    {
        if (DownPress(id) is not { } state)
        {
            return;
        }

        state.Position = screen;
        Step(state);
        var e = state.Event;
        e.ScreenPosition = screen;
        if (state.IsDragging)
        {
            Deliver(state.DragNode, e, Events.DragEnd);
        }

        Deliver(state.PressNode, e, Events.Release);
        if (!canceled && !state.IsDragging && state.ClickNode is { } clicked && FirstUp<IUiClickHandler>(hit?.Element?.Node) == clicked)
        {
            Deliver(clicked, e, Events.Click);
        }

        state.Clear();
    }

    /// <summary>The interface image under a pointer now, or none: exits for the nodes it left, enters for those it came into.</summary>
    public void Hover(int id, Vector2 screen, PointerHit? hit)
    {
        var state = HoverOf(id);
        var now = hit?.Element?.Node;
        if (now == state.Node)
        {
            return;
        }

        var e = state.Event;
        e.PointerId = id;
        e.ScreenPosition = screen;
        e.Camera = hit?.Camera ?? e.Camera;
        var common = CommonAncestor(state.Node, now);
        for (var up = state.Node; up is not null && up != common; up = up.Parent)
        {
            e.Target = state.Node;
            Deliver(up, e, Events.Exit);
        }

        state.Node = now;
        e.Target = now;
        EnterDownTo(now, common, e);
    }

    public void Wheel(Vector2 screen, Vector2 delta, PointerHit? hit)
    {
        if (hit is not { Element: { } element } found || FirstUp<IUiWheelHandler>(element.Node) is not { } node)
        {
            return;
        }

        var e = wheelEvent ??= new UiPointerEvent(this);
        e.ScreenPosition = screen;
        e.PressScreenPosition = screen;
        e.WheelDelta = delta;
        e.Delta = Vector2.Zero;
        e.Camera = found.Camera;
        e.Target = element.Node;
        Deliver(node, e, Events.Wheel);
    }

    private static bool Takes<T>(Node node)
        where T : class
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return false;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static Node? CommonAncestor(Node? a, Node? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    private void EnterDownTo(Node? node, Node? common, UiPointerEvent e)
    {
        if (node is null || node == common)
        {
            return;
        }

        EnterDownTo(node.Parent, common, e);
        Deliver(node, e, Events.Enter);
    }

    private void Step(PressState state)
    {
        var e = state.Event;
        e.ScreenPosition = state.Position;
        if (!state.IsDragging)
        {
            if (state.DragNode is null || Vector2.Distance(state.Position, e.PressScreenPosition) < engine.Ui.DragThreshold)
            {
                return;
            }

            state.IsDragging = true;
            e.IsDragging = true;
            e.Delta = state.Position - e.PressScreenPosition;
            state.LastDrag = state.Position;
            state.ClickNode = null;
            StartDrag(state);
            if (state.PressNode is { } pressed && pressed != state.DragNode)
            {
                Deliver(pressed, e, Events.Release);
                state.PressNode = null;
            }

            DragOnce(state);
            return;
        }

        if (state.Position != state.LastDrag)
        {
            e.Delta = state.Position - state.LastDrag;
            state.LastDrag = state.Position;
            DragOnce(state);
        }
    }

    /// <summary>Starts the drag at its node, following hand-overs made in the start.</summary>
    private void StartDrag(PressState state)
    {
        var e = state.Event;
        for (var hops = 0; hops < MaxHandovers && state.DragNode is { } node; hops++)
        {
            e.HandedTo = null;
            Deliver(node, e, Events.DragStart);
            if (e.HandedTo is not { } next || next == node)
            {
                break;
            }

            state.DragNode = next;
        }

        e.HandedTo = null;
    }

    /// <summary>One drag event; a node that hands the drag over now hears its end, and the new one its start.</summary>
    private void DragOnce(PressState state)
    {
        var e = state.Event;
        e.HandedTo = null;
        Deliver(state.DragNode, e, Events.Drag);
        if (e.HandedTo is { } next && next != state.DragNode)
        {
            e.HandedTo = null;
            Deliver(state.DragNode, e, Events.DragEnd);
            state.DragNode = next;
            StartDrag(state);
        }
    }

    private void Deliver(Node? node, UiPointerEvent e, Delivery delivery)
    {
        if (node is not null && !node.IsDestroyed && node.ActiveInHierarchy)
        {
            NodeDelivery.Send(engine, node, e, delivery.Step, delivery.Call, enabledOnly: true);
        }
    }

    private PressState PressOf(int id)
    {
        foreach (var state in presses)
        {
            if (state.Id == id)
            {
                return state;
            }
        }

        var made = new PressState(id, new UiPointerEvent(this));
        presses.Add(made);
        return made;
    }

    private PressState? DownPress(int id)
    {
        foreach (var state in presses)
        {
            if (state.Id == id && state.IsDown)
            {
                return state;
            }
        }

        return null;
    }

    private HoverState HoverOf(int id)
    {
        foreach (var state in hovers)
        {
            if (state.Id == id)
            {
                return state;
            }
        }

        var made = new HoverState(id, new UiPointerEvent(this));
        hovers.Add(made);
        return made;
    }

    /// <summary>One kind of interface event: the step its errors are logged under, and the call it makes where it applies.</summary>
    private sealed record Delivery(string Step, Action<Component, UiPointerEvent> Call);

    private static class Events
    {
        public static readonly Delivery Press = new("interface press", static (c, e) => (c as IUiPressHandler)?.OnUiPress(e));
        public static readonly Delivery Release = new("interface release", static (c, e) => (c as IUiReleaseHandler)?.OnUiRelease(e));
        public static readonly Delivery Click = new("interface click", static (c, e) => (c as IUiClickHandler)?.OnUiClick(e));
        public static readonly Delivery Enter = new("interface enter", static (c, e) => (c as IUiEnterHandler)?.OnUiEnter(e));
        public static readonly Delivery Exit = new("interface exit", static (c, e) => (c as IUiExitHandler)?.OnUiExit(e));
        public static readonly Delivery DragCandidate = new("interface drag candidate", static (c, e) => (c as IUiDragCandidateHandler)?.OnUiDragCandidate(e));
        public static readonly Delivery DragStart = new("interface drag start", static (c, e) => (c as IUiDragStartHandler)?.OnUiDragStart(e));
        public static readonly Delivery Drag = new("interface drag", static (c, e) => (c as IUiDragHandler)?.OnUiDrag(e));
        public static readonly Delivery DragEnd = new("interface drag end", static (c, e) => (c as IUiDragEndHandler)?.OnUiDragEnd(e));
        public static readonly Delivery Wheel = new("interface wheel", static (c, e) => (c as IUiWheelHandler)?.OnUiWheel(e));
    }

    /// <summary>What the interface remembers of one press, from down to up.</summary>
    private sealed class PressState(int id, UiPointerEvent e)
    {
        public int Id { get; } = id;

        public UiPointerEvent Event { get; } = e;

        public bool IsDown { get; set; }

        public bool IsDragging { get; set; }

        public Vector2 Position { get; set; }

        public Vector2 LastDrag { get; set; }

        public Node? PressNode { get; set; }

        public Node? ClickNode { get; set; }

        public Node? DragNode { get; set; }

        public void Clear()
        {
            IsDown = false;
            IsDragging = false;
            PressNode = null;
            ClickNode = null;
            DragNode = null;
        }
    }

    private sealed class HoverState(int id, UiPointerEvent e)
    {
        public int Id { get; } = id;

        public UiPointerEvent Event { get; } = e;

        public Node? Node { get; set; }
    }
}
