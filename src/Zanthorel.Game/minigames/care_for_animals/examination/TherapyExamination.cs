/*
 * Assembles the examination as a node tree and returns its controller, ExamineAnimal. Build makes
 * the scanner and the button first because ExamineAnimal is handed both; Scanner in turn calls
 * Power for the glow and lamp and ScanLine for the part the child drags. Components get their
 * fields before Add, since some use them in OnCreate. In play, the button press starts
 * ExamineScanner, which reveals the line, and FinalScannerMask ends a completed scan through
 * ExitAnimation.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.CFA.Therapy;
using Zanthorel.CFA.Therapy.Deer;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Resources;
using Zanthorel.Engine.UI;

namespace Zanthorel.CFA;

/// <summary>
/// Builds the examination every therapy ends with: a scanner frame on wheels that rolls over the animal,
/// its yellow scan line, and the big button beside it. Scenes call it with their animal.
/// </summary>
public static class TherapyExamination
{
    /// <summary>The sorting of the scanner's screen glow, which only the screen's own mask reaches.</summary>
    private const int GlowOrder = 42;

    /// <summary>What the examination needs of its scene.</summary>
    public sealed record Parts(Puppet Animal, string HappyAnimation, AnimalType Type, BundleReference SceneRef, UiImage Transition);

    /// <summary>
    /// The examination step, hidden until its turn. The scanner covers the animal standing at
    /// <paramref name="at"/> (its feet), drawn <paramref name="scale"/> times its full size.
    /// </summary>
    public static ExamineAnimal Build(Parts parts, Vector3 at, float scale)
    {
        var node = new Node("Examination");
        // Height of the frame's middle above the feet grows with the scale: 3.2 at scale 1, 2.5 at
        // scale 0.8. The button's offset below is fixed and ignores the scale.
        var frameY = at.Y - 0.3f + (3.5f * scale);
        var scanner = Scanner(node, at.X, frameY, scale);
        var button = Button(node, new Vector3(at.X + 6.8f, at.Y + 1.6f, 0));
        node.Add(new IdleHint { term = "CareForAnimals.ExamineHint", after = 10 });
        // ExamineAnimal switches this node off in its OnCreate, which hides the whole step until
        // ShowExamination turns it on.
        return node.Add(new ExamineAnimal
        {
            examineButton = button,
            animalSkeleton = parts.Animal,
            happyAnimation = parts.HappyAnimation,
            examineScanner = scanner,
            transition = parts.Transition,
            type = parts.Type,
            helpExamineDialogTerm = "CareForAnimals.Examine",
            sceneRef = parts.SceneRef,
        });
    }

    private static ExamineScanner Scanner(Node parent, float x, float frameY, float scale)
    {
        // Parts sit at x 0 under this node and carry frameY themselves, so sliding the node's x
        // alone moves the whole scanner. It waits at 15, the same x that the intro starts from and
        // the outro returns to.
        var node = new Node("Exam Scanner", parent) { LocalPosition = new Vector3(15, 0, 0) };
        TherapyArt.Put(node, "Frame", "examination/scanner-frame", new Vector3(0, frameY, 0), scale, "Effects", 40);
        var glass = TherapyArt.Put(node, "Glass Off", "examination/scanner-glass-off", new Vector3(0, frameY - (0.05f * scale), 0), scale, "Effects", 41);
        // Copies the glass's position and scale so the mask lies over it; ExamineScanner disables
        // both once the screen is on.
        var screen = new Node("Screen Mask", node) { LocalPosition = glass.Node.LocalPosition, LocalScale = glass.Node.LocalScale };
        var mask = screen.Add(new SpriteMask
        {
            Sprite = TherapyArt.Picture("examination/scanner-screen-shape"),
            IsCustomRange = true,
            BackSortingLayer = "Effects",
            BackSortingOrder = GlowOrder - 1,
            FrontSortingLayer = "Effects",
            FrontSortingOrder = GlowOrder,
        });
        var animator = Power(node, new Vector3(0, frameY, 0), scale);
        var line = ScanLine(node, frameY, scale);
        // Stays off until StartIntro activates it, separately from the examination node above it.
        node.SetActive(false);
        return node.Add(new ExamineScanner
        {
            introX = x,
            outroX = 15,
            animator = animator,
            mask = mask,
            maskSprite = glass,
            yellowLine = line.Node,
            ExitSound = TherapyArt.Effect("whoosh"),
            introSound = TherapyArt.Effect("scanner-hum"),
        });
    }

    /// <summary>The glow that sweeps the screen as it switches on, and the lamp on top.</summary>
    private static Animator Power(Node parent, Vector3 at, float scale)
    {
        // Glow and lamp share the animator's node, so ExamineScanner hides both by deactivating it
        // after switching on and shows them again for the switch-off.
        var node = new Node("Power", parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1) };
        TherapyArt.Put(node, "Glow", "examination/scanner-glow", new Vector3(0, 2.7f, 0), 1, "Effects", GlowOrder, MaskInteraction.VisibleInsideMask);
        var lamp = TherapyArt.Put(node, "Lamp", "examination/lamp", new Vector3(1.6f, 3.12f, 0), 0.9f, "Effects", 44);
        lamp.Color = Color.Hex("#FF6B6B");
        // Without clips the controller is null; the intro still goes on, because it waits fixed
        // seconds and not for the animation.
        return node.Add(new Animator { Controller = Animations.LoadClips("animation/minigames/care_for_animals/exam-scanner")?.Machine });
    }

    private static MouseEventHandler ScanLine(Node parent, float frameY, float scale)
    {
        // Must stay a direct child of the scanner node: FinalScannerMask looks for ExamineScanner
        // on its parent to start the exit.
        var node = new Node("Scan", parent) { LocalPosition = new Vector3(0, frameY, 0), LocalScale = new Vector3(scale, scale, 1) };
        var pivot = new Node("Scan Pivot", node) { LocalPosition = new Vector3(0, 2.9f, 0) };
        // Hangs below the pivot, so raising the pivot's Y scale from 0.1 to 1 unrolls the area
        // downward from the top. Its middle moves from 2.605 to -0.05 in this node's units.
        var area = TherapyArt.Put(pivot, "Scanned Area", "examination/scanned-area", new Vector3(0, -2.95f, 0), 1, "Effects", 43);
        // With the pivot at 2.9 the full pull is 5.9 units long, so a release counts as complete
        // from about -2.7 downward.
        var target = new Node("Scan End", node) { LocalPosition = new Vector3(0, -3.0f, 0) };
        var check = TherapyArt.Put(node, "Check", "examination/check", new Vector3(1.3f, 2.1f, 0), 1, "Effects", 46);
        check.Node.SetActive(false);
        // Placed under the scanner and not the pivot, so the pivot's scaling doesn't squash it.
        // The zero position is provisional: FinalScannerMask moves the line to the lower edge of
        // the scanned area.
        var line = TherapyArt.Put(parent, "Yellow Line", "examination/yellow-line", Vector3.Zero, scale, "Effects", 45);
        TherapyArt.Box(line.Node, new Vector2(4.3f, 0.9f));
        var handler = line.Node.Add(new MouseEventHandler());
        line.Node.Add(new TouchSound { clip = TherapyArt.Effect("click") });
        // Added last, as its OnCreate subscribes to the handler, shrinks the pivot and places the
        // line.
        node.Add(new FinalScannerMask
        {
            maskSprite = area,
            yellowLine = handler,
            pivot = pivot,
            targetPoint = target,
            check = check.Node,
            bravoDialogTerm = "CareForAnimals.Bravo",
            checkSound = TherapyArt.Effect("right"),
        });
        return handler;
    }

    private static ExamineButton Button(Node parent, Vector3 at)
    {
        // A sibling of the face, one order behind it, so the press squashes the button while the
        // stand keeps its shape.
        TherapyArt.Put(parent, "Button Stand", "examination/button-stand", at - new Vector3(0, 0.95f, 0), 0.8f, "Middle", 20);
        var face = TherapyArt.Put(parent, "Examine Button", "examination/button-up", at, 0.8f, "Middle", 21);
        TherapyArt.Box(face.Node, new Vector2(2.3f, 1.5f), new Vector2(0, -0.2f));
        return face.Node.Add(new ExamineButton
        {
            face = face,
            pressedButton = TherapyArt.Picture("examination/button-down"),
            unpressedButton = TherapyArt.Picture("examination/button-up"),
            buttonPress = TherapyArt.Effect("click"),
        });
    }
}
