using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

public abstract partial class XRayScanner<TSelf>
{
    /// <summary>The orthographic size the camera zooms to on the found spot.</summary>
    public const float ZoomedSize = 2;

    private static float Now => (float)Time.Elapsed;

    /// <summary>Zooms back out, lets the scanner leave and goes on to the next step; the work in the zoomed view calls it once done.</summary>
    public void Hide()
    {
        Leaving();
        var camera = t_camera ?? Camera.Main;
        if (camera is not null)
        {
            camera.Node.MoveTo(new Vector3(0, 0, -10), 2);
            Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, 5, 1);
        }

        Enabled = true;
        t_lastTouchTime = float.MaxValue;
        Leash();
        Node.MoveXTo(15, 1).Delay(2).Ease(Ease.InOutBack).OnComplete(() =>
        {
            Node.SetActive(false);
            Invoker.Do(1.5f, () => TherapyManager.instance?.NextState());
        });
    }

    // Left alone too long, the head nudges itself to show it can be moved.
    private void HintTimer()
    {
        if (state != ScannerState.WaitForSelection || Now - t_lastTouchTime <= sensitivity || dynamicPoint is null)
        {
            return;
        }

        SoundManager.instance?.PlaySound(ctscanHint, Node.Position);
        dynamicPoint.PunchPosition(new Vector3(-1, 0, 0), 3, 3, 0);
        t_lastTouchTime = Now + 3;
    }

    private void TargetTest()
    {
        if (state != ScannerState.Scanning || targetPosition is null || dynamicPoint is null)
        {
            return;
        }

        var scanned = center - targetPosition.Position;
        scanned.Z = 0;
        if (scanned.Length() >= maxTargetPositionDistance)
        {
            return;
        }

        SoundManager.instance?.PlaySound(detectSound, Node.Position);
        state = ScannerState.DoAction;
        StopListening();
        dynamicPointClickHandeler?.SetEnableCollider(false);
        Tweening.KillTarget(dynamicPoint);
        SoundManager.instance?.PlaySound(zoomOnBellySound, Node.Position);
        dynamicPoint.MoveTo(targetPosition.Position + dragOffset, 0.5f);
        screen?.PunchScale(new Vector3(0, -0.3f, 0), 1, 3, 1);
        ZoomOn(targetPosition.Position);
    }

    private void ZoomOn(Vector3 target)
    {
        var camera = t_camera ?? Camera.Main;
        if (camera is not null)
        {
            camera.Node.MoveTo(new Vector3(target.X, target.Y + 0.1f, target.Z - 10), 1);
            Tween.To(() => camera.OrthographicSize, size => camera.OrthographicSize = size, ZoomedSize, 1);
        }

        ZoomedIn();
    }

    /// <summary>The camera is on the found spot: the work in the zoomed view begins.</summary>
    protected abstract void ZoomedIn();

    /// <summary>The scanner is about to leave.</summary>
    protected virtual void Leaving()
    {
    }
}
