using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Input;

/// <summary>An engine on a test platform, with a full-frame camera at the origin and helpers to point and click.</summary>
internal sealed class TestRun : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    public TestRun(int pixelWidth = 1280, int pixelHeight = 720)
    {
        Platform = new TestPlatform(pixelWidth, pixelHeight);
        Engine = new Engine(Platform, new EngineOptions { Seed = 7, StrictErrors = true });
        Engine.MakeCurrent();
        Camera = AddCamera("Main Camera", depth: 0);
    }

    public TestPlatform Platform { get; }

    public Engine Engine { get; }

    public Camera Camera { get; }

    /// <summary>Every pointer event heard by a <see cref="PointerLog"/>, as "Kind Node" lines.</summary>
    public List<string> Heard { get; } = [];

    public Camera AddCamera(string name, float depth, Rect? viewport = null, uint cullingMask = uint.MaxValue) =>
        new Node(name).Add<Camera>(c =>
        {
            c.Depth = depth;
            c.Viewport = viewport ?? new Rect(0, 0, 1, 1);
            c.CullingMask = cullingMask;
        });

    /// <summary>A node at a world position with a box collider, a sprite of the given order and a log of what it hears.</summary>
    public BoxCollider Box(string name, Vector2 at, Vector2 size, int sortingOrder = 0, int layer = 0, Node? parent = null)
    {
        var node = new Node(name, parent) { Layer = layer };
        node.Position = new Vector3(at, 0);
        node.Add<TestSprite>(s => s.SortingOrder = sortingOrder);
        node.Add<PointerLog>(l => l.Heard = Heard);
        return node.Add<BoxCollider>(b => b.Size = size);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Advance(FrameSeconds);
            Engine.RunFrame(draw: false);
        }
    }

    public void Pointer(PointerPhase phase, Vector2 screen, int id = InputSystem.PrimaryPointerId) =>
        Platform.Push(new PointerEvent(id, phase, Engine.Drawing.Frame.ScreenToSurface(screen)));

    /// <summary>The screen position of a world point, through the main camera.</summary>
    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreen(new Vector3(world, 0));

    public void Dispose() => Platform.Dispose();
}

/// <summary>Writes every pointer event its node hears into the run's list.</summary>
internal sealed class PointerLog : Component
{
    public List<string> Heard { get; set; } = [];

    protected internal override void OnPointerPress(PointerInfo pointer) => Write("Press", pointer);

    protected internal override void OnPointerDrag(PointerInfo pointer) => Write("Drag", pointer);

    protected internal override void OnPointerRelease(PointerInfo pointer) => Write("Release", pointer);

    protected internal override void OnPointerTap(PointerInfo pointer) => Write("Tap", pointer);

    protected internal override void OnPointerEnter(PointerInfo pointer) => Write("Enter", pointer);

    protected internal override void OnPointerExit(PointerInfo pointer) => Write("Exit", pointer);

    private void Write(string kind, PointerInfo pointer) =>
        Heard.Add(pointer.PointerId == InputSystem.PrimaryPointerId ? $"{kind} {Name}" : $"{kind} {Name} #{pointer.PointerId}");
}

/// <summary>A plain square sprite of one unit that tells colliders its size.</summary>
internal sealed class TestSprite : Renderer, IBoundsSource
{
    public Rect LocalBounds { get; set; } = new(-0.5f, -0.5f, 1, 1);

    protected internal override void Render(RenderContext context)
    {
        using var paint = new SKPaint { Color = SKColors.Orange };
        var b = LocalBounds;
        context.Canvas.DrawRect(new SKRect(b.X, -b.YMax, b.XMax, -b.Y), paint);
    }
}

/// <summary>Compares points to a thousandth of a unit, as float sums come out.</summary>
internal sealed class Near : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    public static readonly Near Vectors = new();

    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-3f;

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

    public int GetHashCode(Vector2 obj) => 0;

    public int GetHashCode(Vector3 obj) => 0;
}
