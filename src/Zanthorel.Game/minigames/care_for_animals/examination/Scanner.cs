using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The x-ray step that opens the bear's therapy: a scanner head on a two-link arm fixed at one end.
/// The child drags the head over the animal, its window shows the inside, and when it reaches the hidden
/// spot the camera zooms onto it and the next step begins inside the zoomed view.
/// </summary>
public sealed partial class Scanner : Singleton<Scanner>, IState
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
    public Node? xRayGlobal;
    public MouseEventHandler? dynamicPointClickHandeler;
    public Node? targetPosition;
    public Node? screen;
    public Node? xRayContent;
    public string startStateDialogTerm = "";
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
        Node.SetActive(false);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
        Dialog.Say(startStateDialogTerm);
        Node.SetActive(true);
        state = ScannerState.Animation;
        t_camera = Camera.Main;
        if (!demonstrated)
        {
            demonstrated = true;
            Demonstrate();
        }
    }

    /// <summary>Stops following the child; the scanner stays in view over the next step.</summary>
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
        if (xRayGlobal is not null)
        {
            xRayGlobal.Position = Vector3.Zero;
        }
    }

    private static float Planar(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
