using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.UiKit;

/// <summary>
/// A game run with a main camera and a 1280×720 canvas bound to it: canvas point (x, y) is screen
/// position (x + 640, y + 360). Steps of a sixtieth of a second; taps by the primary pointer.
/// </summary>
internal sealed class UiKitStage : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    public UiKitStage()
    {
        Camera = Run.AddCamera();
        Canvas = new Node("Canvas").Add(new UiCanvas { Camera = Camera });
    }

    public GameRun Run { get; } = new();

    public Camera Camera { get; }

    public UiCanvas Canvas { get; }

    public double Seconds => Run.Platform.Now;

    /// <summary>A 200 × 120 interface button (before its scale) with a picture at canvas point <paramref name="at"/>.</summary>
    public ZanthorelButton Button(Vector2 at = default, Action<ZanthorelButton>? setUp = null, float scale = 1)
    {
        var node = new Node("Button", Canvas.Node) { LocalScale = new Vector3(scale, scale, 1) };
        node.Add(new UiRect { AnchoredPosition = at, SizeDelta = new Vector2(200, 120) });
        node.Add(new UiImage());
        var button = new ZanthorelButton();
        setUp?.Invoke(button);
        return node.Add(button);
    }

    /// <summary>
    /// A scroll view of 400 × 300 centred <paramref name="at"/> with <paramref name="items"/> items 100
    /// long in a column (or a row), under <paramref name="parent"/> or the canvas.
    /// </summary>
    public UiScrollView List(int items, bool horizontal = false, Node? parent = null, Vector2 at = default, string name = "List")
    {
        var node = new Node(name, parent ?? Canvas.Node);
        node.Add(new UiRect { SizeDelta = new Vector2(400, 300), AnchoredPosition = at });
        var view = node.Add(new UiScrollView { Horizontal = horizontal, Vertical = !horizontal });
        var content = view.Content.Node;
        if (horizontal)
        {
            content.Add(new UiRow { ControlChildHeight = true, ExpandChildHeight = true });
            content.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        }
        else
        {
            content.Add(new UiColumn { ControlChildWidth = true, ExpandChildWidth = true });
            content.Add(new UiContentFit { Vertical = UiFit.Preferred });
        }
        for (var i = 0; i < items; i++)
        {
            var item = new Node($"Item {i}", content);
            item.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
            item.Add(new UiImage());
        }

        return view;
    }

    /// <summary>A silent clip of <paramref name="seconds"/>.</summary>
    public static AudioClip Clip(float seconds) => AudioClip.FromSamples("tone", new float[(int)(seconds * 48000)], 1, 48000);

    public void Step(int frames = 1) => Run.Step(frames);

    /// <summary>Steps whole frames until <paramref name="seconds"/> more have passed.</summary>
    public void Advance(double seconds) => Run.Step((int)Math.Round(seconds / GameRun.FrameSeconds));

    /// <summary>Steps until <paramref name="condition"/> holds; the seconds it took, or fails after <paramref name="limit"/>.</summary>
    public double Until(Func<bool> condition, double limit = 5)
    {
        var start = Seconds;
        while (!condition())
        {
            Assert.True(Seconds - start < limit, "the awaited moment never came");
            Step();
        }

        return Seconds - start;
    }

    public void Press(Vector2 canvasPoint)
    {
        Run.Pointer(PointerPhase.Began, canvasPoint + Middle);
        Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        Run.Pointer(PointerPhase.Ended, canvasPoint + Middle);
        Step();
    }

    public void Drag(Vector2 canvasPoint)
    {
        Run.Pointer(PointerPhase.Moved, canvasPoint + Middle);
        Step();
    }

    /// <summary>Down and up at a canvas point, a frame apart.</summary>
    public void Tap(Vector2 canvasPoint = default)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Taps the middle of a node's rectangle where the camera shows it.</summary>
    public void TapOn(Node node) => Tap(CanvasPointOf(node));

    public Vector2 CanvasPointOf(Node node) =>
        Camera.WorldToScreen(node.GetComponent<UiRect>()!.WorldPointAt(new Vector2(0.5f, 0.5f))) - Middle;

    public void Dispose() => Run.Dispose();
}
