using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.CFA.Therapy.Giraffe;

public sealed partial class GiraffeTherapyScene
{
    /// <summary>The feeding step: a table with three apples beside the giraffe, whose mouth is high above it.</summary>
    private static DiningTable Table()
    {
        var node = new Node(nameof(DiningTable)) { Position = new Vector3(2.6f, -3.4f, 0) };
        node.Add(new SpriteRenderer { Sprite = Sprites.Get("art/character/food/table"), SortingLayer = "Default", SortingOrder = 14 });
        var places = new[] { -1.5f, 0f, 1.5f }.Select(x => new Node("Place", node) { LocalPosition = new Vector3(x, 1.45f, 0) }).ToArray();
        node.Add(new IdleHint { term = "CareForAnimals.Giraffe.FeedHint", after = 10 });
        return node.Add(new DiningTable
        {
            foodsPrefab = [TherapyProps.Apple(50), TherapyProps.Apple(50), TherapyProps.Apple(50)],
            places = places,
            stateStartDialogTerm = "CareForAnimals.Giraffe.Feed",
            foodSpawnSound = TherapyArt.Effect("whoosh"),
            foodHitTable = TherapyArt.Effect("knock"),
        });
    }
}
