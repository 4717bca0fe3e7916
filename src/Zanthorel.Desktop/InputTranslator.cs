/*
 * Translates SDL events one at a time into engine input events, appended to the caller's list.
 * Translate chooses the case by event type, and the SurfaceGeometry passed with each call scales
 * the positions. The table of fingers now down is the only state kept between calls, so a finger's
 * events must reach the same translator in order, from down to up or cancel. Guards on the mouse
 * and finger cases drop the copies SDL makes of one kind of input as the other.
 */
using System.Numerics;
using SDL;
using Zanthorel.Engine.Platform;
using static SDL.SDL3;

namespace Zanthorel.Desktop;

/// <summary>
/// Turns SDL's mouse, touch, wheel, key and text events into the engine's input events. The mouse is
/// pointer 0 and each finger on a touch screen gets the lowest free id from 1. Positions become
/// pixels of the drawing surface from its top-left corner.
/// </summary>
public sealed class InputTranslator
{
    /// <summary>
    /// Maps SDL's finger id to the engine's pointer id. An entry lives from finger down to up or
    /// cancel, and its pointer id can't be given out again until then.
    /// </summary>
    private readonly Dictionary<ulong, int> fingers = [];

    /// <summary>Adds what <paramref name="e"/> means to <paramref name="into"/>; events of no interest add nothing.</summary>
    public void Translate(in SDL_Event e, SurfaceGeometry geometry, List<InputEvent> into)
    {
        switch (e.Type)
        {
            // SDL marks mouse events it made up from touches with SDL_TOUCH_MOUSEID. Letting them
            // through would report one finger twice, as pointer 0 and under its own id.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                into.Add(new PointerEvent(0, PointerPhase.Moved, geometry.FromWindow(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.which != SDL_TOUCH_MOUSEID && e.button.button == SDL_BUTTON_LEFT:
                var phase = e.button.down ? PointerPhase.Began : PointerPhase.Ended;
                into.Add(new PointerEvent(0, phase, geometry.FromWindow(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL_TOUCH_MOUSEID:
                into.Add(Wheel(e.wheel, geometry));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
                when e.tfinger.touchID != SDL_MOUSE_TOUCHID:
                AddFinger(e.Type, e.tfinger, geometry, into);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                AddKey(e.key, into);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = e.text.GetText();
                if (!string.IsNullOrEmpty(text))
                {
                    into.Add(new TextEvent(text));
                }

                break;
        }
    }

    /// <summary>The engine's key for an SDL key code.</summary>
    public static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_F3 => Key.F3,
        SDL_Keycode.SDLK_F11 => Key.F11,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        _ => Key.Other,
    };

    private static WheelEvent Wheel(in SDL_MouseWheelEvent wheel, SurfaceGeometry geometry)
    {
        // A flipped direction means SDL's amounts have the opposite sign, so this brings both
        // settings to one sense: a flipped y of -2 goes out as 2.
        var sign = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
        return new WheelEvent(new Vector2(wheel.x, wheel.y) * sign, geometry.FromWindow(wheel.mouse_x, wheel.mouse_y));
    }

    private static void AddKey(in SDL_KeyboardEvent key, List<InputEvent> into)
    {
        var mapped = KeyOf(key.key);

        // A held key repeats only where repeating is what a person means: deleting text.
        if (key.repeat && mapped != Key.Backspace)
        {
            return;
        }

        // Keys without an engine counterpart are reported too, as Key.Other.
        into.Add(new KeyEvent(mapped, key.down));
    }

    private void AddFinger(SDL_EventType type, in SDL_TouchFingerEvent finger, SurfaceGeometry geometry, List<InputEvent> into)
    {
        var key = (ulong)finger.fingerID;
        var position = geometry.FromFraction(finger.x, finger.y);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            // Searched before the new entry is stored, so a finger doesn't block its own id.
            var id = LowestFreeFingerId();
            fingers[key] = id;
            into.Add(new PointerEvent(id, PointerPhase.Began, position));
            return;
        }

        // A finger whose down was not seen has no pointer id, so its later events are dropped and
        // no Moved, Ended or Canceled goes out without a Began.
        if (!fingers.TryGetValue(key, out var known))
        {
            return;
        }

        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            into.Add(new PointerEvent(known, PointerPhase.Moved, position));
            return;
        }

        // Only up and cancel get this far. The entry goes, but the local still holds the id for
        // the closing event.
        fingers.Remove(key);
        into.Add(new PointerEvent(known, type == SDL_EventType.SDL_EVENT_FINGER_UP ? PointerPhase.Ended : PointerPhase.Canceled, position));
    }

    private int LowestFreeFingerId()
    {
        var id = 1;
        // With ids 1 and 3 held, 1 is found, 2 is not, and 2 is returned.
        while (fingers.ContainsValue(id))
        {
            id++;
        }

        return id;
    }
}

/// <summary>How window units and touch fractions map onto the drawing surface's pixels.</summary>
public readonly record struct SurfaceGeometry(float PixelDensity, int PixelWidth, int PixelHeight)
{
    /// <summary>
    /// At a density of 2, the window point (100, 50) becomes pixel (200, 100).
    /// </summary>
    public Vector2 FromWindow(float x, float y) => new(x * PixelDensity, y * PixelDensity);

    /// <summary>
    /// SDL gives touch positions as fractions of the window, so (0.5, 0.25) on 800 by 600 pixels
    /// becomes (400, 150).
    /// </summary>
    public Vector2 FromFraction(float x, float y) => new(x * PixelWidth, y * PixelHeight);
}
