using System.Reflection;

namespace Zanthorel.Desktop;

/// <summary>The program's name and version as built.</summary>
public static class ProgramInfo
{
    /// <summary>The version, with the first characters of the commit it was built from when known.</summary>
    public static string Version { get; } = Shorten(
        typeof(ProgramInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(ProgramInfo).Assembly.GetName().Version?.ToString()
        ?? "0");

    private static string Shorten(string version)
    {
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 && version.Length > plus + 8 ? version[..(plus + 8)] : version;
    }
}
