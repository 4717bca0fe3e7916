using System.Numerics;
using Xunit.Abstractions;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Engine.Tests.Physics;

public sealed class ContactAllocationTests(ITestOutputHelper output)
{
    private const int Steps = 300;

    [Fact]
    public void StillTriggersThatTouchAllocateNothingFromStepToStep()
    {
        using var run = new PhysicsRun();
        run.Ground(new Vector2(0, -1), new Vector2(12, 1));
        var dots = new List<CircleCollider>();
        for (var i = 0; i < 6; i++)
        {
            var dot = new Node($"Dot {i}") { Position = new Vector3(i * 0.8f, -0.6f, 0) };
            dots.Add(dot.Add<CircleCollider>(c =>
            {
                c.Radius = 0.5f;
                c.IsTrigger = true;
            }));
        }

        var zone = run.Ground(new Vector2(2, 0), new Vector2(1, 1), "Zone");
        zone.IsTrigger = true;
        run.Steps(10);
        var touching = run.Physics.ContactCount;

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Steps(Steps);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{touching} pairs touching, {bytes} B over {Steps} steps");

        // Each dot touches its neighbours and the ground; the zone covers two dots and the ground.
        Assert.Equal(5 + 6 + 3, touching);
        Assert.Equal(touching, run.Physics.ContactCount);
        // A copy of two outlines a test would come to more than a kilobyte a step; this leaves room for one-off costs of the runtime.
        Assert.True(bytes < 4096, $"{bytes} bytes over {Steps} steps");
    }
}
