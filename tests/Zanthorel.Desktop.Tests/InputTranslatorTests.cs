/*
 * Checks how InputTranslator turns raw SDL events into the engine's pointer, key and wheel events.
 * The small builders fill in an SDL_Event by hand, Feed runs it through one translator, and each
 * test ends by comparing the collected list, in order, with what it expects. Since the whole list
 * is compared, an input that must yield nothing is checked by its absence. xUnit makes a new
 * instance of the class for each test, so the translator and the list start fresh.
 */
using System.Numerics;
using SDL;
using Zanthorel.Desktop;
using Zanthorel.Engine.Platform;
using static SDL.SDL3;

namespace Zanthorel.Desktop.Tests;

public sealed class InputTranslatorTests
{
    /// <summary>
    /// Mouse and wheel positions are multiplied by the density, so (10, 20) becomes (20, 40).
    /// Finger positions are fractions of the surface and are multiplied by its pixel size instead,
    /// so (0.5, 0.25) becomes (1280, 360).
    /// </summary>
    private static readonly SurfaceGeometry Dense = new(PixelDensity: 2f, PixelWidth: 2560, PixelHeight: 1440);

    /// <summary>
    /// Remembers between events which fingers are down, so a test must feed all its events to this
    /// one instance.
    /// </summary>
    private readonly InputTranslator translator = new();
    private readonly List<InputEvent> events = [];

    [Fact]
    public void TheLeftMouseButtonIsPointerZeroInSurfacePixels()
    {
        Feed(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_BUTTON_LEFT, 10, 20));
        Feed(MouseMotion(15, 25));
        Feed(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, SDL_BUTTON_LEFT, 16, 26));
        // A right press adds nothing to the list, which ends with the left button's release.
        Feed(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_BUTTON_RIGHT, 1, 1));

        Assert.Equal(
            [
                new PointerEvent(0, PointerPhase.Began, new Vector2(20, 40)),
                new PointerEvent(0, PointerPhase.Moved, new Vector2(30, 50)),
                new PointerEvent(0, PointerPhase.Ended, new Vector2(32, 52)),
            ],
            events);
    }

    [Fact]
    public void FingersTakeTheLowestFreeIdFromOneAndTheirMouseEchoIsIgnored()
    {
        Feed(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 900, 0.5f, 0.25f));
        Feed(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 901, 0.1f, 0.1f));
        // Lifting finger 900 frees id 1 while 901 still holds 2, so finger 902 becomes pointer 1,
        // not 3.
        Feed(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 900, 0.5f, 0.5f));
        Feed(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 902, 1f, 1f));
        Feed(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 901, 0, 0));
        // Finger 777 never went down, so it has no id and its motion yields no event.
        Feed(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 777, 0, 0));
        var echo = MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_BUTTON_LEFT, 5, 5);
        // SDL puts this id on mouse events it makes from touches. Without it the event would be an
        // ordinary left press and would come out as pointer 0.
        echo.button.which = SDL_TOUCH_MOUSEID;
        Feed(echo);

        Assert.Equal(
            [
                new PointerEvent(1, PointerPhase.Began, new Vector2(1280, 360)),
                new PointerEvent(2, PointerPhase.Began, new Vector2(256, 144)),
                new PointerEvent(1, PointerPhase.Ended, new Vector2(1280, 720)),
                new PointerEvent(1, PointerPhase.Began, new Vector2(2560, 1440)),
                new PointerEvent(2, PointerPhase.Canceled, new Vector2(0, 0)),
            ],
            events);
    }

    [Fact]
    public void KeysMapAndOnlyBackspaceRepeats()
    {
        Feed(KeyPress(SDL_Keycode.SDLK_ESCAPE, down: true, repeat: false));
        Feed(KeyPress(SDL_Keycode.SDLK_ESCAPE, down: true, repeat: true));
        Feed(KeyPress(SDL_Keycode.SDLK_ESCAPE, down: false, repeat: false));
        // Passes although it is marked as a repeat, unlike the Escape repeat above, which leaves
        // no entry in the list.
        Feed(KeyPress(SDL_Keycode.SDLK_BACKSPACE, down: true, repeat: true));
        Feed(KeyPress(SDL_Keycode.SDLK_KP_ENTER, down: true, repeat: false));
        // A key without a value of its own still arrives, as Key.Other.
        Feed(KeyPress(SDL_Keycode.SDLK_A, down: true, repeat: false));

        Assert.Equal(
            [
                new KeyEvent(Key.Escape, true),
                new KeyEvent(Key.Escape, false),
                new KeyEvent(Key.Backspace, true),
                new KeyEvent(Key.Enter, true),
                new KeyEvent(Key.Other, true),
            ],
            events);
    }

    [Fact]
    public void WheelKeepsItsSenseWhenTheSystemFlipsIt()
    {
        var wheel = new SDL_Event();
        wheel.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        wheel.wheel.y = 1;
        wheel.wheel.mouse_x = 100;
        wheel.wheel.mouse_y = 50;
        Feed(wheel);
        // A flipped wheel reports the opposite sign, so -1 here means the same turn as 1 before
        // and both must give (0, 1). The struct is reused, so the mouse position carries over to
        // the second event.
        wheel.wheel.direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
        wheel.wheel.y = -1;
        Feed(wheel);

        var expected = new WheelEvent(new Vector2(0, 1), new Vector2(200, 100));
        Assert.Equal([expected, expected], events);
    }

    private static SDL_Event MouseButton(SDL_EventType type, int button, float x, float y)
    {
        var e = new SDL_Event();
        e.button.type = type;
        e.button.button = (byte)button;
        e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    private static SDL_Event MouseMotion(float x, float y)
    {
        var e = new SDL_Event();
        e.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        // The touch device is the same for all fingers, so only fingerID tells them apart.
        e.tfinger.touchID = (SDL_TouchID)7;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }

    private static SDL_Event KeyPress(SDL_Keycode key, bool down, bool repeat)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.key = key;
        e.key.down = down;
        e.key.repeat = repeat;
        return e;
    }

    private void Feed(SDL_Event e) => translator.Translate(e, Dense, events);
}
