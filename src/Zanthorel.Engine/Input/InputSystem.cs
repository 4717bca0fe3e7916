using System.Numerics;
using System.Text;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Input;

/// <summary>
/// The pointer, touches and keys of the current frame, and their delivery to colliders. Positions are
/// screen units from the frame's lower-left corner; a pointer on the bars beside the frame lies outside it.
/// The mouse is pointer 0 and, while its button is down, touch 0.
/// </summary>
public sealed class InputSystem
{
    /// <summary>The mouse, and the first finger.</summary>
    public const int PrimaryPointerId = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Engine engine;
    private readonly PointerRouter router;
    private readonly List<PointerTrack> tracks = [];
    private readonly List<Touch> touches = [];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly StringBuilder typed = new();
    private readonly List<InputEvent> typing = [];

    internal InputSystem(Engine engine)
    {
        this.engine = engine;
        router = new PointerRouter(engine);
    }

    /// <summary>The pointers that are down or went up this frame, in the order they first appeared.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where the mouse (or else the first pointer) is as this frame shows it, in screen units.</summary>
    public Vector2 PointerPosition => Primary?.Shown ?? Vector2.Zero;

    /// <summary>True while the mouse button (or the first finger) is down, as this frame shows it.</summary>
    public bool IsPointerDown => Primary?.IsDown ?? false;

    public bool WasPressedThisFrame => Primary?.Edge == PointerPhase.Began;

    public bool WasReleasedThisFrame => Primary?.Edge is PointerPhase.Ended or PointerPhase.Canceled;

    /// <summary>How far the wheel turned this frame; positive y scrolls up.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>The text typed this frame, already composed.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// This frame's typed text and key presses in the order they came, a held key's repeats
    /// included, so a text field can tell "ab", Backspace, "c" from "abc", Backspace.
    /// </summary>
    public IReadOnlyList<InputEvent> Typing => typing;

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public bool BackPressed => WasKeyPressed(Key.Escape);

    public bool IsKeyDown(Key key) => Flag(keysDown, key);

    /// <summary>True in the frame the key went down; held keys repeating do not count again.</summary>
    public bool WasKeyPressed(Key key) => Flag(keysPressed, key);

    public bool WasKeyReleased(Key key) => Flag(keysReleased, key);

    private PointerTrack? Primary
    {
        get
        {
            foreach (var track in tracks)
            {
                if (track.Id == PrimaryPointerId)
                {
                    return track;
                }
            }

            return tracks.Count > 0 ? tracks[0] : null;
        }
    }

    internal void BeginFrame(IReadOnlyList<InputEvent> events)
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        typed.Clear();
        typing.Clear();
        var wheel = Vector2.Zero;
        var frame = engine.Drawing.Frame;
        foreach (var input in events)
        {
            switch (input)
            {
                case PointerEvent pointer:
                    var screen = frame.SurfaceToScreen(pointer.SurfacePosition);
                    TrackOf(pointer.PointerId).Observe(pointer.Phase, screen);
                    router.Queue(pointer.PointerId, pointer.Phase, screen);
                    break;
                case WheelEvent turn:
                    wheel += turn.Delta;
                    router.QueueWheel(turn.Delta, frame.SurfaceToScreen(turn.SurfacePosition));
                    break;
                case KeyEvent key:
                    Press(key.Key, key.IsDown);
                    if (key.IsDown)
                    {
                        typing.Add(key);
                    }

                    break;
                case TextEvent text:
                    typed.Append(text.Text);
                    typing.Add(text);
                    break;
            }
        }

        Wheel = wheel;
        TypedText = typed.Length == 0 ? "" : typed.ToString();
        SettleTouches();
    }

    /// <summary>Delivers press, drag, release, tap, enter and exit to the colliders and interface under the pointers.</summary>
    internal void Dispatch() => router.Dispatch();

    /// <summary>What takes a pointer at a screen position.</summary>
    internal PointerPicker Picker => router.Picker;

    /// <summary>Forgets pointers that have nothing left to show, so lifted fingers do not pile up.</summary>
    internal void EndFrame() => tracks.RemoveAll(static t => t.IsIdle && t.Id != PrimaryPointerId);

    private void SettleTouches()
    {
        touches.Clear();
        foreach (var track in tracks)
        {
            track.Settle();
            if (track.HasTouch)
            {
                touches.Add(track.Touch);
            }
        }
    }

    private void Press(Key key, bool isDown)
    {
        var index = (int)key;
        if (index < 0 || index >= KeyCount || keysDown[index] == isDown)
        {
            return;
        }

        keysDown[index] = isDown;
        (isDown ? keysPressed : keysReleased)[index] = true;
    }

    private static bool Flag(bool[] flags, Key key) => (int)key >= 0 && (int)key < flags.Length && flags[(int)key];

    private PointerTrack TrackOf(int id)
    {
        foreach (var track in tracks)
        {
            if (track.Id == id)
            {
                return track;
            }
        }

        var made = new PointerTrack(id);
        tracks.Add(made);
        return made;
    }
}
