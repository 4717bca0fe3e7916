/*
 * Builds the inside of the bear and the scanner that reveals it. Build calls BellyInside first,
 * because the stomach wash needs the Belly it returns, and then XRayArm, whose Scanner becomes the
 * first therapy state. The stomach, waters, boils and swallowed things hang under one belly node,
 * so their offsets count from BellySpot. Their pictures and the bones are drawn only inside a
 * mask, and their sorting orders run from the bones at 10 up to the swallowed things at 18.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Localization;

public sealed partial class BearTherapyScene
{
    /// <summary>The stomach's size in the window, and how far its bottom lies below its middle.</summary>
    private const float StomachScale = 0.82f;
    /// <summary>
    /// Scaled along with the stomach picture: 0.98 * 0.82 is about 0.80 units below the middle.
    /// Water relies on it to sit on the stomach's floor.
    /// </summary>
    private const float StomachBottom = 0.98f * StomachScale;

    /// <summary>The inside of the bear: the x-ray of its bones and its belly, seen only through the scanner's window.</summary>
    private static Belly BellyInside()
    {
        var node = new Node("Belly") { Position = BellySpot };
        var stomach = TherapyArt.Put(node, "Stomach", "bear/stomach", Vector3.Zero, StomachScale, "Middle", 12, MaskInteraction.VisibleInsideMask);
        // The dirty water shows from the start, while the clean water stays inactive until
        // Belly.Clean raises it. Clean water has the higher order, 15 against 14, so it covers the
        // dirty water as it rises.
        var dirty = Water(node, "Dirty Water", "bear/water-dirty", 14, startActive: true);
        var clean = Water(node, "Clean Water", "bear/water-clean", 15, startActive: false);
        Boil(node, new Vector3(-0.78f, 0.05f, 0));
        Boil(node, new Vector3(0.72f, -0.18f, 0));
        Boil(node, new Vector3(0.3f, 0.62f, 0));
        var swallowed = new[]
        {
            Swallowed(node, "Socks", "icon:socks", new Vector3(-0.42f, 0.18f, 0)),
            Swallowed(node, "Can", "icon:canned-food", new Vector3(0.38f, 0.28f, 0)),
            Swallowed(node, "Key", "icon:key", new Vector3(0.02f, -0.3f, 0)),
        };
        _ = stomach;
        return node.Add(new Belly
        {
            objects = swallowed,
            animalEatTrashDialogTerm = "CareForAnimals.Bear.AteRubbish",
            dirtyWater = dirty,
            cleanWater = clean,
            cleanSound = TherapyArt.Effect("splash"),
        });
    }

    /// <summary>Water at the bottom of the stomach: its node's height is the water's level.</summary>
    private static Node Water(Node belly, string name, string picture, int order, bool startActive)
    {
        // The node sits on the stomach's floor and the picture is lifted by the same distance, so
        // at full height the picture is centred on the stomach. Scaling the node's Y therefore
        // moves the surface while the floor stays put; Belly.Clean uses this to fill from 0 up to
        // the starting scale.
        var level = new Node(name, belly, startActive) { LocalPosition = new Vector3(0, -StomachBottom, 0) };
        TherapyArt.Put(level, "Surface", picture, new Vector3(0, StomachBottom, 0), StomachScale, "Middle", order, MaskInteraction.VisibleInsideMask);
        return level;
    }

    private static void Boil(Node belly, Vector3 at)
    {
        // Order 16 puts the boil over both waters but under the swallowed things at 18.
        var boil = TherapyArt.Put(belly, "Boil", "bear/boil", at, 1, "Middle", 16, MaskInteraction.VisibleInsideMask);
        var collider = TherapyArt.Round(boil.Node, 0.24f);
        boil.Node.Add(new Boil { collider = collider, dieSound = TherapyArt.Effect("pop") });
    }

    private static ObjectInBelly Swallowed(Node belly, string name, string icon, Vector3 at)
    {
        var picture = TherapyArt.Put(belly, name, icon, at, 0.42f, "Middle", 18, MaskInteraction.VisibleInsideMask);
        var collider = TherapyArt.Round(picture.Node, 0.45f);
        return picture.Node.Add(new ObjectInBelly
        {
            spriteRenderer = picture,
            collider = collider,
            pickUp = TherapyArt.Effect("pop"),
            putInTray = TherapyArt.Effect("clink"),
        });
    }

    /// <summary>The x-ray step: a scanner head on a two-link arm hanging from the ceiling.</summary>
    private static Scanner XRayArm(Belly belly)
    {
        var node = new Node("X-Ray Scanner");
        var arm = XRayArmParts.Build(node);
        var xray = new Node("X-Ray", node);
        // The bones take the bear's own feet position and scale so that they line up with the
        // puppet behind the window.
        TherapyArt.Put(xray, "Bones", "bear/xray", BearFeet, BearScale, "Middle", 10, MaskInteraction.VisibleInsideMask);
        // Shares BellySpot with the belly node, so the spot the scanner is given to find is where
        // the stomach lies.
        var target = new Node("Sore Spot") { Position = BellySpot };
        _ = belly;
        var scanner = new Scanner
        {
            xRayGlobal = xray,
            xRayContent = arm.Grid,
            startStateDialogTerm = "CareForAnimals.Bear.Scan",
            ctscanHint = Terms.Clip("CareForAnimals.Bear.ScanHint", optional: true),
        };
        return node.Add(arm.Fit(scanner, target, [new Vector3(2.2f, -1.6f, 0), new Vector3(0.6f, -2.3f, 0), new Vector3(2.4f, -0.7f, 0)]));
    }
}
