using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Zanthorel.Engine;

namespace Zanthorel.Desktop;

/// <summary>
/// Opens web pages in the user's browser through the system's opener, started with the address as
/// its only argument and never through a shell, so no character of an address is read as a command.
/// </summary>
internal static class BrowserLauncher
{
    /// <summary>The opener and its arguments for an address on this system.</summary>
    public static (string Program, string[] Arguments) CommandFor(Uri address, OSPlatform? platform = null)
    {
        var system = platform ?? Current();
        if (system == OSPlatform.Windows)
        {
            return ("explorer.exe", [address.AbsoluteUri]);
        }

        return system == OSPlatform.OSX ? ("open", [address.AbsoluteUri]) : ("xdg-open", [address.AbsoluteUri]);
    }

    /// <summary>Starts the opener without waiting for it; a missing opener is logged.</summary>
    public static void Open(Uri address)
    {
        var (program, arguments) = CommandFor(address);
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be opened: {program} did not start ({exception.GetType().Name}).");
        }
    }

    private static OSPlatform Current() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
