using System.Runtime.InteropServices;
using Zanthorel.Engine.Platform;

namespace Zanthorel.Engine.Tests.Core;

public sealed class MemoryReturnTests
{
    // The C library notes in the word before each block whether the block has pages of its own.
    private const long OwnPagesFlag = 2;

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
        var block = Marshal.AllocHGlobal(MemoryReturn.LargeBlockBytes * 2);
        try
        {
            Assert.True((Marshal.ReadInt64(block, -sizeof(long)) & OwnPagesFlag) != 0, "a large block came from the C library's heap");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
