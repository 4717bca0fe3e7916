/*
 * Lays out the effects scene in three columns: the masked porthole on the left, the scratch card
 * in the middle and the tappable sky on the right. Build makes the backdrop first, then the
 * columns, and last the celebration, which needs the finished card because it stores its particle
 * systems there. The particle recipes come from the other half of the class. CardPlace and Sky are
 * shared coordinates: moving them moves the parts that depend on them, and the player aims its sky
 * taps by Sky.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Playtesting.Scenes;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The effects at work: a porthole whose sprite mask clips the view, the rocket and its trail inside
/// it; a scratch card whose foil is rubbed off to show a prize; fireworks taken from a pool, stars
/// where the sky is tapped, sparks from the corners and confetti when the prize shows.
/// </summary>
[Scene(Name)]
public sealed partial class EffectsShowcase : SceneBlueprint
{
    public const string Name = "showcase-effects";

    /// <summary>
    /// The confetti and the card's burst pick their colours from this list.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#FFD23F"), Color.Hex("#FF9F1C"), Color.Hex("#FF6B6B"),
        Color.Hex("#2EC4B6"), Color.Hex("#4EA8FF"), Color.Hex("#9B6BFF"),
    ];

    /// <summary>The middle of the scratch card's foil.</summary>
    public static readonly Vector3 CardPlace = new(0, 0.4f, 0);

    /// <summary>The part of the sky that takes taps and shows fireworks.</summary>
    public static readonly Rect Sky = new(3, -2.6f, 5.8f, 7.4f);

    public override void Build(Scene scene)
    {
        new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Backdrop").Add(new GradientBackdrop { Width = 17.8f, Height = 10, Top = Color.Hex("#1B1650"), Bottom = Color.Hex("#4B32A8") });
        new Node("Ground") { Position = new Vector3(0, -3.9f, 0) }.Add(new SpriteRenderer { Sprite = EffectsPictures.Ground(), SortingLayer = "Background", SortingOrder = 2 });
        new Node("Twinkles") { Position = new Vector3(0, 1.2f, 0) }.Add(Twinkles());

        BuildPorthole(new Vector3(-5.4f, 0.5f, 0));
        var card = BuildScratchCard();
        BuildSky();
        BuildCelebration(card);

        Caption("sprite mask", new Vector3(-5.4f, -3.9f, 0));
        Caption("scratch card", new Vector3(0, -3.9f, 0));
        Caption("particles from a pool", new Vector3(5.7f, -3.9f, 0));
    }

    /// <summary>
    /// Builds everything under one node, so the porthole moves as a whole. View, trail and rocket
    /// have orders 4, 5 and 6, inside the mask's range of -1 to 8, while the ring at 10 covers the
    /// cut edge.
    /// </summary>
    private static void BuildPorthole(Vector3 at)
    {
        var porthole = new Node("Porthole") { Position = at };
        new Node("Ring", porthole).Add(new SpriteRenderer { Sprite = EffectsPictures.PortholeRing(), SortingOrder = 10 });
        new Node("Window", porthole).Add(new SpriteMask
        {
            Sprite = EffectsPictures.PortholeWindow(),
            IsCustomRange = true,
            BackSortingOrder = -1,
            FrontSortingOrder = 8,
        });

        // The view is 9 units wide and drifts 1.6 to either side, so it still reaches 2.9 units
        // from the centre on its short side, past the window's radius of 2.18.
        var view = new Node("View", porthole);
        view.Add(new SpriteRenderer { Sprite = EffectsPictures.DawnView(), SortingOrder = 4, MaskInteraction = MaskInteraction.VisibleInsideMask });
        view.LocalPosition = new Vector3(1.6f, 0, 0);
        view.LocalMoveXTo(-1.6f, 6).Loops(-1, LoopKind.Yoyo).Ease(Ease.InOutSine);

        // Start and end lie about 4.3 units from the centre, well outside the window, so the jump
        // back at each loop goes unseen.
        var rocket = new Node("Rocket", porthole) { LocalPosition = new Vector3(-3.4f, -2.6f, 0) };
        rocket.Add(new SpriteRenderer { Sprite = Sprite.Icon("rocket", 130), SortingOrder = 6, MaskInteraction = MaskInteraction.VisibleInsideMask });
        rocket.LocalMoveTo(new Vector3(3.4f, 2.6f, 0), 3.5f).Loops(-1).Ease(Ease.Linear);
        // Turned by 135 degrees, the cone's up direction points down and left, behind the climbing
        // rocket.
        new Node("Trail", rocket) { LocalPosition = new Vector3(-0.45f, -0.45f, 0), LocalEuler = new Vector3(0, 0, 135) }.Add(RocketTrail());
    }

    /// <summary>
    /// Stacks card, prize, foil and label by sorting orders 0 to 3, so the foil hides the prize
    /// until it is rubbed away.
    /// </summary>
    private static ScratchCard BuildScratchCard()
    {
        // The picture has a shade along its bottom edge, so its cream face sits slightly above the
        // middle; lowering the node by 0.05 centres the face on the prize and foil.
        new Node("Card") { Position = CardPlace - new Vector3(0, 0.05f, 0) }.Add(new SpriteRenderer { Sprite = EffectsPictures.Card(), SortingOrder = 0 });
        var prize = new Node("Prize") { Position = CardPlace };
        prize.Add(new SpriteRenderer { Sprite = Sprite.Icon("wrapped-gift", 230), SortingOrder = 1 });

        var label = new Node("Erased") { Position = CardPlace - new Vector3(0, 2.15f, 0) }.Add(new TextLabel
        {
            Text = "0%",
            FontSize = 0.5f,
            Weight = FontWeight.Bold,
            Color = Color.Hex("#FFF8EC"),
            SortingOrder = 3,
        });

        // Picture, scratch surface and card logic share this node; the player reads the foil's
        // size from the renderer beside the card.
        var foil = new Node("Foil") { Position = CardPlace };
        foil.Add(new SpriteRenderer { Sprite = EffectsPictures.Foil(), SortingOrder = 2 });
        foil.Add(new ScratchSurface { BrushRadius = 0.38f });
        return foil.Add(new ScratchCard { Prize = prize, Label = label });
    }

    /// <summary>
    /// The pools are filled before the show receives them, so the first bursts find copies ready.
    /// The collider has the same size as Sky and starts at x = 3, clear of the card's edge at 2.3.
    /// </summary>
    private static void BuildSky()
    {
        var bursts = new Node("Firework pool").Add(new NodePool { Template = new Template("Firework", static n => n.Add(Firework())), MaxIdle = 8 });
        bursts.Prefill(4);
        var stars = new Node("Star pool").Add(new NodePool { Template = new Template("Star burst", static n => n.Add(StarBurst())), MaxIdle = 8 });
        stars.Prefill(3);

        var sky = new Node("Sky") { Position = new Vector3(Sky.Center, 0) };
        sky.Add(new BoxCollider { Size = Sky.Size });
        sky.Add(new FireworkShow { Fireworks = bursts, Stars = stars });
    }

    private static void BuildCelebration(ScratchCard card)
    {
        // At 5.4 the confetti starts just above the backdrop's top edge at 5, so strips enter from
        // outside the frame.
        card.Confetti = new Node("Confetti") { Position = new Vector3(0, 5.4f, 0) }.Add(ConfettiRain());
        card.Burst = new Node("Card burst") { Position = CardPlace }.Add(CardBurst());
        // The two spark nodes stand on the backdrop's bottom corners, half of 17.8 by 10.
        card.LeftSparks = new Node("Left sparks") { Position = new Vector3(-8.9f, -5, 0), LocalEuler = new Vector3(0, 0, -45) }.Add(CornerSparks());
        card.RightSparks = new Node("Right sparks") { Position = new Vector3(8.9f, -5, 0), LocalEuler = new Vector3(0, 0, 45) }.Add(CornerSparks());
    }

    private static void Caption(string text, Vector3 at) =>
        new Node(text) { Position = at }.Add(new TextLabel { Text = text, FontSize = 0.36f, Color = Color.Hex("#CDBFE8"), SortingLayer = "UI" });
}
