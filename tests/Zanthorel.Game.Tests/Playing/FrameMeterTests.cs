/*
 * Checks that a frame which loads a scene still counts as a frame, while the bytes it allocated
 * stay out of the average.
 */
using Zanthorel.Playtesting.Bench;

namespace Zanthorel.Game.Tests.Playing;

public sealed class FrameMeterTests
{
    private const int Megabyte = 1 << 20;

    [Theory]
    [InlineData(false, Megabyte / 3, Megabyte)]
    [InlineData(true, 0, 1024)]
    public void A_frame_that_loads_a_scene_is_timed_but_its_bytes_are_the_loads(bool middleFrameLoads, double atLeast, double atMost)
    {
        // One megabyte over three frames averages a third of a megabyte; with the middle frame
        // marked as a load, at most 1024 bytes may remain.
        var meter = new FrameMeter(3);

        Frame(meter, bytes: 0, loadedAScene: false);
        Frame(meter, bytes: Megabyte, loadedAScene: middleFrameLoads);
        Frame(meter, bytes: 0, loadedAScene: false);

        Assert.Equal(3, meter.Count);
        Assert.InRange(meter.BytesPerFrame, atLeast, atMost);
    }

    private static void Frame(FrameMeter meter, int bytes, bool loadedAScene)
    {
        meter.Begin();
        GC.KeepAlive(bytes > 0 ? new byte[bytes] : null);
        meter.End(loadedAScene);
    }
}
