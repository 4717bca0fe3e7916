namespace Zanthorel.Desktop;

/// <summary>Where the program keeps the player's files and finds its packed content.</summary>
public static class DataFolders
{
    private const string AppFolderName = "Zanthorel";

    /// <summary>The packed, read-only content next to the program.</summary>
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The per-user data folder the platform expects a program to use.</summary>
    public static string DefaultUserData() => UserData(Environment.GetEnvironmentVariable, HomeFolder());

    /// <summary>The per-user data folder, from the environment and the home folder given.</summary>
    public static string UserData(Func<string, string?> environment, string home)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        }

        // The XDG rule: a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }

    private static string HomeFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home;
    }
}
