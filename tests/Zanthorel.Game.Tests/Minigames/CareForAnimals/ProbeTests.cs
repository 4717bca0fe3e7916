/*
 * Boots the bear's therapy with a fixed seed and writes twelve samples, half a second apart, of
 * the manager's state and the scanner to the test output, failing only when something throws.
 */
using Zanthorel.CFA.Therapy;
using Zanthorel.Playtesting.Hosting;
using Xunit.Abstractions;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var run = HeadlessRun.Boot(BearTherapyScene.Name, new RunOptions { Seed = 3 });
        for (var i = 0; i < 12; i++)
        {
            run.StepSeconds(0.5);
            var t = TherapyManager.instance;
            output.WriteLine($"{run.Seconds:0.0} manager={(t is null ? "none" : t.currentState?.GetType().Name ?? "no state")} scanner={Scanner.instance?.state} active={Scanner.instance?.Node.ActiveInHierarchy}");
        }
    }
}
