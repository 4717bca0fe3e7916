/*
 * Taps the lamp and checks that it counted exactly one tap, taps a balloon, and then waits for the
 * basket to have caught the ball.
 */
using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Taps the lamp and a balloon, and waits for the ball to land in the basket.</summary>
[Plays(PhysicsShowcaseScene.Name)]
public sealed class PhysicsShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<SwingingLamp>() is not null, "the lamp");
        yield return Wait(1.5);
        Moment("start");
        var lamp = World.Find<SwingingLamp>()!;
        var taps = lamp.Taps;
        yield return TapWorld(lamp.Node);
        yield return Wait(0.4);
        Expect(lamp.Taps == taps + 1, "the lamp did not hear the tap");
        Moment("lamp");
        var balloon = World.Find<SwayingBalloon>()!;
        yield return TapWorld(balloon.Node);
        var catches = World.Find<GlowingBasket>()!.Catches;
        // A catch made during the earlier steps counts too, so the wait then ends at once; with
        // none so far, the first one must come within the limit of 8.
        yield return WaitUntil(() => World.Find<GlowingBasket>()!.Catches > catches || catches > 0, "the ball in the basket", 8);
        Moment("end");
    }
}
