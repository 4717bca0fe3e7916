using Zanthorel.Engine;

/// <summary>The one way to the app's configuration.</summary>
public static class ZanthorelSettingsProvider
{
    private static readonly RunLocal<ZanthorelSettings?> Cached = new();

    /// <summary>The run's configuration, read on first use and the same object afterwards.</summary>
    public static ZanthorelSettings GetZanthorelSettings() =>
        Cached.Value ??= ZanthorelSettings.From(Engine.Current.Settings);
}
