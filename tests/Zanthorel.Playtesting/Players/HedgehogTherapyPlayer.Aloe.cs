/*
 * Works the aloe leaf from whole to crushed, one move at a time. AloeWork reads the leaf's current
 * state and hands back a single move: Peel for a skin, Cut for a piece, or DropInAndPound once the
 * cutting is over. Progress lives in the game's objects, and only the two flags for mistakes
 * already made are kept here, so a move can start from whatever state the leaf is in.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;

namespace Zanthorel.Playtesting.Players;

public sealed partial class HedgehogTherapyPlayer
{
    /// <summary>
    /// Kept in fields because Peel and Cut start afresh for each skin and piece; each mistake is
    /// thus made once per player.
    /// </summary>
    private bool wrongWayTried;
    private bool halfCutTried;

    /// <summary>One move of the aloe work, whichever part of it is due.</summary>
    private IEnumerator AloeWork(Ointment table)
    {
        if (Aloevera.instance is not { } aloe || !Still(table.Node))
        {
            return NextFrame();
        }

        // An enabled edge collider marks a piece still to be cut; when none is left, the move just
        // waits a frame for the state to change.
        return aloe.state switch
        {
            Aloevera.AloeveraState.FrontSkin or Aloevera.AloeveraState.BackSkin => Peel(aloe),
            Aloevera.AloeveraState.Parts => aloe.parts.FirstOrDefault(p => p.edgeCollider is { Enabled: true }) is { } part ? Cut(part) : NextFrame(),
            _ => DropInAndPound(aloe),
        };
    }

    /// <summary>Drags along the leaf from its left end to its right; a skin needs a few pictures' worth of drag.</summary>
    private IEnumerator Peel(Aloevera aloe)
    {
        var side = aloe.state;
        Doing = $"peeling the {side}";
        Moment($"{side}");
        var leaf = aloe.Node.Position;
        Vector3[] along = [leaf + new Vector3(-2.2f, 0.1f, 0), leaf + new Vector3(-0.8f, 0.1f, 0), leaf + new Vector3(0.8f, 0.1f, 0), leaf + new Vector3(2.3f, 0.1f, 0)];
        if (Settings.Mistakes && !wrongWayTried)
        {
            wrongWayTried = true;
            var index = aloe.currentSkinIndex;
            yield return Stroke([.. along.Reverse()], 8);
            // Both are compared, as a skin could advance its index without the state changing.
            Expect(aloe.state == side && aloe.currentSkinIndex == index, "a drag to the left peeled the skin");
        }

        yield return Stroke(along, 8);
    }

    private IEnumerator Cut(AloeveraPart part)
    {
        Doing = $"cutting {part.Node.Name}";
        var (enter, exit) = part.CutLine();
        // The stroke starts 0.1 below the line's entry and runs 0.6 past its exit, so that it
        // crosses the whole line and does not stop short on its end.
        var top = new Vector3(enter.X, enter.Y - 0.1f, 0);
        var end = new Vector3(exit.X, exit.Y, 0);
        var below = new Vector3(exit.X, exit.Y - 0.6f, 0);
        if (Settings.Mistakes && !halfCutTried)
        {
            halfCutTried = true;
            // Covers only the first fifth of the line before letting go.
            yield return Stroke([top, Vector3.Lerp(top, end, 0.2f)], 6);
            Expect(part.edgeCollider!.Enabled, "a cut let go half way cut the piece");
        }

        yield return Stroke([top, (top + end) / 2, end, below], 6);
        if (!part.edgeCollider!.Enabled)
        {
            Moment($"cut {part.Node.Name}");
        }
    }

    /// <summary>Drops the next piece into the bowl once it has landed; with every piece in, pounds with the pestle.</summary>
    private IEnumerator DropInAndPound(Aloevera aloe)
    {
        var bowl = aloe.bowl!;
        if (aloe.parts.FirstOrDefault(p => p.movable && p.onCollisionToBowl is not null) is { } part && Still(bowl))
        {
            Doing = $"dropping {part.Node.Name} into the bowl";
            var piece = part.Node;
            yield return Stroke([piece.Position, (piece.Position + bowl.Position) / 2, bowl.Position + new Vector3(0, 0.3f, 0)], 10);
            // A piece that still has its handler also ends the wait; if it is movable, the next
            // move picks it again.
            yield return WaitUntil(() => piece.Parent == bowl || part.onCollisionToBowl is not null, $"{piece.Name} to land in the bowl", 5);
            yield break;
        }

        var mortar = bowl.GetComponent<AloeveraBowl>()!;
        var pestle = World.Find<AloeveraSmasher>(includeInactive: true)!;
        if (!mortar.Enabled || !Still(pestle.Node) || World.FindNode("Crushed Aloe") is { ActiveInHierarchy: true })
        {
            yield return NextFrame();
            yield break;
        }

        Doing = "pounding the aloe";
        Moment("pestle");
        // The blows are measured from the pestle's parent, which gives fixed points while the
        // pestle itself is dragged.
        var spot = pestle.Node.Parent!;
        var up = spot.LocalToWorld(new Vector3(0, 1.2f, 0));
        var down = spot.LocalToWorld(new Vector3(0, -0.5f, 0));
        var path = new List<Vector3> { pestle.Node.Position };
        // Runs one time more than there are pieces: three pieces give four blows, each a point
        // down and a point up.
        for (var blow = 0; blow <= mortar.parts.Count; blow++)
        {
            path.Add(down);
            path.Add(up);
        }

        yield return Stroke(path, 5);
        Expect(World.FindNode("Crushed Aloe") is { ActiveInHierarchy: true }, "a blow for each piece and one more did not crush the aloe");
        Moment("crushed");
    }
}
