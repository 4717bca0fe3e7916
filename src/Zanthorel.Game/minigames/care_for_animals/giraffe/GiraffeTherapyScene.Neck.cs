/*
 * Builds the two neck treatments that follow the x-ray: splints laid on the neck, then bandages
 * wrapped round it and cut. Build calls SplintStep and BandageStep once each and puts the
 * components they return, in that order, after the scanner in the TherapyManager's states. Both
 * steps read NeckSegments, so a bandage lies at the same spot and tilt as the splint under it.
 * BandageStep also makes the close look through CutDialog, which in turn adds the scissors. The
 * methods here only assemble nodes and components; the play itself runs in the components they
 * attach.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Giraffe;

public sealed partial class GiraffeTherapyScene
{
    /// <summary>The middle of each segment of the sad figure's neck, in its units, and how it leans.</summary>
    private static readonly (Vector2 At, float Angle)[] NeckSegments =
    [
        (new Vector2(0.864f, 2.818f), -6),
        (new Vector2(0.766f, 3.65f), 20),
        (new Vector2(0.69f, 4.3f), -14),
    ];

    private static readonly Template SplintPuff = TherapyProps.Burst("Splint Done", "#FFD23F", 0.4f, 12, -1);
    private static readonly Template BandagePuff = TherapyProps.Burst("Bandage Done", "#2EC4B6", 0.6f, 18, -1);

    /// <summary>The splint step with a place on each segment of the neck, hidden until its turn.</summary>
    private static BandageNeck SplintStep()
    {
        var node = new Node(nameof(BandageNeck));
        var holders = new List<AtelHolder>();
        foreach (var (at, angle) in NeckSegments)
        {
            // OnFigure turns figure units into a place in the room: the first segment, (0.864,
            // 2.818), lands at about (-1.32, -1.18). The tilt comes from the same table entry, so
            // moving a segment there moves its splint and its bandage together.
            var place = new Node("Splint Place", node, startActive: false) { Position = OnFigure(at.X, at.Y), LocalEuler = new Vector3(0, 0, angle) };
            place.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Tools + "splint-place"), SortingLayer = "Characters", SortingOrder = 20 });
            TherapyArt.Box(place, new Vector2(0.5f, 0.9f), trigger: true);
            place.Add(new TouchSound { clip = TherapyArt.Effect("click") });
            // Holders are listed in the order of NeckSegments, from the lowest segment upwards.
            holders.Add(place.Add(new AtelHolder { doneParticle = SplintPuff }));
        }

        var hint = new Node("Splint Hint", node);
        hint.Add(new IdleHint { term = "CareForAnimals.Giraffe.SplintHint", after = 8 });
        return node.Add(new BandageNeck
        {
            atelHolders = holders,
            atelPrefab = Splint(),
            bandageDialogTerm = "CareForAnimals.Giraffe.Splints",
            idleHint = hint,
        });
    }

    /// <summary>
    /// The splint's size must be set here because it is not a child of the scaled giraffe. Its
    /// order of 22 puts it over the marked place at 20 and under the wrap at 24 and the roll at 25.
    /// </summary>
    private static Template Splint() => new("Splint", node =>
    {
        node.LocalScale = new Vector3(GiraffeScale, GiraffeScale, 1);
        node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Tools + "splint"), SortingLayer = "Characters", SortingOrder = 22 });
        TherapyArt.Box(node, new Vector2(0.8f, 0.95f));
        node.Add(new TouchSound { clip = TherapyArt.Effect("pop") });
        node.Add(new GiraffeAtel { introSound = TherapyArt.Effect("hop"), placedSound = TherapyArt.Effect("ding") });
    });

    /// <summary>The bandage step: a bandage across each segment of the neck, and the close look at its end.</summary>
    private static GiraffeBandageManager BandageStep(Node treated)
    {
        // The step's node stands on the middle segment of the neck, not at the room's origin, so
        // what hangs below it must be placed with that offset in mind.
        var node = new Node(nameof(GiraffeBandageManager)) { Position = OnFigure(0.78f, 3.65f) };
        var bandages = new List<GiraffeBandage>();
        foreach (var (at, angle) in NeckSegments)
        {
            bandages.Add(Bandage(node, OnFigure(at.X, at.Y), angle));
        }

        // The close look has no parent, so hiding or moving the step's node leaves it alone; the
        // manager gets it by reference.
        var cut = CutDialog();
        var hint = new Node("Wrap Hint", node);
        hint.Add(new IdleHint { term = "CareForAnimals.Giraffe.BandageHint", after = 6 });
        return node.Add(new GiraffeBandageManager
        {
            bandages = bandages,
            doneParticle = BandagePuff,
            giraffePrefab = treated,
            bandageCutDialog = cut,
            wrapHint = hint,
        });
    }

    /// <summary>Half the length of a wrap across the neck, as its picture is drawn.</summary>
    private const float BandageHalf = 0.5f;

    /// <summary>One bandage, hidden with its parent until its turn: the roll left of the neck, and the wrap that grows behind it.</summary>
    private static GiraffeBandage Bandage(Node step, Vector3 middle, float angle)
    {
        // Position is set in the room, not relative to the step, because the middle passed in has
        // already gone through OnFigure. The roll and the wrap are placed locally below this
        // tilted node, so both follow the lean of the neck.
        var parent = new Node("Bandage", step, startActive: false) { Position = middle, LocalEuler = new Vector3(0, 0, angle) };
        var left = new Vector3(-BandageHalf, 0, 0);
        // The pivot goes to the middle of the left edge, so a wrap that widens in X keeps its left
        // end fixed and grows to the right. The change is made on a copy, which leaves the picture
        // itself as it was; a missing picture stays null.
        var wrapPicture = TherapyArt.Picture(Tools + "bandage-wrap") is { } wrapSprite ? wrapSprite with { Pivot = new Vector2(0, 0.5f) } : null;
        // The wrap starts at 2% of its width, at the same left end where the roll lies, so that
        // hardly any of it shows before the roll moves.
        var wrap = new Node("Wrap", parent) { LocalPosition = left, LocalScale = new Vector3(0.02f, 1, 1) };
        wrap.Add(new SpriteRenderer { Sprite = wrapPicture, SortingLayer = "Characters", SortingOrder = 24 });
        var roll = TherapyArt.Put(parent, "Roll", Tools + "bandage-roll", left, 1, "Characters", 25);
        TherapyArt.Box(roll.Node, new Vector2(1.0f, 1.1f));
        roll.Node.Add(new TouchSound { clip = TherapyArt.Effect("rub") });
        // The component sits on the roll, which has the collider, and is handed the wrap's
        // renderer. Its goal mirrors the start: from -0.5 to 0.5, one full wrap length.
        return roll.Node.Add(new GiraffeBandage
        {
            distination = new Vector3(BandageHalf, 0, 0),
            bandage = wrap.GetComponent<SpriteRenderer>(),
            bandageMove = TherapyArt.Effect("slide"),
            bandageDone = TherapyArt.Effect("ding"),
        });
    }

    /// <summary>The close look at the bandage's loose end, with the scissors beside it; hidden until the last bandage is on.</summary>
    private static Node CutDialog()
    {
        var panel = new Node("Bandage Cut", null, startActive: false) { Position = new Vector3(3.2f, 0.3f, 0) };
        TherapyArt.Put(panel, "Panel", Tools + "cut-panel", Vector3.Zero, 1, "Effects", 30);
        TherapyArt.Put(panel, "Neck Close-Up", Tools + "cut-neck", new Vector3(-1.0f, 0, 0), 1, "Effects", 31);
        var end = TherapyArt.Put(panel, "Bandage End", Tools + "bandage-end", new Vector3(-0.05f, -0.55f, 0), 1, "Effects", 33);
        // The trigger is what the scissors' tip meets. GiraffeScissorHead looks for a
        // CuttableBandage on the node it touches, so both must stay together on this node.
        TherapyArt.Box(end.Node, new Vector2(0.9f, 1.2f), new Vector2(0, -0.2f), trigger: true);
        end.Node.Add(new TouchSound { clip = TherapyArt.Effect("rustle") });
        var mark = TherapyArt.Put(panel, "Cut Mark", Tools + "cut-mark", new Vector3(-0.05f, -0.45f, 0), 1, "Effects", 34);
        end.Node.Add(new CuttableBandage { cutDistination = new Vector3(0.2f, -3.5f, 0), cutDialog = panel, hint = mark, cutSound = TherapyArt.Effect("snip") });
        Scissors(panel, new Vector3(1.9f, -0.6f, 0));
        panel.Add(new IdleHint { term = "CareForAnimals.Giraffe.CutHint", after = 7 });
        return panel;
    }

    /// <summary>The scissors: two blades that turn about their screw, and the tip that cuts.</summary>
    private static void Scissors(Node panel, Vector3 at)
    {
        var node = new Node("Scissors", panel) { LocalPosition = at, LocalScale = new Vector3(0.85f, 0.85f, 1) };
        node.Add(new SortingGroup { SortingLayer = "Effects", SortingOrder = 40 });
        // One angle serves the starting pose and openAngle. GiraffeScissor.Open turns the left
        // blade to minus this angle and the right one to plus, so after a snip the blades return
        // to just how they began.
        const float open = 12;
        var left = TherapyArt.Put(node, "Left Blade", Tools + "scissor-left", Vector3.Zero, 1, "Effects", 40);
        var right = TherapyArt.Put(node, "Right Blade", Tools + "scissor-right", Vector3.Zero, 1, "Effects", 41);
        left.Node.LocalEuler = new Vector3(0, 0, -open);
        right.Node.LocalEuler = new Vector3(0, 0, open);
        TherapyArt.Box(node, new Vector2(1.4f, 1.4f), new Vector2(0, -0.5f));
        node.Add(new TouchSound { clip = TherapyArt.Effect("click") });
        // The tip must stay below the scissors' node, since GiraffeScissorHead finds its
        // GiraffeScissor among its parents.
        var tip = new Node("Tip", node) { LocalPosition = new Vector3(0, 1.05f, 0) };
        var head = TherapyArt.Round(tip, 0.22f, trigger: true);
        tip.Add(new GiraffeScissorHead());
        // The tip's collider is handed over so that Close can switch it off during the snip and
        // Open can switch it on again when the blades are apart.
        node.Add(new GiraffeScissor { leftSide = left.Node, rightSide = right.Node, head = head, openAngle = open, snipSound = TherapyArt.Effect("snip") });
    }
}
