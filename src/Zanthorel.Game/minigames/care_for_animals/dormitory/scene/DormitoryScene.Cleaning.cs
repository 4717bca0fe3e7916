/*
 * Builds the props and step objects of the three cleaning steps: swatting, sweeping and mopping.
 * Build calls FlyStep, SweepStep and MopStep and puts the steps they return into
 * DormitoryManager's states, so nothing starts here. Each method creates its tools and targets
 * first, then a node that holds the step and its idle hint. Most links are passed as fields, but
 * some rest on the node tree: a swatter head looks for its swatter on its parent, and swept
 * rubbish joins the parent of its landing spot.
 */
using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Dormitory;

public sealed partial class DormitoryScene
{
    /// <summary>
    /// Where flies hover: three units or more inside every edge of the view, so their swing of three
    /// units either way never takes them out of it.
    /// </summary>
    public static readonly Vector3[] FlyPlaces = [new(-4.2f, 1.8f, 0), new(-1.5f, 0.4f, 0), new(1.2f, 1.9f, 0), new(3.0f, 0.6f, 0), new(-0.2f, -0.6f, 0)];

    /// <summary>The rubbish on the floor, from the picture package.</summary>
    private static readonly (string Picture, Vector3 At)[] Rubbish =
    [
        ("fallen-leaf", new(-5.6f, -2.4f, 0)),
        ("rolled-up-newspaper", new(-3.2f, -3.9f, 0)),
        ("bone", new(-0.6f, -2.2f, 0)),
        ("maple-leaf", new(1.8f, -3.6f, 0)),
    ];

    private static SqueezeBugs FlyStep()
    {
        // A fly swings three units either side of its place, so the one at x -4.2 covers -7.2 to
        // -1.2. A new place needs that much room on both sides.
        var places = FlyPlaces.Select((at, i) => new Node($"Fly Place {i + 1}") { Position = at }).ToList();
        // The manager has its own node because SqueezeBugs switches the step's node off at
        // creation and again on exit.
        var bugs = new Node(nameof(BugsManager)).Add(new BugsManager { flyInstance = FlyTemplate(), sceneLocations = places });
        var step = new Node(nameof(SqueezeBugs));
        // Sharing the step's node ties the hint to the step: OnEnter switches both on, OnExit both
        // off.
        step.Add(new IdleHint { term = "CareForAnimals.Dorm.FliesHint", after = 9 });
        return step.Add(new SqueezeBugs
        {
            bugsManager = bugs,
            flySwatter = Swatter(),
            totalSpawn = 3,
            starParticle = Stars,
            particleSound = Effect("sparkle"),
            introDialogTerm = "CareForAnimals.Dorm.Flies",
        });
    }

    /// <summary>
    /// The recipe leaves sceneLocation and bugsManager unset. Both must be filled in for each fly
    /// before it starts, or it heads for the origin and its end is reported to nobody.
    /// </summary>
    private static Template FlyTemplate() => new("Fly", node =>
    {
        node.LocalScale = new Vector3(1.15f, 1.15f, 1);
        var body = node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Art + "fly-body"), SortingLayer = "Effects", SortingOrder = 20 });
        // Stays hidden until the flight in begins, when Fly.ShowBody turns it on.
        body.Enabled = false;
        var wings = TherapyArt.Put(node, "Wings", Art + "fly-wing", new Vector3(0.05f, 0.2f, 0), 1, "Effects", 21);
        wings.Node.SetActive(false);
        TherapyArt.Round(node, 0.45f);
        node.Add(new TouchSound { clip = Effect("boing") });
        node.Add(new Fly
        {
            wingAnimator = wings.Node,
            dieSprite = TherapyArt.Picture(Art + "fly-dead"),
            flySound = Effect("buzz"),
            fallSound = Effect("whoosh"),
            spriteRenderer = body,
        });
    });

    private static FlySwatter Swatter()
    {
        // This is the working place, not the waiting place: IntroAnimation reads it as the goal
        // before it moves the swatter aside.
        var node = Tool("Fly Swatter", new Vector3(4.6f, 0.2f, 0), 40);
        var picture = node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Art + "swatter"), SortingLayer = "Effects", SortingOrder = 40 });
        // A child takes the swatter by its handle or by its net, so both carry a box the pointer finds;
        // the head's own box below only meets the flies.
        TherapyArt.Box(node, new Vector2(0.7f, 1.7f), new Vector2(0, -0.8f));
        TherapyArt.Box(node, new Vector2(1.3f, 1.2f), new Vector2(0, 0.95f));
        // Must stay a direct child of the swatter, where FlySwatterHead looks for it. The offset
        // and the box size below repeat those of the net's box, so change them together.
        var head = new Node("Head", node) { LocalPosition = new Vector3(0, 0.95f, 0) };
        var headCollider = TherapyArt.Box(head, new Vector2(1.3f, 1.2f), trigger: true);
        head.Add(new FlySwatterHead());
        node.Add(new TouchSound { clip = Effect("click") });
        // Hidden until SqueezeBugs enters and DormitoryTool.ComeIn switches it on.
        node.SetActive(false);
        // With normalSprite unset, OnCreate takes the resting picture from the renderer, which
        // therefore needs its sprite beforehand.
        var swatter = node.Add(new FlySwatter
        {
            workSprite = TherapyArt.Picture(Art + "swatter-swat"),
            head = headCollider,
            hitSound = Effect("splat"),
            spriteRenderer = picture,
        });
        swatter.PlayIdleAnimationAutomatically(6);
        return swatter;
    }

    private static CollectTrash SweepStep()
    {
        var trashes = Rubbish.Select((piece, i) =>
        {
            var node = new Node($"Rubbish {i + 1}") { Position = piece.At, LocalScale = new Vector3(1.05f, 1.05f, 1) };
            node.Add(new SpriteRenderer { Sprite = Sprites.Get("icon:" + piece.Picture), SortingLayer = "Default", SortingOrder = 5 });
            TherapyArt.Round(node, 0.42f);
            node.Add(new TouchSound { clip = Effect("rustle") });
            return node.Add(new Trash());
        }).ToList();
        Pan();
        Broom();
        var step = new Node(nameof(CollectTrash));
        step.Add(new IdleHint { term = "CareForAnimals.Dorm.SweepHint", after = 10 });
        return step.Add(new CollectTrash { trashes = trashes, outroSound = Effect("sparkle"), introDialogTerm = "CareForAnimals.Dorm.Sweep" });
    }

    /// <summary>The dustpan at the right with the spot of the pile before it; trash is drawn on top of the pan.</summary>
    private static void Pan()
    {
        // Pieces land up to 0.3 from here on each axis, so x runs from 4.0 to 4.6.
        var pile = new Node("Pile") { Position = new Vector3(4.3f, -3.2f, 0) };
        // The scale also sizes the rubbish in the pan: IntoThePan scales a piece to 0.42 / 0.3 =
        // 1.4.
        var pan = TherapyArt.Put(null, "Dustpan", Art + "dustpan", new Vector3(6.5f, -3.2f, 0), 0.42f, "Default", 4);
        // As a child of the pan, this spot makes caught pieces children of the pan too, so they
        // leave with it. Scaled by 0.42, its offset puts it near (6.29, -3.58).
        var inside = new Node("Inside", pan.Node) { LocalPosition = new Vector3(-0.5f, -0.9f, 0) };
        pan.Node.Add(new Dustpan { stackLocation = pile, dustPanLocation = inside, collectTrash = Effect("plop") });
    }

    private static void Broom()
    {
        var node = Tool("Broom", new Vector3(1.0f, -0.9f, 0), 42);
        node.Add(new SpriteRenderer { Sprite = TherapyArt.Picture(Art + "broom"), SortingLayer = "Effects", SortingOrder = 42 });
        // The grip spans y -0.7 to 1.7 and the sweeping head below it -1.65 to -0.85, so the two
        // do not overlap.
        TherapyArt.Box(node, new Vector2(0.6f, 2.4f), new Vector2(0, 0.5f));
        var head = new Node("Head", node) { LocalPosition = new Vector3(0, -1.25f, 0) };
        var headCollider = TherapyArt.Box(head, new Vector2(1.5f, 0.8f), trigger: true);
        head.Add(new BroomHead());
        node.Add(new TouchSound { clip = Effect("click") });
        var broom = node.Add(new Broom { broomHead = headCollider, broomWork = Effect("scrub") });
        broom.PlayIdleAnimationAutomatically(6);
    }

    private static CleanGround MopStep()
    {
        var dirt = TherapyArt.Put(null, "Floor Dirt", Art + "floor-dirt", new Vector3(-1.2f, -2.9f, 0), 1, "Background", 3);
        // MopHead ignores progress while input is off, so wiping has to be enabled before the
        // floor can count as clean.
        var card = dirt.Node.Add(new ScratchSurface { Mode = ScratchMode.Erase, Look = ScratchLook.ErasingHidesPicture, BrushRadius = 0.65f, InputEnabled = false });
        // Mop.OnCreate stores this position as its working place and then moves the mop aside, so
        // it must be set before the Mop is added.
        var node = Tool("Mop", new Vector3(2.2f, -1.3f, 0), 44);
        // A separate child, so the swing turns only the picture and not the node that is dragged
        // or its box.
        var handle = TherapyArt.Put(node, "Handle", Art + "mop", Vector3.Zero, 1, "Effects", 44);
        TherapyArt.Box(node, new Vector2(1.4f, 1.1f), new Vector2(0, -1.4f));
        node.Add(new MopHead { eraseProgress = card });
        node.Add(new TouchSound { clip = Effect("squish") });
        var mop = node.Add(new Mop { mopHandler = handle.Node, introSound = Effect("whoosh"), outroSound = Effect("whoosh"), workingSound = Effect("scrub-2") });
        mop.PlayIdleAnimationAutomatically(6);
        var step = new Node(nameof(CleanGround));
        step.Add(new IdleHint { term = "CareForAnimals.Dorm.MopHint", after = 10 });
        // The step and MopHead must share one surface, since MopHead calls NextState once nine
        // tenths of it are erased.
        return step.Add(new CleanGround { floorDirt = card, starParticle = Stars, particleSound = Effect("sparkle"), introDialogTerm = "CareForAnimals.Dorm.Mop" });
    }
}
