/*
 * Builds the scene graph that the fishing exercises run on, while rounds, judging and dragging are
 * left to the components it attaches. Build makes the boat, then the fisher, then the hook, since
 * the hook needs both the boat as its parent and the fisher's component. It then fills the fields
 * of the game object the caller supplied and adds that object to the stage last. Boat, fisher and
 * hook are built once, whereas animals are only templates here, instantiated by the game in each
 * round. Picture and Art serve the other methods, whose positions and drawing orders depend on one
 * another.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Game.Kit;

/// <summary>
/// The sea of the fishing exercises: a wooden boat with a fisher, a reel and a rod whose line ends in
/// a two-clawed hook, a sign on the boat for what to fish, and sea animals holding up little boards.
/// Each exercise brings its own place around them.
/// </summary>
internal static class FishingPlace
{
    /// <summary>Where the boat's props are drawn.</summary>
    private const string Props = "exercises/1_5/";

    /// <summary>
    /// Everything on the boat is placed from this height. At rest the grab point is at 1.2 + 0.55 -
    /// 1.15 = 0.6 and its catch circle reaches down to 0.2, just above the upper row's colliders,
    /// which end at -0.55 + 0.7 = 0.15.
    /// </summary>
    private const float BoatY = 1.2f;
    /// <summary>
    /// Must stay above the sum of the catch radius and the hook's own collider radius, 0.4 + 0.64 =
    /// 1.04, or a release would find the hook itself.
    /// </summary>
    private const float HookGrabDepth = 1.15f;

    /// <summary>The places the animals swim to: two rows of five under the water.</summary>
    private static readonly Vector2[] Sea =
    [
        new(-7.8f, -0.55f), new(-3.9f, -0.55f), new(0f, -0.55f), new(3.9f, -0.55f), new(7.8f, -0.55f),
        new(-7.8f, -3.05f), new(-3.9f, -3.05f), new(0f, -3.05f), new(3.9f, -3.05f), new(7.8f, -3.05f),
    ];

    /// <summary>
    /// Rounds draw from these with repeats, so one kind can appear twice in a round.
    /// </summary>
    private static readonly string[] Animals = ["tropical-fish", "fish", "blowfish", "octopus", "crab", "jellyfish", "squid", "turtle", "shrimp", "lobster"];

    /// <summary>
    /// Measured from the boat's origin, not from the rod, so it must be changed by hand if the
    /// rod's picture, place or scale changes.
    /// </summary>
    private static readonly Vector2 RodTip = new(3.28f, 3.67f);

    /// <summary>Puts the place, the boat, the hook and the animals on the stage and hands them to the game.</summary>
    public static T Build<T>(Stage stage, string place, T game, float signFontSize, float animalFontSize)
        where T : FishingExercise
    {
        stage.Backdrop(place);
        var boat = new Node("Boat") { LocalPosition = new Vector3(-FishingExercise.OffStage, BoatY, 0) };
        // Drawing orders interlock with those in Fisher: rod 1, body 2, head 3, blink 4, hull 5,
        // sign and gear 6, hands and sign text 7. The fisher thus stands behind the hull while the
        // hands stay in front of it.
        Picture(boat, "boat", new Vector2(0, 0), new Vector2(0.5f, 0), order: 5);
        Picture(boat, "rod", new Vector2(1.5f, 0.9f), new Vector2(0.03f, 0), order: 1, scale: 0.8f);
        Picture(boat, "sign", new Vector2(-1.6f, 1.25f), new Vector2(0.5f, 0), order: 6);
        var passenger = Fisher(boat);
        var hook = Hook(boat, passenger, game);

        game.fishPlaceHolders = [.. stage.Markers(Sea, "Sea places")];
        game.hookDrag = hook;
        game.boat = boat;
        game.boatIntroSound = Clips.Get("audio/effects/water");
        game.animalPrefabs = [.. Animals.Select(animal => Animal(animal, animalFontSize))];
        game.reftext = new Node("Sign text", boat) { LocalPosition = new Vector3(-1.6f, 2.37f, 0) }.Add(new TextLabel
        {
            FontSize = signFontSize,
            Width = 2.8f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            SortingLayer = "Middle",
            SortingOrder = 7,
        });
        return stage.Add(game);
    }

    /// <summary>
    /// The pivot is a fraction of the picture and lands on the given position; scaling and turning
    /// happen around it. It is set on a copy, so two users of one picture can differ.
    /// </summary>
    private static SpriteRenderer Picture(Node parent, string art, Vector2 at, Vector2 pivot, int order, float scale = 1f, string layer = "Middle")
    {
        var node = new Node(art, parent) { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(scale, scale, 1) };
        return node.Add(new SpriteRenderer { Sprite = Art(art) with { Pivot = pivot }, SortingLayer = layer, SortingOrder = order });
    }

    private static Sprite Art(string name) =>
        Sprites.Get(Props + name) ?? throw new InvalidOperationException($"The picture \"{Props}{name}\" is missing.");

    private static FishingBoatPassenger Fisher(Node boat)
    {
        var fisher = new Node("Fisher", boat);
        var body = Picture(fisher, "fisher-body", new Vector2(1.55f, 1.0f), new Vector2(0.5f, 0), order: 2);

        // The fisher breathes: the coat swells a little from its foot, and the head rises with it.
        body.Node.ScaleYTo(1.04f, 1.6f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        var head = Picture(fisher, "fisher-head-a", new Vector2(1.55f, 2.85f), new Vector2(0.5f, 0.5f), order: 3);
        // Same time and easing as the body's swelling, so head and coat stay in step; change both
        // together.
        head.Node.LocalMoveYTo(2.85f + 0.05f, 1.6f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        var blink = Picture(head.Node, "fisher-blink", Vector2.Zero, new Vector2(0.5f, 0.5f), order: 4);
        blink.Node.SetActive(false);
        head.Node.Add(new Blinking { ClosedEyes = blink.Node, Delay = 2.5f }).Begin();
        var gear = Picture(fisher, "gear", new Vector2(2.52f, 2.42f), new Vector2(0.5f, 0.5f), order: 6);
        var left = Picture(fisher, "hand-a", new Vector2(2.22f, 2.42f), new Vector2(0.5f, 0.5f), order: 7);
        var right = Picture(fisher, "hand-a", new Vector2(2.82f, 2.42f), new Vector2(0.5f, 0.5f), order: 7);
        return fisher.Add(new FishingBoatPassenger
        {
            leftHand = left,
            rightHand = right,
            head = head,
            gear = gear,
            characters =
            [
                new(Art("fisher-head-a"), Art("hand-a"), Art("hand-a")),
                new(Art("fisher-head-b"), Art("hand-b"), Art("hand-b")),
            ],
        });
    }

    private static FishingHookDrag Hook(Node boat, FishingBoatPassenger passenger, FishingExercise game)
    {
        // Straight below the rod tip, so the line hangs vertically and TiltTarget gives -90 + 90 =
        // 0, upright. The rest marker is the boat's child, not the hook's, so it stays put while
        // the hook is dragged.
        var rest = new Vector3(RodTip.X, 0.55f, 0);
        var startPoint = new Node("Line start", boat) { LocalPosition = new Vector3(RodTip, 0) };
        var initialPos = new Node("Hook rest", boat) { LocalPosition = rest };
        var hook = new Node("Hook", boat) { LocalPosition = rest };
        Picture(hook, "hook", Vector2.Zero, new Vector2(0.5f, 0.8f), order: 12, layer: "Foreground");
        var left = Picture(hook, "claw", new Vector2(-0.26f, -0.74f), new Vector2(0.34f, 0.886f), order: 11, layer: "Foreground");
        var right = Picture(hook, "claw", new Vector2(0.26f, -0.74f), new Vector2(0.34f, 0.886f), order: 11, layer: "Foreground");
        // Mirrors the claw, pivot included, so one picture serves both sides; the hook turns the
        // two by opposite angles.
        right.Node.LocalScale = new Vector3(-1, 1, 1);

        // The hook is taken by its ring and shank, well above the claws, so the catch test never finds it.
        hook.Add(new CircleCollider { Radius = 0.64f });
        hook.Add(new Touchable { Sound = "audio/effects/click" });
        var line = hook.Add(new LineRenderer { Color = Color.Hex("#4A4570") });
        return hook.Add(new FishingHookDrag
        {
            initialPos = initialPos,
            centerPosition = new Node("Centre", hook) { LocalPosition = new Vector3(0, -0.5f, 0) },
            startPoint = startPoint,
            endPoint = new Node("Line end", hook) { LocalPosition = new Vector3(0, 0.15f, 0) },
            leftTentacle = left.Node,
            rightTentacle = right.Node,
            grabbingPosition = new Node("Grab", hook) { LocalPosition = new Vector3(0, -HookGrabDepth, 0) },
            tentacleRotateValue = 25f,
            gameManager = game,
            boatPassenger = passenger,
            catchAnimalSound = Clips.Get("audio/effects/puzzle-snap"),
            boatHandBackWithAnimalSound = Clips.Get("audio/effects/whoosh"),
            line = line,
        });
    }

    /// <summary>A sea animal of the picture package with a cream board under it for its text.</summary>
    private static Template Animal(string icon, float fontSize)
    {
        // Pictures are fetched outside the builder, so a missing board fails while the scene is
        // built, not in a round.
        var picture = Sprite.Icon(icon, 150);
        var plate = Art("plate");
        return new Template(icon, root =>
        {
            // Tag, FishManager and collider must share the root: the hook checks the tag on the
            // node whose collider it found, and the game reads FishManager from that same node.
            root.Tag = FishingExercise.FishTag;
            root.Add(new SortingGroup { SortingLayer = "Middle" });
            root.Add(new FishManager());
            // Has to remain the first child: the hint punches child 0, and a judged animal fades
            // the first picture found below the root. Bobbing moves this child, leaving the root
            // free for the swimming tween.
            var animal = new Node("Animal", root);
            animal.Add(new SpriteRenderer { Sprite = picture, SortingLayer = "Middle" });
            animal.Add(new Bobbing { Height = 0.1f, Seconds = 1.4f });
            new Node("Board", root) { LocalPosition = new Vector3(0, -1.05f, 0) }
                .Add(new SpriteRenderer { Sprite = plate, SortingLayer = "Middle", SortingOrder = 1 });
            new Node("Text", root) { LocalPosition = new Vector3(0, -1.02f, 0) }.Add(new TextLabel
            {
                FontSize = fontSize,
                Width = 2.3f,
                AutoSize = true,
                Weight = FontWeight.Bold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 2,
            });
            // Covers picture and board, from 0.7 above the root to 1.4 below. With places 3.9
            // apart across and 2.5 down, settled neighbours keep gaps of 1.4 and 0.4.
            root.Add(new BoxCollider { Size = new Vector2(2.5f, 2.1f), Offset = new Vector2(0, -0.35f) });
            root.Add(new Touchable());
        });
    }
}
