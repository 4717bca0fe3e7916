using System.Numerics;
using Minigame._1_7;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A bus stop on a sunny town street: a row of colourful houses with shops and striped awnings behind
/// the road, round trees, a bench, a lamp post and a hydrant, and a blue stop sign high on its pole at the curb. An
/// orange bus stops with its door in the middle, its driver in a peaked cap filling the tall windscreen,
/// turned to the child, both hands on the wheel but for a wave now and then; seven passengers wait on the
/// sidewalk with words in speech bubbles: a dad, a mum, a grandpa, a young man, a big sister and two
/// small children, each turned toward the child and standing in a pose of their own.
/// </summary>
[Scene("1_7")]
internal sealed class WordBusScene : ExerciseScene
{
    private const float PassengerHeight = 2.8f;

    private const int BodyOrder = 100;

    /// <summary>
    /// How far over the top of its own head a speech bubble's middle hangs: its tip just over the hair.
    /// A bubble of the back row that would meet one in front is lifted clear of it as the passengers are
    /// dealt (<see cref="SpeechClearance"/>).
    /// </summary>
    private const float SpeechOverHead = 0.69f;

    /// <summary>The speech bubbles' size against their drawing, so that a row's depth keeps them apart.</summary>
    private const float SpeechSize = 0.86f;

    /// <summary>
    /// Two rows of waiting places on the sidewalk, the back row set off from the front one: in a row the
    /// places stand further apart than a bubble is wide, and across the rows far enough apart that a
    /// bubble of the front row does not hide a face at the back. Before the bus only the front row
    /// stands, whose bubbles hang under its windows; a bubble of the back row there would cover them.
    /// </summary>
    private static readonly Vector2[] Places =
    [
        new(-9.6f, -3f), new(4.4f, -3f), new(8.6f, -3f),
        new(-7.8f, -4.5f), new(-5.1f, -4.5f), new(-2.4f, -4.5f), new(2.4f, -4.5f), new(6.6f, -4.5f),
    ];

    /// <summary>How tall each look stands, against the tallest: the grown-ups, then the children smaller.</summary>
    private static readonly float[] Heights = [1f, 0.95f, 0.8f, 1.04f, 0.97f, 0.9f, 0.84f];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("street");
        Cloud(stage, new AnimationCurve(new Keyframe(0, -0.26f), new Keyframe(5, 0.26f), new Keyframe(10, -0.26f)) { PostWrap = WrapMode.Loop }, 0.085f);
        Cloud(stage, new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(5, -0.24f), new Keyframe(10, 0.2f)) { PostWrap = WrapMode.Loop }, 0.06f);
        var sign = stage.Prop("stop-sign", new Vector2(2.9f, -2.75f), order: 200);
        var bus = Bus(stage, new Vector2(-2.7f, -2.45f));

        var game = stage.Add(new WordBusGameManager
        {
            busOutsidePoint = stage.Marker("Bus door", new Vector2(0f, -0.95f)),
            tablo = sign,
            bus = bus,
            passengerPlaceHolders = [.. stage.Markers(Places, "Waiting places")],
            passengerPrefabs = [.. Heights.Select((height, i) => Passenger(stage, i + 1, height))],
            boardedOrder = BodyOrder + 4,
            optionsCount = 3,
            rightAnsInOptions = 1,
        });
        stage.Add(new SpeechClearance { game = game });
    }

    private static void Cloud(Stage stage, AnimationCurve x, float y)
    {
        var holder = new Node("Cloud");
        holder.Add(new SpriteRenderer { Sprite = stage.Art("cloud"), SortingLayer = "Background", SortingOrder = 1 });
        holder.Add(new CloudAnimation
        {
            animationCurveX = x,
            animationCurveY = new AnimationCurve(new Keyframe(0, y), new Keyframe(2.5f, y + 0.008f), new Keyframe(5, y)) { PostWrap = WrapMode.Loop },
        });
    }

    /// <summary>The bus at its stop: its body, turning wheels, the driver behind the windscreen, the windows and their glass.</summary>
    private static WordGameBus Bus(Stage stage, Vector2 home)
    {
        var bus = new Node("Bus") { LocalPosition = new Vector3(home, 0) };
        var body = stage.Art("bus") with { Pivot = new Vector2(0.5f, 0) };
        bus.Add(new SpriteRenderer { Sprite = body, SortingLayer = "Middle", SortingOrder = BodyOrder });
        bus.Add(new BoxCollider { Size = body.WorldSize * new Vector2(0.95f, 0.8f), Offset = new Vector2(0, body.WorldSize.Y * 0.5f) });
        Part(bus, stage.Art("bus-glass") with { Pivot = new Vector2(0.5f, 0) }, Vector2.Zero, BodyOrder + 6);
        new Node("Windows", bus).Add(new SpriteMask { Sprite = stage.Art("bus-windows") with { Pivot = new Vector2(0.5f, 0) } });

        var wheels = new[] { new Vector2(-3f, 0.65f), new Vector2(2.3f, 0.65f) }.Select(at => Part(bus, stage.Art("wheel"), at, BodyOrder + 1).Node).ToArray();
        // The driver fills the windscreen, his head under its top and his hands on the wheel over the dashboard.
        var driver = Windscreen(Part(bus, stage.Art("driver"), new Vector2(3.84f, 2.94f), BodyOrder + 2));
        var blink = Windscreen(Part(driver.Node, stage.Art("driver-blink"), Vector2.Zero, BodyOrder + 3));
        blink.Node.SetActive(false);
        var hand = Windscreen(Part(driver.Node, stage.Art("driver-hand"), Vector2.Zero, BodyOrder + 3));
        // The waving arm turns about the shoulder (a point of its drawing, from the top left), where it is pinned.
        var arm = stage.Art("driver-wave");
        var shoulder = new Vector2(24, 114) / arm.PixelSize;
        var pin = new Vector2(shoulder.X, 1 - shoulder.Y);
        var wave = Windscreen(Part(driver.Node, arm with { Pivot = pin }, (pin - new Vector2(0.5f)) * arm.WorldSize, BodyOrder + 3));
        driver.Node.Add(new WordGameBusDriver { eyeClosed = blink.Node, rightHand = hand.Node });
        driver.Node.Add(new DriverWave { hand = hand.Node, wave = wave.Node });

        return bus.Add(new WordGameBus
        {
            busMoveSound = Clips.Get("audio/effects/bus-engine"),
            hornSound = Clips.Get("audio/effects/horn"),
            wheels = wheels,
        });
    }

    private static SpriteRenderer Windscreen(SpriteRenderer part)
    {
        part.MaskInteraction = MaskInteraction.VisibleInsideMask;
        return part;
    }

    private static SpriteRenderer Part(Node parent, Sprite art, Vector2 at, int order)
    {
        var node = new Node(art.Name, parent) { LocalPosition = new Vector3(at, 0) };
        return node.Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = order });
    }

    /// <summary>
    /// A passenger of one look, turned three-quarters toward the child and a little to the left: two legs
    /// that swing from the hip, body, head and blinking eyes, a soft shadow, and a speech bubble over
    /// the head for the word.
    /// </summary>
    private static Template Passenger(Stage stage, int look, float height)
    {
        string Name(string part) => $"passenger-{look}{part}";
        var footed = new Vector2(0.5f, 0);
        // The legs swing from the hip, a little above the hem of the top.
        var hip = new Vector2(0.5f, 0.32f);
        var body = stage.Art(Name("")) with { Pivot = footed };
        var head = stage.Art(Name("-head")) with { Pivot = footed };
        var walkHead = stage.Art(Name("-head-walk")) with { Pivot = footed };
        var blink = stage.Art(Name("-blink")) with { Pivot = footed };
        var leg = stage.Art(Name("-leg")) with { Pivot = hip };
        var bubble = stage.Art("speech");
        bubble = bubble with { PixelSize = bubble.PixelSize * SpeechSize };
        var scale = PassengerHeight * height / body.WorldSize.Y;
        var speechHeight = (PassengerHeight * height) + SpeechOverHead;

        return new Template($"Passenger {look}", root =>
        {
            var group = root.Add(new SortingGroup { SortingLayer = "Middle" });
            var depth = root.Add(new GroundDepth { Group = group });
            new Node("Shadow", root) { LocalScale = new Vector3(0.6f, 0.4f, 1) }
                .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });

            var figure = new Node("Figure", root) { LocalScale = new Vector3(scale, scale, 1) };
            var hipHeight = leg.WorldSize.Y * hip.Y;
            var backLeg = new Node("Back leg", figure) { LocalPosition = new Vector3(0.12f, hipHeight, 0) };
            backLeg.Add(new SpriteRenderer { Sprite = leg, SortingLayer = "Middle", SortingOrder = 0, Color = new Color(0.85f, 0.85f, 0.85f, 1) });
            var frontLeg = new Node("Front leg", figure) { LocalPosition = new Vector3(-0.1f, hipHeight, 0) };
            frontLeg.Add(new SpriteRenderer { Sprite = leg, SortingLayer = "Middle", SortingOrder = 1 });

            // Both legs go under the hem of the top, which covers where they swing from.
            figure.Add(new SpriteRenderer { Sprite = body, SortingLayer = "Middle", SortingOrder = 2 });
            var headArt = new Node("Head", figure).Add(new SpriteRenderer { Sprite = head, SortingLayer = "Middle", SortingOrder = 3 });
            var closedEyes = new Node("Eyes closed", figure);
            closedEyes.Add(new SpriteRenderer { Sprite = blink, SortingLayer = "Middle", SortingOrder = 4 });
            closedEyes.SetActive(false);
            var stride = figure.Add(new Stride { backLeg = backLeg, frontLeg = frontLeg });

            var speech = new Node("Speech", root) { LocalPosition = new Vector3(0, speechHeight, 0) };
            var background = speech.Add(new SpriteRenderer { Sprite = bubble, SortingLayer = "Middle", SortingOrder = 5 });
            var word = new Node("Word", speech) { LocalPosition = new Vector3(0, 0.1f * SpeechSize, 0) }.Add(new TextLabel
            {
                FontSize = 0.58f,
                Width = bubble.WorldSize.X * 0.82f,
                AutoSize = true,
                Weight = FontWeight.Bold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 6,
            });

            var collider = root.Add(new BoxCollider());
            SpeechClearance.Reach(collider, speechHeight, bubble.WorldSize.Y);
            root.Add(new Touchable());
            root.Add(new CharacterManager
            {
                optionText = word,
                boxCollider = collider,
                animator = stride,
                optionTextBackground = background,
                characterHead = headArt,
                closedEyes = closedEyes,
                idleHeadSprite = head,
                walkHeadSprite = walkHead,
                figure = figure,
                group = group,
                depth = depth,
            });
        });
    }
}
