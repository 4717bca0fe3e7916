/*
 * Lays out the comparing exercise and hands its pieces to one GreaterOrLesserGameManager; no round
 * is decided here. Build makes the two beds and the slot first, because the manager's initializer
 * takes their renderers and labels. The flower renderers start without a sprite, and the pictures
 * for them go to the manager as a separate list. Each sign carries an Option, which passes a drop
 * or tap on to the manager for judging.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace game_4_22;

/// <summary>
/// A walled flower garden with a gate, bushes and a bird bath: two raised wooden beds stand left and
/// right with their counts on cream plates, the slot with its question mark waits between them, and
/// the row of signs rises from below.
/// </summary>
[Scene("4_22")]
internal sealed class GreaterOrLesserScene : ExerciseScene
{
    private static readonly string[] Flowers = ["tulip", "sunflower", "hibiscus", "rose", "cherry-blossom"];

    /// <summary>
    /// Distance of each bed's centre from the middle of the view; the left bed uses it negated.
    /// </summary>
    private const float BedX = 6.1f;
    /// <summary>
    /// Height at which the flowers stand; the bed's own position is derived from it, so both move
    /// together.
    /// </summary>
    private const float BedTop = -1.3f;
    private const float FlowerStep = 1.2f;
    private const float SignSize = 1.8f;

    protected override void Build(Stage stage)
    {
        stage.Backdrop("garden");
        stage.Drifting("cloud", new Vector2(-1.5f, 3.9f), speed: 0.1f, scale: 0.75f);
        stage.Drifting("cloud", new Vector2(7.5f, 3.4f), speed: 0.06f, scale: 0.55f);

        var left = Bed(stage, -BedX, out var leftCount);
        var right = Bed(stage, BedX, out var rightCount);
        var slot = new Node("Slot") { LocalPosition = new Vector3(0, -0.5f, 0), LocalScale = new Vector3(1.15f, 1.15f, 1) };
        // This renderer's sprite and the sign sprites given to the manager all go through SignArt,
        // so exchanging one for another keeps the same width.
        var slotArt = slot.Add(new SpriteRenderer { Sprite = SignArt(stage, "slot-question"), SortingLayer = "Middle" });
        new Node("Shadow", slot) { LocalPosition = new Vector3(0, -1.15f, 0), LocalScale = new Vector3(1.0f, 0.35f, 1) }
            .Add(new SpriteRenderer { Sprite = Zanthorel.Game.Kit.KitArt.Shadow, SortingLayer = "Middle", SortingOrder = -1 });

        var row = new Node("Signs") { LocalPosition = new Vector3(0, -3.95f, 0) };
        var pop = Clips.Get("audio/effects/pop");
        stage.Add(new GreaterOrLesserGameManager
        {
            greaterOption = Sign(stage, row, "sign-greater", -2.6f, pop),
            lesserOption = Sign(stage, row, "sign-lesser", 0f, pop),
            equalOption = Sign(stage, row, "sign-equal", 2.6f, pop),
            optionParent = row,
            answerImage = slotArt,
            leftSoilCountText = leftCount,
            rightSoilCountText = rightCount,
            greaterSignSprite = SignArt(stage, "sign-greater"),
            lesserSignSprite = SignArt(stage, "sign-lesser"),
            equalSignSprite = SignArt(stage, "sign-equal"),
            questionMarkSprite = SignArt(stage, "slot-question"),
            flowerImages = [.. Flowers.Select(name => Sprite.Icon(name, 190)).Select(s => s with { Pivot = new Vector2(0.5f, 0.04f) })],
            leftSoilFlowers = left,
            rightSoilFlowers = right,
            flowerIntroSound = Clips.Get("audio/effects/bloom"),
            flowerOuttroSound = Clips.Get("audio/effects/wilt"),
            optionSelectedSound = Clips.Get("audio/effects/click"),
            optionsCount = 3,
        });
    }

    /// <summary>A bed with six flower places in a row on its soil and its count on the plate in front.</summary>
    private static List<SpriteRenderer> Bed(Stage stage, float x, out TextLabel count)
    {
        var bed = stage.Prop("soil", new Vector2(x, BedTop - 1.75f), scale: 1f, order: 2);
        count = new Node("Count", bed) { LocalPosition = new Vector3(0, 0.82f, 0) }.Add(new TextLabel
        {
            FontSize = 0.72f,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "Middle",
            SortingOrder = 3,
        });

        var flowers = new List<SpriteRenderer>();
        for (var i = 0; i < GreaterOrLesserGameManager.MostFlowers; i++)
        {
            // The places have no parent, so x is added here, unlike the count's position, which is
            // relative to the bed. The 2.5 is the middle index of six: for x = 6.1 the places run
            // from 3.1 to 9.1, and another number of flowers would sit off centre. The zero Y
            // scale keeps a flower flat until it is raised.
            var place = new Node($"Flower {i}") { LocalPosition = new Vector3(x + ((i - 2.5f) * FlowerStep), BedTop, 0), LocalScale = new Vector3(1, 0, 1) };
            var art = place.Add(new SpriteRenderer { SortingLayer = "Middle", SortingOrder = 1 });
            // Narrower than FlowerStep, so neighbouring touch areas stay 0.1 apart.
            place.Add(new BoxCollider { Size = new Vector2(1.1f, 1.4f), Offset = new Vector2(0, 0.75f) });
            place.Add(new Touchable());
            flowers.Add(art);
        }

        return flowers;
    }

    private static Option Sign(Stage stage, Node row, string art, float x, AudioClip? touch)
    {
        var node = new Node(art, row) { LocalPosition = new Vector3(x, 0, 0) };
        var sprite = SignArt(stage, art);
        // Order 10 draws a dragged sign over the flowers and counts of the same layer. Option
        // looks this renderer up on its node in OnCreate, so it is added before the Option.
        node.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle", SortingOrder = 10 });
        node.Add(new BoxCollider { Size = sprite.WorldSize });
        return node.Add(new Option { touchSound = touch });
    }

    private static Sprite SignArt(Stage stage, string art)
    {
        var sprite = stage.Art(art);
        // Scales width and height by one factor so that the art ends up SignSize wide: art 3.6
        // wide gets the factor 0.5 and becomes 1.8 wide.
        return sprite with { PixelSize = sprite.PixelSize * (SignSize / sprite.WorldSize.X) };
    }
}
