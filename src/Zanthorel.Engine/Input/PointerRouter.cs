using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Input;

/// <summary>
/// Delivers the pointers of a frame to colliders, event by event in the order they came: press to
/// the front collider under the pointer; drag (once a frame while held, the release frame included)
/// and release to the collider that was pressed, wherever the pointer is and whatever became of that
/// collider; tap when the release is over the pressed collider; enter and exit as the front collider
/// under a pointer changes. Every component of the collider's node hears it, switched off or not.
/// Where an interface image is in front of the colliders, the pointer goes to the interface instead,
/// which has events of its own (see <see cref="UI.UiPointerRouter"/>).
/// </summary>
internal sealed class PointerRouter(Engine engine)
{
    private readonly List<(int Id, PointerPhase Phase, Vector2 Screen)> events = [];
    private readonly List<(Vector2 Delta, Vector2 Screen)> wheels = [];
    private readonly List<Route> routes = [];
    private readonly PointerPicker picker = new(engine);

    public PointerPicker Picker => picker;

    public void Queue(int id, PointerPhase phase, Vector2 screen) => events.Add((id, phase, screen));

    public void QueueWheel(Vector2 delta, Vector2 screen) => wheels.Add((delta, screen));

    public void Dispatch()
    {
        foreach (var route in routes)
        {
            route.BeginFrame();
        }

        foreach (var (id, phase, screen) in events)
        {
            Handle(RouteOf(id), phase, screen);
        }

        events.Clear();
        engine.Ui.Pointers.Moved();
        foreach (var route in routes)
        {
            if (route.IsDown && route.HeldAtFrameStart && !route.DraggedThisFrame)
            {
                Drag(route);
            }

            if (route.IsPresent)
            {
                SetHover(route, picker.PickAt(route.Position));
            }
        }

        foreach (var (delta, screen) in wheels)
        {
            engine.Ui.Pointers.Wheel(screen, delta, picker.PickAt(screen));
        }

        wheels.Clear();

        routes.RemoveAll(static r => !r.IsPresent && !r.IsDown && r.Hover is null);
    }

    private void Handle(Route route, PointerPhase phase, Vector2 screen)
    {
        route.Position = screen;
        switch (phase)
        {
            case PointerPhase.Began when !route.IsDown:
                Press(route);
                break;
            case PointerPhase.Ended or PointerPhase.Canceled when route.IsDown:
                Release(route, canceled: phase == PointerPhase.Canceled);
                break;
            case PointerPhase.Ended or PointerPhase.Canceled:
                route.IsPresent = KeepsHovering(route, phase);
                break;
            default:
                route.IsPresent = true;
                if (route.IsDown)
                {
                    engine.Ui.Pointers.Move(route.Id, screen);
                }

                break;
        }
    }

    private void Press(Route route)
    {
        route.IsPresent = true;
        route.IsDown = true;
        route.PressPosition = route.Position;
        var pick = picker.PickAt(route.Position);
        SetHover(route, pick);
        route.Pressed = pick?.Collider;
        route.PressedNode = pick?.Collider?.Node;
        route.PressCamera = pick?.Collider is null ? null : pick?.Camera;
        engine.Ui.Pointers.Press(route.Id, route.Position, pick);
        if (pick is { Collider: { } collider } hit)
        {
            Send(Delivery.Press, collider.Node, Info(route, hit.Camera, hit.WorldPoint, collider));
        }
    }

    private void Release(Route route, bool canceled)
    {
        if (route.HeldAtFrameStart && !route.DraggedThisFrame)
        {
            Drag(route);
        }

        var pressed = route.Pressed;
        var node = route.PressedNode;
        var camera = route.PressCamera;
        route.IsDown = false;
        route.Pressed = null;
        route.PressedNode = null;
        route.PressCamera = null;
        var pick = canceled ? null : picker.PickAt(route.Position);
        engine.Ui.Pointers.Release(route.Id, route.Position, pick, canceled);
        if (pressed is not null && node.IsAlive())
        {
            Send(Delivery.Release, node!, PressedInfo(route, camera, pressed));
            if (pick?.Collider == pressed)
            {
                Send(Delivery.Tap, node!, Info(route, pick.Value.Camera, pick.Value.WorldPoint, pressed));
            }
        }

        route.IsPresent = KeepsHovering(route, canceled ? PointerPhase.Canceled : PointerPhase.Ended);
        SetHover(route, route.IsPresent ? pick : null);
    }

    private void Drag(Route route)
    {
        route.DraggedThisFrame = true;
        if (route.Pressed is { } pressed && route.PressedNode.IsAlive())
        {
            Send(Delivery.Drag, route.PressedNode!, PressedInfo(route, route.PressCamera, pressed));
        }
    }

    /// <summary>The mouse stays over the frame after its button goes up; a lifted finger is gone.</summary>
    private static bool KeepsHovering(Route route, PointerPhase phase) => route.Id == InputSystem.PrimaryPointerId && phase != PointerPhase.Canceled;

    private void SetHover(Route route, PointerHit? pick)
    {
        engine.Ui.Pointers.Hover(route.Id, route.Position, pick);
        var collider = pick?.Collider;
        if (collider == route.Hover)
        {
            return;
        }

        var previous = route.Hover;
        var previousNode = route.HoverNode;
        route.Hover = collider;
        route.HoverNode = collider?.Node;
        if (previous is not null && previousNode.IsAlive())
        {
            Send(Delivery.Exit, previousNode!, PressedInfo(route, route.HoverCamera, previous));
        }

        route.HoverCamera = pick?.Camera;
        if (pick is { Collider: { } entered } hit)
        {
            Send(Delivery.Enter, entered.Node, Info(route, hit.Camera, hit.WorldPoint, entered));
        }
    }

    /// <summary>The pointer seen through the camera that picked the collider, or the camera now under the pointer when that one is gone.</summary>
    private PointerInfo PressedInfo(Route route, Camera? camera, Collider collider)
    {
        var through = camera.IsAlive() ? camera : CameraAt(route.Position);
        var world = through?.ScreenToWorld(route.Position) ?? Vector3.Zero;
        return Info(route, through, world, collider);
    }

    private static PointerInfo Info(Route route, Camera? camera, Vector3 world, Collider collider) => new()
    {
        PointerId = route.Id,
        ScreenPosition = route.Position,
        WorldPosition = world,
        ScreenDelta = route.Position - route.FrameStartPosition,
        PressScreenPosition = route.PressPosition,
        Camera = camera,
        Collider = collider,
    };

    private Camera? CameraAt(Vector2 screen)
    {
        var cameras = engine.Drawing.CamerasByDepth();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].SeesScreenPoint(screen))
            {
                return cameras[i];
            }
        }

        return null;
    }

    private void Send(Delivery delivery, Node node, PointerInfo pointer) =>
        NodeDelivery.Send(engine, node, pointer, delivery.Step, delivery.Call, enabledOnly: false);

    private Route RouteOf(int id)
    {
        foreach (var route in routes)
        {
            if (route.Id == id)
            {
                return route;
            }
        }

        var made = new Route(id);
        routes.Add(made);
        return made;
    }

    /// <summary>One kind of pointer event: the step name its errors are logged under, and the method it calls.</summary>
    private sealed record Delivery(string Step, Action<Component, PointerInfo> Call)
    {
        public static readonly Delivery Press = new("pointer press", static (c, p) => c.OnPointerPress(p));
        public static readonly Delivery Drag = new("pointer drag", static (c, p) => c.OnPointerDrag(p));
        public static readonly Delivery Release = new("pointer release", static (c, p) => c.OnPointerRelease(p));
        public static readonly Delivery Tap = new("pointer tap", static (c, p) => c.OnPointerTap(p));
        public static readonly Delivery Enter = new("pointer enter", static (c, p) => c.OnPointerEnter(p));
        public static readonly Delivery Exit = new("pointer exit", static (c, p) => c.OnPointerExit(p));
    }

    /// <summary>What routing remembers of one pointer between frames.</summary>
    private sealed class Route(int id)
    {
        public int Id { get; } = id;

        public Vector2 Position { get; set; }

        public Vector2 FrameStartPosition { get; private set; }

        public Vector2 PressPosition { get; set; }

        /// <summary>Over the frame: the mouse, or a finger that is down.</summary>
        public bool IsPresent { get; set; }

        public bool IsDown { get; set; }

        public bool HeldAtFrameStart { get; private set; }

        public bool DraggedThisFrame { get; set; }

        public Collider? Pressed { get; set; }

        public Node? PressedNode { get; set; }

        public Camera? PressCamera { get; set; }

        public Collider? Hover { get; set; }

        public Node? HoverNode { get; set; }

        public Camera? HoverCamera { get; set; }

        public void BeginFrame()
        {
            FrameStartPosition = Position;
            HeldAtFrameStart = IsDown;
            DraggedThisFrame = false;
        }
    }
}
