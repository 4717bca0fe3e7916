using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Input;

/// <summary>Shortcuts to the current run's keys and typed text; see <see cref="InputSystem"/>.</summary>
public static class Keys
{
    private static InputSystem Current => Engine.Current.Input;

    public static bool IsDown(Key key) => Current.IsKeyDown(key);

    public static bool WasPressed(Key key) => Current.WasKeyPressed(key);

    public static bool WasReleased(Key key) => Current.WasKeyReleased(key);

    /// <summary>True in the frame Escape, the back key, went down.</summary>
    public static bool BackPressed => Current.BackPressed;

    public static string TypedText => Current.TypedText;
}
