using System.Runtime.InteropServices;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Core;

public sealed class MemoryReturnTests
{
    [Fact]
    public void A_large_native_block_is_mapped_apart_even_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(MemoryReturn.MapLargeBlocksApart());

        // Freeing a mapped block would make the C library take blocks up to its size from its own heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var before = MappedBytes();
        var block = Marshal.AllocHGlobal(MemoryReturn.LargeBlockBytes * 2);
        try
        {
            Assert.True(MappedBytes() - before >= MemoryReturn.LargeBlockBytes * 2, "a large block came from the C library's heap");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    private static long MappedBytes() => (long)MallocInfo().MappedBytes;

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocFigures MallocInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocFigures
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint MappedBytes;
        public readonly nuint MaxAllocated;
        public readonly nuint FastFreeBytes;
        public readonly nuint InUseBytes;
        public readonly nuint FreeBytes;
        public readonly nuint TopReleasable;
    }
}
