using System.Numerics;
using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using static DecorateHolder;

namespace Zanthorel.CFA.Dormitory;

public sealed partial class DormitoryScene
{
    /// <summary>Where the shelf's cells lie on it, top to bottom.</summary>
    private static readonly float[] CellHeights = [2.35f, -0.1f, -2.5f];

    /// <summary>
    /// The places to decorate in the order they open: the house on the floor, the fence at the back,
    /// the flowers in front, the ornament on the wall. All lie left of the shelf, so it covers none.
    /// </summary>
    private static readonly (DecorateType Kind, string Mark, Vector3 At, float Scale)[] Places =
    [
        (DecorateType.House, "place", new(-4.4f, -1.7f, 0), 1.45f),
        (DecorateType.Fence, "place-wide", new(1.0f, -0.6f, 0), 1.25f),
        (DecorateType.Flower, "place", new(4.1f, -2.9f, 0), 1.0f),
        (DecorateType.Decor, "place", new(-0.6f, 3.0f, 0), 0.9f),
    ];

    /// <summary>What the shelf offers for each kind of place: no more than its three cells.</summary>
    private static readonly (DecorateType Kind, string Picture, float Scale)[] Decorations =
    [
        (DecorateType.House, "icon:house", 1.6f),
        (DecorateType.House, "icon:hut", 1.6f),
        (DecorateType.House, "icon:house-with-garden", 1.6f),
        (DecorateType.Fence, Art + "fence-picket", 0.55f),
        (DecorateType.Fence, Art + "fence-rail", 0.55f),
        (DecorateType.Flower, "icon:tulip", 1.5f),
        (DecorateType.Flower, "icon:sunflower", 1.5f),
        (DecorateType.Flower, "icon:hibiscus", 1.5f),
        (DecorateType.Decor, "icon:balloon", 1.5f),
        (DecorateType.Decor, "icon:red-paper-lantern", 1.5f),
        (DecorateType.Decor, "icon:glowing-star", 1.5f),
    ];

    private static DecorateDormitory DecorationStep()
    {
        var step = new Node(nameof(DecorateDormitory));
        new Node("Hint", step).Add(new IdleHint { term = "CareForAnimals.Dorm.DecorateHint", after = 10 });
        return step.Add(new DecorateDormitory
        {
            decorItems = DecorationTemplates(),
            holders = [.. Places.Select(Holder)],
            decorateList = Shelf(),
            sceneRef = TherapyRoom.ExitTo(TherapyRoom.MenuScene),
            introDialogTerm = "CareForAnimals.Dorm.Decorate",
            exitDialogTerm = "CareForAnimals.Dorm.Done",
        });
    }

    private static DecorateHolder Holder((DecorateType Kind, string Mark, Vector3 At, float Scale) place)
    {
        var mark = TherapyArt.Put(null, place.Kind + " Place", Art + place.Mark, place.At, place.Scale, "Default", 3);
        var size = mark.LocalBounds;
        TherapyArt.Box(mark.Node, new Vector2(size.Width, size.Height), trigger: true);
        mark.Node.Add(new TouchSound { clip = Effect("boing") });
        mark.Node.SetActive(false);
        return mark.Node.Add(new DecorateHolder { type = place.Kind, matchSound = Effect("puzzle-snap") });
    }

    /// <summary>Every decoration once, on switched-off objects the shelf copies from.</summary>
    private static List<DecorItem> DecorationTemplates()
    {
        var shelved = new Node("Decorations", null, startActive: false);
        return [.. Decorations.Select((decoration, i) =>
        {
            var node = new Node($"{decoration.Kind} {i + 1}", shelved) { LocalScale = new Vector3(decoration.Scale, decoration.Scale, 1) };
            var sprite = decoration.Picture.StartsWith("icon:", StringComparison.Ordinal) ? Sprites.Get(decoration.Picture) : TherapyArt.Picture(decoration.Picture);
            var picture = node.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Effects", SortingOrder = 31 });
            var size = picture.LocalBounds;
            TherapyArt.Box(node, new Vector2(size.Width, size.Height));
            node.Add(new TouchSound { clip = Effect("pop") });
            return node.Add(new DecorItem { type = decoration.Kind, decorSprite = sprite });
        })];
    }

    /// <summary>The shelf, kept beyond the right edge until it slides in; its cells are its only children.</summary>
    private static DecorateList Shelf()
    {
        var shelf = TherapyArt.Put(null, "Shelf", Art + "shelf", new Vector3(11, 0.2f, 0), 1, "Effects", 30);
        foreach (var (y, i) in CellHeights.Select((y, i) => (y, i)))
        {
            new Node($"Cell {i + 1}", shelf.Node) { LocalPosition = new Vector3(0, y, 0) };
        }

        return shelf.Node.Add(new DecorateList());
    }
}
