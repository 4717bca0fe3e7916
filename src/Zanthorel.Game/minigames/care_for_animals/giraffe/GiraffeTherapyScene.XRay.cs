using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;

namespace Zanthorel.CFA.Therapy.Giraffe;

public sealed partial class GiraffeTherapyScene
{
    /// <summary>The sorting the x-ray window reaches: the x-ray of the neck and its bones, nothing else.</summary>
    private const int InsideBack = 9;
    private const int InsideFront = 30;

    /// <summary>Where the arm hangs from, where its head rests, and its elbow at rest.</summary>
    private static readonly Vector3 ArmMount = new(6.3f, 4.3f, 0);
    private static readonly Vector3 HeadRest = new(4.6f, -0.95f, 0);
    private static readonly Vector3 Elbow = new(1.15f, 2.67f, 0);

    /// <summary>From the grip of the head down to the middle of its window.</summary>
    private static readonly Vector3 GripAboveWindow = new(0, 0.25f, 0);

    /// <summary>
    /// The places of the neck's x-ray, up from the sore spot, in the figure's units: each crooked bone
    /// with its angle at rest and the farthest it swings; the last place, the top of the neck, has none.
    /// </summary>
    private static readonly (Vector2 At, float Resting, float MaxSwing)?[] NeckPlaces =
    [
        (new Vector2(0.78f, 3.5f), 24, 40),
        (new Vector2(0.78f, 4.4f), 18, 34),
        null,
    ];

    private static readonly Vector2 NeckTop = new(0.78f, 5.2f);

    /// <summary>The sore spot the x-ray looks for: the first place of the neck.</summary>
    private static Vector3 SoreSpot => OnFigure(0.78f, 3.5f);

    /// <summary>The x-ray step: the scanner head on its two-link arm, and the neck's x-ray seen through it.</summary>
    private static GiraffeScanner XRayArm(Node treated)
    {
        var neck = NeckBones();
        var node = new Node("X-Ray Scanner", null, startActive: false);
        TherapyArt.Put(node, "Mount", "tools/arm-mount", ArmMount + new Vector3(0, 0.25f, 0), 0.8f, "Effects", 7);
        var fixedEnd = new Node("Fixed End", node) { LocalPosition = ArmMount };
        var elbow = TherapyArt.Put(node, "Elbow", "tools/arm-joint", Elbow, 0.8f, "Effects", 6);
        var line = new Node("Arm", node).Add(new LineRenderer { Width = 0.3f, Color = Color.Hex("#9AA5C4"), SortingLayer = "Middle", SortingOrder = 5 });
        var head = Head(node);
        var rest = new Node("Resting Place", node) { LocalPosition = HeadRest - GripAboveWindow };
        var target = new Node("Sore Spot") { Position = SoreSpot };
        var boneHint = new Node("Bone Hint", null, startActive: false);
        boneHint.Add(new IdleHint { term = "CareForAnimals.Giraffe.BoneHint", after = 7 });
        return node.Add(new GiraffeScanner
        {
            flip = true,
            dragOffset = GripAboveWindow,
            sensitivity = 4,
            maxTargetPositionDistance = 0.6f,
            line = line,
            staticPoint = fixedEnd,
            dynamicPoint = head.Grip,
            freePoint = elbow.Node,
            defaultPosition = rest,
            path = [HeadRest, new Vector3(2.2f, -0.4f, 0), new Vector3(0.4f, 0.9f, 0), new Vector3(1.8f, -1.9f, 0), HeadRest],
            pathSeconds = 3.2f,
            dynamicPointClickHandeler = head.Handler,
            targetPosition = target,
            screen = head.Screen,
            detectSound = TherapyArt.Effect("scanner-beep"),
            ctscanIntro = TherapyArt.Effect("whoosh"),
            ctscanAnimation = TherapyArt.Effect("scanner-hum"),
            ctscanHint = Terms.Clip("CareForAnimals.Giraffe.ScanHint", optional: true),
            zoomOnBellySound = TherapyArt.Effect("whoosh"),
            giraffeNeckBones = neck.Node,
            giraffePrefab = treated,
            firstTouch = TherapyArt.Effect("click"),
            fixBoneDialogTerm = "CareForAnimals.Giraffe.Scan",
            boneWorkHint = boneHint,
        });
    }

    /// <summary>
    /// The x-ray of the giraffe, hidden until the scanner shows it. Its places are its only children
    /// besides the picture; each place knows where the picture must stand to bring it into the window.
    /// </summary>
    private static NeckBoneManager NeckBones()
    {
        var node = new Node("Neck Bones", null, startActive: false) { Position = GiraffeFeet };
        TherapyArt.Put(node, "X-Ray", Own + "xray", Vector3.Zero, GiraffeScale, "Middle", 10, MaskInteraction.VisibleInsideMask);
        var first = OnFigure(0.78f, 3.5f) - GiraffeFeet;
        foreach (var place in NeckPlaces)
        {
            var at = (place?.At ?? NeckTop) * GiraffeScale;
            var local = new Vector3(at, 0);
            var spot = new Node("Place", node) { LocalPosition = local };
            var mark = spot.Add(new SpriteRenderer
            {
                Sprite = TherapyArt.Picture(Own + (place is null ? "bone-done" : "bone-hint")),
                SortingLayer = "Middle",
                SortingOrder = 12,
                MaskInteraction = MaskInteraction.VisibleInsideMask,
            });
            if (place is { } crooked)
            {
                Bone(spot, crooked.Resting, crooked.MaxSwing);
            }

            spot.Add(new GiraffeBoneHint { hintSprite = mark, cameraLocation = GiraffeFeet + first - local });
        }

        return node.Add(new NeckBoneManager { boneFix = TherapyArt.Effect("puzzle-snap"), slideToNextBone = TherapyArt.Effect("slide") });
    }

    private static void Bone(Node place, float rest, float maxSwing)
    {
        var bone = TherapyArt.Put(place, "Crooked Bone", Own + "vertebra", Vector3.Zero, GiraffeScale, "Middle", 14, MaskInteraction.VisibleInsideMask);
        bone.Node.LocalEuler = new Vector3(0, 0, rest);
        TherapyArt.Box(bone.Node, new Vector2(0.9f, 0.7f));
        bone.Node.Add(new TouchSound { clip = TherapyArt.Effect("click") });
        bone.Node.Add(new GiraffeBone { maxSwing = maxSwing });
    }

    private sealed record ScannerHead(Node Grip, MouseEventHandler Handler, Node Screen);

    /// <summary>The head: a ring round the x-ray window, a grip on top and a little screen.</summary>
    private static ScannerHead Head(Node scanner)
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
        TherapyArt.Put(window, "Grid", "tools/scanner-grid", Vector3.Zero, 1, "Middle", 25, MaskInteraction.VisibleInsideMask);
        var ring = TherapyArt.Put(window, "Ring", "tools/scanner-head", new Vector3(0, 0.2f, 0), 1, "Effects", 10);
        var screen = TherapyArt.Put(window, "Screen", "tools/scanner-screen", new Vector3(1.35f, 1.25f, 0), 0.9f, "Effects", 11);

        // The ring takes the pointer, so the head is grabbed where it is drawn; the arm moves the grip it hangs on.
        TherapyArt.Round(ring.Node, 1.5f, offset: new Vector2(0, -0.2f));
        var handler = ring.Node.Add(new MouseEventHandler());
        ring.Node.Add(new TouchSound { clip = TherapyArt.Effect("click") });
        return new ScannerHead(grip, handler, screen.Node);
    }
}
