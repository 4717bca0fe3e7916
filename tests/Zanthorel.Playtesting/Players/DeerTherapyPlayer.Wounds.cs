/*
 * Treats the wound in view one move at a time. TreatAWound reads the state of the scene and
 * returns the routine for the next move, or a single frame's wait when nothing is ready, so it is
 * meant to be called again after each one. The order follows from which colliders are enabled:
 * cotton first, then the pad, then the tapes. Each routine checks that its object is at rest
 * before pressing and gives up the turn if it is not. Only tapeMissed is remembered between calls.
 */
using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

namespace Zanthorel.Playtesting.Players;

public sealed partial class DeerTherapyPlayer
{
    /// <summary>Rows the cotton's tip sweeps over a wound, from its middle, in world units.</summary>
    private static readonly float[] RubRows = [-0.6f, -0.2f, 0.2f, 0.6f];

    /// <summary>
    /// Set once a tape has been let go beside its place, so that mistake is made a single time per
    /// player.
    /// </summary>
    private bool tapeMissed;

    /// <summary>The next move on the wound in view: rub it, bin the cotton, lay the pad, or stick a tape.</summary>
    private IEnumerator TreatAWound(WoundHealing step)
    {
        // No wound is chosen while the index is negative or past the end, and positions cannot be
        // relied on while the panel or the deer moves.
        if (WoundManager.instance is not { woundIndex: >= 0 } manager || manager.woundIndex >= manager.wounds.Count || !Still(step.panel!) || Zanthorel.Engine.Tweens.Tweening.IsTweening(manager.sadDeer!.Node))
        {
            return NextFrame();
        }

        var wound = manager.wounds[manager.woundIndex];
        var cotton = World.Find<WoundCotton>();
        var card = wound.eraseProgress!;
        if (cotton is not null && cotton.GetComponent<Collider>() is { Enabled: true })
        {
            // The card takes input until the medicine covers the wound; after that the same cotton
            // is waste and goes to the bin.
            return card.inputEnabled ? Rub(cotton, card) : BinTheCotton(cotton);
        }

        // The holder's collider is enabled while its place is empty. LayThePad waits for it to go
        // off, which lets the next call move on to the tapes.
        if (wound.bandageHolder is { } holder && holder.GetComponent<Collider>() is { Enabled: true } && holder.Node.ActiveInHierarchy)
        {
            return LayThePad(wound.bandage!, holder);
        }

        var tape = World.Find<BandageTape>();
        var places = wound.bandageHolderManager!;
        // The index is checked against both ends of the list, so a wound with no place left to
        // tape costs one frame and no move.
        return tape is not null && places.holderHintsIndex >= 0 && places.holderHintsIndex < places.holderHints.Count
            ? StickATape(tape, places.holderHints[places.holderHintsIndex])
            : NextFrame();
    }

    /// <summary>Takes the cotton and sweeps its tip over the wound, row after row, until the medicine covers it.</summary>
    private IEnumerator Rub(WoundCotton cotton, ScratchCardManager card)
    {
        var tip = cotton.Node.GetComponentInChildren<CottonHead>()!.Node;
        // The cotton, the parent of its jar and the drawn surface must all be ready, or the press
        // would land on something still moving or hidden.
        if (!Still(cotton.Node) || (cotton.Node.Parent is { } jar && Zanthorel.Engine.Tweens.Tweening.IsTweening(jar.Parent!)) || !card.SurfaceRenderer.Enabled)
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "rubbing the medicine over the wound";
        var grip = cotton.Node.Position + new Vector3(0, -0.4f, 0);
        // The finger holds the cotton below its tip, so this offset is subtracted from each target
        // to put the tip, not the finger, on the row. With the tip 1 above the grip, a row at 0.2
        // sends the finger to -0.8 from the middle.
        var tipFromGrip = tip.Position - grip;
        var middle = card.Node.Position;
        var sweep = new List<Vector3> { grip };
        foreach (var (row, i) in RubRows.Select((row, i) => (row, i)))
        {
            // Even rows run left to right and odd rows right to left, so the path zigzags without
            // crossing back over the wound between rows.
            var side = i % 2 == 0 ? 1 : -1;
            sweep.Add(middle + new Vector3(-1.0f * side, row, 0) - tipFromGrip);
            sweep.Add(middle + new Vector3(1.0f * side, row, 0) - tipFromGrip);
        }

        Moment("cotton taken");
        Press(ScreenOf(grip));
        var pass = 0;
        // Stops as soon as the card closes its input, and after four passes at the latest.
        while (card.inputEnabled && pass++ < 4)
        {
            yield return Through(sweep, 6, () => !card.inputEnabled);
            // The next pass starts where the last one ended; otherwise the finger would return to
            // the point where it took the cotton.
            sweep[0] = sweep[^1];
        }

        Release(ScreenOf(sweep[^1]));
        yield return NextFrame();
        Expect(!card.inputEnabled, "four sweeps of the cotton over the wound did not cover it with medicine");
        Moment("wound covered");
    }

    private IEnumerator BinTheCotton(WoundCotton cotton)
    {
        if (WoundCottonRecycleBin.instance is not { } bin || !Still(bin.Node) || !Still(cotton.Node))
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "dropping the used cotton into the bin";
        var grip = cotton.Node.Position;
        var into = bin.Node.Position + new Vector3(0, 1.0f, 0);
        var collider = cotton.GetComponent<Collider>()!;
        // The middle point is raised by 1 to carry the cotton in an arc: from (0, 0) to (4, 2) it
        // passes through (2, 2). The collider going off is the sign that the bin took it.
        yield return Stroke([grip, (grip + into) / 2 + new Vector3(0, 1, 0), into], 10, () => !collider.Enabled, 2);
        Expect(!collider.Enabled, "the used cotton held over the bin was not taken");
        Moment("cotton in the bin");
        yield return WaitUntil(() => !bin.Node.ActiveSelf, "the bin to leave with the cotton", 5);
        Expect(World.Find<WoundCotton>() is null, "the used cotton is still there after the bin left");
    }

    /// <summary>Carries the pad over its place and holds it there a moment: it must not stick until it is let go.</summary>
    private IEnumerator LayThePad(Bandage pad, BandageHolder holder)
    {
        if (!Still(pad.Node))
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "laying the pad on the wound";
        Moment("pad to lay");
        var place = holder.Node.Position;
        var collider = holder.GetComponent<Collider>()!;
        Press(ScreenOf(pad.Node.Position));
        yield return Through([pad.Node.Position, place], 14);
        // Held still for six frames, so that a pad sticking before release shows up in the check
        // below.
        for (var i = 0; i < 6; i++)
        {
            Move(ScreenOf(place));
            yield return NextFrame();
        }

        Expect(collider.Enabled, "the pad stuck while it was still held");
        Release(ScreenOf(place));
        yield return WaitUntil(() => !collider.Enabled, "the pad to settle on its place", 2);
        Moment("pad laid");
    }

    /// <summary>Carries a tape onto its blinking place and lets go; with mistakes, once lets go beside it first.</summary>
    private IEnumerator StickATape(BandageTape tape, BandageHolderHint place)
    {
        if (!Still(tape.Node) || !place.Node.ActiveInHierarchy)
        {
            yield return NextFrame();
            yield break;
        }

        Moment("tape to stick");
        var miss = Settings.Mistakes && !tapeMissed;
        Doing = miss ? "letting a tape go beside its place" : "sticking a tape on its place";
        // The miss lands 1.6 to the right of the place and 1.9 above it.
        var to = miss ? place.Node.Position + new Vector3(1.6f, 1.9f, 0) : place.Node.Position;
        var node = tape.Node;
        yield return Stroke([node.Position, to], 12);
        if (miss)
        {
            // Set before the check and the early exit, so the next call carries the tape to its
            // real place.
            tapeMissed = true;
            yield return Wait(0.3);
            Moment("tape let go beside its place");
            Expect(node.IsAlive() && place.GetComponent<Collider>()!.Enabled, "a tape let go away from its place stuck there");
            yield break;
        }

        // A tape that sticks loses its node, so success is read from the node kept above and not
        // from the tape.
        yield return WaitUntil(() => !node.IsAlive(), "the tape to stick", 2);
        Moment("tape on");
    }
}
