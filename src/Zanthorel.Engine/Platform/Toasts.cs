namespace Zanthorel.Engine.Platform;

/// <summary>The current run's toasts (<see cref="ToastSystem"/>), for game code.</summary>
public static class Toasts
{
    private static ToastSystem Current => Engine.Current.Device.Toasts;

    /// <inheritdoc cref="ToastSystem.Show"/>
    public static void Show(string text, ToastLength length = ToastLength.Short) => Current.Show(text, length);
}
