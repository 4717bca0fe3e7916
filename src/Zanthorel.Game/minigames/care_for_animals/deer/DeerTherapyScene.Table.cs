using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.CFA.Therapy.Deer;

public sealed partial class DeerTherapyScene
{
    /// <summary>The feeding step: a table with two apples beside the deer.</summary>
    private static DiningTable Table()
    {
        var node = new Node(nameof(DiningTable)) { Position = new Vector3(2.8f, -3.4f, 0) };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get("art/character/food/table"), SortingLayer = "Default", SortingOrder = 14 });
        var places = new[] { -1.3f, 1.3f }.Select(x => new Node("Place", node) { LocalPosition = new Vector3(x, 1.45f, 0) }).ToArray();
        node.Add(new IdleHint { term = "CareForAnimals.Deer.Eat", after = 10 });
        return node.Add(new DiningTable
        {
            foodsPrefab = [Apple(), Apple()],
            places = places,
            stateStartDialogTerm = "CareForAnimals.Deer.Eat",
            foodSpawnSound = TherapyArt.Effect("whoosh"),
            foodHitTable = TherapyArt.Effect("knock"),
        });
    }

    private static Template Apple() => new("Apple", node =>
    {
        var stages = Enumerable.Range(1, 3).Select(stage => TherapyArt.Picture($"hedgehog/tools/apple-{stage}")).OfType<Sprite>().ToArray();
        var picture = node.Add(new SpriteRenderer { Sprite = stages[0], SortingLayer = "Effects", SortingOrder = 50 });
        node.Add(new CircleCollider { Radius = 0.6f });
        node.Add(new PressSound { clip = TherapyArt.Effect("pop") });
        node.Add<Rigidbody>(body => body.Kind = BodyKind.Kinematic);
        node.Add(new Food { sprites = stages, eatSound = TherapyArt.Effect("bite"), spriteRenderer = picture });
    });
}
