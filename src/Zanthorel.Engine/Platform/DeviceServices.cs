using Zanthorel.Engine.Localization;

namespace Zanthorel.Engine.Platform;

/// <summary>
/// What the game asks of the device beyond drawing and sound: opening web pages (also the store's
/// page of the game), sharing a text, keeping the screen on, toasts, whether the network is there,
/// and the test builds' log console. On the desktop a share copies the text to the clipboard.
/// </summary>
public sealed class DeviceServices
{
    /// <summary>The setting with the address of the game's page in the store.</summary>
    public const string StorePageSetting = "storePageAddress";

    private readonly Engine engine;
    private bool keepScreenOn;

    internal DeviceServices(Engine engine)
    {
        this.engine = engine;
        var overlay = new EngineOverlay(engine);
        Toasts = new ToastSystem(engine, overlay);
        Reachability = new Reachability(engine);
        Console = new LogConsole(engine, overlay);
    }

    public ToastSystem Toasts { get; }

    public Reachability Reachability { get; }

    public LogConsole Console { get; }

    /// <summary>Holds off the screen saver and the display's sleep while true. Off at the start.</summary>
    public bool KeepScreenOn
    {
        get => keepScreenOn;
        set
        {
            keepScreenOn = value;
            (engine.Platform as IScreenKeeper)?.KeepScreenOn(value);
        }
    }

    /// <summary>
    /// Opens an http or https address in the browser; false for an empty address or any other
    /// scheme, which is refused and logged by its scheme only (addresses may hold secrets).
    /// </summary>
    public bool OpenAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("No page was opened: the address is empty.");
            return false;
        }

        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            var scheme = uri?.Scheme is { } known ? $"\"{known}:\"" : "a relative";
            Log.Warning($"No page was opened: only http and https addresses are opened, not {scheme} address.");
            return false;
        }

        engine.Platform.OpenAddress(uri);
        return true;
    }

    /// <summary>Opens the game's page in the store (the setting <see cref="StorePageSetting"/>); false when none is set.</summary>
    public bool OpenStorePage()
    {
        var address = engine.Settings.GetString(StorePageSetting, "");
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Info("The store's page is not set; nothing was opened.");
            return false;
        }

        return OpenAddress(address);
    }

    /// <summary>Shares a text: on the desktop it goes to the clipboard, and a toast says so.</summary>
    public void Share(string text)
    {
        engine.Platform.CopyToClipboard(text ?? "");
        Toasts.Show(engine.Localization.Translate(BuiltInTerms.SharedToClipboard));
    }

    internal void Update()
    {
        Toasts.Update();
        Console.Update();
    }

    internal void Close() => Console.Dispose();
}
