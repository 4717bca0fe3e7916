/*
 * Runs the animation scene through a fixed script: wave, blink, first pop, jump, second pop. Each
 * step waits for a state that can be seen in the skeleton or the animator, then takes a moment.
 * Counts and looks are read before a tap and compared after it, so earlier taps do not upset the
 * checks.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Watches the character wave and blink, pops the balloon twice and makes the character jump, all by taps.</summary>
[Plays(AnimationShowcase.Name)]
public sealed class AnimationShowcasePlayer : Player
{
    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<CharacterLife>() is not null, "the character");
        var life = World.Find<CharacterLife>()!;
        var puppet = World.Find<Puppet>()!;
        Moment("start");
        // The clip's name is already true on its first frame; the two bone angles hold the moment
        // back until the arm is really raised.
        yield return WaitUntil(() => life.Playing == "wave" && puppet.Skeleton.FindBone("arm-right")!.Rotation > 55 && puppet.Skeleton.FindBone("forearm-right")!.Rotation > 90, "the wave");
        Moment("waving");
        yield return WaitUntil(() => puppet.Skeleton.FindSlot("lid-left")!.Attachment is not null && puppet.Skeleton.FindBone("lid-left")!.ScaleY > 0.8f, "a blink");
        Moment("blink");

        var balloon = World.Find<ShowcaseBalloon>()!;
        var animator = balloon.GetComponent<Animator>()!;
        yield return WaitUntil(() => animator.IsInState("Float"), "the balloon to float");
        var firstLook = balloon.Look;
        var pops = balloon.Pops;
        yield return TapWorld(balloon.Node);
        yield return WaitUntil(() => animator.IsInState("Destroy"), "the balloon to pop");
        yield return Wait(0.1);
        Moment("pop");
        yield return WaitUntil(() => animator.IsInState("Float"), "the balloon to come back");
        Expect(balloon.Pops == pops + 1 && balloon.Look != firstLook, "the balloon came back in the same look");
        Moment("new balloon");

        // CharacterLife ignores a tap while it is jumping, so the tap waits for idle and is sure
        // to count as one new jump.
        yield return WaitUntil(() => life.Playing == "idle", "the character to breathe");
        var jumps = life.Jumps;
        var capped = puppet.Skeleton.FindSlot("hat")!.Attachment is not null;
        yield return Tap(Camera.Main!.WorldToScreen(life.Node.LocalToWorld(new Vector3(0, 1.5f, 0))));
        yield return WaitUntil(() => puppet.Skeleton.FindBone("hips")!.Y > 0.8f, "the jump");
        Moment("jump");
        yield return WaitUntil(() => life.Playing == "idle", "the landing");
        // Landing switches between the outfit with the cap and the plain one by whether Jumps is
        // odd or even, so one jump must flip the hat slot whichever way it began.
        Expect(puppet.Skeleton.FindSlot("hat")!.Attachment is not null != capped, "the character landed in the same clothes");
        Moment("dressed");
        Expect(life.Jumps == jumps + 1 && life.Waves >= 1, "the character did not wave and jump");
        yield return WaitUntil(() => animator.IsInState("Float"), "the balloon to float");
        yield return TapWorld(balloon.Node);
        yield return Wait(1.5);
        // Counted from before the first tap, so both pops together make two.
        Expect(balloon.Pops == pops + 2, "the second tap did not pop the balloon");
        Moment("end");
    }
}
