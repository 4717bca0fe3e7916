using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The x-ray arm as the bear's and the giraffe's rooms build it: a two-link arm hanging from the ceiling
/// on the right, with a head whose window shows only what is sorted inside it (the x-ray picture and what
/// lies under the skin). Each room hands the parts to its own scanner.
/// </summary>
public sealed record XRayArmParts(Node FixedEnd, Node Elbow, LineRenderer Line, Node Grip, MouseEventHandler Handler, Node Screen, Node Grid, Node Rest)
{
    /// <summary>The sorting the window reaches: the x-ray picture and the inside of the animal, nothing else.</summary>
    public const int InsideBack = 9;
    public const int InsideFront = 30;

    /// <summary>Where the arm hangs from, where its head rests, and its elbow at rest.</summary>
    public static readonly Vector3 ArmMount = new(6.3f, 4.3f, 0);
    public static readonly Vector3 HeadRest = new(4.6f, -0.95f, 0);
    public static readonly Vector3 ElbowAtRest = new(1.15f, 2.67f, 0);

    /// <summary>From the grip of the head down to the middle of its window.</summary>
    public static readonly Vector3 GripAboveWindow = new(0, 0.25f, 0);

    /// <summary>The arm's mount, joints, line and head under <paramref name="scanner"/>, and the head's resting place.</summary>
    public static XRayArmParts Build(Node scanner)
    {
        TherapyArt.Put(scanner, "Mount", "tools/arm-mount", ArmMount + new Vector3(0, 0.25f, 0), 0.8f, "Effects", 7);
        var fixedEnd = new Node("Fixed End", scanner) { LocalPosition = ArmMount };
        var elbow = TherapyArt.Put(scanner, "Elbow", "tools/arm-joint", ElbowAtRest, 0.8f, "Effects", 6);
        var line = new Node("Arm", scanner).Add(new LineRenderer { Width = 0.3f, Color = Color.Hex("#9AA5C4"), SortingLayer = "Middle", SortingOrder = 5 });
        var (grip, handler, screen, grid) = Head(scanner);
        var rest = new Node("Resting Place", scanner) { LocalPosition = HeadRest - GripAboveWindow };
        return new XRayArmParts(fixedEnd, elbow.Node, line, grip, handler, screen, grid, rest);
    }

    /// <summary>
    /// Hands the arm to <paramref name="scanner"/> with what both rooms' scanners share: the arm's points and
    /// leash, the sounds, and a demonstration that leaves the head's rest through <paramref name="demonstration"/>
    /// and comes back to it. Done before the scanner is added, so it measures the arm when it is created.
    /// </summary>
    public TScanner Fit<TScanner>(TScanner scanner, Node target, Vector3[] demonstration)
        where TScanner : XRayScanner<TScanner>
    {
        scanner.flip = true;
        scanner.dragOffset = GripAboveWindow;
        scanner.sensitivity = 4;
        scanner.maxTargetPositionDistance = 0.6f;
        scanner.line = Line;
        scanner.staticPoint = FixedEnd;
        scanner.dynamicPoint = Grip;
        scanner.freePoint = Elbow;
        scanner.defaultPosition = Rest;
        scanner.path = [HeadRest, .. demonstration, HeadRest];
        scanner.pathSeconds = 3.2f;
        scanner.dynamicPointClickHandeler = Handler;
        scanner.targetPosition = target;
        scanner.screen = Screen;
        scanner.detectSound = TherapyArt.Effect("scanner-beep");
        scanner.ctscanIntro = TherapyArt.Effect("whoosh");
        scanner.ctscanAnimation = TherapyArt.Effect("scanner-hum");
        scanner.zoomOnBellySound = TherapyArt.Effect("whoosh");
        return scanner;
    }

    /// <summary>The head: a ring round the x-ray window, a grip on top and a little screen.</summary>
    private static (Node Grip, MouseEventHandler Handler, Node Screen, Node Grid) Head(Node scanner)
    {
        var grip = new Node("Scanner Head", scanner) { LocalPosition = HeadRest };
        var window = new Node("Window", grip) { LocalPosition = -GripAboveWindow };
        window.Add(new SpriteMask
        {
            Sprite = TherapyArt.Picture("tools/scanner-window"),
            IsCustomRange = true,
            BackSortingLayer = "Middle",
            BackSortingOrder = InsideBack,
            FrontSortingLayer = "Middle",
            FrontSortingOrder = InsideFront,
        });
        var grid = TherapyArt.Put(window, "Grid", "tools/scanner-grid", Vector3.Zero, 1, "Middle", 25, MaskInteraction.VisibleInsideMask);
        var ring = TherapyArt.Put(window, "Ring", "tools/scanner-head", new Vector3(0, 0.2f, 0), 1, "Effects", 10);
        var screen = TherapyArt.Put(window, "Screen", "tools/scanner-screen", new Vector3(1.35f, 1.25f, 0), 0.9f, "Effects", 11);

        // The ring takes the pointer, so the head is grabbed where it is drawn; the arm moves the grip it hangs on.
        TherapyArt.Round(ring.Node, 1.5f, offset: new Vector2(0, -0.2f));
        var handler = ring.Node.Add(new MouseEventHandler());
        ring.Node.Add(new TouchSound { clip = TherapyArt.Effect("click") });
        return (grip, handler, screen.Node, grid.Node);
    }
}
