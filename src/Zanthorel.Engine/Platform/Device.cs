namespace Zanthorel.Engine.Platform;

/// <summary>The current run's device services (<see cref="DeviceServices"/>), for game code.</summary>
public static class Device
{
    private static DeviceServices Current => Engine.Current.Device;

    /// <inheritdoc cref="DeviceServices.OpenAddress"/>
    public static bool OpenAddress(string? address) => Current.OpenAddress(address);

    /// <inheritdoc cref="DeviceServices.OpenStorePage"/>
    public static bool OpenStorePage() => Current.OpenStorePage();

    /// <inheritdoc cref="DeviceServices.Share"/>
    public static void Share(string text) => Current.Share(text);

    /// <inheritdoc cref="DeviceServices.KeepScreenOn"/>
    public static bool KeepScreenOn
    {
        get => Current.KeepScreenOn;
        set => Current.KeepScreenOn = value;
    }

    public static Reachability Reachability => Current.Reachability;
}
