using System.Numerics;
using SkiaSharp;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.UI;

namespace Zanthorel.Engine.Tests.UI;

/// <summary>
/// A run with a main camera and a canvas bound to it, drawn to a half-size raster surface. The frame
/// is 1280 by 720 screen units and so is the canvas, its middle at the origin: canvas point (x, y) is
/// screen position (x + 640, y + 360).
/// </summary>
internal sealed class UiStage : IDisposable
{
    public static readonly Vector2 Middle = new(640, 360);
    public static readonly SKColor White = new(255, 255, 255);
    public static readonly SKColor Green = new(0, 255, 0);

    public UiStage(int width = 640, int height = 360)
    {
        Platform = new RasterPlatform(width, height);
        Engine = new Engine(Platform, new EngineOptions { Seed = 7, StrictErrors = true });
        Engine.MakeCurrent();
        Camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add<Camera>(c => c.Background = Color.Black);
        Canvas = new Node("Canvas").Add<UiCanvas>(c => c.Camera = Camera);
    }

    public RasterPlatform Platform { get; }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public UiCanvas Canvas { get; }

    public Node Root => Canvas.Node;

    /// <summary>Every interface event a <see cref="UiLog"/> heard, as "Kind Node" lines.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>A rectangle pinned to its parent's middle, centred <paramref name="center"/> from it.</summary>
    public UiRect Box(string name, Vector2 center, Vector2 size, Node? parent = null) =>
        new Node(name, parent ?? Root).Add(new UiRect { AnchoredPosition = center, SizeDelta = size });

    /// <summary>A rectangle over the whole of its parent, grown by <paramref name="sizeDelta"/>.</summary>
    public static UiRect Stretched(Node node, Vector2 sizeDelta) =>
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = sizeDelta });

    /// <summary>A plain-coloured image that takes the pointer.</summary>
    public UiImage Image(string name, Vector2 center, Vector2 size, Color color, Node? parent = null) =>
        Box(name, center, size, parent).Node.Add(new UiImage { Color = color, Sprite = null });

    /// <summary>Makes the node write every interface event it takes into <see cref="Heard"/>.</summary>
    public UiLog Log(Node node) => node.Add<UiLog>(l => l.Heard = Heard);

    public void Step(int frames = 1, bool draw = false)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Advance(1 / 60.0);
            Engine.RunFrame(draw);
        }
    }

    public void Draw() => Step(draw: true);

    /// <summary>Bytes allocated on this thread a drawn frame, over <paramref name="frames"/> frames after as many to settle.</summary>
    public long AllocatedPerDrawnFrame(int frames = 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Draw();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            Draw();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    public void Pointer(PointerPhase phase, Vector2 screen, int id = 0) =>
        Platform.Push(new PointerEvent(id, phase, Engine.Drawing.Frame.ScreenToSurface(screen)));

    public void Press(Vector2 screen)
    {
        Pointer(PointerPhase.Began, screen);
        Step();
    }

    public void MoveTo(Vector2 screen)
    {
        Pointer(PointerPhase.Moved, screen);
        Step();
    }

    public void Release(Vector2 screen)
    {
        Pointer(PointerPhase.Ended, screen);
        Step();
    }

    /// <summary>A press and a release in one frame.</summary>
    public void Click(Vector2 screen)
    {
        Pointer(PointerPhase.Began, screen);
        Pointer(PointerPhase.Ended, screen);
        Step();
    }

    /// <summary>Presses, moves in <paramref name="steps"/> frames, and releases at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release(to);
    }

    public void Type(params InputEvent[] typed)
    {
        foreach (var each in typed)
        {
            Platform.Push(each);
        }

        Step();
    }

    /// <summary>The surface pixel under a screen position.</summary>
    public SKColor PixelAt(Vector2 screen)
    {
        var surface = Engine.Drawing.Frame.ScreenToSurface(screen);
        return Platform.Pixel((int)MathF.Floor(surface.X), (int)MathF.Floor(surface.Y));
    }

    /// <summary>The surface pixel under a canvas point.</summary>
    public SKColor PixelAtCanvas(float x, float y) => PixelAt(Middle + new Vector2(x, y));

    public void Dispose()
    {
        Engine.Shutdown();
        Platform.Dispose();
    }
}

/// <summary>Writes every interface event its node takes into the stage's list.</summary>
internal sealed class UiLog : Component, IUiPressHandler, IUiReleaseHandler, IUiClickHandler, IUiEnterHandler, IUiExitHandler
{
    public List<string> Heard { get; set; } = [];

    public void OnUiPress(UiPointerEvent pointer) => Heard.Add($"Press {Name}");

    public void OnUiRelease(UiPointerEvent pointer) => Heard.Add($"Release {Name}");

    public void OnUiClick(UiPointerEvent pointer) => Heard.Add($"Click {Name}");

    public void OnUiEnter(UiPointerEvent pointer) => Heard.Add($"Enter {Name}");

    public void OnUiExit(UiPointerEvent pointer) => Heard.Add($"Exit {Name}");
}

/// <summary>Adds up the wheel turns its node takes.</summary>
internal sealed class WheelLog : Component, IUiWheelHandler
{
    public Vector2 Turned { get; private set; }

    public void OnUiWheel(UiPointerEvent pointer) => Turned += pointer.WheelDelta;
}

/// <summary>Takes drags and writes them down, optionally passing each drag up at its start.</summary>
internal sealed class DragLog : Component, IUiDragHandler, IUiDragStartHandler, IUiDragEndHandler, IUiDragCandidateHandler
{
    public List<string> Heard { get; set; } = [];

    public bool PassUp { get; set; }

    public Vector2 Moved { get; private set; }

    /// <summary>The drags in the units of this node's own rectangle.</summary>
    public Vector2 MovedLocally { get; private set; }

    public void OnUiDragCandidate(UiPointerEvent pointer) => Heard.Add($"Candidate {Name}");

    public void OnUiDragStart(UiPointerEvent pointer)
    {
        Heard.Add($"DragStart {Name}");
        if (PassUp)
        {
            pointer.PassDragUp(this);
        }
    }

    public void OnUiDrag(UiPointerEvent pointer)
    {
        Moved += pointer.Delta;
        if (pointer.TryGetLocalDelta(Node.GetComponent<UiRect>()!, out var local))
        {
            MovedLocally += local;
        }

        Heard.Add($"Drag {Name}");
    }

    public void OnUiDragEnd(UiPointerEvent pointer) => Heard.Add($"DragEnd {Name}");
}
