using System.Numerics;
using Zanthorel.CFA;
using Zanthorel.Engine;
using Zanthorel.Engine.Platform;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Minigames.CareForAnimals;

/// <summary>A spoken hint after a quiet while, again after each further quiet while, and never while the child is busy.</summary>
public sealed class IdleHintTests
{
    [Fact]
    public void The_hint_is_said_after_each_quiet_while_and_a_press_starts_the_wait_again()
    {
        // Without content every line is missing, and the loader says so each time the hint is asked for.
        using var run = new GameRun();
        new Node("Tool").Add(new IdleHint { term = "CareForAnimals.FeedHint", after = 2 });

        run.Step(110);
        Assert.Equal(0, Said(run));
        run.Step(20);
        Assert.Equal(1, Said(run));

        run.Step(100);
        run.Pointer(PointerPhase.Began, new Vector2(100, 100));
        run.Step(60);
        run.Pointer(PointerPhase.Ended, new Vector2(100, 100));
        run.Step(100);
        Assert.Equal(1, Said(run));
        run.Step(30);
        Assert.Equal(2, Said(run));
    }

    private static int Said(GameRun run) => run.Logged.Count(line => line.Contains("LoadAudioClip", StringComparison.Ordinal));
}
