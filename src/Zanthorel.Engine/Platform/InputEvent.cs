using System.Numerics;

namespace Zanthorel.Engine.Platform;

/// <summary>The phase of one pointer (the mouse, a finger) in a frame.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>Keys the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    F3,
    F11,
    Tab,
    Other,
}

/// <summary>One thing the user did, as the host saw it. Positions are device pixels from the top left.</summary>
public abstract record InputEvent;

/// <summary>A pointer went down, moved or went up. The mouse is pointer 0.</summary>
public sealed record PointerEvent(int PointerId, PointerPhase Phase, Vector2 SurfacePosition) : InputEvent;

/// <summary>The mouse wheel turned; positive <paramref name="Delta"/>.Y scrolls up.</summary>
public sealed record WheelEvent(Vector2 Delta, Vector2 SurfacePosition) : InputEvent;

/// <summary>A key went down or up.</summary>
public sealed record KeyEvent(Key Key, bool IsDown) : InputEvent;

/// <summary>Text typed by the user (already composed by the system's input method).</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>The drawing surface changed size.</summary>
public sealed record ResizeEvent(int PixelWidth, int PixelHeight) : InputEvent;
