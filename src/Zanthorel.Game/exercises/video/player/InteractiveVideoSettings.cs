using Zanthorel.Engine;

/// <summary>
/// Where the interactive videos come from. Both addresses are settings; out of the box they are the
/// videos packed with the game, so every video plays offline and the availability check only asks
/// whether that folder is there.
/// </summary>
public static class InteractiveVideoSettings
{
    /// <summary>The address the videos' file names are appended to.</summary>
    public const string BaseAddressSetting = "interactiveVideosBaseUrl";

    /// <summary>The address the availability check asks before a video streams.</summary>
    public const string PingAddressSetting = "pingServerUrl";

    /// <summary>The packed videos: the content's videos folder, as a file: address ending in "/".</summary>
    public static string PackedFolderAddress =>
        new Uri(Path.Combine(Zanthorel.Engine.Engine.Current.Platform.ContentFolder, "videos") + Path.DirectorySeparatorChar).AbsoluteUri;

    public static string BaseAddress => WithSlash(Setting(BaseAddressSetting) ?? PackedFolderAddress);

    public static string PingAddress => Setting(PingAddressSetting) ?? PackedFolderAddress;

    /// <summary>The address of the video of a game id: the base address followed by the id and ".mp4".</summary>
    public static string VideoAddress(string gameId) => BaseAddress + gameId + ".mp4";

    private static string? Setting(string key) =>
        Zanthorel.Engine.Engine.Current.Settings.GetString(key, "") is { Length: > 0 } value && value.Trim().Length > 0 ? value.Trim() : null;

    private static string WithSlash(string address) => address.EndsWith('/') ? address : address + "/";
}
