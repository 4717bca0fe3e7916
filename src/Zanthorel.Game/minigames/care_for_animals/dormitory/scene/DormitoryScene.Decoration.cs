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
    private static readonly (DecorateType Kind, string Mark, Vector3 At, float Scale, bool OnFloor)[] Places =
    [
        (DecorateType.House, "place", new(-4.4f, -1.7f, 0), 1.45f, true),
        (DecorateType.Fence, "place-wide", new(1.0f, -0.6f, 0), 1.25f, false),
        (DecorateType.Flower, "place", new(4.1f, -2.9f, 0), 1.0f, true),
        (DecorateType.Decor, "place", new(-0.6f, 3.0f, 0), 0.9f, false),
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

    private const string Icon = "icon:";

    /// <summary>
    /// Package pictures are drawn this many times their usual size, so they stay sharp on the shelf and
    /// when a place shows them larger still.
    /// </summary>
    private const float IconSharpness = 4;

    private static Sprite? Picture(string name) => name.StartsWith(Icon, StringComparison.Ordinal)
        ? Sprite.Icon(name[Icon.Length..], Sprite.DefaultIconPixels * IconSharpness)
        : TherapyArt.Picture(name);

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

    private static DecorateHolder Holder((DecorateType Kind, string Mark, Vector3 At, float Scale, bool OnFloor) place)
    {
        var mark = TherapyArt.Put(null, place.Kind + " Place", Art + place.Mark, place.At, place.Scale, "Default", 3);
        var size = mark.LocalBounds;
        TherapyArt.Box(mark.Node, new Vector2(size.Width, size.Height), trigger: true);
        mark.Node.Add(new TouchSound { clip = Effect("boing") });
        var holder = mark.Node.Add(new DecorateHolder { type = place.Kind, matchSound = Effect("puzzle-snap") });
        if (place.OnFloor)
        {
            // The shadow is no child of the place, so it stays still while the place breathes.
            var shadow = TherapyArt.Put(null, place.Kind + " Shadow", Art + "shadow", place.At - new Vector3(0, size.Height * place.Scale * 0.5f, 0), place.Scale, "Default", 2);
            shadow.Node.SetActive(false);
            new Node(place.Kind + " Shadow Keeper").Add(new ShadowOnceDecorated { holder = holder, shadow = shadow.Node });
        }

        mark.Node.SetActive(false);
        return holder;
    }

    /// <summary>Every decoration once, on switched-off objects the shelf copies from.</summary>
    private static List<DecorItem> DecorationTemplates()
    {
        var shelved = new Node("Decorations", null, startActive: false);
        return [.. Decorations.Select((decoration, i) =>
        {
            var scale = decoration.Picture.StartsWith(Icon, StringComparison.Ordinal) ? decoration.Scale / IconSharpness : decoration.Scale;
            var node = new Node($"{decoration.Kind} {i + 1}", shelved) { LocalScale = new Vector3(scale, scale, 1) };
            var sprite = Picture(decoration.Picture);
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
