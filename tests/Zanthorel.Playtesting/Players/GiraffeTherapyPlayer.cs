using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy.Giraffe;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;
using TheGiraffe = Zanthorel.CFA.Therapy.Giraffe.Giraffe;

namespace Zanthorel.Playtesting.Players;

/// <summary>
/// A child at the giraffe's side: slides the x-ray onto the sore spot of its neck, pulls each crooked
/// bone straight in the zoomed window, lays the splints on their places, pulls each bandage round the
/// neck, cuts the bandage's end, feeds the apples and pulls the examination's line down. It picks up
/// wherever the therapy is. With mistakes it lets go of a bone before it is straight, holds a splint
/// over its place without letting go, and pulls a bandage the wrong way first.
/// </summary>
[Plays(GiraffeTherapyScene.Name, TimeLimitSeconds = 300)]
public sealed class GiraffeTherapyPlayer : TherapyPlayer
{
    protected internal override AnimalType Animal => AnimalType.Giraffe;

    protected internal override Node Mouth => TheGiraffe.instance!.mouth!.Node;

    protected internal override IEnumerator? Step(IState step) => step switch
    {
        GiraffeScanner scanner => scanner.state == GiraffeScanner.ScannerState.DoAction ? StraightenABone() : Scan(scanner),
        BandageNeck splints => LayASplint(splints),
        GiraffeBandageManager bandages => bandages.bandageCutDialog is { ActiveSelf: true } ? CutTheEnd(bandages) : WrapABandage(bandages),
        _ => null,
    };

    private IEnumerator Scan(GiraffeScanner scanner)
    {
        var head = scanner.dynamicPoint!;
        if (scanner.state != GiraffeScanner.ScannerState.WaitForSelection || !scanner.isFirstAnimationDone || Tweening.IsTweening(head) || !scanner.Node.ActiveInHierarchy)
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "sliding the x-ray onto the giraffe's sore neck";
        Moment("x-ray");
        var goal = scanner.targetPosition!.Position + scanner.dragOffset;
        yield return Stroke([head.Position, Vector3.Lerp(head.Position, goal, 0.5f), goal], 20, () => scanner.state == GiraffeScanner.ScannerState.DoAction, 3);
        if (scanner.state == GiraffeScanner.ScannerState.DoAction)
        {
            Moment("found the broken spot");
        }
    }

    /// <summary>Takes the bone of the place shown and pulls it down until it stands straight.</summary>
    private IEnumerator StraightenABone()
    {
        var bones = NeckBoneManager.instance;
        var camera = Zanthorel.Engine.Drawing.Camera.Main!;
        var place = bones is { } b && b.currentBone < b.giraffeBoneHints.Count ? b.giraffeBoneHints[b.currentBone] : null;
        if (bones is null || place?.bone is not { } bone || Tweening.IsTweening(camera.Node) || Tweening.IsTweening(bones.Node) || bone.collider is not { Enabled: true })
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "pulling a crooked bone straight";
        Moment("crooked bone");
        var at = bone.Node.Position;
        var aside = at + new Vector3(0.55f, -1.1f, 0);
        if (ErrsNow(0.5))
        {
            // Let go while it still leans: it swings again.
            yield return Stroke([at, aside], 8);
            Expect(!bone.isDone, "a bone let go while it still leaned was counted as straight");
            yield return Wait(0.5);
            at = bone.Node.Position;
        }

        yield return Stroke([at, aside, at + new Vector3(0.04f, -1.2f, 0)], 8, () => bone.isDone, 1);
        if (bone.isDone)
        {
            Moment("bone straight");
        }

        yield return Wait(0.6);
    }

    /// <summary>Carries the waiting splint onto its blinking place and lets go there.</summary>
    private IEnumerator LayASplint(BandageNeck step)
    {
        var holder = step.holderIndex > 0 && step.holderIndex <= step.atelHolders.Count ? step.atelHolders[step.holderIndex - 1] : null;
        var splint = holder?.atel;
        if (holder is null || splint is null || !splint.IsAlive() || splint.Node.Parent == holder.Node || !Still(splint.Node))
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "laying a splint on the giraffe's neck";
        Moment("splint");
        var place = holder.Node.Position;
        Press(ScreenOf(splint.Node.Position));
        yield return Through([splint.Node.Position, place], 12);
        if (ErrsNow(0.5))
        {
            yield return Through([place, place], 10);
            Expect(splint.Node.Parent != holder.Node, "a splint stuck to its place while still held");
        }

        Release(ScreenOf(place));
        yield return WaitUntil(() => splint.Node.Parent == holder.Node, "the splint to settle on its place", 3);
        Moment("splint laid");
        yield return Wait(0.7);
    }

    /// <summary>Pulls the roll of the bandage shown to the right, and waits while it wraps the neck.</summary>
    private IEnumerator WrapABandage(GiraffeBandageManager step)
    {
        var bandage = step.currentBandage < step.bandages.Count ? step.bandages[step.currentBandage] : null;
        if (bandage is null || bandage.sequence is not null || !bandage.Node.ActiveInHierarchy)
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "pulling a bandage round the neck";
        Moment("bandage");
        var roll = bandage.Node.Position;
        if (ErrsNow(0.5))
        {
            yield return Stroke([roll, roll - new Vector3(1, 0, 0)], 8);
            Expect(bandage.sequence is null, "a bandage pulled to the left began to wrap");
        }

        yield return Stroke([roll, roll + new Vector3(1.2f, 0, 0)], 10, () => bandage.sequence is not null, 1);
        yield return WaitUntil(() => bandage.GetComponent<Zanthorel.Engine.Drawing.SpriteRenderer>() is { Enabled: false }, "the bandage to wrap the neck", 3);
        Moment("wrapped");
    }

    /// <summary>Takes the scissors' tip to the bandage's loose end.</summary>
    private IEnumerator CutTheEnd(GiraffeBandageManager step)
    {
        var panel = step.bandageCutDialog!;
        var end = panel.GetComponentInChildren<CuttableBandage>()!;
        var scissors = panel.GetComponentInChildren<GiraffeScissor>()!;
        if (end.isCut || Tweening.IsTweening(panel) || !scissors.isSelectable)
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "cutting the bandage's end";
        Moment("cut");
        var grip = scissors.Node.Position + new Vector3(0, -0.6f, 0);
        var tipFromGrip = scissors.head!.Node.Position - grip;
        var over = end.GetComponent<Collider>()!.Node.Position + new Vector3(0, -0.3f, 0) - tipFromGrip;
        yield return Stroke([grip, over], 14, () => end.isCut, 1);
        Expect(end.isCut, "the scissors' tip on the bandage's end did not cut it");
        yield return WaitUntil(() => TherapyManager.instance?.currentState is not GiraffeBandageManager, "the close look to close", 5);
    }
}
