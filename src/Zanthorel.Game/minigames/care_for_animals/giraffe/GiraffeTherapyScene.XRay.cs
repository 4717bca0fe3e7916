using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;

namespace Zanthorel.CFA.Therapy.Giraffe;

public sealed partial class GiraffeTherapyScene
{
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
        var arm = XRayArmParts.Build(node);
        var target = new Node("Sore Spot") { Position = SoreSpot };
        var boneHint = new Node("Bone Hint", null, startActive: false);
        boneHint.Add(new IdleHint { term = "CareForAnimals.Giraffe.BoneHint", after = 7 });
        var scanner = new GiraffeScanner
        {
            ctscanHint = Terms.Clip("CareForAnimals.Giraffe.ScanHint", optional: true),
            giraffeNeckBones = neck.Node,
            giraffePrefab = treated,
            firstTouch = TherapyArt.Effect("click"),
            fixBoneDialogTerm = "CareForAnimals.Giraffe.Scan",
            boneWorkHint = boneHint,
        };
        return node.Add(arm.Fit(scanner, target, [new Vector3(2.2f, -0.4f, 0), new Vector3(0.4f, 0.9f, 0), new Vector3(1.8f, -1.9f, 0)]));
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
}
