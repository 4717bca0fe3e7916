using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.UI;

namespace Zanthorel.Playtesting.Players;

public abstract partial class Player
{
    /// <summary>The mouse, which is also the first touch.</summary>
    public const int Mouse = 0;

    /// <summary>Frames between the two taps of a double tap.</summary>
    private const int DoubleTapGapFrames = 6;

    /// <summary>Goes down and up at a screen point (screen units from the frame's lower left).</summary>
    protected IEnumerator Tap(Vector2 screen, int pointer = Mouse)
    {
        Doing = $"tapping at {Format(screen)}";
        Press(screen, pointer);
        yield return null;
        Release(screen, pointer);
        yield return null;
    }

    /// <summary>Two quick taps at one point.</summary>
    protected IEnumerator DoubleTap(Vector2 screen, int pointer = Mouse)
    {
        yield return Tap(screen, pointer);
        for (var i = 0; i < DoubleTapGapFrames; i++)
        {
            yield return null;
        }

        yield return Tap(screen, pointer);
    }

    /// <summary>Taps a node where the camera that draws it shows it; fails when it is not there to be tapped.</summary>
    protected IEnumerator TapWorld(Node node, int pointer = Mouse)
    {
        var screen = ScreenPointOf(node);
        Doing = $"tapping {node.Name} at {Format(screen)}";
        yield return Tap(screen, pointer);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="seconds"/> and lets go.</summary>
    protected IEnumerator Drag(Vector2 from, Vector2 to, double seconds, int pointer = Mouse)
    {
        Doing = $"dragging from {Format(from)} to {Format(to)}";
        CheckOnFrame(to, "drag to");
        Press(from, pointer);
        var frames = Math.Max(1, (int)Math.Round(seconds / Hosting.HeadlessPlatform.FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            yield return null;
            Move(Vector2.Lerp(from, to, i / (float)frames), pointer);
        }

        yield return null;
        Release(to, pointer);
        yield return null;
    }

    /// <summary>
    /// Drags a tall page up or down, as a thumb does, a little at a time, until <paramref name="node"/>
    /// stands in view, clear of a portrait page's header and tabs above and of its lowest strip.
    /// </summary>
    protected IEnumerator ScrollUntilSeen(UiScrollView page, Node node)
    {
        var camera = Camera.Main!;
        for (var tries = 0; tries < 20; tries++)
        {
            var y = camera.WorldToScreen(AimOf(node)).Y;
            if (y > 150 && y < Screen.Height - 330)
            {
                yield break;
            }

            var middle = new Vector2(Screen.Width / 2, Screen.Height * 0.4f);
            var distance = Math.Clamp((Screen.Height * 0.6f) - y, -300, 300);
            yield return Drag(middle, middle + new Vector2(0, distance), 1.2);
            yield return Wait(1);
        }

        Expect(false, $"{node.Name} never came into view on {page.Node.Name}");
    }

    /// <summary>Drags a node to a world point of its own camera.</summary>
    protected IEnumerator DragWorld(Node node, Vector3 to, double seconds, int pointer = Mouse)
    {
        var from = ScreenPointOf(node);
        var camera = CameraShowing(node) ?? throw Run.Fail($"{GetType().Name}: no camera draws layer {node.Layer} of {node}");
        yield return Drag(from, camera.WorldToScreen(to), seconds, pointer);
    }

    /// <summary>Puts a pointer down. The mouse first moves there, as a hand does before clicking.</summary>
    protected void Press(Vector2 screen, int pointer = Mouse)
    {
        var surface = ToSurface(screen, "press");
        if (pointer == Mouse)
        {
            Run.Platform.PushPointer(pointer, PointerPhase.Moved, surface);
        }

        Run.Platform.PushPointer(pointer, PointerPhase.Began, surface);
    }

    protected void Move(Vector2 screen, int pointer = Mouse) =>
        Run.Platform.PushPointer(pointer, PointerPhase.Moved, ToSurface(screen, "move"));

    protected void Release(Vector2 screen, int pointer = Mouse) =>
        Run.Platform.PushPointer(pointer, PointerPhase.Ended, ToSurface(screen, "release"));

    /// <summary>Turns the mouse wheel over a screen point, a notch a frame; positive notches turn it up.</summary>
    protected IEnumerator Wheel(Vector2 screen, int notches)
    {
        Doing = $"turning the wheel {notches} at {Format(screen)}";
        var surface = ToSurface(screen, "wheel");
        Run.Platform.PushPointer(Mouse, PointerPhase.Moved, surface);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Run.Platform.PushWheel(new Vector2(0, Math.Sign(notches)), surface);
            yield return null;
        }
    }

    /// <summary>Presses and lets go of a key.</summary>
    protected IEnumerator PressKey(Key key)
    {
        Doing = $"pressing {key}";
        Run.Platform.PushKey(key, isDown: true);
        yield return null;
        Run.Platform.PushKey(key, isDown: false);
        yield return null;
    }

    /// <summary>The back key.</summary>
    protected IEnumerator Back() => PressKey(Key.Escape);

    /// <summary>
    /// Where a node shows on screen: through the front camera that draws its layer and has it in view.
    /// An interface node shows at the middle of its rectangle, wherever its pivot lies. Fails, saying
    /// why, when the node is gone, hidden, out of every view or (with a tap check) covered.
    /// </summary>
    public Vector2 ScreenPointOf(Node node)
    {
        if (!node.IsAlive() || !node.ActiveInHierarchy)
        {
            throw Run.Fail($"{GetType().Name}: {node.Name} cannot be tapped: it is {(node.IsAlive() ? "switched off" : "gone")}");
        }

        var camera = CameraShowing(node) ?? throw Run.Fail($"{GetType().Name}: no camera draws layer {node.Layer}, where {node} is");
        var screen = camera.WorldToScreen(AimOf(node));
        if (!camera.SeesScreenPoint(screen) || !Run.Engine.Drawing.Frame.Contains(screen))
        {
            throw Run.Fail($"{GetType().Name}: {node} is off screen: it would be at {Format(screen)}, outside the view {Format(camera.ScreenRect)} of {camera}");
        }

        if (Run.TapCheck?.Invoke(Run.Engine, screen, node) is { } problem)
        {
            throw Run.Fail($"{GetType().Name}: a tap at {Format(screen)} does not reach {node}: {problem}");
        }

        return screen;
    }

    /// <summary>The camera drawn last that draws the node's layer and has it in view, else the last that draws its layer.</summary>
    protected Camera? CameraShowing(Node node)
    {
        var cameras = Run.Engine.Drawing.CamerasByDepth();
        Camera? drawsLayer = null;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (!camera.Draws(node.Layer))
            {
                continue;
            }

            if (camera.SeesScreenPoint(camera.WorldToScreen(AimOf(node))))
            {
                return camera;
            }

            drawsLayer ??= camera;
        }

        return drawsLayer;
    }

    /// <summary>
    /// The world point a finger aims at on a node: the middle of its interface rectangle, as a hand
    /// taps a button, or else its position. A rectangle hung from its top edge (a pivot on an edge) would
    /// otherwise be tapped on that edge, where a hair of rounding decides whether the tap lands on it.
    /// </summary>
    protected static Vector3 AimOf(Node node) =>
        node.GetComponent<UiRect>() is { } rect ? rect.WorldPointAt(new Vector2(0.5f, 0.5f)) : node.Position;

    private Vector2 ToSurface(Vector2 screen, string what)
    {
        CheckOnFrame(screen, what);
        return Run.Engine.Drawing.Frame.ScreenToSurface(screen);
    }

    private void CheckOnFrame(Vector2 screen, string what)
    {
        if (!Run.Engine.Drawing.Frame.Contains(screen))
        {
            throw Run.Fail($"{GetType().Name}: cannot {what} at {Format(screen)}: it is off the frame");
        }
    }

    private static string Format(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0.#}, {point.Y:0.#})");

    private static string Format(Rect rect) => string.Create(CultureInfo.InvariantCulture, $"({rect.X:0.#}, {rect.Y:0.#}, {rect.Width:0.#}×{rect.Height:0.#})");
}
