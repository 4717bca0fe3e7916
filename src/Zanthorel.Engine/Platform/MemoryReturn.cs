using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zanthorel.Engine.Platform;

/// <summary>
/// Gives back to the system the memory that scenes which have gone held. A raster's pixels live outside
/// the managed heap and are freed only when its image is finalised, which a small managed heap may not
/// get round to for a long while; and the C library keeps freed pages unless asked to return them. A
/// return is a full collection, the finalisers it wakes, a second collection and a trim of the native
/// heap: some milliseconds during which nothing else runs, so the engine asks for one only while a
/// scene loads. Many runs of one process share it, so it runs at most once in <see cref="Spacing"/>.
/// Large native blocks, a raster's pixels above all, are kept out of the C library's heap, where a
/// freed one would leave a hole that a trim cannot always give back.
/// </summary>
public static class MemoryReturn
{
    /// <summary>The least time between two returns asked for by loading scenes, whichever run asks.</summary>
    public static readonly TimeSpan Spacing = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Native blocks of at least this many bytes get pages of their own, which go back to the system
    /// when freed. Smaller ones, among them the scratch blocks drawing takes and frees every frame,
    /// stay in the heap, where they are used again without asking the system for fresh pages.
    /// </summary>
    public const int LargeBlockBytes = 256 * 1024;

    // The C library's setting for the size from which a block is mapped on its own.
    private const int MmapThresholdSetting = -3;

    private static readonly Lock Gate = new();
    private static long lastStart;
    private static bool started;

    /// <summary>Runs a return unless one ran less than <see cref="Spacing"/> ago; true when it ran.</summary>
    public static bool Spaced()
    {
        lock (Gate)
        {
            var now = Stopwatch.GetTimestamp();
            if (started && Stopwatch.GetElapsedTime(lastStart, now) < Spacing)
            {
                return false;
            }

            started = true;
            lastStart = now;
        }

        Now();
        return true;
    }

    /// <summary>Everything freed goes back now, on the calling thread.</summary>
    public static void Now()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// Maps every native block of <see cref="LargeBlockBytes"/> or more on its own from now on. Left to
    /// itself the C library raises that size each time such a block is freed, up to 32 MB, and rasters
    /// then come from its heap, whose freed holes a trim cannot always give back: after an afternoon of
    /// exercises that heap held three times the bytes in use. True when the setting was taken.
    /// </summary>
    public static bool MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return MallocOption(MmapThresholdSetting, LargeBlockBytes) == 1;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call keeps its own policy.
            return false;
        }
    }

    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call: the freed native memory simply stays with the process.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallocOption(int setting, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
