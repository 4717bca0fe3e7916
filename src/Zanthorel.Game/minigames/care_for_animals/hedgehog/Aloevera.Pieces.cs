/*
 * Carries the aloe work from the cutting of the leaf to the bowl standing ready for the pestle.
 * EnterState starts the two phases, StartCutting and StartDropIn; from there each stage is set off
 * by the callback of the one before. A piece goes through DropInBowl and Landed, and the bowl's
 * OnAllPartsIn leads on to LeaveTable.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

public sealed partial class Aloevera
{
    private void StartCutting()
    {
        Dialog.Say(cutAloeveraTerm);
        ShowPieces(true);
        backPart?.SetActive(false);
        cutedAloveraIndex = 0;
        EnableNextPiece();
    }

    /// <summary>
    /// Passes itself as the callback, so each finished cut enables the next piece. With three
    /// pieces the fourth call finds index 3 and enters DropIn; with no pieces the first call does.
    /// </summary>
    private void EnableNextPiece()
    {
        if (cutedAloveraIndex >= parts.Length)
        {
            EnterState(AloeveraState.DropIn);
            return;
        }

        var part = parts[cutedAloveraIndex++];
        part.Enable(EnableNextPiece);
    }

    private void StartDropIn()
    {
        if (Node.Parent is { } desk)
        {
            desk.LocalMoveXTo(desk.LocalPosition.X - 3, 1).Delay(0.7f);
        }

        if (bowl is null)
        {
            return;
        }

        // The bowl's place in the scene is its landing place, so it is read before the bowl is
        // moved out of view. The desk slides from 0.7 to 1.7 seconds, and then the bowl jumps in,
        // landing at 3.2.
        var place = bowl.Position;
        bowl.SetActive(true);
        bowl.Position = new Vector3(20, -10, 0);
        bowl.JumpTo(place, 1, 1, 1.5f).Delay(1.7f)
            .OnStart(() => SoundManager.instance?.PlaySound(bowlIntro, place))
            .OnComplete(BowlLanded);
    }

    private void BowlLanded()
    {
        foreach (var part in parts)
        {
            if (part.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.SortingOrder = 0;
            }

            if (part.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }

            part.movable = true;
            part.bowlTarget = bowl;
            part.onCollisionToBowl = DropInBowl;
        }

        if (bowl?.GetComponent<AloeveraBowl>() is { } aloeBowl)
        {
            aloeBowl.OnAllPartsIn = LeaveTable;
        }

        Dialog.Say(dropInBowlTerm);
    }

    private void DropInBowl(AloeveraPart part)
    {
        if (bowl is null)
        {
            return;
        }

        // Dragging, callback and collider are all shut off before the jump, so a piece is dropped
        // in once.
        part.movable = false;
        part.onCollisionToBowl = null;
        if (part.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        var a = Dice.Range(-1f, 1.5f);
        var b = (0.1f * Dice.Value) - 0.1f;
        var bowlNode = bowl;
        part.Node.JumpTo(bowlNode.Position + new Vector3(a, b, 0), 3, 1, 0.7f).OnComplete(() => Landed(part, bowlNode));
        // The scale is taken from the aloe's own node, not the piece's, and is reached 0.1 seconds
        // before the landing.
        part.Node.ScaleTo(0.9f * Node.LocalScale.X, 0.6f);
    }

    private void Landed(AloeveraPart part, Node bowlNode)
    {
        SoundManager.instance?.PlaySound(aloeveraMove, bowlNode.Position);
        bowlNode.PunchScale(new Vector3(0.1f), 0.3f, 3, 1).Ease(Ease.OutCubic);
        // As a child of the bowl, the piece travels along when LeaveTable moves the bowl.
        part.Node.SetParent(bowlNode);
        if (bowlNode.GetComponent<AloeveraBowl>() is { } aloeBowl)
        {
            aloeBowl.PartArrived();
        }
    }

    /// <summary>All pieces are in: the desk goes, the bowl takes the middle, and the pestle comes.</summary>
    private void LeaveTable()
    {
        if (Node.Parent is not { } desk || bowl is null)
        {
            return;
        }

        var bowlNode = bowl;
        // The desk waits 2 seconds and leaves in 1, then the bowl takes 1 more to reach the
        // middle; the pestle is called after that.
        desk.LocalMoveTo(new Vector3(-15, 0, 0), 1).Delay(2)
            .OnStart(() => SoundManager.instance?.PlaySound(deskOutro, desk.Position))
            .OnComplete(() => bowlNode.LocalMoveTo(new Vector3(0, -1.5f, 0), 1).OnComplete(() =>
            {
                smasher?.IntroAnimation(0.1f);
                Dialog.Say(crushTerm);
                if (GetComponent<IdleHint>() is { } hint)
                {
                    hint.term = crushTerm;
                }
            }));
    }
}
