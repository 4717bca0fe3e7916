using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// An x-ray step: a scanner head on a two-link arm fixed at one end. It rolls in and shows the way
/// once, the child drags the head over the animal, its window shows the inside, and when it reaches the
/// hidden spot the camera zooms onto it. What each animal's scanner does around that, it says in the hooks.
/// </summary>
public abstract partial class XRayScanner<TSelf> : Singleton<TSelf>, IState
    where TSelf : XRayScanner<TSelf>
{
    /// <summary>The phases of the step.</summary>
    public enum ScannerState
    {
        Animation = 0,
        WaitForSelection = 1,
        Scanning = 2,
        DoAction = 3,
    }

    public bool flip;
    public Vector3 dragOffset;
    public float sensitivity = 4;
    public float maxTargetPositionDistance = 0.5f;
    public LineRenderer? line;
    public Node? staticPoint;
    public Node? dynamicPoint;
    public Node? freePoint;
    public Node? defaultPosition;

    /// <summary>The demonstration the head follows once, in world points, and how long it takes.</summary>
    public Vector3[] path = [];
    public float pathSeconds = 3;
    public MouseEventHandler? dynamicPointClickHandeler;
    public Node? targetPosition;
    public Node? screen;
    public AudioClip? detectSound;
    public AudioClip? ctscanIntro;
    public AudioClip? ctscanAnimation;
    public AudioClip? ctscanHint;
    public AudioClip? zoomOnBellySound;
    public float staticPointRadius;
    public float dynamicPointRadius;
    public ScannerState state;
    public Camera? t_camera;
    public float t_lastTouchTime = float.MaxValue;
    public Vector3 dragStartOffset;

    private bool demonstrated;

    /// <summary>The point being scanned: the head less its offset.</summary>
    public Vector3 center => (dynamicPoint?.Position ?? Vector3.Zero) - dragOffset;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (staticPoint is not null && freePoint is not null && dynamicPoint is not null)
        {
            staticPointRadius = Planar(staticPoint.Position, freePoint.Position);
            dynamicPointRadius = Planar(dynamicPoint.Position, freePoint.Position);
        }

        line?.SetPoints([staticPoint?.Position ?? Vector3.Zero, freePoint?.Position ?? Vector3.Zero, dynamicPoint?.Position ?? Vector3.Zero]);
        Placed();
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Entering();
        Node.SetActive(true);
        state = ScannerState.Animation;
        t_camera = Camera.Main;
        if (!demonstrated)
        {
            demonstrated = true;
            Demonstrate();
        }
    }

    /// <summary>Stops following the child.</summary>
    public void OnExit(IState? nextState)
    {
        Enabled = false;
        dynamicPointClickHandeler?.SetEnableCollider(false);
    }

    protected override void OnLateFrame()
    {
        PlaceElbow();
        HintTimer();
        TargetTest();
        HoldXRay();
    }

    /// <summary>The scanner is made: where it waits until its step begins.</summary>
    protected abstract void Placed();

    /// <summary>Its step begins, before the scanner shows.</summary>
    protected virtual void Entering()
    {
    }

    /// <summary>Every frame, after the head has moved: keeps the x-ray's inside where it belongs.</summary>
    protected virtual void HoldXRay()
    {
    }

    private static float Planar(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
