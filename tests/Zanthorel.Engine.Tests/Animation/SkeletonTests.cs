/*
 * Checks the skeleton code without any nodes or drawing: bone transforms, track entries and their
 * events, blending, skins, slot timelines and user scale. Most animated tests take a Skeleton and
 * an AnimationState from Figure, start an animation and move both on through Step, then compare
 * bones or slots with values worked out by hand from SkeletonFixture. The time steps are binary
 * fractions, so sums such as four times 0.25 land exactly on a key or an end.
 */
using System.Numerics;
using Zanthorel.Engine.Animation;

namespace Zanthorel.Engine.Tests.Animation;

public sealed class SkeletonTests
{
    [Fact]
    public void TheSetupPoseIsWorkedOutDownTheBones()
    {
        var skeleton = new Skeleton(SkeletonFixture.Data());
        var hand = skeleton.FindBone("hand")!;
        // Fixture lengths are in hundredths of a unit: the arm's 100 gives x = 1, and the hand's
        // 50 along an arm turned 90 degrees gives y = 0.5.
        AssertNear(new Vector2(1, 0.5f), hand.WorldPosition);
        Assert.Equal(90, hand.WorldRotation, 3);

        skeleton.ScaleX = -1;
        // World values are stored, so the mirrored scale reaches the hand only once the transforms
        // are worked out again.
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(-1, 0.5f), hand.WorldPosition);
        Assert.Equal("test/blue", skeleton.FindSlot("hand")!.Attachment!.Sprite);
    }

    [Fact]
    public void SetAndQueuedEntriesStartAndCompleteInOrderEveryLoop()
    {
        var state = new AnimationState(SkeletonFixture.Data());
        var log = new List<string>();
        var raise = state.SetAnimation(0, "raise", loop: false);
        // Subscribing after SetAnimation is still in time, because the start is reported by a
        // later Update and not inside the call.
        raise.Start += e => log.Add($"start {e.Animation.Name}");
        raise.Complete += e => log.Add($"complete {e.Animation.Name}");
        raise.End += e => log.Add($"end {e.Animation.Name}");
        var grow = state.AddAnimation(0, "grow", loop: true, delay: 0);
        grow.Start += e => log.Add($"start {e.Animation.Name}");
        grow.Complete += e => log.Add($"complete {e.Animation.Name} at {e.TrackTime}");
        var completions = 0;
        state.Complete += _ => completions++;

        // Fourteen steps make 3.5 s: raise completes at 1 s, then grow, starting there, completes
        // its loops at 2 s and 3 s, which are 1 and 2 on its own track time.
        for (var i = 0; i < 14; i++)
        {
            state.Update(0.25f);
        }

        Assert.Equal(["start raise", "complete raise", "end raise", "start grow", "complete grow at 1", "complete grow at 2"], log);
        Assert.Equal(3, completions);
        Assert.Same(grow, state.GetCurrent(0));

        // A handler may set the next animation; a jump over several loops completes once a loop.
        grow.Complete += _ => state.SetAnimation(0, "raise", loop: false);
        // Takes grow from 2.5 s to 3.25 s, over its third loop end, so the handler above runs
        // inside this Update.
        state.Update(0.75f);
        Assert.Equal("raise", state.GetCurrent(0)!.Animation.Name);
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "dance", loop: true));
    }

    [Fact]
    public void AnEntryThatDoesNotLoopHoldsItsLastPose()
    {
        var (skeleton, state) = Figure();
        var entry = state.SetAnimation(0, "raise", loop: false);
        // 1.5 s is past the 1 s clip: the arm stays at 90 + 90 = 180 degrees, and the hand is 0.5
        // to the left of (1, 0).
        Step(skeleton, state, 3, 0.5f);
        Assert.True(entry.IsComplete);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(180, skeleton.FindBone("arm")!.Rotation, 3);
        AssertNear(new Vector2(0.5f, 0), skeleton.FindBone("hand")!.WorldPosition);
    }

    [Fact]
    public void ANewAnimationBlendsInOverItsMixTime()
    {
        var (skeleton, state) = Figure();
        // The mix time is set first because the entry made by SetAnimation carries it as its
        // MixDuration.
        state.SetMix("raise", "grow", 0.5f);
        state.SetAnimation(0, "raise", loop: false);
        Step(skeleton, state, 4, 0.25f);
        var grow = state.SetAnimation(0, "grow", loop: false);
        Assert.Equal(0.5f, grow.MixDuration);

        // Halfway through the 0.5 s mix, rotation lies between raise's 180 and the setup pose's
        // 90, which grow does not key: 135. Grow has moved the arm 0.25 by now, and half of that
        // gives x = 1.125.
        Step(skeleton, state, 1, 0.25f);
        var arm = skeleton.FindBone("arm")!;
        Assert.Equal(135, arm.Rotation, 3);
        Assert.Equal(1.125f, arm.X, 3);

        // At 0.75 s the mix is over, so the old entry is let go and grow alone sets the arm: x = 1
        // + 0.75.
        Step(skeleton, state, 2, 0.25f);
        Assert.Null(grow.MixingFrom);
        Assert.Equal(90, arm.Rotation, 3);
        Assert.Equal(1.75f, arm.X, 3);

        // Queued early by the blend, the next entry takes over before the end; the one it replaces still completes.
        state.ClearTrack(0);
        var completed = 0;
        state.SetAnimation(0, "grow", loop: false).Complete += _ => completed++;
        state.SetMix("grow", "raise", 0.5f);
        var raise = state.AddAnimation(0, "raise", loop: false, delay: 0);
        // A delay of 0 means the end of the previous entry less the mix time: 1 - 0.5 = 0.5.
        Assert.Equal(0.5f, raise.Delay, 4);
        Step(skeleton, state, 2, 0.25f);
        Assert.Same(raise, state.GetCurrent(0));
        Assert.Equal(0, completed);
        Step(skeleton, state, 2, 0.25f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void SkinsChangeAndCombineTheAttachments()
    {
        var data = SkeletonFixture.Data();
        var skeleton = new Skeleton(data);
        Assert.True(skeleton.SetSkin("winter"));
        // Winter has no box, so the body falls back to the default skin's red one; slots are
        // listed body first.
        Assert.Equal(["test/red", "test/white"], Sprites(skeleton));

        skeleton.SetSkin(Skin.Combine("winter with hat", data.FindSkin("winter")!, data.FindSkin("hat")!));
        // Puts each slot back to its setup attachment, looked up in the skin now set.
        skeleton.SetSlotsToSetupPose();
        Assert.Equal(["test/green", "test/white"], Sprites(skeleton));

        Assert.False(skeleton.SetSkin("summer"));
        // The cast picks the Skin overload over the one that takes a name; no skin leaves just the
        // default.
        skeleton.SetSkin((Skin?)null);
        skeleton.SetSlotsToSetupPose();
        Assert.Equal(["test/red", "test/blue"], Sprites(skeleton));
    }

    [Fact]
    public void SlotTimelinesColourAndEmptySlotsAndEventsFireOnce()
    {
        var (skeleton, state) = Figure();
        var heard = new List<string>();
        state.Event += (_, e) => heard.Add($"{e.Name} {e.Text}");
        state.SetAnimation(0, "flash", loop: false);
        // Ends at 0.5 s, on the last colour key, whose alpha byte 80 is 128 of 255, and after the
        // key at 0.25 s that empties the slot.
        Step(skeleton, state, 4, 0.125f);
        var hand = skeleton.FindSlot("hand")!;
        Assert.Null(hand.Attachment);
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), hand.Color);
        // Goes on past the end, where the held entry must not report its event again.
        Step(skeleton, state, 4, 0.125f);
        Assert.Equal(["mid half"], heard);
    }

    [Fact]
    public void AUserScaleSurvivesTheAnimation()
    {
        var (skeleton, state) = Figure();
        var hand = skeleton.FindBone("hand")!;
        hand.SetUserScale(0, 0);
        state.SetAnimation(0, "grow", loop: false);
        // The animation writes ScaleX, 3 at its end, while the user scale is a separate factor:
        // the world scale is 3 * 0 = 0.
        Step(skeleton, state, 4, 0.5f);
        Assert.Equal(3, hand.ScaleX, 3);
        Assert.Equal(0, hand.WorldScaleX, 3);

        hand.SetUserScale(1, 1);
        Step(skeleton, state, 1, 0.5f);
        Assert.Equal(3, hand.WorldScaleX, 3);
    }

    private static (Skeleton Skeleton, AnimationState State) Figure()
    {
        var data = SkeletonFixture.Data();
        return (new Skeleton(data), new AnimationState(data));
    }

    /// <summary>
    /// Keeps the order a frame needs: Update moves the time, Apply writes the local pose for it,
    /// and UpdateWorldTransform derives world values from that pose.
    /// </summary>
    private static void Step(Skeleton skeleton, AnimationState state, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            state.Update(seconds);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
        }
    }

    private static string[] Sprites(Skeleton skeleton) => [.. skeleton.Slots.Select(s => s.Attachment?.Sprite ?? "none")];

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
