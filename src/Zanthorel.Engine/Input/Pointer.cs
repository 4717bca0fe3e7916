using System.Numerics;

namespace Zanthorel.Engine.Input;

/// <summary>Shortcuts to the current run's pointer and touches; see <see cref="InputSystem"/>.</summary>
public static class Pointer
{
    private static InputSystem Current => Engine.Current.Input;

    /// <summary>Screen units from the frame's lower-left corner.</summary>
    public static Vector2 Position => Current.PointerPosition;

    public static bool IsDown => Current.IsPointerDown;

    public static bool WasPressedThisFrame => Current.WasPressedThisFrame;

    public static bool WasReleasedThisFrame => Current.WasReleasedThisFrame;

    public static IReadOnlyList<Touch> Touches => Current.Touches;

    public static int TouchCount => Current.Touches.Count;

    public static Vector2 Wheel => Current.Wheel;
}
