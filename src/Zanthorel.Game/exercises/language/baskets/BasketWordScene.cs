using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// An apple orchard at harvest: a ball waits on two stacked apple crates in the middle, and two wicker
/// picking baskets with word tags slide in over the grass from either side.
/// </summary>
[Scene("1_17")]
internal sealed class BasketWordScene : ExerciseScene
{
    private const float BallRadius = 0.7f;

    /// <summary>Where the crates' top is: the ball at the world's middle rests on it.</summary>
    private const float CratesTop = -BallRadius;

    private const float GroundY = -3.6f;

    private const float BasketX = 6.4f;

    /// <summary>The middle of a basket above the ground, which its node stands on.</summary>
    private const float BasketMiddle = 1.25f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("orchard");
        stage.Drifting("cloud", new Vector2(-6f, 3.6f), 0.25f);
        stage.Drifting("cloud", new Vector2(5f, 4.1f), 0.18f, scale: 0.7f);
        Crates(stage);
        var manager = new BasketWordGameManager
        {
            rightBasket = Basket(stage, "Right basket", BasketX, BasketWordGameManager.RightBasketTag),
            leftBasket = Basket(stage, "Left basket", -BasketX, BasketWordGameManager.LeftBasketTag),
            basketIntroSound = Clips.Get("audio/effects/whoosh"),
        };
        manager.Ball = Ball(stage, manager);
        stage.Add(manager);
    }

    private static void Crates(Stage stage)
    {
        var crates = stage.Prop("crates", new Vector2(0, GroundY), order: 1);
        var top = new Node("Crates top", crates) { LocalPosition = new Vector3(0, CratesTop - GroundY - 0.1f, 0) };
        top.Add(new BoxCollider { Size = new Vector2(2.1f, 0.2f) });
    }

    private static Node Basket(Stage stage, string name, float x, string mouthTag)
    {
        var basket = new Node(name) { LocalPosition = new Vector3(x, GroundY + BasketMiddle, 0) };
        var picture = new Node("Picture", basket);
        Layer(picture, stage.Art("basket-back"), order: 2);
        Layer(picture, stage.Art("basket-front"), order: 8);
        new Node("Tag text", picture) { LocalPosition = new Vector3(0, -0.03f, 0) }.Add(new TextLabel
        {
            FontSize = 0.62f,
            Width = 2.7f,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            SortingLayer = "Middle",
            SortingOrder = 9,
        });

        // The mouth sits a little below the rim, so that a ball only counts once it drops in.
        var mouth = new Node("Mouth", basket) { Tag = mouthTag, LocalPosition = new Vector3(0, 0.85f, 0) };
        mouth.Add(new BoxCollider { Size = new Vector2(2.5f, 0.5f), IsTrigger = true });
        return basket;
    }

    private static void Layer(Node picture, Sprite art, int order) =>
        new Node(art.Name, picture).Add(new SpriteRenderer { Sprite = art, SortingLayer = "Middle", SortingOrder = order });

    private static Node Ball(Stage stage, BasketWordGameManager manager)
    {
        var ball = new Node("Ball");
        ball.Add(new SpriteRenderer { Sprite = stage.Art("ball"), SortingLayer = "Middle", SortingOrder = 5 });
        var body = ball.Add<Rigidbody>(b => b.AngularDrag = 0.5f);
        ball.Add(new CircleCollider { Radius = BallRadius, Material = new PhysicsMaterial(Friction: 0.6f, Bounce: 0.3f) });
        ball.Add(new Touchable { Sound = "audio/effects/boing" });
        ball.Add(new BallManager { gameManager = manager, body = body });
        return ball;
    }
}
