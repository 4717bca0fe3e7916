using System.Numerics;
using Xunit.Abstractions;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Engine.Tests.Tweens;

public sealed class TweenAllocationTests(ITestOutputHelper output)
{
    private const int Frames = 600;

    [Fact]
    public void Running_tweens_allocate_nothing_from_frame_to_frame()
    {
        using var run = new TestRun();
        for (var i = 0; i < 20; i++)
        {
            var node = new Node($"sprite {i}");
            node.MoveTo(new Vector3(i, 3, 0), 1.5f).Loops(-1, LoopKind.Yoyo).Ease(Ease.InOutSine);
            node.ScaleTo(1.2f, 0.7f).Loops(-1, LoopKind.Yoyo).OnUpdate(static () => { });
            node.Add<Swatch>().ColorTo(new Color(1, 0.5f, 0.2f, 0.5f), 2).Loops(-1, LoopKind.Restart).Id("tint" + i);
        }

        run.StartTweens();
        var warmUp = Measure(() => run.Frame(1 / 60.0));
        var tweenBytes = Measure(() => run.Engine.Tweens.Update());
        var frameBytes = Measure(() => run.Frame(1 / 60.0));
        output.WriteLine($"60 tweens, {Frames} frames each: warm-up {warmUp} B, tween updates {tweenBytes} B, whole frames {frameBytes} B");

        Assert.Equal(60, run.Tweens.Count);
        // Anything spent every frame would come to at least 24 bytes times the frames; this leaves room for one-off costs of the runtime.
        Assert.True(tweenBytes < 1024, $"tween updates took {tweenBytes} bytes");
        Assert.True(frameBytes / Frames < 2048, $"{frameBytes / Frames} bytes a frame");

        var target = new Node("punched");
        var making = Measure(() => target.PunchScale(new Vector3(0.1f), 0.2f).Id("pop"));
        output.WriteLine($"making a punch with an id: {making / Frames} B");
    }

    /// <summary>Bytes this thread allocates in <see cref="Frames"/> calls, after a first call that compiles the code.</summary>
    private static long Measure(Action frame)
    {
        frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
