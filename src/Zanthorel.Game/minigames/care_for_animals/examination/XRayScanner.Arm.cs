using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

public abstract partial class XRayScanner<TSelf>
{
    /// <summary>
    /// The elbow of two links of lengths <paramref name="rA"/> from <paramref name="a"/> and
    /// <paramref name="rB"/> from <paramref name="b"/>: where the two circles meet, on one side or the
    /// other by <paramref name="flip"/>; none when the arm cannot reach.
    /// </summary>
    public static Vector2? Elbow(Vector2 a, float rA, Vector2 b, float rB, bool flip)
    {
        var d = Vector2.Distance(a, b);
        if (d > rA + rB || d < MathF.Abs(rB - rA) || d == 0)
        {
            return null;
        }

        var along = ((rA * rA) - (rB * rB) + (d * d)) / (2 * d);
        var h = MathF.Sqrt(MathF.Max(0, (rA * rA) - (along * along)));
        var u = (b - a) / d;
        var p = a + (along * u);
        return flip ? new Vector2(p.X + (h * u.Y), p.Y - (h * u.X)) : new Vector2(p.X - (h * u.Y), p.Y + (h * u.X));
    }

    /// <summary>True when the arm can put its head at <paramref name="candidate"/>.</summary>
    public bool CanReach(Vector3 candidate)
    {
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
        if (Elbow(a, staticPointRadius, b, dynamicPointRadius, flip) is not { } elbow)
        {
            Log.Warning("scanner bar  distance problem");
            return;
        }

        freePoint.Position = new Vector3(elbow, 0);
        line?.SetPoints([staticPoint.Position, freePoint.Position, dynamicPoint.Position]);
    }

    // The first showing: the scanner rolls in, the head shows the way once, then the child takes over.
    private void Demonstrate()
    {
        SoundManager.instance?.PlaySound(ctscanIntro, Node.Position);
        Node.Position = new Vector3(15, 0, 0);
        Node.MoveTo(Vector3.Zero, 2).OnComplete(() =>
        {
            SoundManager.instance?.PlaySound(ctscanAnimation, Node.Position);
            RolledIn();
            if (dynamicPoint is null || path.Length == 0)
            {
                Listen();
                return;
            }

            dynamicPoint.PathTo(path, pathSeconds, PathKind.Smooth).Ease(Ease.InOutSine).OnComplete(Listen);
        });
    }

    /// <summary>The scanner has rolled in, before the head shows the way.</summary>
    protected virtual void RolledIn()
    {
    }

    /// <summary>The head has shown the way; the child takes over.</summary>
    protected virtual void Demonstrated()
    {
    }

    /// <summary>The child has put a finger on the head.</summary>
    protected virtual void Pressed()
    {
    }

    /// <summary>The head is let go, or left alone: it may glide home.</summary>
    protected virtual void Leashing()
    {
    }

    private void Listen()
    {
        Demonstrated();
        if (dynamicPointClickHandeler is not null)
        {
            dynamicPointClickHandeler.onMouseDown += OnHeadPressed;
            dynamicPointClickHandeler.onMouseDrag += OnHeadDragged;
            dynamicPointClickHandeler.onMouseUp += OnHeadReleased;
        }

        Leash();
    }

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
        Pressed();
        if (dynamicPoint is null)
        {
            return;
        }

        var pointer = PointerWorld();
        dragStartOffset = dynamicPoint.Position - (pointer + dragOffset);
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
            Tweening.KillTarget(dynamicPoint);
            dynamicPoint.Position = candidate;
        }

        t_lastTouchTime = float.MaxValue;
        state = ScannerState.Scanning;
    }

    private void OnHeadReleased(MouseEventHandler handler) => Leash();

    // A head let go far from its resting place glides back onto the edge of the circle it may rest in.
    private void Leash()
    {
        Leashing();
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
        var direction = toward.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toward);
        dynamicPoint.MoveTo(home + (direction * maxTargetPositionDistance) + dragOffset, 2);
    }

    private Vector3 PointerWorld()
    {
        var camera = t_camera ?? Camera.Main;
        return camera is null ? Vector3.Zero : camera.ScreenToWorld(Zanthorel.Engine.Input.Pointer.Position);
    }
}
