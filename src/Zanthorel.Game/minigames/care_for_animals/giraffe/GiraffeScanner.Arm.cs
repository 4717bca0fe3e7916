/*
 * Drives the scanner's two-link arm, from the roll-in to the child's dragging. Demonstrate ends in
 * AfterDemonstration, which attaches the pointer handlers; from then on a press records the grip,
 * a drag moves the head within reach and a release calls Leash. PlaceElbow fits the joint and the
 * drawn line to wherever the head stands. The handlers and Leash share state and t_lastTouchTime,
 * so a change to one affects the others.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Giraffe;

public sealed partial class GiraffeScanner
{
    /// <summary>True when the arm can put its head at <paramref name="candidate"/>.</summary>
    public bool CanReach(Vector3 candidate)
    {
        // The reach is a ring round the fixed point: links of 3 and 2 allow distances from 1,
        // folded, to 5, stretched.
        var distance = Planar(staticPoint?.Position ?? Vector3.Zero, candidate);
        return distance >= MathF.Abs(staticPointRadius - dynamicPointRadius) && distance <= staticPointRadius + dynamicPointRadius;
    }

    private void PlaceElbow()
    {
        if (staticPoint is null || dynamicPoint is null || freePoint is null)
        {
            return;
        }

        var a = new Vector2(staticPoint.Position.X, staticPoint.Position.Y);
        var b = new Vector2(dynamicPoint.Position.X, dynamicPoint.Position.Y);
        // With no elbow for this pose, joint and line keep their last positions.
        if (Scanner.Elbow(a, staticPointRadius, b, dynamicPointRadius, flip) is not { } elbow)
        {
            return;
        }

        freePoint.Position = new Vector3(elbow, 0);
        line?.SetPoints([staticPoint.Position, freePoint.Position, dynamicPoint.Position]);
    }

    // The first showing: the scanner rolls in, the head shows the way once while the treated giraffe
    // takes the place of the one that walked in, then the child takes over.
    private void Demonstrate()
    {
        SoundManager.instance?.PlaySound(ctscanIntro, Node.Position);
        Node.MoveTo(Vector3.Zero, 2).OnComplete(() =>
        {
            SoundManager.instance?.PlaySound(ctscanAnimation, Node.Position);
            Giraffe.instance?.Node.SetActive(false);
            giraffePrefab?.SetActive(true);
            // Without a head or a path the handlers must still be attached, or the child could
            // never drag.
            if (dynamicPoint is null || path.Length == 0)
            {
                AfterDemonstration();
                return;
            }

            dynamicPoint.PathTo(path, pathSeconds, PathKind.Smooth).Ease(Ease.InOutSine).OnComplete(AfterDemonstration);
        });
    }

    /// <summary>
    /// Meant to run once: a second run would subscribe each handler again.
    /// </summary>
    private void AfterDemonstration()
    {
        isFirstAnimationDone = true;
        Dialog.Say(fixBoneDialogTerm);
        if (dynamicPointClickHandeler is not null)
        {
            dynamicPointClickHandeler.onMouseDown += OnHeadPressed;
            dynamicPointClickHandeler.onMouseDrag += OnHeadDragged;
            dynamicPointClickHandeler.onMouseUp += OnHeadReleased;
        }

        Leash();
    }

    /// <summary>
    /// With release detached, lifting the finger no longer runs Leash, which would set the state
    /// back to WaitForSelection.
    /// </summary>
    private void StopListening()
    {
        if (dynamicPointClickHandeler is not null)
        {
            dynamicPointClickHandeler.onMouseDrag -= OnHeadDragged;
            dynamicPointClickHandeler.onMouseUp -= OnHeadReleased;
        }
    }

    private void OnHeadPressed(MouseEventHandler handler)
    {
        if (!isFirstTouchSoundPlayed)
        {
            isFirstTouchSoundPlayed = true;
            SoundManager.instance?.PlaySound(firstTouch, Node.Position);
        }

        if (dynamicPoint is null)
        {
            return;
        }

        // Stores the gap between grip and head so the head doesn't jump to the finger. With the
        // head at x 4, the pointer at 3.5 and dragOffset 1, the gap is -0.5; dragging to 5 gives 5
        // + 1 - 0.5 = 5.5, so both move 1.5.
        dragStartOffset = dynamicPoint.Position - (PointerWorld() + dragOffset);
        // Z is set apart from the pointer so that a drag keeps the head's depth.
        dragStartOffset.Z = dynamicPoint.Position.Z - dragOffset.Z;
    }

    private void OnHeadDragged(MouseEventHandler handler)
    {
        if (dynamicPoint is null)
        {
            return;
        }

        var candidate = PointerWorld() + dragOffset + dragStartOffset;
        candidate.Z = dragOffset.Z + dragStartOffset.Z;
        if (CanReach(candidate))
        {
            // Stops a glide begun by Leash, which would otherwise pull against the finger. Out of
            // reach, the head stays put, yet the drag still counts as scanning.
            Tweening.KillTarget(dynamicPoint);
            dynamicPoint.Position = candidate;
        }

        // Keeps the time since the last touch negative until Leash stamps the real one.
        t_lastTouchTime = float.MaxValue;
        state = ScannerState.Scanning;
    }

    private void OnHeadReleased(MouseEventHandler handler) => Leash();

    // The x-ray shows from now on; a head let go far from its resting place glides back onto the edge
    // of the circle it may rest in.
    private void Leash()
    {
        giraffeNeckBones?.SetActive(true);
        state = ScannerState.WaitForSelection;
        t_lastTouchTime = Now;
        if (dynamicPoint is null || defaultPosition is null)
        {
            return;
        }

        var home = defaultPosition.Position;
        var head = dynamicPoint.Position + dragOffset;
        if (Planar(head, home) <= maxTargetPositionDistance)
        {
            return;
        }

        var toward = center - home;
        toward.Z = 0;
        // Normalizing a zero vector gives NaN, so a head almost at home gets no direction.
        // Otherwise, (3, 4) from home with a limit of 0.5 becomes (0.6, 0.8) and lands (0.3, 0.4)
        // from home, plus dragOffset.
        var direction = toward.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toward);
        dynamicPoint.MoveTo(home + (direction * maxTargetPositionDistance) + dragOffset, 2);
    }

    private Vector3 PointerWorld()
    {
        var camera = t_camera ?? Camera.Main;
        return camera is null ? Vector3.Zero : camera.ScreenToWorld(Zanthorel.Engine.Input.Pointer.Position);
    }
}
