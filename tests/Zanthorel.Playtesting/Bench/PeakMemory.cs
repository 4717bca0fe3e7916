using System.Diagnostics;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Playtesting.Bench;

/// <summary>
/// The peak resident memory of one measurement, although one process measures many targets in turn.
/// On Linux the process's high-water mark is put back, after a full collection and a trim of the
/// native heap, to what the process holds at that moment: the runtime, the code run so far and what
/// earlier runs keep for the whole process. Elsewhere the figure is the process's peak since it began.
/// </summary>
public static class PeakMemory
{
    /// <summary>True where the high-water mark can be put back, so each figure is that of one measurement.</summary>
    public static bool PerMeasurement => OperatingSystem.IsLinux();

    /// <summary>Gives back what earlier runs freed and, where it can, starts the peak afresh from here.</summary>
    public static void Restart()
    {
        MemoryReturn.Now();
        if (!PerMeasurement)
        {
            return;
        }

        // "5" resets the high-water mark of the resident set to the present size.
        File.WriteAllText("/proc/self/clear_refs", "5");
    }

    /// <summary>The peak resident memory in megabytes since <see cref="Restart"/> (where it applies).</summary>
    public static double Megabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
