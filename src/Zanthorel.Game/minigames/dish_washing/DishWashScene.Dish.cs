using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

public sealed partial class DishWashScene
{
    private static readonly Vector2 DishSize = new(400, 400);

    /// <summary>
    /// The dish, waiting under the water at the bottom middle: its picture, the dirt over it that
    /// takes the rubbing, the face, and the soap that foams while it is rubbed.
    /// </summary>
    private static DishWashingItem Dish(Node canvas)
    {
        var area = new Node("Dish Area", canvas);
        KitArt.Pinned(area, new Vector2(0.5f, 0), Vector2.Zero);
        var node = new Node("Dish", area);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), DishSize);
        node.LocalPosition = new Vector3(0, DishWashingItem.Below, 0);
        var group = node.Add(new UiGroup());
        var image = node.Add(new UiImage { Sprite = Picture("plate-blue"), PreserveAspect = true, RaycastTarget = false });
        var rise = node.Add(new UiPositionTween { duration = 1.1f, ease = Ease.OutBack });
        var leave = node.Add(new UiPositionTween { duration = 0.9f, ease = Ease.InBack });

        var dirtNode = new Node(nameof(Dirt), node);
        KitArt.Pinned(dirtNode, new Vector2(0.5f, 0.5f), new Vector2(340, 340));
        var dirtImage = dirtNode.Add(new UiImage { Sprite = Picture("dirt-plate-1"), RaycastTarget = false });
        Foam(dirtNode);
        RubArea(dirtNode);
        var faceNode = new Node(nameof(Face), node);
        KitArt.Pinned(faceNode, new Vector2(0.5f, 0.5f), new Vector2(220, 160), new Vector2(0, -10));
        var faceImage = faceNode.Add(new UiImage { Sprite = Picture("face-weeping"), PreserveAspect = true, RaycastTarget = false });
        var face = faceNode.Add(new Face
        {
            image = faceImage,
            happyFace = Picture("face-happy"),
            smilingFace = Picture("face-smiling"),
            weepingFace = Picture("face-weeping"),
            laughingFace = Picture("face-laughing"),
        });
        var dirt = dirtNode.Add(new Dirt
        {
            image = dirtImage,
            face = face,
            plateDirts = Pictures("dirt-plate-1", "dirt-plate-2"),
            cupDirts = Pictures("dirt-cup-1", "dirt-cup-2"),
        });
        return node.Add(new DishWashingItem
        {
            image = image,
            group = group,
            tweenPositionIn = rise,
            tweenPositionOut = leave,
            dirt = dirt,
            plateSprites = Pictures("plate-blue", "plate-rose"),
            cupSprites = Pictures("cup-red", "cup-green"),
        });
    }

    private static List<Sprite> Pictures(params string[] names) => [.. names.Select(Picture).OfType<Sprite>()];

    /// <summary>Soap bubbles that rise from under the sponge while the dirt is rubbed.</summary>
    private static void Foam(Node dirt)
    {
        var node = new Node("Particles", dirt);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), Vector2.Zero);
        node.Add(new ParticleSystem
        {
            Sprite = Picture("bubble"),
            Shape = ParticleShape.Circle(1.2f),
            Looping = true,
            RateOverTime = 14,
            StartLifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(0.4f, 1.4f),
            StartSize = new FloatRange(0.2f, 0.5f),
            StartColor = new ColorRange(Color.White, Color.Hex("#D8F6FF")),
            Gravity = -0.6f,
            ColorOverLifetime = ParticleGradient.FadeOut,
            SortingLayer = "Default",
            SortingOrder = 40,
            MaxParticles = 40,
        });
    }

    /// <summary>
    /// What takes the rubbing is the dish as drawn, not the dirt's picture: a finger that goes down on
    /// the rim and moves over the dirt cleans it as one that starts on the dirt, and one beside the
    /// dish, where the dirt's square reaches past a round plate, rubs nothing.
    /// </summary>
    private static void RubArea(Node dirt)
    {
        var node = new Node("Rub Area", dirt);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), DishSize);
        node.Add(new DishOutline());
    }

    /// <summary>The sink's front, with its water and foam, over the waiting dish; bubbles bob on the foam.</summary>
    private static void Sink(Node canvas)
    {
        var node = new Node("Sink", canvas);
        KitArt.Pinned(node, new Vector2(0.5f, 0), new Vector2(720, 440), pivot: new Vector2(0.5f, 0));
        node.Add(new UiImage { Sprite = Picture("sink"), RaycastTarget = false });
        var bubbles = new[] { new Vector2(-250, 360), new Vector2(-150, 396), new Vector2(40, 372), new Vector2(190, 404), new Vector2(280, 364) };
        for (var i = 0; i < bubbles.Length; i++)
        {
            var bubble = new Node("Bubble", node);
            var place = KitArt.Pinned(bubble, new Vector2(0.5f, 0), new Vector2(44, 44) * (1 + (0.2f * (i % 3))), bubbles[i]);
            bubble.Add(new UiImage { Sprite = Picture("bubble"), RaycastTarget = false });
            place.AnchoredMoveTo(bubbles[i] + new Vector2(0, 14 + (4 * i)), 1.4f + (0.3f * i)).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).For(bubble);
        }
    }

    /// <summary>The sponge, hidden until a finger rubs.</summary>
    private static Scrub Sponge(Node canvas)
    {
        var node = new Node(nameof(Scrub), canvas);
        KitArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(170, 132));
        var image = node.Add(new UiImage { Sprite = Picture("sponge"), PreserveAspect = true, RaycastTarget = false });
        image.Enabled = false;
        return node.Add(new Scrub { scrubSprite = image });
    }
}
