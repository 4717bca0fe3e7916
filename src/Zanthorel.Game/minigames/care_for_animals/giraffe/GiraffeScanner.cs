using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.CFA.Therapy.Giraffe;

/// <summary>
/// The x-ray step of the giraffe: the bear's scanner arm, shown over the giraffe's neck. It rolls in and
/// shows the way once, the child slides its head to the sore spot, the view zooms in there, and the
/// neck bones are put straight inside the zoomed window; the last fix sends the scanner away.
/// </summary>
public sealed partial class GiraffeScanner : Singleton<GiraffeScanner>, IState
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
    public Node? giraffeNeckBones;
    public Node? giraffePrefab;
    public AudioClip? firstTouch;
    public string fixBoneDialogTerm = "";
    public bool isFirstAnimationDone;
    public bool isFirstTouchSoundPlayed;
    public Vector3 xrayContentFirstPos;

    /// <summary>Shown while the bones wait to be put straight in the zoomed view: the spoken hint for that work.</summary>
    public Node? boneWorkHint;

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
        xrayContentFirstPos = giraffeNeckBones?.Position ?? Vector3.Zero;
        Node.Position = new Vector3(15, 0, 0);
    }

    public void OnEnter(IState? previousState, Action<IState>? onCompelete)
    {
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
        if (!isFirstAnimationDone && giraffeNeckBones is not null)
        {
            giraffeNeckBones.Position = xrayContentFirstPos;
        }
    }

    private static float Planar(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
